namespace Quiver.Platform.Audio.Synthesis;

/// <summary>Seeded noise of one colour. All three have about the same loudness (RMS near 0.5); pink and brown peaks can pass ±1.</summary>
public struct NoiseGenerator
{
    private SynthRandom _random;
    private float _b0, _b1, _b2, _b3, _b4, _b5, _b6;

    public NoiseGenerator(NoiseColor color, int seed)
    {
        Color = color;
        _random = new SynthRandom(seed);
    }

    public NoiseColor Color { get; }

    public float Next()
    {
        var white = _random.NextBipolar();
        switch (Color)
        {
            case NoiseColor.Pink:
                // Paul Kellet's filter bank: a -3 dB/octave slope within about 0.05 dB over the audio band.
                _b0 = (0.99886f * _b0) + (white * 0.0555179f);
                _b1 = (0.99332f * _b1) + (white * 0.0750759f);
                _b2 = (0.96900f * _b2) + (white * 0.1538520f);
                _b3 = (0.86650f * _b3) + (white * 0.3104856f);
                _b4 = (0.55000f * _b4) + (white * 0.5329522f);
                _b5 = (-0.7616f * _b5) - (white * 0.0168980f);
                var pink = _b0 + _b1 + _b2 + _b3 + _b4 + _b5 + _b6 + (white * 0.5362f);
                _b6 = white * 0.115926f;
                return pink * 0.29f;
            case NoiseColor.Brown:
                // Leaky integration keeps the walk from drifting off while keeping the -6 dB/octave slope.
                _b0 = (_b0 + (0.02f * white)) * 0.998f;
                return _b0 * 2.85f;
            default:
                return white;
        }
    }
}
