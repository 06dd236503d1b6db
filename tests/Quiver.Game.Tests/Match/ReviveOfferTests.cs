/*
 * Plays the revive offer through a headless run of the whole game. Each test builds a Level, which
 * starts a host, waits for the game scene and begins a campaign level; KillPlayer then steps to
 * the frame where player 1 is gone and the offer may open. From there a test accepts, declines,
 * lets the count run out or gives the level up, and reads the outcome from the offer, the settings
 * store and the static instances of the game. Those statics are shared by the process, so a Level
 * is disposed before another is made.
 */
using System.Numerics;
using Quiver.Game.Combat;
using Quiver.Game.Content.Interface.Panels;
using Quiver.Game.Core;
using Quiver.Game.Match;
using Quiver.Game.Shell;
using Quiver.Game.Tests.Fixtures;
using Quiver.Platform.Diagnostics;
using Quiver.Platform.Hosting;
using Quiver.Platform.Input;
using Quiver.Platform.Scenes;
using Quiver.Platform.Storage;
using Quiver.Platform.UI;

namespace Quiver.Game.Tests.Match;

/// <summary>The revive offer in the whole game: a campaign level whose player 1 dies, with the offer on the canvas.</summary>
[Collection(WholeGameCollection.Name)]
public class ReviveOfferTests
{
    // A frame an exact binary fraction of the countdown, so the count lands on its end exactly.
    private const float ExactFrame = 1f / 16f;

    // The outfit and bow player 1 wears.
    private const int Outfit = 2;
    private const int Bow = 5;

    /// <summary>
    /// Names of the offer's parts in the order they stand on the screen. The layout test compares
    /// neighbours in this array and picks parts by index (1 the countdown, 2 the revive button, 3
    /// the decline button), so a reordering changes what it checks.
    /// </summary>
    private static readonly string[] TopToBottom = ["Banner", "Countdown", "Revive", "No Thanks"];

    /// <summary>
    /// A running campaign level with its own store and log, so counts and settings start empty for
    /// each test. Disposing it ends the host.
    /// </summary>
    private sealed class Level : IDisposable
    {
        /// <summary>
        /// The order matters: the scene has to be up before the static instances are read, and the
        /// level number, outfit and score have to be set before the campaign mode starts and reads
        /// them. A null frameTime keeps the host's own step.
        /// </summary>
        public Level(int level = 10, int seed = 1, float? frameTime = null)
        {
            Log = new MemoryLog();
            Host = GameHost.Create(Store, log: Log, seed: seed).Start();
            // Gives the scene load at most 300 frames, so a start that hangs fails here and not in
            // a later assertion.
            Assert.True(Host.StepUntil(() => Host.Scene?.BuildIndex == Quiver.Game.Content.GameScenes.GameSceneIndex, 300));
            Host.Step();
            Offer = ReviveController.instance!;
            (Game.level, Game.isPlayTutorial, Game.score) = (level, 1, 40);
            (Game.currentOutfit, Game.currentBow) = (Outfit, Bow);
            // The score of 40 goes into both the game and the store, so a test can tell a score
            // that was kept from one that a loss reset to 0 in both places.
            Store.SetInt(GamePlayVariable.curScore, 40);
            Manager.OnStartGameModeCampain();
            Game.stateGame = StateGame.RunningGame;
            Host.FrameTime = frameTime ?? Host.FrameTime;
            Host.Step();
        }

        public HeadlessHost Host { get; }

        public InMemorySettingsStore Store { get; } = new();

        public MemoryLog Log { get; }

        public ReviveController Offer { get; }

        public GameController Game => GameController.instance!;

        public Manager Manager => Manager.instance!;

        /// <summary>
        /// Read from the store's campaign play count. The store is new with each Level, so the
        /// value is the number of losses counted in this test.
        /// </summary>
        public int Losses => Store.GetInt(GamePlayVariable.countPlayModeCampain);

