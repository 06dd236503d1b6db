namespace Quiver.Game.Core;

/// <summary>
/// The tags arrows and fighters tell colliders apart by: fighters' body parts by side, what arrows stick in,
/// helmets and shield bubbles that stop them, other arrows, the Christmas gift, the boss's teleport trigger,
/// and the aim hint's dots (found by tag in the pool).
/// </summary>
public static class ColliderTags
{
    public const string Enemy = "Enemy";
    public const string Player = "Player";
    public const string Ground = "Ground";
    public const string Helmet = "Helmet";
    public const string Shield = "Shield";
    public const string Arrow = "Arrow";
    public const string Gift = "Gift";
    public const string CheckTeleport = "CheckTeleport";
    public const string HintFire = "HintFire";
}
