namespace Quiver.Platform.Audio.Synthesis;

/// <summary>Envelope shapes that are a formula of time.</summary>
public static class Envelope
{
    /// <summary>e^(−t/τ): 1 at the start, 1/e after <paramref name="timeConstant"/> seconds.</summary>
    public static float Exponential(float time, float timeConstant) =>
        time < 0f ? 0f : MathF.Exp(-time / timeConstant);

    /// <summary>An exponential decay with a short linear attack, so a struck sound starts without a click.</summary>
    public static float Percussive(float time, float attack, float timeConstant)
    {
        if (time < 0f)
        {
            return 0f;
        }

        return time < attack ? time / attack : MathF.Exp(-(time - attack) / timeConstant);
    }

    /// <summary>A linear fade from 1 to 0 over the last <paramref name="fade"/> seconds of <paramref name="length"/>.</summary>
    public static float Tail(float time, float length, float fade)
    {
        var left = length - time;
        return left >= fade ? 1f : MathF.Max(left / fade, 0f);
    }
}
