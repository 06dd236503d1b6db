/*
 * Selects the part of the spectrum a filter lets through.
 */
namespace Quiver.Platform.Audio.Synthesis;

public enum FilterMode
{
    LowPass,
    BandPass,
    HighPass,
}
