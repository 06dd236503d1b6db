using Quiver.Game.Content.Rigs;

namespace Quiver.Game.Content.Outfits;

/// <summary>
/// Which head pieces are hard helmets, and how many arrows each stops before the next knocks it off. Hats,
/// hoods, bands, horns and crowns are soft: arrows go through them into the head.
/// </summary>
internal static class HelmetStrength
{
    public static int BlockCount(HatStyle hat) => hat switch
    {
        HatStyle.StoneHelmet or HatStyle.RoboHead => 3,
        HatStyle.CrestHelmet or HatStyle.VisorHelmet or HatStyle.WingedHelmet => 2,
        HatStyle.ArmyHelmet or HatStyle.VikingHelmet => 1,
        _ => 0,
    };

    public static bool IsHelmet(HatStyle hat) => BlockCount(hat) > 0;
}
