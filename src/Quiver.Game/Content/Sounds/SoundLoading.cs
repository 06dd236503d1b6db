using Quiver.Game.Shell;
using Quiver.Platform.Audio;

namespace Quiver.Game.Content.Sounds;

/// <summary>
/// Asks the runtime's clip renderer for the game's clips, cheapest first, and gives each to the sound
/// manager's field of its name as it arrives. A loading screen waits only for the effects, which the menu's
/// buttons and a first shot need at once and which take a few milliseconds each; jingles and music follow
/// in the background, and the music starts as soon as its loop is in.
/// </summary>
public sealed class SoundLoading
{
    private readonly ClipRenderer _renderer;
    private int _effectsSettled;

    private SoundLoading(ClipRenderer renderer)
    {
        _renderer = renderer;
    }

    /// <summary>Effects arrived or failed so far.</summary>
    public int EffectsSettled => _effectsSettled;

    /// <summary>True once every effect is in or has failed, or at once when no clips are made (no sound device).</summary>
    public bool EffectsSettledAll => _renderer.Mode == ClipRendering.Skip || _effectsSettled >= EffectCount;

    private static int EffectCount { get; } = GameSounds.CountOf(SoundGroup.Effect);

    /// <summary>Requests every clip, or with <paramref name="effectsOnly"/> just the effects (arenas play no music).</summary>
    public static SoundLoading Start(ClipRenderer renderer, SoundAndAudioManager sounds, bool effectsOnly = false)
    {
        var loading = new SoundLoading(renderer);
        foreach (var name in GameSounds.NamesByCost)
        {
            var isEffect = GameSounds.GroupOf(name) == SoundGroup.Effect;
            if (effectsOnly && !isEffect)
            {
                break;
            }

            renderer.Request(
                name,
                () => GameSounds.Load(name),
                clip =>
                {
                    sounds.SetClip(name, clip);
                    loading.Settled(isEffect);
                },
                () => loading.Settled(isEffect));
        }

        return loading;
    }

    /// <summary>
    /// Build steps for a scene's loader: one frame at a time until the effects are in, each reporting progress
    /// between <paramref name="from"/> and <paramref name="to"/> by the share of effects that arrived.
    /// </summary>
    public IEnumerable<float> UntilEffectsIn(float from, float to)
    {
        while (!EffectsSettledAll)
        {
            yield return from + ((to - from) * _effectsSettled / EffectCount);
        }
    }

    private void Settled(bool isEffect)
    {
        if (isEffect)
        {
            _effectsSettled++;
        }
    }
}
