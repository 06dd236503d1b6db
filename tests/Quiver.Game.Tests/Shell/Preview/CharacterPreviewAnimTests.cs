/*
 * Checks the archer figure shown on panels: how outfit and bow identifiers turn into skin and
 * attachment names, how those dress the skeleton, and how the cycle of idling, shooting and
 * walking runs in time. The name tests call static methods and need no scene. The timed tests use
 * a PreviewStage, whose callback sets up the figure, and step its host while watching the
 * animation, position or flags. Every test builds its own figure, so no look or timer carries
 * over.
 */
using System.Globalization;
using System.Numerics;
using Quiver.Game.Combat;
using Quiver.Game.Content.Bows;
using Quiver.Game.Content.Interface.Panels;
using Quiver.Game.Content.Outfits;
using Quiver.Game.Content.Rigs;
using Quiver.Game.Shell.Preview;
using Quiver.Game.Tests.Fixtures;
using Quiver.Platform.Animation.Skeletal;
using Quiver.Platform.Diagnostics;
using Quiver.Platform.Scenes;

namespace Quiver.Game.Tests.Shell.Preview;

public sealed class CharacterPreviewAnimTests
{
    /// <summary>
    /// Seconds in one host step, used to turn frame counts into times; three frames of slack come
    /// to 0.05 s.
    /// </summary>
    private const float Frame = 1f / 60f;

    /// <summary>
    /// A number above zero is put behind "set", so 12 gives set12, while zero, a negative number
    /// and empty text all fall back to the skin named empty. Both santa identifiers share one skin,
    /// so the ending "_2" must not reach the skin name.
    /// </summary>
    [Theory]
    [InlineData("0", "empty")]
    [InlineData("-2", "empty")]
    [InlineData("1", "set1")]
    [InlineData("12", "set12")]
    [InlineData("_VIP", "set_VIP")]
    [InlineData("_santa", "santa")]
    [InlineData("_santa_2", "santa")]
    [InlineData("", "empty")]
    public void An_outfit_identifier_picks_its_skin(string idOutfit, string skin) =>
        Assert.Equal(skin, CharacterPreviewAnim.SkinFor(idOutfit));

    /// <summary>
    /// A plain number goes into both names as it stands, and 0 is an ordinary bow here, unlike
    /// outfit 0, which means no outfit.
    /// </summary>
    [Theory]
    [InlineData("7", "arrow/7", "bowl/bow7")]
    [InlineData("0", "arrow/0", "bowl/bow0")]
    [InlineData("V", "arrow/VIP", "bowl/VIP")]
    [InlineData("pine", "arrow/pine_arrow", "bowl/pine_bow")]
    [InlineData("reindeer", "arrow/reindeer_arrow", "bowl/reindeer_bow")]
    [InlineData("Vpine", "arrow/VIP", "bowl/VIP")] // the VIP mark is looked for first
    public void A_bow_identifier_picks_its_arrow_and_its_bow(string idBow, string arrow, string bow) =>
        Assert.Equal((arrow, bow), CharacterPreviewAnim.AttachmentsFor(idBow));

    [Fact]
    public void Every_outfit_and_bow_of_the_catalogues_dresses_the_figure_without_a_gap()
    {
        // The skeleton reports to this log, so the last assert also catches a complaint made while
        // a setter still returned true.
        var log = new MemoryLog();
        var figure = new Skeleton(ArcherRig.Shared, log);
        for (var outfit = 0; outfit < OutfitCatalogue.All.Count; outfit++)
        {
            Assert.True(figure.SetSkin(CharacterPreviewAnim.SkinFor(OutfitTemplates.AnimationId(outfit))), $"outfit {outfit}");
        }

        for (var bow = 0; bow < BowCatalogue.All.Count; bow++)
        {
            // Goes through the template's own identifier and not a made-up one, so a new catalogue
            // entry without art in the rig fails here under its index.
            var (arrow, bowName) = CharacterPreviewAnim.AttachmentsFor(BowTemplates.AnimationId(bow));
            Assert.True(figure.SetAttachment(ArcherRig.ArrowSlot, arrow) && figure.SetAttachment(ArcherRig.BowSlot, bowName), $"bow {bow}");
        }

        Assert.Empty(log.Lines);
    }

