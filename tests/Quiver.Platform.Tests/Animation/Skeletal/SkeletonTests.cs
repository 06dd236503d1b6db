/*
 * Checks a Skeleton without any animation: bone transforms, skins and attachments, the return to
 * the setup pose, and the handling of unknown names. Bones and slots hold local values that can be
 * set directly, but a bone's tip follows only after UpdateWorldTransform. Tests that change the
 * look go through SetSkin and SetAttachment, which return whether the name was found.
 */
using System.Numerics;
using Quiver.Platform.Animation.Skeletal;
using Quiver.Platform.Diagnostics;
using Quiver.Platform.Rendering;

namespace Quiver.Platform.Tests.Animation.Skeletal;

public sealed class SkeletonTests
{
    /// <summary>
    /// At rest the lower bone starts 2 along the upper one and is 1 long, so its tip is at (3, 0).
    /// Turning by 90 and then -90 gives (0, 2) + (1, 0) = (1, 2). In the last row the tip is at (2,
    /// 1) within the upper bone, and the scale of -1 mirrors it to (-2, 1).
    /// </summary>
    [Theory]
    // upper rotation, lower rotation, upper scale x; where the lower bone's tip ends up
    [InlineData(0f, 0f, 1f, 3f, 0f)]
    [InlineData(90f, 0f, 1f, 0f, 3f)]
    [InlineData(90f, -90f, 1f, 1f, 2f)]
    [InlineData(0f, 90f, -1f, -2f, 1f)]
    public void A_bone_tip_follows_every_parent_in_the_chain(float upper, float lower, float upperScaleX, float tipX, float tipY)
    {
        var figure = new Skeleton(TestRig.Create());
        figure.FindBone("upper")!.Rotation = upper;
        figure.FindBone("upper")!.ScaleX = upperScaleX;
        figure.FindBone("lower")!.Rotation = lower;

        figure.UpdateWorldTransform();

        var tip = figure.FindBone("lower")!.Tip;
        Assert.Equal(tipX, tip.X, 4);
        Assert.Equal(tipY, tip.Y, 4);
    }

    [Fact]
    public void A_skin_dresses_the_slots_and_the_default_skin_fills_in_what_it_lacks()
    {
        var figure = new Skeleton(TestRig.Create());
        var hand = figure.FindSlot("hand")!;
        Assert.Equal("stick", hand.Attachment!.Sprite.Name);

        // The skin swaps the sprite of the slot's current attachment at once, without a new
        // SetAttachment call.
        Assert.True(figure.SetSkin("red"));
        Assert.Equal("red stick", hand.Attachment!.Sprite.Name);

        // The red skin has no "alt", so the default skin supplies it.
        Assert.True(figure.SetAttachment("hand", "alt"));
        Assert.Equal("alt", hand.Attachment!.Sprite.Name);

        // Null is a valid request that empties the slot, so it returns true and not false.
        Assert.True(figure.SetAttachment("hand", null));
        Assert.Null(hand.Attachment);
    }

    [Fact]
    public void Setup_pose_undoes_bone_slot_and_attachment_changes()
    {
        var figure = new Skeleton(TestRig.Create());
        var upper = figure.FindBone("upper")!;
        var hand = figure.FindSlot("hand")!;
        upper.Rotation = 40f;
        upper.X = 3f;
        upper.ScaleY = 2f;
        hand.Color = TestRig.Red;
        figure.SetAttachment("hand", "alt");

        // This resets the local values; the tip asserted below needs the world transform computed
        // again.
        figure.SetToSetupPose();
        figure.UpdateWorldTransform();

        Assert.Equal((0f, 0f, 1f), (upper.Rotation, upper.X, upper.ScaleY));
        Assert.Equal(Color.White, hand.Color);
        Assert.Equal("stick", hand.AttachmentName);
        Assert.Equal(new Vector2(3f, 0f), figure.FindBone("lower")!.Tip);
    }

    [Theory]
    [InlineData("skin")]
    [InlineData("slot")]
    [InlineData("attachment")]
    [InlineData("attachment of another skin")]
    public void An_unknown_name_warns_once_and_keeps_the_current_look(string unknown)
    {
        var log = new MemoryLog();
        var figure = new Skeleton(TestRig.Create(), log);
        // A look other than the default is chosen first, so that falling back to the setup look
        // would be noticed.
        figure.SetSkin("red");
        figure.SetAttachment("hand", "alt");
        Func<bool> call = unknown switch
        {
            "skin" => () => figure.SetSkin("blue"),
            "slot" => () => figure.SetAttachment("foot", "alt"),
            "attachment" => () => figure.SetAttachment("hand", "sword"),
            _ => () => figure.SetAttachment("hand", "red stick"),
        };

        // Both calls must fail, but only the first may log. Since the log is read as a whole, the
        // valid calls above must have logged nothing either.
        Assert.False(call());
        Assert.False(call());

        var line = Assert.Single(log.Lines);
        Assert.Equal(LogLevel.Warning, line.Level);
        Assert.Equal("red", figure.Skin!.Name);
        Assert.Equal("alt", figure.FindSlot("hand")!.AttachmentName);
    }
}
