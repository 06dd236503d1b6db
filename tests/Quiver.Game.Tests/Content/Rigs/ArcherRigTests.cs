/*
 * Checks the archer's skeleton data: its animations, outfit skins, bow and arrow attachments, size
 * and draw pose. One SkeletonData is built for the class, and each test makes its own Skeleton or
 * animation state from it, so skins and poses stay separate. Static checks look at slots or at
 * vertices drawn with the identity matrix; animated ones advance a state and then read bones,
 * events or allocation counts.
 */
using System.Numerics;
using Quiver.Game.Content.Rigs;
using Quiver.Platform.Animation.Skeletal;
using Quiver.Platform.Diagnostics;
using Quiver.Platform.Rendering;
using Quiver.Platform.Scenes;

namespace Quiver.Game.Tests.Content.Rigs;

public sealed class ArcherRigTests
{
    private static readonly SkeletonData Rig = ArcherRig.Create();
    private static readonly string[] CostumeSlots = ["hat", "plate", "bandL", "bandR", "bootL", "bootR"];

    /// <summary>
    /// Makes 21 cases: 18 numbered sets, two named outfits, and "empty", which is the negative case
    /// in the skin test.
    /// </summary>
    public static TheoryData<string> Skins => ["empty", .. Enumerable.Range(1, 18).Select(i => $"set{i}"), "set_VIP", "santa"];

    public static TheoryData<string, string> Weapons
    {
        get
        {
            var weapons = new TheoryData<string, string>
            {
                { "arrow/VIP", "bowl/VIP" },
                { "arrow/pine_arrow", "bowl/pine_bow" },
                { "arrow/reindeer_arrow", "bowl/reindeer_bow" },
            };
            // Ids 0 to 33 join the three named pairs for 37 rows. The two names differ in form, so
            // id 7 gives "arrow/7" but "bowl/bow7".
            for (var id = 0; id < 34; id++)
            {
                weapons.Add($"arrow/{id}", $"bowl/bow{id}");
            }

            return weapons;
        }
    }

    [Theory]
    [InlineData("idle01", 1.5f, 2.5f)]
    [InlineData("idle02", 2f, 3f)]
    [InlineData("attack", 0.9f, 1.5f)]
    [InlineData("update", 1.2f, 1.8f)]
    [InlineData("BOW", 0.8f, 1.2f)]
    public void Every_animation_the_menus_play_is_there_with_a_plausible_length(string name, float shortest, float longest) =>
        Assert.InRange(Rig.FindAnimation(name)!.Duration, shortest, longest);

    [Theory]
    [MemberData(nameof(Skins))]
    public void Every_outfit_skin_dresses_hat_plate_bands_and_boots_and_empty_dresses_nothing(string skin)
    {
        var figure = new Skeleton(Rig);

        Assert.True(figure.SetSkin(skin));

        var dressed = CostumeSlots.Select(s => figure.FindSlot(s)!.Attachment is not null);
        // The expectation flips with the skin: "empty" must leave all six slots bare, and any
        // other skin must fill all six, so one missing boot fails.
        Assert.All(dressed, d => Assert.Equal(skin != "empty", d));
    }

    [Theory]
    [MemberData(nameof(Weapons))]
    public void Every_bow_and_arrow_goes_in_its_slot_whatever_the_outfit(string arrow, string bow)
    {
        var log = new MemoryLog();
        var figure = new Skeleton(Rig, log);
        figure.SetSkin("set7");

        Assert.True(figure.SetAttachment(ArcherRig.ArrowSlot, arrow));
        Assert.True(figure.SetAttachment(ArcherRig.BowSlot, bow));
        // The skeleton was given this log, so a problem it reports fails the test even when both
        // calls return true.
        Assert.Empty(log.Lines);
    }

    [Fact]
    public void The_figure_stands_about_five_units_tall_with_the_hip_at_its_origin()
    {
        var list = new DrawList();
        SkeletonDrawer.Draw(list, new Skeleton(Rig), Matrix3x2.Identity, Color.White);

        // With the identity matrix, vertex positions are the figure's own coordinates and y = 0 is
        // its origin. The two ranges allow a total height between 4.6 and 5.6 units.
        var ys = list.Vertices.ToArray().Select(v => v.Position.Y).ToList();
        Assert.InRange(ys.Min(), -2.8f, -2.4f);
        Assert.InRange(ys.Max(), 2.2f, 2.8f);
    }

