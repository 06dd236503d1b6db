namespace Quiver.Platform.Audio.Synthesis;

/// <summary>
/// A phase-accumulating oscillator. The frequency is given per sample, so pitch sweeps and vibrato are
/// just a changing argument. Square and saw are band-limited with PolyBLEP so high notes do not alias
/// into audible whistles; the triangle's harmonics fall off fast enough to be left naive.
/// </summary>
public struct Oscillator
{
    private const float _toTurns = 1f / SineTable.PhaseUnitsPerTurn;
    private readonly float _phasePerHertz;
    private readonly float _maxFrequency;
    private uint _phase;

    public Oscillator(Waveform waveform, int sampleRate = SynthBuffer.SampleRate, float phase = 0f)
    {
        Waveform = waveform;
        _phasePerHertz = SineTable.PhaseUnitsPerTurn / sampleRate;
        _maxFrequency = sampleRate * 0.49f;
        _phase = (uint)(long)((phase - MathF.Floor(phase)) * SineTable.PhaseUnitsPerTurn);
    }

    public Waveform Waveform { get; set; }

    /// <summary>Fraction of the period a square spends high, in (0, 1); 0.5 is a plain square.</summary>
    public float PulseWidth { get; set; } = 0.5f;

    /// <summary>Current phase in turns, [0, 1).</summary>
    public readonly float Phase => _phase * _toTurns;

    /// <summary>One sample in [-1, 1] at <paramref name="frequency"/> Hz, then advances the phase.</summary>
    public float Next(float frequency)
    {
        var step = (uint)(long)(MathF.Min(MathF.Abs(frequency), _maxFrequency) * _phasePerHertz);
        var phase = _phase;
        _phase = phase + step;
        if (Waveform == Waveform.Sine)
        {
            return SineTable.Phase(phase);
        }

        var p = phase * _toTurns;
        var dt = step * _toTurns;
        switch (Waveform)
        {
            case Waveform.Triangle:
                return 1f - (4f * MathF.Abs(p - 0.5f));
            case Waveform.Square:
                var width = Math.Clamp(PulseWidth, dt, 1f - dt);
                var value = p < width ? 1f : -1f;
                value += PolyBlep(p, dt);
                var falling = p - width;
                return value - PolyBlep(falling < 0f ? falling + 1f : falling, dt);
            default:
                return (2f * p) - 1f - PolyBlep(p, dt);
        }
    }

    /// <summary>The residual that rounds off a unit step at phase 0 over one sample on each side.</summary>
    private static float PolyBlep(float t, float dt)
    {
        if (t < dt)
        {
            t /= dt;
            return t + t - (t * t) - 1f;
        }

        if (t > 1f - dt)
        {
            t = (t - 1f) / dt;
            return (t * t) + t + t + 1f;
        }

        return 0f;
    }
}
