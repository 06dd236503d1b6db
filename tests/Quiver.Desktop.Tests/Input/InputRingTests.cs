/*
 * Checks the bounded queue of input events through its public methods: numbered keys go in, and
 * Drain takes them out until the ring is empty, which shows both their order and what was lost.
 */
using Quiver.Desktop.Input;

namespace Quiver.Desktop.Tests.Input;

public sealed class InputRingTests
{
    [Fact]
    public void Gives_events_back_in_the_order_they_came_across_the_wrap()
    {
        var ring = new InputRing(3);
        ring.Add(Key(1));
        ring.Add(Key(2));
        Assert.Equal([1, 2], Drain(ring));

        ring.Add(Key(3));
        ring.Add(Key(4));
        ring.Add(Key(5));
        Assert.Equal([3, 4, 5], Drain(ring));
        Assert.Equal(0, ring.Dropped);
    }

    [Fact]
    public void A_full_ring_drops_the_oldest_and_counts_it()
    {
        // Five events meet three places, so 1 and 2 are pushed out: Dropped reads 2 and the rest
        // come out as 3, 4, 5.
        var ring = new InputRing(3);
        for (var i = 1; i <= 5; i++)
        {
            ring.Add(Key(i));
        }

        Assert.Equal(2, ring.Dropped);
        Assert.Equal([3, 4, 5], Drain(ring));
        Assert.False(ring.TryTake(out _));
        Assert.Throws<ArgumentOutOfRangeException>(() => new InputRing(0));
    }

    private static RawInput Key(int code) => RawInput.Key(code, true, false);

    private static int[] Drain(InputRing ring)
    {
        var codes = new List<int>();
        while (ring.TryTake(out var e))
        {
            codes.Add(e.Code);
        }

        return [.. codes];
    }
}
