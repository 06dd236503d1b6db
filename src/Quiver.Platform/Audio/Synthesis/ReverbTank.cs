namespace Quiver.Platform.Audio.Synthesis;

/// <summary>The filters of one <see cref="Reverb"/>: six damped combs in parallel into two all-passes, held in fields so nothing is allocated.</summary>
internal struct ReverbTank : IDisposable
{
    private CombFilter _c0, _c1, _c2, _c3, _c4, _c5;
    private AllpassFilter _a0, _a1;

    public ReverbTank(float decay, float damping, int sampleRate)
    {
        // Mutually prime lengths at 44.1 kHz (about 25–37 ms) so the combs' echoes do not pile up together.
        var scale = sampleRate / 44100f;
        _c0 = Comb(1116, scale, decay, damping, sampleRate);
        _c1 = Comb(1188, scale, decay, damping, sampleRate);
        _c2 = Comb(1277, scale, decay, damping, sampleRate);
        _c3 = Comb(1356, scale, decay, damping, sampleRate);
        _c4 = Comb(1491, scale, decay, damping, sampleRate);
        _c5 = Comb(1617, scale, decay, damping, sampleRate);
        _a0 = new AllpassFilter((int)(556 * scale));
        _a1 = new AllpassFilter((int)(441 * scale));
    }

    public float Process(float input)
    {
        var sum = _c0.Process(input) + _c1.Process(input) + _c2.Process(input)
            + _c3.Process(input) + _c4.Process(input) + _c5.Process(input);
        return _a1.Process(_a0.Process(sum));
    }

    public void Dispose()
    {
        _c0.Dispose();
        _c1.Dispose();
        _c2.Dispose();
        _c3.Dispose();
        _c4.Dispose();
        _c5.Dispose();
        _a0.Dispose();
        _a1.Dispose();
    }

    private static CombFilter Comb(int length, float scale, float decay, float damping, int sampleRate)
    {
        var samples = (int)(length * scale);
        // Each pass round the comb loses its share of 60 dB over the decay time.
        var feedback = MathF.Pow(10f, -3f * samples / sampleRate / decay);
        return new CombFilter(samples, feedback, damping);
    }
}
