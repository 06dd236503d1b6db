namespace Quiver.Platform.Audio.Synthesis;

/// <summary>What makes two notes of a track sound the same: pitch, hold, strength and which seeded take.</summary>
internal readonly record struct VoiceKey(int Midi, float Seconds, float Velocity, int Take);
