/*
 * Sets a mark and a running arrow count, fires some arrows and checks the new count and whether
 * the hook wrote its log line.
 */
using Quiver.Game.Core;
using Quiver.Game.Match;
using Quiver.Game.Tests.Fixtures;
using Quiver.Platform.Diagnostics;

namespace Quiver.Game.Tests.Match;

[Collection(WholeGameCollection.Name)]
public class TavrinCoiLamCCGiKoBietTests
{
    /// <summary>
    /// Only landing on the mark logs: 10 + 2 meets 12, while 10 + 3 jumps past it and 12 + 1 starts
    /// on it. A mark of 0 with one arrow stays silent.
    /// </summary>
    [Theory]
    [InlineData(12, 10, 2, true)]
    [InlineData(12, 11, 1, true)]
    [InlineData(12, 10, 3, false)]
    [InlineData(12, 12, 1, false)]
    [InlineData(0, 0, 1, false)]
    public void The_arrow_hook_fires_when_the_count_lands_exactly_on_its_mark(int arrowFire, int countArrow, int fired, bool logs)
    {
        using var host = GameHost.StartGame();
        var counter = TavrinCoiLamCCGiKoBiet.instance!;
        var game = GameController.instance!;
        (counter.arrowFire, game.countArrow) = (arrowFire, countArrow);
        var lines = (MemoryLog)host.Runtime.Log;
        // Drops the lines logged during the start, so only the shot can supply a match.
        lines.Clear();

        counter.OnFireArrow(fired);

        Assert.Equal(countArrow + fired, game.countArrow);
        Assert.Equal(logs, lines.Lines.Any(l => l.Message == "ban Du Cung"));
    }
}
