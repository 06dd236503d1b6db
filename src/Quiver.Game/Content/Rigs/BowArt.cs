using System.Globalization;
using System.Numerics;
using Quiver.Platform.Animation.Skeletal;
using Quiver.Platform.Rendering;

namespace Quiver.Game.Content.Rigs;

/// <summary>
/// Every bow and arrow the figure can hold, in the default skin so they go with any outfit. Drawn in the bow
/// hand's frame: x towards the target, y along the limbs, the string at <see cref="ArcherBody.StringX"/>.
/// </summary>
internal static class BowArt
{
    private const float Depth = 0.35f;
    private static readonly Color Wood = Color.FromHex("#c8965a");

    public static void AddTo(SkeletonDataBuilder b) => b.Skin(SkeletonData.DefaultSkinName, s =>
    {
        for (var id = 0; id < BowLooks.ById.Count; id++)
        {
            var look = BowLooks.ById[id];
            s.Attachment(ArcherRig.BowSlot, Name($"bowl/bow{id}"), a => Bow(a, look));
            s.Attachment(ArcherRig.ArrowSlot, Name($"arrow/{id}"), a => Arrow(a, Wood, look.Trim, look.Limb));
        }

        var gold = Color.FromHex("#f5c518");
        var purple = Color.FromHex("#7b2cbf");
        s.Attachment(ArcherRig.BowSlot, "bowl/VIP", a => VipBow(a, gold, purple));
        s.Attachment(ArcherRig.ArrowSlot, "arrow/VIP", a => Arrow(a, gold, purple, gold));
        s.Attachment(ArcherRig.BowSlot, "bowl/pine_bow", PineBow);
        s.Attachment(ArcherRig.ArrowSlot, "arrow/pine_arrow", a => Arrow(a, Color.FromHex("#7f5539"), Color.FromHex("#40916c"), Color.FromHex("#d62828")));
        s.Attachment(ArcherRig.BowSlot, "bowl/reindeer_bow", ReindeerBow);
        s.Attachment(ArcherRig.ArrowSlot, "arrow/reindeer_arrow", a => Arrow(a, Color.FromHex("#8d5a2b"), Color.FromHex("#f1f1f1"), Color.FromHex("#e03131")));
    });

    private static string Name(FormattableString name) => name.ToString(CultureInfo.InvariantCulture);

    private static void Bow(AttachmentBuilder a, BowLook look)
    {
        switch (look.Shape)
        {
            case BowShape.Recurve:
                Limbs(a, 0.1f, look.Limb, Depth * 0.9f, curl: true);
                break;
            case BowShape.Composite:
                var joints = new[] { -0.55f, 0.55f };
                a.Polyline(
                    0.1f,
                    look.Limb,
                    new Vector2(ArcherBody.StringX, -ArcherBody.BowTipY),
                    new Vector2(ArcherBody.StringX + 0.26f, -0.55f),
                    new Vector2(ArcherBody.StringX + Depth, -0.18f),
                    new Vector2(ArcherBody.StringX + Depth, 0.18f),
                    new Vector2(ArcherBody.StringX + 0.26f, 0.55f),
                    new Vector2(ArcherBody.StringX, ArcherBody.BowTipY));
                foreach (var y in joints)
                {
                    a.Circle(new Vector2(ArcherBody.StringX + 0.26f, y), 0.075f, look.Trim);
                }

                break;
            case BowShape.Winged:
                foreach (var side in new[] { 1f, -1f })
                {
                    a.Polygon(look.Trim, OnArc(0.3f * side), OnArc(0.85f * side), OnArc(0.45f * side) + new Vector2(0.32f, 0.08f * side));
                }

                Limbs(a, 0.1f, look.Limb, Depth, curl: false);
                break;
            case BowShape.Horned:
                foreach (var side in new[] { 1f, -1f })
                {
                    var tip = OnArc(side);
                    a.Polygon(look.Trim, tip + new Vector2(0f, -0.1f * side), tip + new Vector2(0.3f, 0.14f * side), tip + new Vector2(0.04f, 0.06f * side));
                }

                Limbs(a, 0.13f, look.Limb, Depth, curl: false);
                break;
            default:
                Limbs(a, 0.1f, look.Limb, Depth, curl: false);
                break;
        }

        Grip(a, look.Trim);
    }