        /// <summary>Kills player 1 and steps through its removal, to the frame the level would have been lost.</summary>
        public PlayerController KillPlayer()
        {
            // The damage equals the current hit points, so a single torso hit is enough whatever
            // the level gives the player. The reference is taken first because the manager's
            // player1 is another object after a revive.
            var player = Manager.player1!;
            player.GetHit(player.curHp, StickMan.TorsoPart, null, null, 0f);
            Assert.True(player.isDie);
            // Turns the removal time plus 0.2 seconds of slack into frames and rounds up, so the
            // limit holds for any frame time: at 1/16 second the slack alone is 3.2 frames.
            // Stepping stops on the very frame the body is destroyed, which leaves the countdown
            // tests a known start.
            Assert.True(Host.StepUntil(() => player.GameObject.IsDestroyed, (int)MathF.Ceiling((PlayerController.RemovalSeconds + 0.2f) / Host.FrameTime)));
            return player;
        }

        /// <summary>
        /// Presses and releases at the widget's centre with a frame stepped after each, so the UI
        /// sees the two as separate events. A request made by the tap is still pending when this
        /// returns; the tests step once more to have it completed.
        /// </summary>
        public void Tap(GameObject widget)
        {
            var at = widget.GetComponent<RectTransform>()!.ScreenRect().Center;
            Host.Press(at);
            Host.Step();
            Host.Release(at);
            Host.Step();
        }

        public void Dispose() => Host.Dispose();
    }

    /// <summary>A part of the offer by name (other panels have parts of the same names).</summary>
    private static GameObject Find(Level level, string name) => FindUnder(level.Offer.Transform, name) ?? throw new InvalidOperationException($"no part named {name}");

    /// <summary>
    /// Searches depth first, a node before its children, and returns the first match, or null when
    /// the subtree has none. Starting at the offer's own transform keeps equally named parts of
    /// other panels out.
    /// </summary>
    private static GameObject? FindUnder(Transform node, string name)
    {
        if (node.GameObject.Name == name)
        {
            return node.GameObject;
        }

        for (var i = 0; i < node.ChildCount; i++)
        {
            if (FindUnder(node.GetChild(i), name) is { } found)
            {
                return found;
            }
        }

        return null;
    }

    /// <summary>
    /// The child count less one leaves player 1 out. The same number after the death shows that the
    /// body is gone and that the archers were not cleared away as they would be on a loss.
    /// </summary>
    [Fact]
    public void A_dead_campaign_player_gets_the_offer_and_the_level_goes_on_behind_it()
    {
        using var level = new Level();
        var archers = level.Manager.characterTF!.ChildCount - 1;

        level.KillPlayer();

        Assert.True(level.Offer.IsOpen);
        Assert.True(level.Offer.isCountDown);
        Assert.Equal("Level 10", level.Offer.level!.Text);
        Assert.Equal("8", level.Offer.time!.Text);
        Assert.Equal(1f, level.Offer.progress!.FillAmount);
        Assert.Equal(0, level.Losses);
        Assert.Equal(StateGame.RunningGame, level.Game.stateGame);
        Assert.Equal(archers, level.Manager.characterTF.ChildCount);
        Assert.Equal(40, level.Game.score);
    }

