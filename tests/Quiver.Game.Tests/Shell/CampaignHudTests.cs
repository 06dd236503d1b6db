/*
 * Checks the campaign HUD against a live level, from the item buttons to the score. `Level` seeds
 * a store, starts the game, builds the panel and puts the match into its running state, then hands
 * back the host and the `UIManager` whose fields the tests read. Tests then change game state,
 * call the HUD method concerned and step the host to watch the result. The short frame time lets
 * them tell apart animation steps that a normal frame would merge.
 */
using System.Globalization;
using System.Numerics;
using Quiver.Game.Content.Interface.Panels;
using Quiver.Game.Core;
using Quiver.Game.Match;
using Quiver.Game.Shell;
using Quiver.Game.Tests.Fixtures;
using Quiver.Platform.Audio;
using Quiver.Platform.Hosting;
using Quiver.Platform.Rendering;
using Quiver.Platform.Storage;
using Quiver.Platform.UI;

namespace Quiver.Game.Tests.Shell;

/// <summary>The campaign HUD over a running level: item buttons, the kill bar, the mirrored item bar, the boss banner and the score.</summary>
[Collection(WholeGameCollection.Name)]
public class CampaignHudTests
{
    /// <summary>
    /// At 0.005 seconds a frame, a 0.02 second animation step lasts exactly four frames, which the
    /// kill bar test counts.
    /// </summary>
    private const float Frame = 1f / 200f;

    /// <summary>A level 1 running with the HUD shown and reset, on a store holding <paramref name="values"/>.</summary>
    private static (HeadlessHost Host, UIManager Ui) Level(params (string Key, int Value)[] values)
    {
        var store = new InMemorySettingsStore();
        store.SetInt("IsFirstPlay", 1);
        store.SetInt("Level", 1);
        store.SetInt("IsPlayTutorial", 1);
        // The caller's values are written last, so they can override the defaults above, and
        // before the start, so the game loads them.
        foreach (var (key, value) in values)
        {
            store.SetInt(key, value);
        }

        var host = GameHost.StartGame(store);
        host.FrameTime = Frame;
        var ui = UIManager.instance!;
        // The panel has to exist before `OnStartModeCampain` resets it, and the level has to be
        // started before the running state is set. The closing step lets the HUD settle before a
        // test reads it.
        CampaignHudPanel.Build(host.Scene!, ui.canvas!, ui);
        Manager.instance!.OnStartGameModeCampain();
        GameController.instance!.stateGame = StateGame.RunningGame;
        ui.modeCampainPanel!.SetActive(true);
        ui.OnStartModeCampain();
        host.Step();
        return (host, ui);
    }

    /// <summary>
    /// The heal rows bracket the lighting limit: 99 gold stays dark and 100 lights. One owned item
    /// is enough at low gold, and the count is blank, not "0", when none is owned.
    /// </summary>
    [Theory]
    [InlineData(false, 150, 0, true, "")]
    [InlineData(false, 100, 0, true, "")]
    [InlineData(false, 20, 3, true, "3")]
    [InlineData(false, 600, 1, true, "1")]
    [InlineData(false, 99, 0, false, "")]
    [InlineData(true, 150, 0, true, "")]
    [InlineData(true, 20, 2, true, "2")]
    [InlineData(true, 0, 0, false, "")]
    public void An_item_button_lights_with_an_item_or_enough_gold_and_shows_its_price_only_with_none_owned(bool shield, int gold, int owned, bool lit, string count)
    {
        var (host, ui) = Level(("Gold", gold), (shield ? "Shield" : "Heal", owned));
        // `Level` returns the host running, so the test owns it and must dispose it. The tuple
        // itself cannot be put in a `using`, hence the separate variable.
        using var _ = host;
        var (picture, text, price) = shield
            ? (ui.shieldImgModeCampainPanel!, ui.shieldTxtModeCampainPanel!, ui.valueShieldModeCampain!)
            : (ui.healImgModeCampainPanel!, ui.healTxtModeCampainPanel!, ui.valueHealModeCampain!);

        // Alpha is zeroed on both sides to compare the tint alone. The next check covers alpha to
        // two places, because 0.3 has no exact value in 255ths.
        Assert.Equal(Color.White with { A = 0 }, picture.Color with { A = 0 });
        Assert.Equal(lit ? 1f : 0.3f, picture.Color.A / 255f, 2);
        Assert.Equal(lit, picture.GetComponent<Button>()!.IsInteractable());
        Assert.Equal(count, text.Text);
        Assert.Equal(owned != 0, text.Transform.Parent!.GameObject.ActiveInHierarchy);
        // The price label is checked on lit buttons alone; the dark rows leave its state open.
        if (lit)
        {
            Assert.Equal(owned <= 0, price.ActiveInHierarchy);
        }
    }

    /// <summary>
    /// Buying costs 500: 600 gold leaves 100, exactly 500 leaves 0, and 150 changes nothing. An
    /// owned item is used without touching the gold.
    /// </summary>
    [Theory]
    [InlineData(false, 150, 0, false, 150)]
    [InlineData(false, 600, 0, true, 100)]
    [InlineData(false, 0, 1, true, 0)]
    [InlineData(true, 150, 0, false, 150)]
    [InlineData(true, 500, 0, true, 0)]
    public void Pressing_an_item_button_uses_an_owned_item_or_buys_one_and_does_nothing_short_of_the_price(bool shield, int gold, int owned, bool used, int goldAfter)
    {
        var (host, ui) = Level(("Gold", gold), (shield ? "Shield" : "Heal", owned));
        using var _ = host;
        var player = Manager.instance!.player1!;
        // Health is lowered first, since at full health the heal check would pass without any
        // healing.
        player.curHp = 1f;

        (shield ? ui.shieldImgModeCampainPanel! : ui.healImgModeCampainPanel!).GetComponent<Button>()!.Click();
        host.Step();

        Assert.Equal(used, shield ? player.isShield : player.curHp == player.hp);
        Assert.Equal(goldAfter, GameController.instance!.gold);
        // The use counter rises for a bought item as well as an owned one, and stays at zero when
        // the press does nothing.
        Assert.Equal(used ? 1 : 0, host.Runtime.Settings.GetInt(shield ? "UseNShield" : "UseNHeal"));
    }

