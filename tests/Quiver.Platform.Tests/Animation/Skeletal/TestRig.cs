using System.Numerics;
using Quiver.Platform.Animation.Skeletal;
using Quiver.Platform.Rendering;

namespace Quiver.Platform.Tests.Animation.Skeletal;

/// <summary>
/// A two-bone arm: "upper" (length 2) on "root", "lower" (length 1) at its tip. Slot "hand" on "lower" shows
/// "stick" (a unit triangle); the default skin also has "alt", skin "red" only its own "stick".
/// </summary>
internal static class TestRig
{
    public static readonly Color Red = new(200, 0, 0);

    public static SkeletonData Create(Action<SkeletonDataBuilder>? more = null)
    {
        var b = new SkeletonDataBuilder("arm")
            .Bone("root")
            .Bone("upper", "root", length: 2f)
            .Bone("lower", "upper", x: 2f, length: 1f)
            .Slot("hand", "lower", "stick")
            .Skin("default", s => s
                .Attachment("hand", "stick", Triangle("stick", Color.White))
                .Attachment("hand", "alt", Triangle("alt", Color.White)))
            .Skin("red", s => s.Attachment("hand", "stick", Triangle("red stick", Red)))
            .Event("tick", intValue: 7)
            .Animation("swing", 1f, a => a.Rotate("upper", KeyCurve.Linear, (0f, 0f), (1f, 90f)))
            .Animation("lift", 1f, a => a.Translate("root", KeyCurve.Linear, (0f, 0f, 0f), (1f, 0f, 4f)))
            .Animation("switch", 1f, a => a.Attachment("hand", (0f, "stick"), (0.5f, "alt")))
            .Animation("ticking", 1f, a => a.Event(0.25f, "tick"))
            .Animation("short", 0.5f, a => a.Rotate("lower", KeyCurve.Linear, (0f, 10f)));
        more?.Invoke(b);
        return b.Build();
    }

    private static Sprite Triangle(string name, Color color) =>
        new(name, [SpriteShape.Polygon(color, new Vector2(0f, 0f), new Vector2(1f, 0f), new Vector2(0f, 1f))]);
}
