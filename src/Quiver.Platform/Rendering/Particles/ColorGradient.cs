namespace Quiver.Platform.Rendering.Particles;

/// <summary>Colour, alpha included, over a span from 0 to 1: keys at given times and straight blends between them.</summary>
public sealed class ColorGradient
{
    private readonly float[] _times;
    private readonly Color[] _colors;

    /// <param name="keys">At least one key; times within [0, 1], in increasing order.</param>
    public ColorGradient(params ReadOnlySpan<(float Time, Color Color)> keys)
    {
        if (keys.IsEmpty)
        {
            throw new ArgumentException("A gradient needs at least one key.", nameof(keys));
        }

        _times = new float[keys.Length];
        _colors = new Color[keys.Length];
        for (var i = 0; i < keys.Length; i++)
        {
            if (i > 0 && keys[i].Time < keys[i - 1].Time)
            {
                throw new ArgumentException("Gradient keys must come in increasing time.", nameof(keys));
            }

            _times[i] = keys[i].Time;
            _colors[i] = keys[i].Color;
        }
    }

    /// <summary>From one colour to another over the whole span.</summary>
    public static ColorGradient Blend(Color from, Color to) => new((0f, from), (1f, to));

    public Color Evaluate(float t)
    {
        if (t <= _times[0])
        {
            return _colors[0];
        }

        for (var i = 1; i < _times.Length; i++)
        {
            if (t <= _times[i])
            {
                var span = _times[i] - _times[i - 1];
                return span > 0f ? Color.Lerp(_colors[i - 1], _colors[i], (t - _times[i - 1]) / span) : _colors[i];
            }
        }

        return _colors[^1];
    }
}