    [Fact]
    public void The_kill_bar_grows_a_tenth_every_two_hundredths_of_a_second_up_to_the_kills_and_empties_at_none()
    {
        var (host, ui) = Level();
        using var _ = host;
        var game = GameController.instance!;
        var bar = ui.progressBarModeCampainPanel!;

        game.exp = 1;
        ui.SetProgressBarLevel(3f);
        // The first step is applied inside the call itself, so the list starts with the fill at
        // frame 0. After that a fill is noted with its frame number whenever it changes.
        var steps = new List<(int Frame, float Fill)> { (0, bar.FillAmount) };
        for (var frame = 1; frame <= 40; frame++)
        {
            host.Step();
            if (bar.FillAmount != steps[^1].Fill)
            {
                steps.Add((frame, bar.FillAmount));
            }
        }

        // One kill of three aims at 0.3333, so the fourth step is cut short there instead of
        // reaching 0.4.
        Assert.Equal([0.1f, 0.2f, 0.3f, 0.3333f], steps.Select(s => MathF.Round(s.Fill, 4)));
        Assert.All(steps.Skip(1).Zip(steps), pair => Assert.Equal(4, pair.First.Frame - pair.Second.Frame));

        // More kills than the target fill the bar and stop there.
        game.exp = 5;
        ui.SetProgressBarLevel(3f);
        // Filling from empty takes at most ten steps of 0.02 seconds, so half a second is ample.
        host.StepSeconds(0.5f);
        Assert.Equal(1f, bar.FillAmount);

        // No frame runs between the call and the check: with no kills the bar must empty at once,
        // without animating down.
        game.exp = 0;
        ui.SetProgressBarLevel(3f);
        Assert.Equal(0f, bar.FillAmount);
    }

    [Fact]
    public void The_mirrored_layout_puts_the_item_bar_at_the_mirror_image_of_its_place()
    {
        var (host, ui) = Level();
        using var _ = host;
        var item = ui.item!.Transform;
        var left = item.Position;

        // The layout is applied when the mode starts, so the new control setting shows after a
        // second call. Mirroring is about x = 0, so x changes sign and y stays.
        GameController.instance!.control = 1;
        ui.OnStartModeCampain();
        var right = item.Position;

        Assert.True(left.X < 0f, "the item bar starts on the left");
        Assert.Equal(-left.X, right.X, 3);
        Assert.Equal(left.Y, right.Y, 3);
    }

    [Theory]
    [InlineData(1, 1)]
    [InlineData(0, 0)]
    public void The_boss_banner_names_the_roster_boss_and_goes_when_the_boss_has_landed(int effects, int stings)
    {
        var (host, ui) = Level(("Audio", effects));
        using var _ = host;
        var entry = ui.CurrentBossEntry();
        // Fixing the roster entry before the summons makes the name on the banner predictable.
        ui.outfitBlackLists[entry] = 13;
        var banner = ui.animBoss!.Transform.GetChild(0).GameObject;
        var holder = ui.progressBarModeCampainPanel!.Transform.Parent!.GameObject;
        Assert.False(ui.animBoss.ActiveSelf);

        Manager.instance!.SummonBoss(0, new Vector2(12f, -2f), false);
        host.Step();

        Assert.True(banner.ActiveInHierarchy);
        Assert.Equal("GOLEM MASTER", ui.nameBoss!.Text);
        Assert.False(holder.ActiveSelf);
        // The sting follows the stored sound setting: one play with "Audio" at 1, none at 0, while
        // the banner shows either way.
        Assert.Equal(stings, ui.animBoss.GetComponent<AudioSource>()!.PlayCount);

        // The wait covers the boss's delay and leap, plus a tenth of a second so the landing is
        // surely past.
        host.StepSeconds(Manager.BossDelaySeconds + Manager.BossLeapSeconds + 0.1f);
        Assert.False(banner.ActiveInHierarchy);
    }

    /// <summary>
    /// Both rows fit a step of a tenth of the gain in whole numbers, at least 1. A gain of 7 counts
    /// by ones; 25 counts by 2 for nine steps to 18, and the tenth jumps to the total so no
    /// remainder is lost.
    /// </summary>
    [Theory]
    [InlineData(7, new[] { 1, 2, 3, 4, 5, 6, 7 })]
    [InlineData(25, new[] { 2, 4, 6, 8, 10, 12, 14, 16, 18, 25 })]
    public void The_score_counts_up_on_the_hud(int coinAdd, int[] expected)
    {
        var (host, ui) = Level();
        using var _ = host;
        var text = ui.scoreTxtModeCampainPanel!;
        Assert.Equal("0", text.Text);

        ui.RunEffectScoreModeCampain(coinAdd);
        var shown = new List<string>();
        for (var frame = 0; frame < 100; frame++)
        {
            host.Step();
            // A text is noted when it differs from the last one, starting from "0", so frames
            // without a change add nothing. The 100 frames give the count half a second to finish.
            if (text.Text != (shown.Count > 0 ? shown[^1] : "0"))
            {
                shown.Add(text.Text);
            }
        }

        Assert.Equal(expected.Select(v => v.ToString(CultureInfo.InvariantCulture)), shown);
    }
}
