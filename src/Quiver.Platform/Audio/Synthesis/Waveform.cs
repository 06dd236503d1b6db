/*
 * Selects an oscillator's basic shape; a value left at default is Sine.
 */
namespace Quiver.Platform.Audio.Synthesis;

public enum Waveform
{
    Sine,
    Triangle,
    Square,
    Saw,
}
