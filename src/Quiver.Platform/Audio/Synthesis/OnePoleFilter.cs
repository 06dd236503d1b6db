namespace Quiver.Platform.Audio.Synthesis;

/// <summary>A 6 dB/octave low pass; its high pass is the input minus the low pass. Cheap tone shaping and smoothing.</summary>
public struct OnePoleFilter
{
    private readonly int _sampleRate;
    private float _coefficient;
    private float _state;

    public OnePoleFilter(float cutoff, int sampleRate = SynthBuffer.SampleRate)
    {
        _sampleRate = sampleRate;
        _coefficient = 0f;
        _state = 0f;
        Cutoff = cutoff;
    }

    public float Cutoff
    {
        readonly get => -MathF.Log(1f - _coefficient) * _sampleRate / (2f * MathF.PI);
        set => _coefficient = 1f - MathF.Exp(-2f * MathF.PI * Math.Clamp(value, 1f, _sampleRate * 0.49f) / _sampleRate);
    }

    public float LowPass(float input)
    {
        _state += _coefficient * (input - _state);
        return _state;
    }

    public float HighPass(float input) => input - LowPass(input);
}
