/*
 * Awards gold in a running game and checks three things that go with it: the stored totals, the
 * read-out that counts towards the new total, and the clink at each step. The totals change at
 * once, inside the call, while the read-out and the sound follow over later frames. Start
 * therefore prepares the store, and each test either looks straight after the call or steps the
 * host until the count is over.
 */
using Quiver.Game.Core;
using Quiver.Game.Match;
using Quiver.Game.Shell;
using Quiver.Game.Tests.Fixtures;
using Quiver.Platform.Hosting;
using Quiver.Platform.Storage;

namespace Quiver.Game.Tests.Shell;

[Collection(WholeGameCollection.Name)]
public class GoldAwardTests
{
    private static HeadlessHost Start(int gold, int maxGold, int effects = 1)
    {
        var store = new InMemorySettingsStore();
        store.SetInt("IsFirstPlay", 1);
        store.SetInt("Gold", gold);
        store.SetInt("MaxGold", maxGold);
        // This key switches the sound effects; 0 makes the count silent.
        store.SetInt("Audio", effects);
        var host = GameHost.StartGame(store);
        // Short frames of 5 milliseconds let each step of the count show up in a frame of its own.
        host.FrameTime = 1f / 200f;
        return host;
    }

    /// <summary>Every value the gold read-out shows from now until it settles.</summary>
    private static List<string> Readouts(HeadlessHost host)
    {
        var text = UIManager.instance!.goldTxtMainPanel!;
        var shown = new List<string>();
        var last = text.Text;
        for (var frame = 0; frame < 400; frame++)
        {
            host.Step();
            // Only changes are kept, so the number shown at the start isn't in the list.
            if (text.Text != last)
            {
                last = text.Text;
                shown.Add(last);
            }
        }

        return shown;
    }

    /// <summary>
    /// From ten up, the step is a tenth without its remainder: 95 gives nine steps of 9, from 10 to
    /// 91, and the last jumps to 105. In the same way -19 counts down by 1 to -9 and then lands on
    /// -19. An award of 3 counts one by one, while -3 changes no text although the gold becomes 37.
    /// </summary>
    [Theory]
    [InlineData(10, 95, new[] { 19, 28, 37, 46, 55, 64, 73, 82, 91, 105 })]
    [InlineData(600, -500, new[] { 550, 500, 450, 400, 350, 300, 250, 200, 150, 100 })]
    [InlineData(0, 10, new[] { 1, 2, 3, 4, 5, 6, 7, 8, 9, 10 })]
    [InlineData(0, -19, new[] { -1, -2, -3, -4, -5, -6, -7, -8, -9, -19 })]
    [InlineData(40, 3, new[] { 41, 42, 43 })]
    [InlineData(40, -3, new int[0])]
    public void The_readout_counts_in_ten_steps_or_one_by_one_and_ends_on_the_new_total(int gold, int coinAdd, int[] expected)
    {
        using var host = Start(gold, gold);

        UIManager.instance!.EffectCoinMoneyPanel(coinAdd, true);

        Assert.Equal(expected.Select(v => v.ToString(System.Globalization.CultureInfo.InvariantCulture)), Readouts(host));
        Assert.Equal(gold + coinAdd, GameController.instance!.gold);
    }

    /// <summary>
    /// Lifetime gold grows only with gains: 25 lifts it from 1000 to 1025, while a loss of 500
    /// leaves it alone.
    /// </summary>
    [Theory]
    [InlineData(25, 1025)]
    [InlineData(-500, 1000)]
    [InlineData(0, 1000)]
    public void Gold_and_lifetime_gold_are_stored_before_the_count_begins(int coinAdd, int maxGold)
    {
        using var host = Start(600, 1000);

        UIManager.instance!.EffectCoinMoneyPanel(coinAdd, false);

        var store = host.Runtime.Settings;
        Assert.Equal((600 + coinAdd, maxGold), (store.GetInt("Gold"), store.GetInt("MaxGold")));
        Assert.Equal((600 + coinAdd, maxGold), (GameController.instance!.gold, GameController.instance.maxGold));
        // No frame has been stepped since the award, so the read-out still shows the old total.
        Assert.Equal("600", UIManager.instance.goldTxtMainPanel!.Text);
    }

    /// <summary>
    /// There is one clink per step: ten for an award of 50, four for an award of 4.
    /// </summary>
    [Theory]
    [InlineData(1, 50, 10)]
    [InlineData(1, 4, 4)]
    [InlineData(0, 50, 0)]
    public void Each_step_clinks_on_the_gold_source_while_sound_effects_are_on(int effects, int coinAdd, int clinks)
    {
        using var host = Start(0, 0, effects);

        UIManager.instance!.RunEffectGold(coinAdd, false);
        host.StepSeconds(0.5f);

        var source = Manager.instance!.audioGold!;
        Assert.Equal(clinks, source.PlayCount);
        // The clip is compared only when a clink was expected.
        Assert.True(clinks == 0 || source.Clip == SoundAndAudioManager.instance!.coinAdd, "the count played another clip");
    }

    [Fact]
    public void Two_awards_at_once_each_count_from_the_gold_they_saw()
    {
        using var host = Start(100, 100);
        var ui = UIManager.instance!;

        // Both calls come before any step, so the first counts from 100 to 150 and the second from
        // 150 to 200. The read-out must end on 200, not on the first award's 150.
        ui.EffectCoinMoneyPanel(50, true);
        ui.EffectCoinMoneyPanel(50, true);
        host.StepSeconds(0.5f);

        Assert.Equal(200, GameController.instance!.gold);
        Assert.Equal("200", ui.goldTxtMainPanel!.Text);
    }
}
