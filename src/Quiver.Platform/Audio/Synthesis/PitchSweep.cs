namespace Quiver.Platform.Audio.Synthesis;

/// <summary>Frequency glides. Exponential glides move at an even musical rate (equal steps per octave).</summary>
public static class PitchSweep
{
    /// <summary>From <paramref name="from"/> to <paramref name="to"/> Hz over <paramref name="duration"/> s, holding <paramref name="to"/> after.</summary>
    public static float Exponential(float from, float to, float time, float duration)
    {
        var f = Math.Clamp(time / duration, 0f, 1f);
        return from * MathF.Pow(to / from, f);
    }

    public static float Linear(float from, float to, float time, float duration)
    {
        var f = Math.Clamp(time / duration, 0f, 1f);
        return from + ((to - from) * f);
    }

    /// <summary>A falling glide that approaches <paramref name="to"/> with time constant <paramref name="timeConstant"/>: the drop of a kick or a thud.</summary>
    public static float Drop(float from, float to, float time, float timeConstant) =>
        to + ((from - to) * MathF.Exp(-MathF.Max(time, 0f) / timeConstant));
}
