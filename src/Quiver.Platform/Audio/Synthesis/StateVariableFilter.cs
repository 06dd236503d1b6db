namespace Quiver.Platform.Audio.Synthesis;

/// <summary>
/// A 12 dB/octave state-variable filter in the trapezoidal (zero-delay feedback) form, which stays stable
/// and in tune while its cutoff sweeps every sample. Each call processes one sample and returns one of
/// its outputs; call only one output method per sample.
/// </summary>
public struct StateVariableFilter
{
    private readonly float _nyquistGuard;
    private readonly float _piOverRate;
    private float _k;
    private float _a1, _a2, _a3;
    private float _ic1, _ic2;

    /// <param name="q">Resonance: 0.707 is flat, higher rings at the cutoff (a resonator at 10–50).</param>
    public StateVariableFilter(float cutoff, float q = 0.707f, int sampleRate = SynthBuffer.SampleRate)
    {
        _nyquistGuard = sampleRate * 0.45f;
        _piOverRate = MathF.PI / sampleRate;
        _k = 1f / q;
        Set(cutoff, q);
    }

    /// <summary>Moves the cutoff (and resonance); the state carries on, so sweeps are smooth.</summary>
    public void Set(float cutoff, float q)
    {
        _k = 1f / MathF.Max(q, 0.05f);
        var g = MathF.Tan(Math.Clamp(cutoff, 5f, _nyquistGuard) * _piOverRate);
        _a1 = 1f / (1f + (g * (g + _k)));
        _a2 = g * _a1;
        _a3 = g * _a2;
    }

    public void SetCutoff(float cutoff) => Set(cutoff, 1f / _k);

    public float LowPass(float input)
    {
        Step(input, out _, out var low);
        return low;
    }

    /// <summary>Band pass with unit gain at the cutoff, however narrow the band.</summary>
    public float BandPass(float input)
    {
        Step(input, out var band, out _);
        return _k * band;
    }

    public float HighPass(float input)
    {
        Step(input, out var band, out var low);
        return input - (_k * band) - low;
    }

    public float Process(float input, FilterMode mode) => mode switch
    {
        FilterMode.LowPass => LowPass(input),
        FilterMode.BandPass => BandPass(input),
        _ => HighPass(input),
    };

    private void Step(float input, out float band, out float low)
    {
        var v3 = input - _ic2;
        band = (_a1 * _ic1) + (_a2 * v3);
        low = _ic2 + (_a2 * _ic1) + (_a3 * v3);
        _ic1 = (2f * band) - _ic1;
        _ic2 = (2f * low) - _ic2;
    }
}
