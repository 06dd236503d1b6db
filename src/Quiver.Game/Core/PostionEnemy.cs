using System.Numerics;

namespace Quiver.Game.Core;

/// <summary>A standing slot of computer archers: the x range they may stand in, at the height of <see cref="minXAndY"/>.</summary>
public readonly record struct PostionEnemy(Vector2 minXAndY, Vector2 maxXAndY)
{
    public float Height => minXAndY.Y;
}
