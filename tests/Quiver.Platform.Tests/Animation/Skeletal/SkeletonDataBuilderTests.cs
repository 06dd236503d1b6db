/*
 * Checks that mistakes in a rig are refused while it is being built, with a message that names the
 * culprit. Each case adds one mistake to the working rig from TestRig.Create, so nothing else can
 * cause the failure.
 */
using Quiver.Platform.Animation.Skeletal;
using Quiver.Platform.Rendering;

namespace Quiver.Platform.Tests.Animation.Skeletal;

public sealed class SkeletonDataBuilderTests
{
    /// <summary>
    /// Pairs a piece of the expected message with the step that breaks the rig. Key numbers count
    /// from zero: "key 1" goes back from 0.5 to 0.25, and "key 0" at 1.5 lies beyond the
    /// animation's length of 1.
    /// </summary>
    public static TheoryData<string, Action<SkeletonDataBuilder>> BrokenRigs => new()
    {
        { "'elbow'", b => b.Animation("bad", 1f, a => a.Rotate("elbow", KeyCurve.Linear, (0f, 1f))) },
        { "key 1", b => b.Animation("bad", 1f, a => a.Rotate("upper", KeyCurve.Linear, (0.5f, 1f), (0.25f, 2f))) },
        { "key 0", b => b.Animation("bad", 1f, a => a.Rotate("upper", KeyCurve.Linear, (1.5f, 1f))) },
        { "twice", b => b.Animation("bad", 1f, a => a.Rotate("upper", KeyCurve.Linear, (0f, 1f)).Rotate("upper", KeyCurve.Linear, (0f, 2f))) },
        { "'sword'", b => b.Animation("bad", 1f, a => a.Attachment("hand", (0f, "sword"))) },
        { "'boom'", b => b.Animation("bad", 1f, a => a.Event(0.5f, "boom")) },
        { "'glove'", b => b.Slot("glove", "lower", "glove") },
        { "'foot'", b => b.Skin("red", s => s.Attachment("foot", "boot", new Sprite("boot", []))) },
    };

    [Theory]
    [MemberData(nameof(BrokenRigs))]
    public void Build_refuses_a_rig_that_names_what_does_not_exist_or_keys_out_of_order(string named, Action<SkeletonDataBuilder> breakIt)
    {
        var e = Assert.Throws<InvalidOperationException>(() => TestRig.Create(breakIt));
        Assert.Contains(named, e.Message, StringComparison.Ordinal);
    }

    [Fact]
    public void A_bone_needs_its_parent_first()
    {
        var b = new SkeletonDataBuilder("x");
        // A missing parent is refused by the Bone call itself, with an ArgumentException, so bones
        // must be added from the root outwards.
        Assert.Throws<ArgumentException>(() => b.Bone("child", "parent"));
    }
}
