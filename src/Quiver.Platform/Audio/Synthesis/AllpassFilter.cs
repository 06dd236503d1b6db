namespace Quiver.Platform.Audio.Synthesis;

/// <summary>Schroeder all-pass: smears echoes into a dense tail without colouring the tone.</summary>
internal struct AllpassFilter : IDisposable
{
    private const float _gain = 0.5f;
    private DelayLine _line;

    public AllpassFilter(int length) => _line = new DelayLine(length);

    public float Process(float input)
    {
        var delayed = _line.Output;
        var fed = input + (delayed * _gain);
        _line.Write(fed);
        return delayed - (fed * _gain);
    }

    public void Dispose() => _line.Dispose();
}
