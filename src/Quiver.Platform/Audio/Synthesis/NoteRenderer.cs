namespace Quiver.Platform.Audio.Synthesis;

/// <summary>Renders one note into <paramref name="output"/> (cleared, long enough for the hold and the instrument's tail).</summary>
public delegate void NoteRenderer(Span<float> output, VoiceNote note);
