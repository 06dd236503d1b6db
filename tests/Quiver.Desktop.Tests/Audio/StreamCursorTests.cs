using Quiver.Desktop.Audio;

namespace Quiver.Desktop.Tests.Audio;

public sealed class StreamCursorTests
{
    private static short[] Ramp(int length) => [.. Enumerable.Range(1, length).Select(i => (short)i)];

    private static List<short> Read(StreamCursor cursor, int pieces, int pieceLength)
    {
        var read = new List<short>();
        var piece = new short[pieceLength];
        for (var i = 0; i < pieces; i++)
        {
            cursor.Fill(piece);
            read.AddRange(piece);
        }

        return read;
    }

    [Theory]
    [InlineData(10, 4, 7)] // the loop point falls inside a piece
    [InlineData(8, 4, 5)] // on a piece boundary
    [InlineData(3, 8, 4)] // a clip shorter than a piece wraps several times in one
    [InlineData(1, 5, 2)]
    public void A_looping_read_runs_on_across_the_loop_point_without_a_gap(int clipLength, int pieceLength, int pieces)
    {
        var cursor = new StreamCursor();
        cursor.Reset(Ramp(clipLength), loop: true);

        var read = Read(cursor, pieces, pieceLength);

        var expected = Enumerable.Range(0, pieces * pieceLength).Select(i => (short)((i % clipLength) + 1));
        Assert.Equal(expected, read);
        Assert.False(cursor.AtEnd);
    }

    [Theory]
    [InlineData(6, 4, true)] // the end falls inside the second piece
    [InlineData(6, 3, true)] // exactly at its end
    [InlineData(6, 2, false)] // two samples still to come
    public void A_one_shot_read_ends_in_silence(int clipLength, int pieceLength, bool atEndAfterTwoPieces)
    {
        var cursor = new StreamCursor();
        cursor.Reset(Ramp(clipLength), loop: false);

        var read = Read(cursor, 2, pieceLength);
        var atEnd = cursor.AtEnd;
        read.AddRange(Read(cursor, 1, pieceLength));

        Assert.Equal(atEndAfterTwoPieces, atEnd);
        Assert.Equal(Ramp(clipLength).Concat(Enumerable.Repeat((short)0, (3 * pieceLength) - clipLength)), read);
        Assert.True(cursor.AtEnd);
    }

    // Double-buffered: the piece holding the last samples has been heard when the second silent one is asked for.
    [Theory]
    [InlineData(6, 4, 4)] // [1 2 3 4] [5 6 0 0] [0…] [0…]
    [InlineData(8, 4, 4)] // ends on a piece boundary
    [InlineData(2, 4, 3)] // all in the first piece
    public void A_one_shot_clip_is_played_out_at_the_second_silent_piece(int clipLength, int pieceLength, int pieces)
    {
        var cursor = new StreamCursor();
        cursor.Reset(Ramp(clipLength), loop: false);

        Read(cursor, pieces - 1, pieceLength);
        var before = cursor.PlayedOut;
        Read(cursor, 1, pieceLength);

        Assert.Equal((false, true), (before, cursor.PlayedOut));
    }

    [Fact]
    public void A_looping_clip_never_plays_out()
    {
        var cursor = new StreamCursor();
        cursor.Reset(Ramp(3), loop: true);

        Read(cursor, 10, 4);

        Assert.False(cursor.PlayedOut);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void An_empty_clip_is_silence_and_already_over(bool loop)
    {
        var cursor = new StreamCursor();
        cursor.Reset([], loop);
        var piece = new short[] { 9, 9, 9 };

        cursor.Fill(piece);

        Assert.Equal([0, 0, 0], piece);
        Assert.True(cursor.AtEnd);
    }

    [Fact]
    public void Reset_starts_over_from_the_first_sample()
    {
        var cursor = new StreamCursor();
        cursor.Reset(Ramp(5), loop: true);
        Read(cursor, 1, 3);

        cursor.Reset(Ramp(5), loop: true);

        Assert.Equal([1, 2, 3], Read(cursor, 1, 3));
    }
}
