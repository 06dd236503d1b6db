using Quiver.Platform.Audio.Synthesis;
using static Quiver.Game.Content.Sounds.SoundLayers;

namespace Quiver.Game.Content.Sounds;

/// <summary>Menu feedback: clicks, the scroll swish and the rubber stamp.</summary>
internal static class InterfaceSounds
{
    private static readonly float[] _tokModes = [880f, 2050f];
    private static readonly float[] _handleModes = [3100f];

    /// <summary>A button: a crisp, short click.</summary>
    public static float[] ClickButton()
    {
        var buffer = SynthBuffer.Allocate(0.07f);
        var osc = new Oscillator(Waveform.Sine);
        for (var i = 0; i < buffer.Length; i++)
        {
            var t = i / (float)Rate;
            buffer[i] += osc.Next(PitchSweep.Drop(1900f, 1150f, t, 0.006f)) * Envelope.Percussive(t, 0.0005f, 0.012f);
        }

        Noise(buffer, 0f, 0.01f, NoiseColor.White, FilterMode.HighPass, 4000f, 4000f, 0.7f, 0.0002f, 0.0015f, 0.5f, 601);
        Finish(buffer);
        return buffer;
    }

    /// <summary>A card in a scrolling list: a softer, woodier tok than the button click.</summary>
    public static float[] ClickButtonInfoScroll()
    {
        var buffer = SynthBuffer.Allocate(0.09f);
        Knock(buffer, 0f, _tokModes, 9f, 0.08f, 0.7f, 611);
        Thump(buffer, 0f, 700f, 500f, 0.01f, 0.015f, 0.4f);
        Finish(buffer);
        return buffer;
    }

    /// <summary>A soft swish of a panel sliding.</summary>
    public static float[] Scroll()
    {
        const float length = 0.32f;
        var buffer = SynthBuffer.Allocate(length);
        Whoosh(buffer, 0f, NoiseColor.Pink, FilterMode.BandPass, new LinearEnvelope(0f, 700f, length, 2600f),
            new LinearEnvelope(0f, 0f, 0.11f, 1f, length, 0f), 1.3f, 0.38f, 621);
        Finish(buffer);
        return buffer;
    }

    /// <summary>A rubber stamp: the handle's click, then a padded thump and the slap of rubber on paper.</summary>
    public static float[] DongDau()
    {
        var buffer = SynthBuffer.Allocate(0.45f);
        Knock(buffer, 0f, _handleModes, 8f, 0.02f, 0.25f, 631);
        const float hit = 0.045f;
        Thump(buffer, hit, 150f, 70f, 0.02f, 0.06f, 1f);
        Noise(buffer, hit, 0.12f, NoiseColor.Brown, FilterMode.LowPass, 1400f, 500f, 0.8f, 0.001f, 0.035f, 0.98f, 632);
        Noise(buffer, hit, 0.06f, NoiseColor.White, FilterMode.BandPass, 520f, 420f, 2.5f, 0.002f, 0.03f, 0.6f, 633);
        Noise(buffer, hit, 0.03f, NoiseColor.White, FilterMode.HighPass, 3000f, 3000f, 0.7f, 0.0005f, 0.008f, 0.3f, 634);
        Saturate(buffer, 1.5f);
        Finish(buffer);
        return buffer;
    }
}
