/*
 * Tests the bonus wheel shown after a win, from the draw through the spin to the payout and the
 * collect button. Each test starts the whole game through LuckyRollerStage, which shows the panel
 * and can narrow the prize table to a single entry so that the result is known. The pointer then
 * turns frame by frame until isPause becomes true, at which point gold, texts and lights are
 * checked. Tests of the draw itself call Roll directly and never wait for a stop.
 */
using Quiver.Game.Shell.LuckyRoller;
using Quiver.Game.Tests.Fixtures;
using Quiver.Platform.UI;

namespace Quiver.Game.Tests.Shell.LuckyRoller;

/// <summary>
/// The stage reads the static GameController and UIManager instances, so two games must not run at
/// the same time.
/// </summary>
[Collection(WholeGameCollection.Name)]
public class TheLuckyRollerTests
{
    /// <summary>
    /// Each prize rests 60 degrees after the one before, starting at three full turns: prize 3
    /// stops at 1080 + 3 × 60 = 1260. Prize 6 stops at 1440, four full turns, so it shares sector 0
    /// and multiple 3 with prize 0.
    /// </summary>
    [Theory]
    [InlineData(0, 3, 0, 1080f)]
    [InlineData(1, 1, 1, 1140f)]
    [InlineData(2, 2, 2, 1200f)]
    [InlineData(3, 1, 3, 1260f)]
    [InlineData(4, 2, 4, 1320f)]
    [InlineData(5, 1, 5, 1380f)]
    [InlineData(6, 3, 0, 1440f)]
    public void A_stop_rests_on_the_sector_centre_lights_that_sector_and_pays_its_multiple_at_once(int prize, int multiple, int sector, float rest)
    {
        using var stage = LuckyRollerStage.Start();
        var roller = stage.Roller;

        stage.ShowWith(prize);
        // The slowest spin, 200 degrees a second, needs about 7.2 seconds for the longest way of
        // 1440 degrees, so the ten-second limit is enough.
        Assert.True(stage.StepUntilStopped(), "the pointer never stopped");

        Assert.Equal((multiple, sector, rest), (roller.Multiple, roller.Square, roller.roolPointer!.LocalRotation));
        Assert.Equal(multiple * 200, roller.result);
        Assert.Equal(LuckyRollerStage.StartGold + (multiple * 200), LuckyRollerStage.Gold);
        // The new total must be in the settings as well, not just in the running game.
        Assert.Equal(LuckyRollerStage.StartGold + (multiple * 200), stage.Host.Runtime.Settings.GetInt("Gold"));
        Assert.Equal(("200", (multiple * 200).ToString(System.Globalization.CultureInfo.InvariantCulture)),
            (LuckyRollerStage.Interface.nameNextBossEndWinGameModeCampain!.Text, LuckyRollerStage.Interface.EndWinreward!.Text));
        Assert.Equal(Enumerable.Range(0, 6).Select(i => i == sector), roller.SelectionObj.Select(s => s.ActiveSelf));
        Assert.True(roller.TextTips!.ActiveSelf && roller.OnBtnClose!.ActiveSelf, "the hint and the close button did not come up");
    }

    [Fact]
    public void The_gold_read_out_counts_up_to_the_new_total()
    {
        using var stage = LuckyRollerStage.Start();

        stage.ShowWith(0);
        Assert.True(stage.StepUntilStopped());
        // The text runs up to the total over some frames, unlike the gold itself, which is paid at
        // the stop: 1000 + 3 × 200 = 1600.
        stage.Host.StepSeconds(0.5f);

        Assert.Equal("1600", LuckyRollerStage.Interface.goldTxtMainPanel!.Text);
    }

