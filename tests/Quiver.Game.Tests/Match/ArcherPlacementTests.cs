/*
 * Checks where ArcherPlacement puts the next archer or boss, given the slot and x of the one
 * before. The choice is random, so each test makes 200 draws from a fixed seed and holds every
 * result against the allowed slots and x ranges. Mirrored layouts use the same distances with
 * negative x.
 */
using Quiver.Game.Core;
using Quiver.Game.Match;
using Quiver.Platform.Timing;

namespace Quiver.Game.Tests.Match;

public class ArcherPlacementTests
{
    private const float Left = 9.5f;
    private const float Right = 14.5f;

    /// <summary>Each case: what may come out, as (slot, lowest x, highest x) triples; every draw must match one.</summary>
    public static TheoryData<bool, int, float, bool, string> Cases => new()
    {
        // Normal layout: archers on the right, between 9.5 and 14.5.
        { false, 0, 10f, false, "1:14.5:14.5 2:9.5:14.5" },
        { false, 0, 12f, true, "0:5.5:5.5" },
        { false, 0, 7f, true, "0:13.5:13.5" },
        { false, 1, 10f, false, "2:14.5:14.5 0:9.5:9.5" },
        { false, 2, 14f, false, "0:9.5:14.5 1:9.5:9.5" },
        { false, 7, 12f, false, "0:0:0" },

        // Mirrored layout: archers on the left, between −14.5 and −9.5.
        { true, 0, -10f, false, "1:-14.5:-10 2:-14.5:-9.5" },
        { true, 0, -12f, true, "0:-5.5:-5.5 1:-5.5:-5.5 2:-5.5:-5.5" }, // never beyond the edge, as the normal layout
        { true, 0, -7f, true, "0:-13.5:-13.5 1:-13.5:-13.5 2:-13.5:-13.5" },
        { true, 1, -10f, false, "2:-14.5:-14.5 0:-9.5:-9.5" },
        { true, 2, -14f, false, "0:-14.5:-9.5 1:-9.5:-9.5" },
    };

    /// <summary>
    /// In the isMove cases x lands exactly 6.5 from the previous one: 12 gives 5.5 and 7 gives
    /// 13.5.
    /// </summary>
    [Theory]
    [MemberData(nameof(Cases))]
    public void A_replacement_stands_by_the_previous_archers_slot_and_layout(bool mirrored, int idPosY, float prevX, bool isMove, string allowed)
    {
        // The text 1:14.5:14.5 2:9.5:14.5 becomes two outcomes: slot 1 at exactly 14.5, or slot 2
        // anywhere from 9.5 to 14.5.
        var outcomes = allowed.Split(' ').Select(o => o.Split(':')).Select(p => (Slot: int.Parse(p[0]), Min: float.Parse(p[1]), Max: float.Parse(p[2]))).ToList();
        var random = new GameRandom(7);
        var seen = new HashSet<int>();
        for (var draw = 0; draw < 200; draw++)
        {
            var (x, slot) = ArcherPlacement.Next(random, idPosY, prevX, isMove, mirrored, Left, Right);
            Assert.Contains(outcomes, o => o.Slot == slot && x >= o.Min - 1e-4f && x <= o.Max + 1e-4f);
            seen.Add(slot);
        }

        // The loop only rejects wrong slots; this also fails if an allowed slot never came up in
        // the 200 draws.
        Assert.Equal(outcomes.Select(o => o.Slot).ToHashSet(), seen);
    }

    [Fact]
    public void The_boss_after_the_lowest_slot_goes_to_the_highest_slots_own_range_or_one_up_at_most_ten_on()
    {
        var far = new PostionEnemy(new(11.5f, 1.5f), new(14.5f, 1.5f));
        var random = new GameRandom(3);
        for (var draw = 0; draw < 200; draw++)
        {
            var (x, slot) = ArcherPlacement.NextBoss(random, 0, 10f, false, false, Left, Right, far);
            // Slot 2 must keep to the x range of far, and slot 1 runs from the previous x of 10 up
            // to Right. Slot 0 fails, as neither branch accepts it.
            Assert.True(slot == 2 ? x is >= 11.5f and <= 14.5f : slot == 1 && x is >= 10f and <= 14.5f, $"slot {slot} at {x}");

            var (mx, mslot) = ArcherPlacement.NextBoss(random, 0, -10f, false, true, Left, Right, far);
            Assert.True(mslot == 2 ? mx is >= -14.5f and <= -11.5f : mslot == 1 && mx is >= -14.5f and <= -10f, $"mirrored slot {mslot} at {mx}");
        }
    }
}
