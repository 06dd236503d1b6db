/*
 * Holds a curve as two parallel arrays that only the constructor fills, rejecting an empty list or
 * falling times, so Evaluate can read the first key unchecked and scan forward for the segment
 * around its input.
 */
namespace Quiver.Platform.Rendering.Particles;

/// <summary>A number over a span from 0 to 1: keys at given times and straight lines between them.</summary>
public sealed class FloatCurve
{
    private readonly float[] _times;
    private readonly float[] _values;

    /// <param name="keys">At least one key; times within [0, 1], in increasing order.</param>
    public FloatCurve(params ReadOnlySpan<(float Time, float Value)> keys)
    {
        if (keys.IsEmpty)
        {
            throw new ArgumentException("A curve needs at least one key.", nameof(keys));
        }

        _times = new float[keys.Length];
        _values = new float[keys.Length];
        for (var i = 0; i < keys.Length; i++)
        {
            // Equal times pass and make a step: at the shared time the earlier key's value is
            // returned, just after it the later one's.
            if (i > 0 && keys[i].Time < keys[i - 1].Time)
            {
                throw new ArgumentException("Curve keys must come in increasing time.", nameof(keys));
            }

            _times[i] = keys[i].Time;
            _values[i] = keys[i].Value;
        }
    }

    public static FloatCurve Linear(float from, float to) => new((0f, from), (1f, to));

    public float Evaluate(float t)
    {
        if (t <= _times[0])
        {
            return _values[0];
        }

        for (var i = 1; i < _times.Length; i++)
        {
            if (t <= _times[i])
            {
                var span = _times[i] - _times[i - 1];
                // With keys (0, 2) and (1, 4), t = 0.25 gives 2 + 2 × 0.25 / 1 = 2.5.
                return span > 0f ? _values[i - 1] + ((_values[i] - _values[i - 1]) * (t - _times[i - 1]) / span) : _values[i];
            }
        }

        return _values[^1];
    }
}