    /// <summary>
    /// Outfit indices count from 0 but their skins from 1, so index 11 wears set12 and index 0
    /// wears set1. A bow keeps its index: 29 gives arrow/29 and bowl/bow29.
    /// </summary>
    [Theory]
    [InlineData(11, 7, "set12", "arrow/7", "bowl/bow7")]
    [InlineData(0, 29, "set1", "arrow/29", "bowl/bow29")]
    [InlineData(OutfitCatalogue.VipOutfit, BowCatalogue.VipBow, "set_VIP", "arrow/VIP", "bowl/VIP")]
    [InlineData(OutfitCatalogue.ChristmasOutfit, BowCatalogue.ChristmasBow1, "santa", "arrow/pine_arrow", "bowl/pine_bow")]
    [InlineData(OutfitCatalogue.ChristmasOutfit, BowCatalogue.ChristmasBow2, "santa", "arrow/reindeer_arrow", "bowl/reindeer_bow")]
    public void Dressed_from_a_roster_outfit_and_bow_the_figure_wears_their_skin_arrow_and_bow(int outfit, int bow, string skin, string arrow, string bowName)
    {
        var figure = CharacterPreviewFigure.Build(new GameObject("panel").Transform, new Vector2(0.5f), Vector2.Zero, 400f);
        var skeleton = figure.skeletonGraphic!.Skeleton;
        figure.SetSkinAndWeapon("5", "3"); // an earlier look, which must go entirely
        // Leaves a tint on the hat slot. Dressing must restore the colour held in the slot's data
        // as well as change the attachment, or the old tint would stay on the new hat.
        skeleton.FindSlot("hat")!.Color = ArcherBody.Ink;

        // The identifiers are read from the built templates, so the whole way from catalogue index
        // to visible skin is covered.
        var idOutfit = OutfitTemplates.Create(outfit, OutfitCatalogue.All[outfit]).GetComponent<OufitController>()!.idAnim;
        var idBow = BowTemplates.Create(bow, BowCatalogue.All[bow]).GetComponent<BowScript>()!.idAnim;
        figure.SetSkinAndWeapon(idOutfit, idBow);
        figure.OnStart(idOutfit, idBow, true);

        Assert.Equal(skin, skeleton.Skin!.Name);
        var hat = skeleton.FindSlot("hat")!;
        // Compared by reference with the new skin's own entry for this slot, so a hat left over
        // from outfit 5 fails even if it has the same name.
        Assert.Same(skeleton.Skin.GetAttachment(hat.Data.Index, "hat"), hat.Attachment);
        Assert.Equal(hat.Data.Color, hat.Color);
        Assert.Equal((arrow, bowName), (Shown(skeleton, ArcherRig.ArrowSlot), Shown(skeleton, ArcherRig.BowSlot)));

        // The idle reset keeps the look.
        figure.OnStart(CharacterPreviewAnim.NoLook, CharacterPreviewAnim.NoLook, false);
        Assert.Equal(skin, skeleton.Skin.Name);
        Assert.Equal(bowName, Shown(skeleton, ArcherRig.BowSlot));
    }

    [Fact]
    public void A_standing_figure_idles_4_s_shoots_waits_2_s_and_idles_again_round_after_round()
    {
        using var stage = new PreviewStage(f => f.SetSkinAndWeapon("12", "7"));
        var changes = new List<(string? Animation, float At)>();
        // Covers 12.5 s: two rounds of 6 s, each 4 s of idle and 2 s until the idle returns, and
        // the start of a third. The animation is read before each step, so the first entry is
        // stamped 0.
        for (var frame = 0; frame * Frame < 12.5f; frame++)
        {
            if (changes.Count == 0 || changes[^1].Animation != stage.Playing)
            {
                changes.Add((stage.Playing, frame * Frame));
            }

            stage.Host.Step();
        }

        Assert.Equal([ArcherRig.Idle01, ArcherRig.Attack, ArcherRig.Idle01, ArcherRig.Attack, ArcherRig.Idle01], changes.Select(c => c.Animation));
        float[] expected = [0f, 4f, 6f, 10f, 12f];
        // A change may come up to three frames late but not early, so the second shot must fall
        // between 10 and 10.05 s. The slack does not grow with the rounds, so a delay that adds up
        // in each round shows.
        Assert.All(changes.Zip(expected), c => Assert.InRange(c.First.At, c.Second, c.Second + (3 * Frame)));
        Assert.Equal("set12", stage.Skeleton.Skeleton.Skin!.Name);
    }