    /// <summary>
    /// The times sit on both sides of the three-second mark (2.9 and 3.1), and 7.5 is still inside
    /// the eight-second count, so a closed offer there comes from declining and not from the count
    /// running out.
    /// </summary>
    [Theory]
    [InlineData(0.1f, false)]
    [InlineData(2.9f, false)]
    [InlineData(3.1f, true)]
    [InlineData(7.5f, true)]
    public void Declining_waits_three_seconds_while_accepting_works_at_once(float seconds, bool canDecline)
    {
        using var level = new Level();
        level.KillPlayer();
        level.Host.StepSeconds(seconds);
        var noThanks = level.Offer.noThankBtn!;
        Assert.Equal(canDecline, noThanks.ActiveInHierarchy);

        // The button and Esc both; before the button shows, neither declines nor gives the level up.
        level.Host.Runtime.Input.PostKey(Key.Escape, true);
        level.Host.Runtime.Input.PostKey(Key.Escape, false);
        level.Host.Step(2);
        // Calls the handler directly, which works even while the button is hidden, so the refusal
        // has to come from the handler itself. When declining is allowed, Esc has already closed
        // the offer, and this second call must not add another loss.
        level.Offer.NoThanksBtn();

        Assert.Equal(!canDecline, level.Offer.IsOpen);
        Assert.Equal(canDecline ? 1 : 0, level.Losses);
        Assert.Equal(canDecline, level.Log.Lines.Any(l => l.Message == "An NoThanks"));
        if (canDecline)
        {
            Assert.Equal(StateGame.EndGame, level.Game.stateGame);
            Assert.True(UIManager.instance!.endLoseModeCampainPanel!.ActiveSelf);
            return;
        }

        // An early decline must leave the offer usable: the same offer still takes a tap on its
        // revive button.
        level.Tap(Find(level, "Revive"));
        Assert.Equal(AdRequests.Revive, UIManager.instance!.requestId);
        level.Host.Step();
        Assert.False(level.Offer.IsOpen);
        Assert.False(level.Manager.player1!.isDie);
    }

    /// <summary>
    /// Pins the end of the count to a single frame. With eight seconds and a frame of 1/16 second,
    /// 128 steps add up to exactly 8 without rounding, so curTime can be compared for equality; the
    /// loss belongs to step 129.
    /// </summary>
    [Fact]
    public void The_offer_is_still_open_when_the_count_reaches_its_end_and_the_level_is_lost_on_the_next_frame()
    {
        using var level = new Level(frameTime: ExactFrame);
        level.KillPlayer();
        var offer = level.Offer;
        level.Host.Step((int)(offer.timeCountDown / ExactFrame));

        Assert.Equal(offer.timeCountDown, offer.curTime);
        Assert.True(offer.IsOpen);
        Assert.Equal(0f, offer.progress!.FillAmount);
        Assert.Equal("0", offer.time!.Text);
        Assert.Equal(0, level.Losses);

        level.Host.Step();

        Assert.False(offer.IsOpen || offer.isCountDown);
        Assert.Equal(1, level.Losses);
        Assert.Equal((0, 0), (level.Game.score, level.Store.GetInt(GamePlayVariable.curScore)));
        Assert.Equal(StateGame.EndGame, level.Game.stateGame);
        // The characters are counted one frame after the loss, not on the frame of the loss
        // itself.
        level.Host.Step();
        Assert.Equal(0, level.Manager.characterTF!.ChildCount);
    }

    [Fact]
    public void A_tap_on_revive_asks_for_the_video_and_its_completion_places_player_one_again_shielded_for_five_seconds()
    {
        using var level = new Level();
        var first = level.Manager.player1!;
        // The names are taken while the first player is alive, as its objects are destroyed by the
        // kill. They are compared by name because the revived player gets new objects.
        var outfit = first.GetComponentInChildren<OufitController>()!.GameObject.Name;
        var bow = first.bow!.GameObject.Name;
        var dead = level.KillPlayer();
        level.Host.StepSeconds(1f);

        level.Tap(Find(level, "Revive"));
        Assert.Equal(AdRequests.Revive, UIManager.instance!.requestId);
        Assert.True(level.Offer.IsOpen);
        level.Host.Step();

        var revived = level.Manager.player1!;
        Assert.NotSame(dead, revived);
        Assert.False(level.Offer.IsOpen);
        Assert.Equal(AdRequests.None, UIManager.instance!.requestId);
        Assert.Equal(1, level.Store.GetInt(GamePlayVariable.countWatchAds));
        Assert.True(level.Manager.isRevive);
        Assert.Equal(0, level.Losses);

        // As at the level's start: its hit points in full, its outfit and its bow.
        Assert.False(revived.isDie);
        Assert.Equal((first.hp, first.hp), (revived.hp, revived.curHp));
        Assert.Equal(outfit, revived.GetComponentInChildren<OufitController>()?.GameObject.Name);
        Assert.Equal(bow, revived.bow!.GameObject.Name);
        Assert.NotSame(first.bow, revived.bow);
        Assert.NotNull(revived.healthBar);

        Assert.True(revived.isShield);
        // Checks the shield 0.1 seconds before its end and, after another 0.2 seconds, 0.1 seconds
        // past it.
        level.Host.StepSeconds(Manager.PlayerOneShieldSeconds - 0.1f);
        Assert.True(revived.isShield);
        level.Host.StepSeconds(0.2f);
        Assert.False(revived.isShield);
    }

