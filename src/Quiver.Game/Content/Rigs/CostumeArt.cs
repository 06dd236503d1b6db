using System.Numerics;
using Quiver.Platform.Animation.Skeletal;
using Quiver.Platform.Rendering;

namespace Quiver.Game.Content.Rigs;

/// <summary>
/// The body pieces of an outfit. The torso bone points up, so its frame has x up the spine and y towards the
/// back; the upper arms' x runs from the shoulder; the feet's x points forward from the ankle.
/// </summary>
internal static class CostumeArt
{
    private static readonly Color Black = Color.FromHex("#212529");
    private static readonly Color Buckle = Color.FromHex("#fcc419");

    public static void Plate(AttachmentBuilder a, Costume c)
    {
        var santa = c.Skin == Costumes.Santa;
        a.Polygon(c.Main, new(0.28f, -0.23f), new(1.18f, -0.21f), new(1.27f, -0.1f), new(1.27f, 0.1f), new(1.18f, 0.21f), new(0.28f, 0.23f));
        if (santa)
        {
            HatArt.Rect(a, c.Trim, 0.28f, -0.25f, 1.27f, -0.15f);
        }

        HatArt.Rect(a, santa ? Black : c.Trim, 0.28f, -0.25f, 0.42f, 0.25f);
        a.Polygon(santa ? Buckle : c.Main, new(0.29f, -0.2f), new(0.29f, -0.08f), new(0.41f, -0.08f), new(0.41f, -0.2f));
        if (!santa)
        {
            a.Circle(new(0.86f, -0.1f), 0.08f, c.Trim);
        }
    }

    public static void Band(AttachmentBuilder a, Costume c) => a
        .Ellipse(new(0.12f, 0f), 0.21f, 0.17f, c.Main, 16)
        .Polygon(c.Trim, new(0.3f, -0.13f), new(0.38f, -0.13f), new(0.38f, 0.13f), new(0.3f, 0.13f));

    public static void Boot(AttachmentBuilder a, Costume c)
    {
        var leather = c.Skin == Costumes.Santa ? Black : c.Main;
        HatArt.Rect(a, leather, -0.15f, 0.05f, 0.13f, 0.42f);
        a.Polygon(leather, new(-0.16f, -0.14f), new(0.42f, -0.14f), new(0.42f, 0.02f), new(0.2f, 0.13f), new(-0.16f, 0.13f));
        HatArt.Rect(a, c.Trim, -0.17f, 0.34f, 0.15f, 0.45f);
    }

    /// <summary>Hangs from the shoulders down behind the back.</summary>
    public static void Cape(AttachmentBuilder a, Costume c) => a
        .Polygon(c.Main, new Vector2(1.24f, -0.05f), new Vector2(-0.6f, 0.12f), new Vector2(-0.68f, 0.8f), new Vector2(1.24f, 0.22f))
        .Stroke(new Vector2(1.2f, -0.12f), new Vector2(1.2f, 0.2f), 0.09f, c.Trim);

    public static void Beard(AttachmentBuilder a)
    {
        var white = Color.FromHex("#f8f9fa");
        a.Polygon(white, new(0.0f, 0.3f), new(0.03f, 0.02f), new(0.24f, -0.16f), new(0.46f, 0.02f), new(0.53f, 0.3f))
            .Ellipse(new(0.36f, 0.3f), 0.17f, 0.07f, white, 12);
    }
}
