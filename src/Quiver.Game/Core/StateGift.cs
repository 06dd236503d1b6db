namespace Quiver.Game.Core;

/// <summary>A Christmas gift box: waiting or open.</summary>
public enum StateGift
{
    Idle = 0,
    Open = 1,
}
