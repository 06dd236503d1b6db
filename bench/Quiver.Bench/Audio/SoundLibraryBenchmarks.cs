using BenchmarkDotNet.Attributes;
using Quiver.Game.Content.Sounds;
using Quiver.Platform.Audio;

namespace Quiver.Bench.Audio;

/// <summary>
/// What the loading screen pays to make the game's sounds, by group: every effect, every jingle, and each
/// music loop alone. The sum of the rows is the whole library.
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