    /// <summary>
    /// Whether the duel moves is drawn from the seed, so the test compares with what the first
    /// player had and expects no fixed value. The next test proves that these four seeds yield both
    /// outcomes.
    /// </summary>
    [Theory]
    [InlineData(60, 1)]
    [InlineData(60, 2)]
    [InlineData(60, 3)]
    [InlineData(60, 4)]
    public void A_revived_player_keeps_the_levels_moving_state(int number, int seed)
    {
        using var level = new Level(number, seed);
        var moving = level.Manager.player1!.isMove;

        level.KillPlayer();
        level.Offer.PressedReviveBtn();
        level.Host.Step(2);

        var revived = level.Manager.player1!;
        Assert.Equal(moving, revived.isMove);
        var y = revived.BodyRoot.Position.Y;
        level.Host.StepSeconds(0.5f);
        // A standing player must keep exactly the same height over the half second, while a moving
        // one must have left it.
        Assert.Equal(moving, revived.BodyRoot.Position.Y != y);
    }

    /// <summary>
    /// Guards the theory above: if level 60 drew the same state for all four seeds, that theory
    /// would pass without testing one of the cases. A set of two booleans means both occurred.
    /// </summary>
    [Fact]
    public void The_seeds_above_cover_both_a_standing_and_a_moving_duel()
    {
        var states = new HashSet<bool>();
        foreach (var seed in new[] { 1, 2, 3, 4 })
        {
            using var level = new Level(60, seed);
            states.Add(level.Manager.player1!.isMove);
        }

        Assert.Equal(2, states.Count);
    }

    [Fact]
    public void A_second_death_in_the_same_level_is_lost_at_once()
    {
        using var level = new Level();
        level.KillPlayer();
        level.Offer.PressedReviveBtn();
        level.Host.Step(2);
        // Waits the shield out first, since KillPlayer relies on one hit being fatal.
        level.Host.StepSeconds(Manager.PlayerOneShieldSeconds + 0.1f);

        level.KillPlayer();

        Assert.False(level.Offer.IsOpen);
        Assert.Equal(1, level.Losses);
        Assert.Equal(StateGame.EndGame, level.Game.stateGame);

        // The next level offers again.
        level.Manager.OnStartGameModeCampain();
        level.Game.stateGame = StateGame.RunningGame;
        level.Host.Step();
        level.KillPlayer();
        Assert.True(level.Offer.IsOpen);
    }

    /// <summary>
    /// Setting the request id by hand makes a request pending without anything to complete it. The
    /// wait is longer than the entire countdown, so only a held count can leave the offer open.
    /// </summary>
    [Fact]
    public void The_count_holds_while_the_revive_video_is_pending_and_runs_on_when_it_is_closed_unwatched()
    {
        using var level = new Level();
        level.KillPlayer();
        level.Host.StepSeconds(1f);
        var ui = UIManager.instance!;

        // A video that is showing: nothing completes it yet.
        ui.requestId = AdRequests.Revive;
        var held = level.Offer.curTime;
        level.Host.StepSeconds(level.Offer.timeCountDown + 1f);
        Assert.Equal(held, level.Offer.curTime);
        Assert.True(level.Offer.IsOpen);

        ui.requestId = AdRequests.None;
        // Steps just the time that was left when the count was held, plus 0.1 seconds, so a count
        // that restarted from zero would still be open here.
        level.Host.StepSeconds(level.Offer.timeCountDown - held + 0.1f);
        Assert.False(level.Offer.IsOpen);
        Assert.Equal(1, level.Losses);
    }

