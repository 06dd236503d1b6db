using System.Numerics;
using BenchmarkDotNet.Attributes;
using Quiver.Platform;
using Quiver.Platform.Rendering;
using Quiver.Platform.Scenes;
using Quiver.Platform.Storage;

namespace Quiver.Bench.Scenes;

/// <summary>
/// One steady-state frame of a running scene with 1000 active objects, each with one trivial Update, and
/// optionally a three-shape sprite each, so the draw list is filled (and, in the second method, read in
/// sorted order the way a backend reads it). A frame must allocate nothing.
/// </summary>
[MemoryDiagnoser]
[MedianColumn]
public class FrameBenchmarks
{
    private const int ObjectCount = 1000;
    private const float FrameTime = 1f / 60f;

    private Runtime _runtime = null!;

    [Params(false, true)]
    public bool Sprites { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        _runtime = new Runtime(new RuntimeServices
        {
            Scenes = [new SceneDefinition("bench", Build)],
            Settings = new InMemorySettingsStore(),
            Seed = 1,
        });
        _runtime.Scenes.LoadScene(0);

        // Let every buffer and list reach its working size before measuring.
        for (var i = 0; i < 120; i++)
        {
            FrameThenReadSorted();
        }
    }

    /// <summary>What the platform does in a frame: input, steps, updates, sequences, the draw list.</summary>
    [Benchmark(Baseline = true)]
    public void Frame() => _runtime.Frame(FrameTime);

    /// <summary>The frame plus walking the draw list in sorted order, as a backend does before drawing.</summary>
    [Benchmark]
    public int FrameThenReadSorted()
    {
        _runtime.Frame(FrameTime);
        var list = _runtime.DrawList;
        var vertices = 0;
        for (var i = 0; i < list.CommandCount; i++)
        {
            vertices += list[i].Count;
        }

        return vertices;
    }

    private IEnumerable<float> Build(Scene scene)
    {
        var sprite = new Sprite("marker",
        [
            SpriteShape.Rect(-0.5f, -0.5f, 0.5f, 0.5f, new Color(200, 80, 40)),
            SpriteShape.Polygon(new Color(40, 120, 200), new Vector2(-0.4f, 0.5f), new Vector2(0.4f, 0.5f), new Vector2(0f, 1.2f)),
            SpriteShape.Circle(new Vector2(0f, 0f), 0.3f, Color.White),
        ]);

        for (var i = 0; i < ObjectCount; i++)
        {
            var obj = scene.CreateObject($"object {i}");
            obj.Transform.LocalPosition = new Vector3((i % 40) - 20f, (i / 40) - 12f, 0f);
            obj.AddComponent<CountingComponent>();
            if (Sprites)
            {
                obj.AddComponent<SpriteRenderer>(r =>
                {
                    r.Sprite = sprite;
                    r.SortingOrder = i % 7;
                });
            }
        }

        yield return 1f;
    }
}
