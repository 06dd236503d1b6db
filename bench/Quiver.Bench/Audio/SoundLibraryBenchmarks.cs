using BenchmarkDotNet.Attributes;
using Quiver.Game.Content.Sounds;
using Quiver.Platform.Audio;
using Quiver.Platform.Diagnostics;

namespace Quiver.Bench.Audio;

/// <summary>
/// What it costs to make the game's sounds, by group: every effect, every jingle, and each music loop alone
/// (the sum of those rows is the whole library on one thread), and the whole library made the way the game
/// makes it, on the clip renderer's worker threads, until the last clip is handed over.
/// </summary>
[MemoryDiagnoser]
[MedianColumn]
public class SoundLibraryBenchmarks
{
    private static readonly string[] _effects = Of(SoundGroup.Effect);
    private static readonly string[] _jingles = Of(SoundGroup.Jingle);

    [Benchmark]
    public int AllEffects() => RenderEach(_effects);

    [Benchmark]
    public int AllJingles() => RenderEach(_jingles);

    [Benchmark]
    public AudioClip MenuLoop() => GameSounds.Render("bg1");

    [Benchmark]
    public AudioClip BattleLoop() => GameSounds.Render("bg2");

    [Benchmark]
    public AudioClip ChristmasLoop() => GameSounds.Render("bgNoel");

    [Benchmark]
    public int WholeLibraryOnWorkers()
    {
        var samples = 0;
        var clips = new ClipRenderer(ClipRendering.Background, NullLog.Instance);
        foreach (var name in GameSounds.NamesByCost)
        {
            clips.Request(name, () => GameSounds.Render(name), clip => samples += clip.Samples.Length);
        }

        clips.FinishAll();
        return samples;
    }

    private static int RenderEach(string[] names)
    {
        var samples = 0;
        foreach (var name in names)
        {
            samples += GameSounds.Render(name).Samples.Length;
        }

        return samples;
    }

    private static string[] Of(SoundGroup group) => [.. GameSounds.Names.Where(n => GameSounds.GroupOf(n) == group)];
}
