namespace Quiver.Platform.Audio.Synthesis;

/// <summary>
/// What an instrument is asked to play: the pitch, how long the key is held (<see cref="Seconds"/>), how
/// hard, and a seed of its own so noisy instruments vary from hit to hit yet render the same every time.
/// </summary>
public readonly record struct VoiceNote(float Frequency, int Midi, float Seconds, float Velocity, int Seed, int SampleRate);
