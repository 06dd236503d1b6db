namespace Quiver.Platform.Audio.Synthesis;

/// <summary>
/// Two-operator FM: a sine modulator bends the phase of a sine carrier. Whole-number ratios give
/// harmonic tones (coins, e-pianos); odd ratios such as 1.4 or 3.5 give the clangy partials of bells.
/// </summary>
public struct FmVoice
{
    private const float _radiansToPhase = SineTable.PhaseUnitsPerTurn / (2f * MathF.PI);
    private readonly float _phasePerHertz;
    private readonly float _ratio;
    private uint _carrier;
    private uint _modulator;

    /// <param name="ratio">Modulator frequency over carrier frequency.</param>
    public FmVoice(float ratio, int sampleRate = SynthBuffer.SampleRate)
    {
        _ratio = ratio;
        _phasePerHertz = SineTable.PhaseUnitsPerTurn / sampleRate;
        _carrier = 0;
        _modulator = 0;
    }

    /// <summary>One sample at <paramref name="frequency"/> Hz with modulation index <paramref name="index"/> (radians of phase swing).</summary>
    public float Next(float frequency, float index)
    {
        var bend = (uint)(long)(index * _radiansToPhase * SineTable.Phase(_modulator));
        var value = SineTable.Phase(_carrier + bend);
        var step = frequency * _phasePerHertz;
        _carrier += (uint)(long)step;
        _modulator += (uint)(long)(step * _ratio);
        return value;
    }
}
