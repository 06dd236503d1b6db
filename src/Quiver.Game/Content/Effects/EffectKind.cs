namespace Quiver.Game.Content.Effects;

/// <summary>The particle effects of the fight.</summary>
public enum EffectKind
{
    Blood,
    HeadBlood,
    FireArrow,
    IceArrow,
    Explosion,
    FireSmall,
    FireBig,
    Heal,
    Freeze,
    Teleport,
    Coins,
    Firework,
}
