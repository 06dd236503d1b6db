namespace Quiver.Platform.Audio.Synthesis;

public enum NoiseColor
{
    /// <summary>Flat spectrum: hiss, cracks.</summary>
    White,

    /// <summary>−3 dB per octave: rain, fire, a softer hiss.</summary>
    Pink,

    /// <summary>−6 dB per octave: rumble, thuds, explosions.</summary>
    Brown,
}
