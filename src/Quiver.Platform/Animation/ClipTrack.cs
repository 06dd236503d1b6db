using System.Numerics;

namespace Quiver.Platform.Animation;

/// <summary>
/// Keyframes of one property on one object (found by its path below the animator's object). Values sit in a
/// <see cref="Vector4"/> whatever the property, so evaluation is one code path; colours are 0–255 channels.
/// </summary>
internal sealed class ClipTrack
{
    private readonly float[] _times;
    private readonly Vector4[] _values;

    public ClipTrack(string path, ClipProperty property, float[] times, Vector4[] values)
    {
        if (times.Length == 0)
        {
            throw new ArgumentException($"A track of '{path}' needs at least one key.", nameof(times));
        }

        Path = path;
        Property = property;
        _times = times;
        _values = values;
        SortStable();
    }

    public string Path { get; }

    public ClipProperty Property { get; }

    /// <summary>Linear between keys; 'shown' steps (a key holds until the next one). Before the first key and after the last the nearest key holds.</summary>
    public Vector4 Evaluate(float time)
    {
        var last = _times.Length - 1;
        if (time <= _times[0])
        {
            return _values[0];
        }

        if (time >= _times[last])
        {
            return _values[last];
        }

        // The last key at or before time.
        var lo = 0;
        var hi = last;
        while (hi - lo > 1)
        {
            var mid = (lo + hi) >>> 1;
            if (_times[mid] <= time)
            {
                lo = mid;
            }
            else
            {
                hi = mid;
            }
        }

        if (Property == ClipProperty.Shown)
        {
            return _values[lo];
        }

        var span = _times[hi] - _times[lo];
        var f = span > 0f ? (time - _times[lo]) / span : 1f;
        return Vector4.Lerp(_values[lo], _values[hi], f);
    }

    /// <summary>Insertion sort: two keys at one time (a cut) keep their order.</summary>
    private void SortStable()
    {
        for (var i = 1; i < _times.Length; i++)
        {
            var t = _times[i];
            var v = _values[i];
            var j = i - 1;
            while (j >= 0 && _times[j] > t)
            {
                _times[j + 1] = _times[j];
                _values[j + 1] = _values[j];
                j--;
            }

            _times[j + 1] = t;
            _values[j + 1] = v;
        }
    }
}
