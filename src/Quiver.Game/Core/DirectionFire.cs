namespace Quiver.Game.Core;

/// <summary>The way a fighter shoots; Right shoots toward +x.</summary>
public enum DirectionFire
{
    Left = 0,
    Right = 1,
}
