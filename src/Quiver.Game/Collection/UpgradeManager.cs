using Quiver.Platform.Scenes;

namespace Quiver.Game.Collection;

/// <summary>Bow levels, bow pieces and outfit levels.</summary>
public sealed class UpgradeManager : Component
{
    public static UpgradeManager? instance;

    public int[] bowPiece = [];
    public int[] bowLevel = [];
    public int[] outfitLevel = [];
}
