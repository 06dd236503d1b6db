namespace Quiver.Platform.Audio;

internal static class AudioVolume
{
    /// <summary>Into 0 to 1; NaN becomes silence rather than reaching a device.</summary>
    public static float Clamp(float volume) => volume >= 0f ? MathF.Min(volume, 1f) : 0f;
}
