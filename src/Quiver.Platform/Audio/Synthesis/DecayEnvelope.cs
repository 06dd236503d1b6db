namespace Quiver.Platform.Audio.Synthesis;

/// <summary>
/// The running form of <see cref="Envelope.Percussive"/>: a linear attack, then a decay by a constant factor
/// per sample. One multiply a sample instead of an exponential, which is what keeps music rendering cheap.
/// </summary>
public struct DecayEnvelope
{
    private readonly float _factor;
    private readonly float _attackStep;
    private float _attackLevel;
    private float _level;

    /// <param name="timeConstant">Seconds for the level to fall to 1/e after the attack.</param>
    /// <param name="attack">Seconds of linear rise from 0 to 1; 0 starts at full level.</param>
    public DecayEnvelope(float timeConstant, float attack = 0f, int sampleRate = SynthBuffer.SampleRate)
    {
        _factor = MathF.Exp(-1f / (timeConstant * sampleRate));
        var attackSamples = attack * sampleRate;
        _attackStep = attackSamples >= 1f ? 1f / attackSamples : 1f;
        _attackLevel = attackSamples >= 1f ? 0f : 1f;
        _level = 1f;
    }

    /// <summary>The level for this sample; advances to the next.</summary>
    public float Next()
    {
        if (_attackLevel < 1f)
        {
            var rising = _attackLevel;
            _attackLevel += _attackStep;
            return rising;
        }

        var level = _level;
        _level *= _factor;
        return level;
    }
}
