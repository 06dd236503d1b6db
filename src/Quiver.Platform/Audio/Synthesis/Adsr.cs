namespace Quiver.Platform.Audio.Synthesis;

/// <summary>
/// Attack, decay, sustain, release, all in seconds except <see cref="Sustain"/> (a level in [0, 1]).
/// The release starts when the gate closes and falls from wherever the envelope was.
/// </summary>
public readonly record struct Adsr(float Attack, float Decay, float Sustain, float Release)
{
    /// <summary>The level <paramref name="time"/> seconds after the note started, with the gate open for <paramref name="gate"/> seconds.</summary>
    public float Value(float time, float gate)
    {
        if (time < 0f)
        {
            return 0f;
        }

        if (time < gate)
        {
            return Held(time);
        }

        if (Release <= 0f)
        {
            return 0f;
        }

        var released = (time - gate) / Release;
        return released >= 1f ? 0f : Held(gate) * (1f - released);
    }

    /// <summary>How long the note sounds in all: the gate plus the release.</summary>
    public float Length(float gate) => gate + Release;

    private float Held(float time)
    {
        if (time < Attack)
        {
            return time / Attack;
        }

        var decayed = time - Attack;
        return decayed < Decay ? 1f - ((1f - Sustain) * (decayed / Decay)) : Sustain;
    }
}