    [Theory]
    [MemberData(nameof(Skins))]
    public void In_every_outfit_and_with_every_bow_the_standing_figure_fits_the_box_the_menus_lay_it_out_by(string skin)
    {
        var figure = new Skeleton(Rig);
        figure.SetSkin(skin);
        var list = new DrawList();
        var points = new List<Vector2>();
        // Points pile up over all the bows, so the box is tested against their combined extent for
        // this skin. The list is cleared each round because its vertices were already copied into
        // points.
        foreach (var weapon in Weapons)
        {
            figure.SetAttachment(ArcherRig.BowSlot, (string)weapon[1]);
            list.Clear();
            SkeletonDrawer.Draw(list, figure, Matrix3x2.Identity, Color.White);
            points.AddRange(list.Vertices.ToArray().Select(v => v.Position));
        }

        // Each range ends at 0, so besides fitting the box the figure must reach its origin from
        // both sides on both axes.
        Assert.InRange(points.Min(p => p.Y), -ArcherBody.SoleDepth, 0f);
        Assert.InRange(points.Max(p => p.Y), 0f, ArcherBody.HeadgearTop);
        Assert.InRange(points.Min(p => p.X), -ArcherBody.BackReach, 0f);
        Assert.InRange(points.Max(p => p.X), 0f, ArcherBody.BowReach);
    }

    [Theory]
    [InlineData(0.33f)]
    [InlineData(0.47f)]
    [InlineData(0.65f)]
    [InlineData(0.8f)]
    public void While_drawing_the_hand_holds_the_nock_where_both_halves_of_the_string_meet(float time)
    {
        var (figure, _) = Pose("attack", time);

        var nock = figure.FindBone("arrow")!.WorldPosition;
        Assert.True(Vector2.Distance(nock, figure.FindBone("lowerArmR")!.Tip) < 0.03f);
        // Each string half is measured one unit along its bone's own x axis, carried into world
        // space by the current pose. Both ends and the hand must lie within 0.03 of the nock.
        Assert.True(Vector2.Distance(nock, figure.FindBone("stringTop")!.LocalToWorld(Vector2.UnitX)) < 0.03f);
        Assert.True(Vector2.Distance(nock, figure.FindBone("stringBottom")!.LocalToWorld(Vector2.UnitX)) < 0.03f);
    }

    [Fact]
    public void Attack_reports_EndAnimAttack_once_near_its_end()
    {
        var state = new AnimationState(Rig);
        var fired = new List<float>();
        // An event with another name is recorded as -1 instead of being dropped. Next to the
        // expected one it makes two entries and fails Single; alone it fails the range check.
        state.SetAnimation(0, "attack", loop: true).Event += (e, data) => fired.Add(data.Name == ArcherRig.EndAnimAttack ? e.AnimationTime : -1f);
        var duration = Rig.FindAnimation("attack")!.Duration;

        // The animation loops, so stepping ends once the first lap is covered, overshooting by
        // less than a frame; a longer run would report the event again.
        for (var t = 0f; t < duration; t += 1f / 60f)
        {
            state.Update(1f / 60f);
        }

        var at = Assert.Single(fired);
        Assert.InRange(at, 0.75f * duration, duration);
    }

    [Fact]
    public void A_warm_figure_plays_and_draws_its_frames_without_allocating()
    {
        var figure = new GameObject("archer").AddComponent<SkeletonAnimation>(f => f.Initialize(Rig));
        figure.Skeleton.SetSkin("set_VIP");
        figure.Skeleton.SetAttachment(ArcherRig.BowSlot, "bowl/VIP");
        figure.AnimationState.SetAnimation(0, "attack", loop: false);
        // Idle is queued behind the attack. The 120 warm-up frames last two seconds, longer than
        // the 1.5 seconds allowed for an attack, so the change to idle happens before counting
        // starts.
        figure.AnimationState.AddAnimation(0, "idle01", loop: true, delay: 0f);
        var list = new DrawList();
        void Frames(int count)
        {
            for (var i = 0; i < count; i++)
            {
                figure.UpdatePose(1f / 60f);
                list.Clear();
                figure.Draw(list);
            }
        }

        Frames(120);
        var before = GC.GetAllocatedBytesForCurrentThread();
        Frames(60);

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        // Guards the zero above: a figure that drew nothing would also allocate nothing.
        Assert.True(list.TriangleCount > 100);
    }

    /// <summary>
    /// Poses a fresh figure at one moment of an animation. The order matters: Update moves the
    /// time, Apply writes the pose to the bones, and UpdateWorldTransform then refreshes the world
    /// positions the caller reads. Mixing is set to zero so that no blend softens the pose.
    /// </summary>
    private static (Skeleton Figure, AnimationState State) Pose(string animation, float time)
    {
        var figure = new Skeleton(Rig);
        var state = new AnimationState(Rig) { MixDuration = 0f };
        state.SetAnimation(0, animation, loop: false);
        state.Update(time);
        state.Apply(figure);
        figure.UpdateWorldTransform();
        return (figure, state);
    }
}
