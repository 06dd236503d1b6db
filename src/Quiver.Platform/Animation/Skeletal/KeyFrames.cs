namespace Quiver.Platform.Animation.Skeletal;

/// <summary>Keyed values in time order, a fixed number of values per key, each key with the curve to the next.</summary>
internal sealed class KeyFrames
{
    private readonly float[] _times;
    private readonly float[] _values;
    private readonly KeyCurve[] _curves;
    private readonly int _stride;

    public KeyFrames(float[] times, float[] values, KeyCurve[] curves, int stride)
    {
        _times = times;
        _values = values;
        _curves = curves;
        _stride = stride;
    }

    /// <summary>
    /// Finds the key in force at <paramref name="time"/> and how far (after its curve) the value has moved on
    /// to the next key. Before the first key the first holds; after the last, the last.
    /// </summary>
    public int Locate(float time, out float progress)
    {
        progress = 0f;
        var last = _times.Length - 1;
        if (time <= _times[0])
        {
            return 0;
        }

        if (time >= _times[last])
        {
            return last;
        }

        var key = KeyTimes.LastAtOrBefore(_times, time);
        var span = _times[key + 1] - _times[key];
        progress = span > 0f ? KeyCurves.Apply(_curves[key], (time - _times[key]) / span) : 0f;
        return key;
    }

    public float Value(int key, float progress, int component)
    {
        var a = _values[(key * _stride) + component];
        if (progress == 0f)
        {
            return a;
        }

        var b = _values[((key + 1) * _stride) + component];
        return a + ((b - a) * progress);
    }
}
