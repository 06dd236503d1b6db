namespace Quiver.Platform.Audio.Synthesis;

/// <summary>A note on a track: when (in beats), how long (in beats), which pitch and how hard.</summary>
public readonly record struct NoteEvent(double Beat, double Length, int Midi, float Velocity);
