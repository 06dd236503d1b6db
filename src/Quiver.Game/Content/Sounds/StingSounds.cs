using Quiver.Platform.Audio.Synthesis;
using static Quiver.Game.Content.Sounds.SoundLayers;

namespace Quiver.Game.Content.Sounds;

/// <summary>Short dramatic moments: a new weapon, the boss list, the boss list beaten.</summary>
internal static class StingSounds
{
    private static readonly float[] _stab = [130.81f, 196f, 261.63f, 311.13f, 392f];

    /// <summary>A new weapon: "ta-ta-ta-taaa" on brass, timpani and crash, glockenspiel glittering over the chord.</summary>
    public static float[] GetNewWeapon()
    {
        var song = new Song(160f, seed: 801) { ReverbDecay = 1.3f };
        song.AddTrack(LeadVoices.Brass, 0.6f, 0.3f).Play("C5:0.25! C5 C5 G5:2.5", 0);
        song.AddTrack(LeadVoices.Pulse, 0.12f, 0.3f).Play("C6:0.25 C6 C6 G6:2.5", 0);
        song.AddTrack(LeadVoices.Brass, 0.35f, 0.3f).Play("R:0.75 C4+E4+G4+C5:2.5", 0);
        song.AddTrack(KeyVoices.Glockenspiel, 0.25f, 0.4f).Play("R:1 C6:0.25 E6 G6 C7:1", 0);
        song.AddTrack(PercussionVoices.Timpani, 0.6f, 0.2f).Play("G1:0.75 C2:2", 0);
        song.AddTrack(PercussionVoices.Crash, 0.15f, 0.3f).Note(0.75, 1, 60);
        return RenderOnce(song, 3.25);
    }

    /// <summary>The boss list: an orchestral hit in C minor over a sub boom, a crash and a tam-tam shimmer.</summary>
    public static float[] BlackList()
    {
        var buffer = SynthBuffer.Allocate(2.2f);
        Thump(buffer, 0f, 75f, 36f, 0.1f, 0.5f, 1f);
        foreach (var pitch in _stab)
        {
            var a = new Oscillator(Waveform.Saw, Rate, 0.1f);
            var b = new Oscillator(Waveform.Saw, Rate, 0.6f);
            var filter = new StateVariableFilter(4000f, 1f);
            var count = SynthBuffer.Samples(1.5f);
            for (var i = 0; i < count; i++)
            {
                var t = i / (float)Rate;
                if ((i & 15) == 0)
                {
                    filter.SetCutoff(450f + (4000f * Envelope.Exponential(t, 0.3f)));
                }

                buffer[i] += filter.LowPass(a.Next(pitch * 0.995f) + b.Next(pitch * 1.005f)) * Envelope.Percussive(t, 0.003f, 0.45f) * 0.3f;
            }
        }

        Noise(buffer, 0f, 0.8f, NoiseColor.White, FilterMode.LowPass, 7000f, 700f, 0.8f, 0.001f, 0.12f, 0.35f, 811);
        var gong = new FmVoice(1.41f);
        for (var i = 0; i < buffer.Length; i++)
        {
            var t = i / (float)Rate;
            buffer[i] += gong.Next(98f, 3.5f * (1f - Envelope.Exponential(t, 0.4f)) + 0.5f) * Envelope.Percussive(t, 0.15f, 0.7f) * 0.2f;
        }

        Saturate(buffer, 1.6f);
        Reverb.Apply(buffer, 2f, 0.5f, 0.45f);
        Mix.FadeOut(buffer, 0.4f);
        Finish(buffer);
        return buffer;
    }

    /// <summary>The boss list beaten: a harp sweeping up two octaves into a ringing chord of bells and brass.</summary>
    public static float[] BlackListComplete()
    {
        var song = new Song(180f, seed: 821) { ReverbDecay = 1.8f };
        song.AddTrack(KeyVoices.Harp, 0.5f, 0.4f).Play("C5:0.25 D5 E5 G5 A5 C6 D6 E6 G6:3", 0);
        song.AddTrack(KeyVoices.Glockenspiel, 0.3f, 0.4f).Play("R:2.25 C6+E6+G6+C7:3", 0);
        song.AddTrack(LeadVoices.Brass, 0.3f, 0.3f).Play("R:2.25 C4+E4+G4:3", 0);
        song.AddTrack(BassVoices.Pluck, 0.5f).Play("R:2.25 C3:3", 0);
        song.AddTrack(PercussionVoices.Timpani, 0.5f, 0.2f).Play("R:2.25 C2:2", 0);
        song.AddTrack(PercussionVoices.Crash, 0.1f, 0.3f).Note(2.25, 1, 60);
        return RenderOnce(song, 5.25);
    }
}
