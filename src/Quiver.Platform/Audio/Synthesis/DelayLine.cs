using System.Buffers;

namespace Quiver.Platform.Audio.Synthesis;

/// <summary>A circular delay of a whole number of samples on a pooled array, so effects allocate nothing per render.</summary>
internal struct DelayLine : IDisposable
{
    private float[] _buffer;
    private readonly int _length;
    private int _position;

    public DelayLine(int length)
    {
        _length = Math.Max(length, 1);
        _buffer = ArrayPool<float>.Shared.Rent(_length);
        Array.Clear(_buffer, 0, _length);
        _position = 0;
    }

    /// <summary>The sample written <c>length</c> samples ago.</summary>
    public readonly float Output => _buffer[_position];

    /// <summary>Writes the newest sample in place of the oldest (read <see cref="Output"/> first).</summary>
    public void Write(float value)
    {
        _buffer[_position] = value;
        _position = _position + 1 == _length ? 0 : _position + 1;
    }

    public void Dispose()
    {
        if (_buffer.Length > 0)
        {
            ArrayPool<float>.Shared.Return(_buffer);
            _buffer = [];
        }
    }
}
