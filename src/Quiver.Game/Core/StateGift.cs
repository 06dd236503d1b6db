namespace Quiver.Game.Core;

/// <summary>A gift waiting or open: a Christmas gift box, or the main menu's timed gift.</summary>
public enum StateGift
{
    Idle = 0,
    Open = 1,
}
