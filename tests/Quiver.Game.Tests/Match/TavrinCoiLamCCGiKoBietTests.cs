/*
 * Checks the counter that logs a line when the number of arrows reaches a mark, and another when a
 * shop visit has lasted long enough. The arrow total lives in GameController and the mark in the
 * counter, so the tests set or read both. They clear the in-memory log after the start and then
 * look for the exact messages. The last test goes through a real bow to show that a shot reaches
 * the counter.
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
    /// The total after the shot has to equal the mark: 10 + 2 hits 12, while 10 + 3 jumps over it
    /// and 12 + 1 is already past. In the last row the mark is 0, and the shot takes the total to
    /// 1.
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
        lines.Clear();

        counter.OnFireArrow(fired);

        Assert.Equal(countArrow + fired, game.countArrow);
        Assert.Equal(logs, lines.Lines.Any(l => l.Message == "ban Du Cung"));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_arrow_hook_never_fires_unless_a_mark_was_drawn_and_then_once_on_the_arrow_that_reaches_it(bool marked)
    {
        using var host = GameHost.StartGame();
        var counter = TavrinCoiLamCCGiKoBiet.instance!;
        var game = GameController.instance!;
        var lines = (MemoryLog)host.Runtime.Log;
        Assert.Equal((0, 0), (counter.arrowFire, game.countArrow));
        if (marked)
        {
            counter.arrowFire = 3;
        }

        lines.Clear();
        for (var arrow = 0; arrow < 40; arrow++)
        {
            counter.OnFireArrow(1);
            // Arrow index 2 is the third shot, which reaches the mark of 3. The line count then
            // stays at 1 for the other 37 shots.
            Assert.Equal(arrow >= 2 && marked ? 1 : 0, lines.Lines.Count(l => l.Message == "ban Du Cung"));
        }
    }

    [Fact]
    public void A_drawn_mark_lies_between_10_and_29_arrows()
    {
        using var host = GameHost.StartGame();
        var counter = TavrinCoiLamCCGiKoBiet.instance!;

        // Each call draws a new mark. With 200 draws over 20 possible values, the smallest and
        // largest should lie at the ends; the ranges below allow one step of slack, so a draw that
        // misses 10 or 29 does not fail.
        var marks = Enumerable.Range(0, 200).Select(_ =>
        {
            counter.OnStartGame();
            return counter.arrowFire;
        }).ToArray();

        Assert.InRange(marks.Min(), 10, 11);
        Assert.InRange(marks.Max(), 28, 29);
    }

    [Fact]
    public void A_store_visit_logs_once_when_it_has_lasted_its_drawn_three_to_five_seconds()
    {
        using var host = GameHost.StartGame();
        var counter = TavrinCoiLamCCGiKoBiet.instance!;
        var lines = (MemoryLog)host.Runtime.Log;
        lines.Clear();
        int Logged() => lines.Lines.Count(l => l.Message == "Vao Shop du thoi gian");

        counter.OnStartShop();
        Assert.InRange(counter.timeShop, 3f, 5f);
        // Looks 0.1 seconds before the drawn time and 0.1 seconds after it. The further six
        // seconds exceed the longest possible visit, so a timer that started over would log again.
        host.StepSeconds(counter.timeShop - 0.1f);
        Assert.Equal((0, true), (Logged(), counter.isOpenShop));

        host.StepSeconds(0.2f);
        Assert.Equal((1, false), (Logged(), counter.isOpenShop));
        host.StepSeconds(6f);
        Assert.Equal(1, Logged());
    }

    [Fact]
    public void Every_arrow_the_players_bow_looses_counts_toward_the_mark()
    {
        using var host = GameHost.StartGame();
        var game = GameController.instance!;
        game.isPlayTutorial = 1;
        Manager.instance!.OnStartGameModeCampain();
        game.stateGame = StateGame.RunningGame;
        host.Step();
        var player = Manager.instance.player1!;
        // The bow is fired only once the player reports ready, within 120 frames.
        Assert.True(host.StepUntil(() => player.canFire, 120), "the player never got ready to shoot");
        var bow = player.bow!;
        var before = game.countArrow;
        bow.FireArrow(new System.Numerics.Vector3(-3f, -1f, 0f), isAuto: false);

        Assert.Equal(before + 1, game.countArrow);
    }
}