    /// <summary>
    /// Gives the level up while the offer is open, then waits past the countdown's length: a count
    /// still running would add a second loss.
    /// </summary>
    [Fact]
    public void A_level_given_up_behind_the_offer_closes_it_and_counts_one_loss()
    {
        using var level = new Level();
        level.KillPlayer();

        UIManager.instance!.OnGameBreak();
        level.Host.StepSeconds(level.Offer.timeCountDown + 1f);

        Assert.False(level.Offer.IsOpen);
        Assert.Equal(1, level.Losses);

        // A completion that comes too late places nobody.
        level.Offer.adHdShiBaiJiXu();
        level.Host.Step();
        Assert.Equal(0, level.Manager.characterTF!.ChildCount);
        Assert.Equal(0, level.Store.GetInt(GamePlayVariable.countWatchAds));
    }

    /// <summary>
    /// Nobody acts for player 1, so the archers do the killing. Their list is taken beforehand, and
    /// at least one must be alive to shoot afterwards.
    /// </summary>
    [Fact]
    public void A_played_level_where_the_archers_kill_the_player_shows_the_offer_and_they_shoot_on_at_nobody()
    {
        using var level = new Level(60);
        var archers = new List<EnemyController>();
        level.Manager.characterTF!.GameObject.GetComponentsInChildren(archers);

        Assert.True(level.Host.StepUntil(() => level.Offer.IsOpen, 60 * 120), "the archers never killed the idle player");

        Assert.Equal(0, level.Losses);
        Assert.Equal(StateGame.RunningGame, level.Game.stateGame);
        Assert.Contains(archers, a => !a.isDie && !a.GameObject.IsDestroyed);
        var fired = false;
        // The flag gathers isFiring over the frames, since an archer may fire only briefly, and
        // stepping stops at the first shot. The result is asserted through the flag on the next
        // line.
        level.Host.StepUntil(() => fired |= archers.Any(a => a.isFiring), 60 * 8);
        Assert.True(fired, "no archer shot while the offer was up");

        Assert.True(level.Host.StepUntil(() => !level.Offer.IsOpen, 60 * 10));
        Assert.Equal(1, level.Losses);
    }

    /// <summary>
    /// Three shapes of screen at one height: 16:9, the wider 20:9 and the narrower 4:3.
    /// </summary>
    [Theory]
    [InlineData(1280, 720)]
    [InlineData(1600, 720)]
    [InlineData(960, 720)]
    public void The_offer_fits_the_screen_and_its_parts_keep_apart(int width, int height)
    {
        using var level = new Level();
        level.Host.Runtime.Screen.SetSize(width, height, false);
        level.KillPlayer();
        // Steps past the delay of the decline button, so that all four parts are showing when they
        // are measured.
        level.Host.StepSeconds(ReviveController.NoThanksDelay + 0.5f);
        var screen = new UIRect(Vector2.Zero, new Vector2(level.Host.Runtime.Screen.Width, level.Host.Runtime.Screen.Height));
        UIRect Rect(string name) => Find(level, name).GetComponent<RectTransform>()!.ScreenRect();

        var parts = TopToBottom.Select(Rect).ToArray();
        Assert.All(parts, r => Assert.True(screen.Contains(r.Min) && screen.Contains(r.Max), $"{r} leaves {screen}"));
        for (var i = 1; i < parts.Length; i++)
        {
            // Y grows upwards, so a part lies clear below its predecessor when its top edge is
            // under the other's bottom edge; touching edges fail.
            Assert.True(parts[i].Max.Y < parts[i - 1].Min.Y, $"part {i} runs into the one above it");
        }

        // The card holds the ring and the button; "No thanks" sits under it.
        var card = Rect("Revive Card");
        Assert.True(card.Contains(parts[1].Min) && card.Contains(parts[2].Max));
        Assert.True(parts[3].Max.Y < card.Min.Y);
    }
}