    [Fact]
    public void A_walking_figure_walks_in_idles_2_s_shoots_then_walks_out_and_comes_back_in_from_its_start()
    {
        using var stage = new PreviewStage(f => f.isMove = true);
        var figure = stage.Figure;
        // Positions below are measured from this point, so the asserts do not depend on where the
        // stage places the figure.
        var start = figure.startLocalPosX;
        float X() => figure.Transform.LocalPosition.X - start;

        stage.Host.Step();
        Assert.False(figure.isRun); // a walking figure waits for its walk-in

        // Sets off the walk-in by hand. Half a second later the figure is about midway, near 200,
        // and after 1.05 s it stands at WalkDistance with isRun set, which is when its idle time
        // begins.
        figure.OnCompleteTweenEndAnim();
        stage.Host.StepSeconds(0.5f);
        Assert.InRange(X(), 150f, 250f);
        stage.Host.StepSeconds(0.55f);
        Assert.Equal(CharacterPreviewAnim.WalkDistance, X(), 1f);
        Assert.True(figure.isRun);

        stage.Host.StepSeconds(2.05f);
        Assert.Equal(ArcherRig.Attack, stage.Playing);
        // Two seconds of waiting leave half a second of walking, so the figure is near 600: the
        // first walk's distance and half of the second.
        stage.Host.StepSeconds(2.5f); // the wait after the shot, then half the walk out
        Assert.InRange(X(), 550f, 650f);
        stage.Host.StepSeconds(0.55f); // out of sight and back at the start
        Assert.InRange(X(), 0f, 100f);
        stage.Host.StepSeconds(1.05f);
        Assert.Equal(CharacterPreviewAnim.WalkDistance, X(), 1f);
    }

    [Fact]
    public void A_VIP_figure_starts_in_the_VIP_look_whatever_its_first_idle_reset_passes()
    {
        // Sets the VIP flag but no outfit or bow, so the look has to come from the flag alone.
        using var stage = new PreviewStage(f => (f.isVIP, f.isMove) = (true, false));
        stage.Host.Step();

        var skeleton = stage.Skeleton.Skeleton;
        Assert.Equal("set_VIP", skeleton.Skin!.Name);
        Assert.Equal(("arrow/VIP", "bowl/VIP"), (Shown(skeleton, ArcherRig.ArrowSlot), Shown(skeleton, ArcherRig.BowSlot)));
    }

    [Fact]
    public void The_level_up_show_holds_the_idle_timer_then_goes_on_as_after_a_shot()
    {
        using var stage = new PreviewStage();
        var figure = stage.Figure;
        // Stops 1 s short of the first shot, so an idle timer that went on running would fire
        // during the show.
        stage.Host.StepSeconds(3f);

        figure.OnUpgradeAnim();
        Assert.Equal(ArcherRig.LevelUp, stage.Playing);
        stage.Host.StepSeconds(1.95f);
        // The level-up animation ends before the hold does: the figure already idles while
        // isUpgrading still keeps the timer back.
        Assert.Equal(ArcherRig.Idle01, stage.Playing);
        Assert.True(figure.isUpgrading);

        // Held for 2 s, then the after-attack wait of 2 s, then a fresh idle of 4 s: no shot on the way.
        stage.Host.StepSeconds(2.1f);
        Assert.False(figure.isUpgrading);
        // Since the call 1.95 + 2.1 + 3.8 = 7.85 s have passed without a shot, and 0.3 s more
        // brings it, which fits 2 + 2 + 4 = 8 s. A timer that merely resumed would have fired
        // about 1 s after the hold.
        stage.Host.StepSeconds(3.8f);
        Assert.Equal(ArcherRig.Idle01, stage.Playing);
        stage.Host.StepSeconds(0.3f);
        Assert.Equal(ArcherRig.Attack, stage.Playing);
    }

    [Fact]
    public void Idling_shooting_and_being_drawn_on_the_canvas_allocate_nothing_frame_to_frame()
    {
        using var stage = new PreviewStage(f => f.SetSkinAndWeapon("18", "26"));
        stage.Host.StepSeconds(7f); // one round of idle, shot and wait, so every path has run once

        // A window of the idle and one of the shot; each is the fewest bytes of three tries, so a one-off in the
        // runtime cannot fail it while an allocation every frame still does.
        Assert.Equal(0, FewestBytes(() => stage.Host.Step(20)));
        // The clock stands at 8 s, as the three tries of 20 frames took one second after the
        // warm-up. This moves it to 9.95 s, so the next 45 frames run into the shot and stay
        // within it.
        stage.Host.StepSeconds(1.95f); // the next shot is due at 10 s
        Assert.Equal(0, FewestBytes(() => stage.Host.Step(15)));
        Assert.Equal(ArcherRig.Attack, stage.Playing);
    }

    /// <summary>
    /// Runs the window three times, so the caller's clock moves on by three windows. Only
    /// allocations of the calling thread are counted.
    /// </summary>
    private static long FewestBytes(Action window)
    {
        var best = long.MaxValue;
        for (var run = 0; run < 3; run++)
        {
            var before = GC.GetAllocatedBytesForCurrentThread();
            window();
            best = Math.Min(best, GC.GetAllocatedBytesForCurrentThread() - before);
        }

        return best;
    }

    private static string? Shown(Skeleton skeleton, string slot)
    {
        var s = skeleton.FindSlot(slot)!;
        // Looks at the attachment itself before its name, so a slot that has a name but nothing to
        // draw reads as null and fails the comparison.
        return s.Attachment is null ? null : s.AttachmentName;
    }
}
