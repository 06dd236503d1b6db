namespace Quiver.Platform.Audio.Synthesis;

/// <summary>Feedback comb with a low pass in the loop, so the echoes lose their highs the way a room's do.</summary>
internal struct CombFilter : IDisposable
{
    private DelayLine _line;
    private readonly float _feedback;
    private readonly float _damping;
    private float _store;

    public CombFilter(int length, float feedback, float damping)
    {
        _line = new DelayLine(length);
        _feedback = feedback;
        _damping = damping;
        _store = 0f;
    }

    public float Process(float input)
    {
        var output = _line.Output;
        _store = (output * (1f - _damping)) + (_store * _damping);
        _line.Write(input + (_store * _feedback));
        return output;
    }

    public void Dispose() => _line.Dispose();
}