    [Theory]
    [InlineData(1f / 60f)]
    [InlineData(0.1f)]
    [InlineData(0.7f)]
    [InlineData(2.5f)]
    public void The_speed_stays_constant_and_a_long_frame_over_the_stop_still_ends_exactly_on_it(float frameTime)
    {
        using var stage = LuckyRollerStage.Start();
        var roller = stage.Roller;
        // The cap on a frame's time is raised along with the frame time, so that a frame of 2.5
        // seconds counts in full.
        stage.Host.Runtime.Time.MaximumDeltaTime = frameTime;
        stage.Host.FrameTime = frameTime;

        stage.ShowWith(3);
        // Kept now because the stop sets initSpeed back to 0.
        var speed = roller.initSpeed;
        var frames = 0;
        while (!roller.isPause)
        {
            var before = roller.Newindex;
            stage.Host.Step();
            frames++;
            // The frame that stops is left out: it is cut short at the target and resets Newindex,
            // so it does not move by a full step.
            if (!roller.isPause)
            {
                Assert.Equal(before + (frameTime * speed), roller.Newindex, 3);
                Assert.Equal(roller.Newindex, roller.roolPointer!.LocalRotation);
            }
        }

        Assert.Equal(1260f, roller.roolPointer!.LocalRotation);
        // At 200 degrees a second and 2.5 seconds a frame each step is 500 degrees, so 1261 / 500
        // rounds up to 3 frames. One frame either way is allowed.
        var expected = (int)MathF.Ceiling(1261f / (frameTime * speed));
        Assert.InRange(frames, expected - 1, expected + 1);
        Assert.Equal((0f, 0f), (roller.initSpeed, roller.Newindex));
    }

    [Fact]
    public void Spin_speeds_are_whole_degrees_per_second_from_200_to_499()
    {
        using var stage = LuckyRollerStage.Start();
        var roller = stage.Roller;
        var speeds = new HashSet<float>();
        for (var i = 0; i < 400; i++)
        {
            // A click during a spin is ignored, so the pause is forced to get a new speed each
            // time.
            roller.isPause = true;
            roller.OnButtonClick();
            speeds.Add(roller.initSpeed);
        }

        Assert.All(speeds, s => Assert.True(s is >= 200f and < 500f && s == MathF.Floor(s), $"speed {s}"));
        // About a tenth of the range lies beyond each bound, so 400 draws reach both ends with
        // near certainty.
        Assert.True(speeds.Min() < 230f && speeds.Max() > 470f, "the speeds do not cover their range");
    }

    [Fact]
    public void A_spin_request_during_a_spin_does_nothing_and_one_while_paused_spins_and_pays_again_but_the_hub_takes_no_taps()
    {
        using var stage = LuckyRollerStage.Start();
        var roller = stage.Roller;
        stage.ShowWith(1);
        stage.Host.Step(10);

        var spin = (roller.initSpeed, roller.index, roller.Newindex);
        roller.OnButtonClick();
        Assert.Equal(spin, (roller.initSpeed, roller.index, roller.Newindex));
        Assert.True(stage.StepUntilStopped());
        Assert.Equal(LuckyRollerStage.StartGold + 200, LuckyRollerStage.Gold);
        // Further frames after the stop must not pay the same prize again.
        stage.Host.Step(30);
        Assert.Equal(LuckyRollerStage.StartGold + 200, LuckyRollerStage.Gold);

        // A tap on the hub button leaves the wheel paused, while calling the handler directly
        // starts a spin.
        roller.button!.Click();
        Assert.True(roller.isPause);
        roller.OnButtonClick();
        Assert.False(roller.isPause);
        stage.Rig(2);
        Assert.True(stage.StepUntilStopped());

        Assert.Equal(LuckyRollerStage.StartGold + 200 + 400, LuckyRollerStage.Gold);
        // The text shows the last spin's reward alone, 2 × 200, while the gold holds both payouts.
        Assert.Equal("400", LuckyRollerStage.Interface.EndWinreward!.Text);
    }

    [Fact]
    public void After_the_stop_the_rim_sets_take_turns_every_tenth_of_a_second_and_the_sector_pulses_every_three_tenths()
    {
        using var stage = LuckyRollerStage.Start();
        var roller = stage.Roller;
        stage.Host.FrameTime = 1f / 100f;
        stage.ShowWith(4);
        Assert.True(stage.StepUntilStopped());
        var sector = roller.SelectionObj[4].GetComponent<Image>()!;
        var halo = () => (roller.haloObj_1!.ActiveSelf, roller.haloObj_2!.ActiveSelf);

        // Three switches of the rim lie behind this moment, then four, then five, so the sets
        // alternate. The extra 0.005 seconds keeps the checks away from the moment of a switch.
        stage.Host.StepSeconds(0.305f);
        Assert.Equal((false, true), halo());
        stage.Host.StepSeconds(0.1f);
        Assert.Equal((true, false), halo());
        stage.Host.StepSeconds(0.1f);
        Assert.Equal((false, true), halo());
        // About half a second after the stop the sector has pulsed once. The next checks follow
        // its second and third pulse, so the alpha goes 240, 170, 240 while the colour stays
        // white.
        Assert.Equal(240, sector.Color.A);
        stage.Host.StepSeconds(0.3f);
        Assert.Equal(170, sector.Color.A);
        stage.Host.StepSeconds(0.3f);
        Assert.Equal(240, sector.Color.A);
        Assert.Equal((255, 255, 255), (sector.Color.R, sector.Color.G, sector.Color.B));
    }

