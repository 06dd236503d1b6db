using System.Numerics;

namespace Quiver.Game.Content.Fighters;

/// <summary>The template values of one kind of fighter.</summary>
/// <param name="Name">Name of the root object.</param>
/// <param name="Tag">Tag of the body parts: "Player" or "Enemy".</param>
/// <param name="Position">Where the template stands before a spawner places it.</param>
/// <param name="FacesLeft">Mirrored by a negative x scale, shooting toward −x.</param>
/// <param name="Hp">Maximum hit points.</param>
/// <param name="AreaMin">Lowest x and y a spawner places it at (and the patrol's lowest y).</param>
/// <param name="AreaMax">Highest x and y (the patrol's highest y).</param>
/// <param name="PatrolSpeed">Units per second up and down while patrolling.</param>
/// <param name="IsBoss">A boss.</param>
public sealed record FighterBlueprint(
    string Name,
    string Tag,
    FighterStyle Style,
    Vector2 Position,
    bool FacesLeft,
    float Hp,
    Vector2 AreaMin,
    Vector2 AreaMax,
    float PatrolSpeed,
    bool IsBoss);
