/*
 * Checks how an AnimationState turns its tracks into the pose of a Skeleton. Update only moves
 * time on, and Apply then writes the pose, so each test calls them in that order before reading
 * bones or slots. The tests cover key curves, attachment switches, layered tracks, crossfades and
 * the return to the setup pose.
 */
using Quiver.Platform.Animation.Skeletal;

namespace Quiver.Platform.Tests.Animation.Skeletal;

public sealed class AnimationPoseTests
{
    /// <summary>
    /// With 90° as the last key, EaseIn at 0.5 gives 0.5² × 90 = 22.5 and EaseOut gives (1 - 0.5²)
    /// × 90 = 67.5. EaseInOut at 0.25 matches 3t² - 2t³ = 0.15625, times 90 = 14.0625. Past the
    /// end, at 1.5 s, the last key holds.
    /// </summary>
    [Theory]
    [InlineData(KeyCurve.Linear, 0.5f, 45f)]
    [InlineData(KeyCurve.Linear, 1.5f, 90f)]
    [InlineData(KeyCurve.Stepped, 0.99f, 0f)]
    [InlineData(KeyCurve.EaseIn, 0.5f, 22.5f)]
    [InlineData(KeyCurve.EaseOut, 0.5f, 67.5f)]
    [InlineData(KeyCurve.EaseInOut, 0.25f, 14.0625f)]
    public void A_keyed_rotation_follows_its_curve_and_adds_to_the_setup_rotation(KeyCurve curve, float time, float expected)
    {
        var data = TestRig.Create(b => b
            .Bone("tilted", "root", rotation: 30f)
            .Animation("turn", 1f, a => a.Rotate("tilted", curve, (0f, 0f), (1f, 90f))));
        var (figure, state) = Play(data, "turn", loop: false);

        state.Update(time);
        state.Apply(figure);

        // Keys are offsets from the setup pose, so the bone's own 30° is added.
        Assert.Equal(30f + expected, figure.FindBone("tilted")!.Rotation, 3);
    }

    /// <summary>
    /// A key counts from its exact time on, as 0.5 shows; 1.25 s lies in the second round, where
    /// the first key applies again.
    /// </summary>
    [Theory]
    [InlineData(0.25f, "stick")]
    [InlineData(0.5f, "alt")]
    [InlineData(0.99f, "alt")]
    [InlineData(1.25f, "stick")]
    public void Attachment_keys_switch_at_their_time_and_again_when_the_loop_comes_round(float time, string expected)
    {
        var (figure, state) = Play(TestRig.Create(), "switch", loop: true);

        state.Update(time);
        state.Apply(figure);

        Assert.Equal(expected, figure.FindSlot("hand")!.AttachmentName);
    }

    [Fact]
    public void A_higher_track_replaces_only_what_it_keys()
    {
        var (figure, state) = Play(TestRig.Create(), "swing", loop: true);
        state.SetAnimation(1, "short", loop: true);
        state.SetAnimation(2, "lift", loop: true);

        // All three tracks advance together. The swing on track 0 still turns the upper bone to
        // 45° because the tracks above do not key it, while the lift on track 2 raises the root.
        state.Update(0.5f);
        state.Apply(figure);

        Assert.Equal(45f, figure.FindBone("upper")!.Rotation, 3);
        Assert.Equal(10f, figure.FindBone("lower")!.Rotation, 3);
        Assert.Equal(2f, figure.FindBone("root")!.Y, 3);
    }

    [Fact]
    public void A_crossfade_blends_the_outgoing_pose_into_the_new_one_and_lets_go_of_what_only_it_keyed()
    {
        var (figure, state) = Play(TestRig.Create(), "swing", loop: false);
        // The swing is first brought to its end at 90°. The mix duration has to be set before
        // SetAnimation so that this change fades over 0.5 s.
        state.Update(1f);
        state.MixDuration = 0.5f;
        state.SetAnimation(0, "lift", loop: false);
        var upper = figure.FindBone("upper")!;
        var root = figure.FindBone("root")!;

        // Halfway through the fade the upper bone, which the lift does not key, has gone from 90°
        // to 45° on its way to the setup pose. The lift has reached 1 by itself, and half its
        // weight gives 0.5.
        state.Update(0.25f);
        state.Apply(figure);
        Assert.Equal(45f, upper.Rotation, 3);
        Assert.Equal(0.5f, root.Y, 3);

        state.Update(0.25f);
        state.Apply(figure);
        Assert.Equal(0f, upper.Rotation, 3);
        Assert.Equal(2f, root.Y, 3);
    }

    [Fact]
    public void Apply_with_nothing_playing_leaves_the_setup_pose()
    {
        var (figure, state) = Play(TestRig.Create(), "swing", loop: true);
        state.Update(0.5f);
        state.Apply(figure);

        // Apply must reset the pose even without a track, or the 45° from the earlier call would
        // remain.
        state.ClearTracks();
        state.Apply(figure);

        Assert.Equal(0f, figure.FindBone("upper")!.Rotation);
    }

    internal static (Skeleton Skeleton, AnimationState State) Play(SkeletonData data, string animation, bool loop)
    {
        // No mixing by default, so an animation set later replaces the old one at once unless the
        // test chooses a duration.
        var state = new AnimationState(data) { MixDuration = 0f };
        state.SetAnimation(0, animation, loop);
        return (new Skeleton(data), state);
    }
}
