namespace Quiver.Platform.Audio.Synthesis;

/// <summary>Smooth saturation: warmth and weight on booms and basses, and a guard against hard clipping.</summary>
public static class SoftClip
{
    /// <summary>A rational tanh: close to x for small x, never beyond ±1.</summary>
    public static float Sample(float x)
    {
        if (x >= 3f)
        {
            return 1f;
        }

        if (x <= -3f)
        {
            return -1f;
        }

        var x2 = x * x;
        return x * (27f + x2) / (27f + (9f * x2));
    }

    /// <summary>Drives the buffer into the curve; a higher <paramref name="drive"/> is dirtier.</summary>
    public static void Apply(Span<float> buffer, float drive)
    {
        for (var i = 0; i < buffer.Length; i++)
        {
            buffer[i] = Sample(buffer[i] * drive);
        }
    }
}
