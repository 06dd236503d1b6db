namespace Quiver.Game.Content.Bows;

/// <summary>The special effect a bow's arrows carry.</summary>
public enum ArrowItem
{
    None,
    Fire,
    Ice,
    Bomb,
}
