using Quiver.Game.Content.Rigs;
using Quiver.Platform.Animation.Skeletal;

namespace Quiver.Game.Content.Outfits;

/// <summary>
/// The arena fighters' own costume drawings, beside those they share with the menu figure: a limb's frame has
/// x along the limb from its root joint and y across it.
/// </summary>
internal static class OutfitArt
{
    /// <summary>A cuff round the wrist end of a forearm, with a stripe of the main colour.</summary>
    public static void Bracer(AttachmentBuilder a, Costume c)
    {
        a.Polygon(c.Trim, new(0.26f, -0.15f), new(0.5f, -0.14f), new(0.5f, 0.14f), new(0.26f, 0.15f));
        HatArt.Rect(a, c.Main, 0.34f, -0.15f, 0.41f, 0.15f);
    }

    /// <summary>An armoured outfit's shin guard from above the ankle to a cap over the knee.</summary>
    public static void Greave(AttachmentBuilder a, Costume c)
    {
        a.Polygon(c.Main, new(0.45f, -0.1f), new(1.0f, -0.13f), new(1.1f, 0f), new(1.0f, 0.13f), new(0.45f, 0.1f));
        HatArt.Rect(a, c.Trim, 0.45f, -0.11f, 0.52f, 0.11f);
        a.Circle(new(1.13f, 0f), 0.1f, c.Trim);
    }
}
