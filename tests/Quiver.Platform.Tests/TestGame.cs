using Quiver.Platform.Diagnostics;
using Quiver.Platform.Scenes;
using Quiver.Platform.Storage;

namespace Quiver.Platform.Tests;

/// <summary>
/// A runtime with one running scene, frames of a chosen length and a shared journal that probes write to.
/// </summary>
internal sealed class TestGame
{
    public const float FrameTime = 0.02f;

    private TestGame(Action<TestGame>? build, bool rethrow)
    {
        Runtime = new Runtime(new RuntimeServices
        {
            Scenes = [new SceneDefinition("Test", BuildScene)],
            Settings = new InMemorySettingsStore(),
            Log = Log,
            RethrowExceptions = rethrow,
            Seed = 1,
        });
        _build = build;
        Runtime.Scenes.LoadScene(0);
    }

    private readonly Action<TestGame>? _build;

    public Runtime Runtime { get; }

    public Scene Scene { get; private set; } = null!;

    public List<string> Journal { get; } = [];

    public MemoryLog Log { get; } = new();

    /// <summary>Builds the scene with <paramref name="build"/> (no hooks run yet), then starts it.</summary>
    public static TestGame Start(Action<TestGame>? build = null, bool rethrow = true) => new(build, rethrow);

    /// <summary>Runs frames; the default length is exactly one fixed step, so each frame has one.</summary>
    public void Frame(int count = 1, float deltaTime = FrameTime)
    {
        for (var i = 0; i < count; i++)
        {
            Runtime.Frame(deltaTime);
        }
    }

    /// <summary>An object named <paramref name="label"/> with a probe that writes to the journal.</summary>
    public Probe AddProbe(string label, Transform? parent = null, Action<Probe>? configure = null, bool active = true)
    {
        var obj = new GameObject(label);
        obj.SetActive(active);
        var probe = obj.AddComponent<Probe>(p =>
        {
            p.Label = label;
            p.Journal = Journal;
            configure?.Invoke(p);
        });
        if (parent is null)
        {
            Scene.Add(obj);
        }
        else
        {
            obj.Transform.SetParent(parent, keepWorld: false);
        }

        return probe;
    }

    /// <summary>Journal lines from now on only.</summary>
    public List<string> Record(Action action)
    {
        Journal.Clear();
        action();
        return [.. Journal];
    }

    private IEnumerable<float> BuildScene(Scene scene)
    {
        Scene = scene;
        _build?.Invoke(this);
        yield return 1f;
    }
}