    private static void VipBow(AttachmentBuilder a, Color gold, Color gem)
    {
        Limbs(a, 0.12f, gold, Depth * 0.9f, curl: true);
        a.Polyline(0.035f, Color.FromHex("#fff3bf"), [.. Enumerable.Range(0, 9).Select(i => OnArc(-0.8f + (0.2f * i), Depth * 0.9f) + new Vector2(0.01f, 0f))]);
        foreach (var y in new[] { -0.62f, 0.62f })
        {
            a.Circle(OnArc(y / ArcherBody.BowTipY, Depth * 0.9f), 0.08f, gem);
        }

        Grip(a, gem);
        a.Circle(new Vector2(ArcherBody.StringX + (Depth * 0.9f) + 0.02f, 0f), 0.06f, gold);
    }

    private static void PineBow(AttachmentBuilder a)
    {
        var needles = Color.FromHex("#52b788");
        for (var t = -0.9f; t <= 0.91f; t += 0.225f)
        {
            if (MathF.Abs(t) < 0.2f)
            {
                continue;
            }

            var p = OnArc(t);
            a.Polygon(needles, p + new Vector2(0f, -0.07f), p + new Vector2(0.2f, 0.1f * MathF.Sign(t)), p + new Vector2(0f, 0.07f));
            a.Polygon(needles, p + new Vector2(0f, -0.06f), p + new Vector2(0f, 0.06f), p + new Vector2(-0.15f, 0.09f * MathF.Sign(t)));
        }

        Limbs(a, 0.1f, Color.FromHex("#2d6a4f"), Depth, curl: false);
        Grip(a, Color.FromHex("#7f5539"));
        var berry = Color.FromHex("#d62828");
        a.Circle(OnArc(0.24f) + new Vector2(0.07f, 0f), 0.06f, berry).Circle(OnArc(-0.24f) + new Vector2(0.07f, 0f), 0.06f, berry);
    }

    private static void ReindeerBow(AttachmentBuilder a)
    {
        var antler = Color.FromHex("#8d5a2b");
        foreach (var side in new[] { 1f, -1f })
        {
            foreach (var (t, reach) in new[] { (0.45f, 0.32f), (0.78f, 0.26f) })
            {
                var from = OnArc(t * side);
                a.Stroke(from, from + new Vector2(reach, 0.14f * side), 0.07f, antler);
            }
        }

        Limbs(a, 0.11f, antler, Depth, curl: true);
        Grip(a, Color.FromHex("#f1f1f1"));
        a.Circle(new Vector2(ArcherBody.StringX + Depth + 0.08f, 0f), 0.09f, Color.FromHex("#e03131"));
    }

    /// <summary>Both limbs as one arc from tip to tip, optionally curling forward at the tips.</summary>
    private static void Limbs(AttachmentBuilder a, float width, Color color, float depth, bool curl)
    {
        var points = new List<Vector2>();
        if (curl)
        {
            points.Add(OnArc(-1f, depth) + new Vector2(0.17f, -0.03f));
            points.Add(OnArc(-1f, depth) + new Vector2(0.07f, -0.07f));
        }

        for (var i = 0; i <= 12; i++)
        {
            points.Add(OnArc(-1f + (i / 6f), depth));
        }

        if (curl)
        {
            points.Add(OnArc(1f, depth) + new Vector2(0.07f, 0.07f));
            points.Add(OnArc(1f, depth) + new Vector2(0.17f, 0.03f));
        }

        a.Polyline(width, color, [.. points]);
    }

    private static void Grip(AttachmentBuilder a, Color color) =>
        a.Stroke(new Vector2(ArcherBody.StringX + Depth - 0.02f, -0.16f), new Vector2(ArcherBody.StringX + Depth - 0.02f, 0.16f), 0.16f, color);

    /// <summary>The point of the limb at fraction <paramref name="t"/> of the way from the grip (0) to a tip (±1).</summary>
    private static Vector2 OnArc(float t, float depth = Depth) =>
        new(ArcherBody.StringX + (depth * (1f - (t * t))), t * ArcherBody.BowTipY);

    /// <summary>An arrow in its bone's frame: the nock at the origin, the point towards +x.</summary>
    private static void Arrow(AttachmentBuilder a, Color shaft, Color fletching, Color head)
    {
        var l = ArcherBody.ArrowLength;
        a.Polygon(fletching, new Vector2(0f, 0.02f), new Vector2(0.34f, 0.02f), new Vector2(0.24f, 0.14f), new Vector2(-0.02f, 0.14f))
            .Polygon(fletching, new Vector2(-0.02f, -0.14f), new Vector2(0.24f, -0.14f), new Vector2(0.34f, -0.02f), new Vector2(0f, -0.02f))
            .Stroke(Vector2.Zero, new Vector2(l - 0.15f, 0f), 0.06f, shaft)
            .Polygon(head, new Vector2(l - 0.24f, -0.1f), new Vector2(l, 0f), new Vector2(l - 0.24f, 0.1f));
    }
}
