namespace Quiver.Game.Core;

/// <summary>What a fighter is doing.</summary>
public enum StateStickMan
{
    None = 0,
    Idle = 1,
    Shooting = 2,
    OnHit = 3,
}
