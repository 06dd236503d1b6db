using Quiver.Game.Content.Sounds;
using Quiver.Platform.Audio;

namespace Quiver.Game.Tests.Content.Sounds;

/// <summary>Every clip rendered once for the whole test run; rendering them all takes a few hundred milliseconds.</summary>
internal static class RenderedSounds
{
    private static readonly Lazy<IReadOnlyList<AudioClip>> _inOrder = new(() => [.. GameSounds.RenderAll()]);
    private static readonly Lazy<IReadOnlyDictionary<string, AudioClip>> _byName =
        new(() => _inOrder.Value.ToDictionary(c => c.Name, StringComparer.Ordinal));

    /// <summary>The clips in the order <see cref="GameSounds.RenderAll"/> made them.</summary>
    public static IReadOnlyList<AudioClip> InOrder => _inOrder.Value;

    public static IReadOnlyDictionary<string, AudioClip> Clips => _byName.Value;

    public static TheoryData<string> AllNames => [.. GameSounds.Names];

    public static TheoryData<string> MusicNames => [.. GameSounds.Names.Where(n => GameSounds.GroupOf(n) == SoundGroup.Music)];
}
