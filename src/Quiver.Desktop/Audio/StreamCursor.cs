namespace Quiver.Desktop.Audio;

/// <summary>
/// Reads a clip's samples in the pieces a stream asks for. A looping read wraps from the last sample straight to
/// the first, so the seam is exactly as smooth as the clip; a read past the end of a one-shot clip is silence.
/// </summary>
internal sealed class StreamCursor
{
    // raylib double-buffers a stream: when the second all-silent piece is asked for, the piece before it, which
    // held the last samples, has just been played.
    private const int SilentPiecesToPlayOut = 2;

    private short[] _samples = [];
    private bool _loop;
    private int _position;
    private int _silentPieces;

    /// <summary>True once a one-shot clip has been read to its end (an empty clip is at its end at once).</summary>
    public bool AtEnd => _position >= _samples.Length && !(_loop && _samples.Length > 0);

    /// <summary>A one-shot clip has been heard to its end, read a double-buffered stream's piece at a time.</summary>
    public bool PlayedOut => _silentPieces >= SilentPiecesToPlayOut;

    /// <param name="samples">Whole frames: the caller cuts a trailing half frame off.</param>
    public void Reset(short[] samples, bool loop)
    {
        _samples = samples;
        _loop = loop;
        _position = 0;
        _silentPieces = 0;
    }

    public void Fill(Span<short> destination)
    {
        if (AtEnd)
        {
            _silentPieces++;
        }

        var written = 0;
        while (written < destination.Length)
        {
            if (_position >= _samples.Length)
            {
                if (!_loop || _samples.Length == 0)
                {
                    destination[written..].Clear();
                    return;
                }

                _position = 0;
            }

            var count = Math.Min(destination.Length - written, _samples.Length - _position);
            _samples.AsSpan(_position, count).CopyTo(destination[written..]);
            written += count;
            _position += count;
        }
    }
}
