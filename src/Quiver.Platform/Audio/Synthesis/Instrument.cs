namespace Quiver.Platform.Audio.Synthesis;

/// <summary>
/// A note function, how long a note rings on after its key is let go, and how many differently seeded
/// takes of one note to cycle through (more than one for noisy hits, so repeats are not identical).
/// </summary>
public sealed record Instrument(NoteRenderer Render, float Tail, int Takes = 1);
