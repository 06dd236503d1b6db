namespace Quiver.Platform.Audio.Synthesis;

/// <summary>
/// Straight segments through (time, level) points in time order; it holds the first level before the
/// first point and the last level after the last. Used for hand-drawn shapes such as swells.
/// </summary>
public sealed class LinearEnvelope
{
    private readonly float[] _times;
    private readonly float[] _levels;

    /// <param name="points">Alternating time and level: t0, v0, t1, v1, …</param>
    public LinearEnvelope(params float[] points)
    {
        if (points.Length < 2 || points.Length % 2 != 0)
        {
            throw new ArgumentException("Points come in (time, level) pairs.", nameof(points));
        }

        _times = new float[points.Length / 2];
        _levels = new float[points.Length / 2];
        for (var i = 0; i < _times.Length; i++)
        {
            _times[i] = points[2 * i];
            _levels[i] = points[(2 * i) + 1];
            if (i > 0 && _times[i] < _times[i - 1])
            {
                throw new ArgumentException("Points must be in time order.", nameof(points));
            }
        }
    }

    public float Duration => _times[^1];

    public float Value(float time)
    {
        if (time <= _times[0])
        {
            return _levels[0];
        }

        for (var i = 1; i < _times.Length; i++)
        {
            if (time < _times[i])
            {
                var span = _times[i] - _times[i - 1];
                var f = (time - _times[i - 1]) / span;
                return _levels[i - 1] + ((_levels[i] - _levels[i - 1]) * f);
            }
        }

        return _levels[^1];
    }
}