    [Theory]
    [InlineData(0, 3)]
    [InlineData(3, 1)]
    [InlineData(4, 2)]
    [InlineData(6, 3)]
    public void Collect_hides_the_roller_and_hands_on_the_multiple_not_the_gold(int prize, int multiple)
    {
        using var stage = LuckyRollerStage.Start();
        var roller = stage.Roller;
        stage.ShowWith(prize);
        Assert.True(stage.StepUntilStopped());
        // Lets the blinking run first, so that the zeroed counters below show a real reset.
        stage.Host.StepSeconds(1f);

        roller.OnBtnClose!.GetComponent<Button>()!.Click();

        Assert.Equal(multiple, roller.Multiple);
        Assert.False(roller.TheLuckyRollerPanel!.ActiveSelf);
        Assert.All(new[] { roller.TextTips!, roller.OnBtnClose, roller.SelectionObj[roller.Square] }, o => Assert.False(o.ActiveSelf, o.Name));
        Assert.Equal((0f, 0, 0), (roller.shake, roller.TwinkleNum, roller.OnTwinkleNum));
        Assert.False(roller.IsInvoking(), "the blinking goes on after the roller closed");
        // Collecting adds nothing: the gold was already paid when the pointer stopped.
        Assert.Equal(LuckyRollerStage.StartGold + (multiple * 200), LuckyRollerStage.Gold);
    }

    [Fact]
    public void Showing_the_panel_again_rebuilds_the_table_and_spins_from_the_start_with_the_hint_hidden()
    {
        using var stage = LuckyRollerStage.Start();
        var roller = stage.Roller;
        stage.ShowWith(5);
        stage.Host.Step();
        Assert.False(roller.TextTips!.ActiveSelf);
        Assert.True(stage.StepUntilStopped());
        roller.OnWinGamePanel();

        roller.TheLuckyRollerPanel!.SetActive(true);

        // ShowWith left a single prize in the table, so finding the full list proves that showing
        // the panel refilled it.
        Assert.Equal(TheLuckyRoller.Prizes, roller.allItems);
        Assert.False(roller.isPause);
        Assert.Equal(0f, roller.Newindex);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(77)]
    public void The_draw_gives_multiple_3_half_the_time_2_a_fifth_and_1_three_tenths_spread_evenly_over_the_sectors(int seed)
    {
        const int Draws = 20000;
        using var stage = LuckyRollerStage.Start();
        var roller = stage.Roller;
        roller.TheLuckyRollerPanel!.SetActive(true);
        // Reseeded after the panel is shown, since showing it already starts a spin and may use up
        // random numbers.
        stage.Host.Runtime.Random.Reseed(seed);
        // Indexed by the multiple itself, 1 to 3, so entry 0 stays unused.
        var multiples = new int[4];
        var sectors = new int[6];
        var stops = new HashSet<float>();
        for (var i = 0; i < Draws; i++)
        {
            roller.Roll();
            multiples[roller.Multiple]++;
            sectors[roller.Square]++;
            stops.Add(roller.index);
        }

        Assert.Equal(0.5, multiples[3] / (double)Draws, 0.02);
        Assert.Equal(0.2, multiples[2] / (double)Draws, 0.02);
        Assert.Equal(0.3, multiples[1] / (double)Draws, 0.02);
        // Sectors 1, 3 and 5 pay 1 and together make 0.3; sectors 2 and 4 pay 2 and make 0.2.
        // Sector 0 takes the other half through both of its stops, 1080 and 1440.
        foreach (var sector in new[] { 1, 2, 3, 4, 5 })
        {
            Assert.Equal(0.1, sectors[sector] / (double)Draws, 0.015);
        }

        Assert.Equal(new HashSet<float> { 1080f, 1140f, 1200f, 1260f, 1320f, 1380f, 1440f }, stops);
    }
}
