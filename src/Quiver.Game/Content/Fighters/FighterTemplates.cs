using System.Numerics;
using Quiver.Game.Combat;
using Quiver.Game.Core;
using Quiver.Platform.Scenes;

namespace Quiver.Game.Content.Fighters;

/// <summary>
/// The fighter templates: player 1, player 2 (player 1's build in its own colour, whom the spawner mirrors),
/// the computer archer and the boss. The computer fighters take the controller type their match code uses.
/// </summary>
public static class FighterTemplates
{
    /// <summary>Player 1 stands a few units in from the left edge, its hip no higher than −2.</summary>
    public static readonly FighterBlueprint PlayerBlueprint = new(
        "Player", ColliderTags.Player, FighterStyle.Player, new Vector2(-13f, -4.5f), FacesLeft: false, Hp: 10f,
        AreaMin: new Vector2(-14.5f, -5.5f), AreaMax: new Vector2(-11.5f, -2f), PatrolSpeed: 1.5f, IsBoss: false);

    /// <summary>Computer archers stand in the right half; their spawner gives them their hit points.</summary>
    public static readonly FighterBlueprint ArcherBlueprint = new(
        "Enemy", ColliderTags.Enemy, FighterStyle.Archer, new Vector2(12.5f, -4.5f), FacesLeft: true, Hp: 6f,
        AreaMin: new Vector2(9.5f, -5.5f), AreaMax: new Vector2(14.5f, 1.5f), PatrolSpeed: 1.5f, IsBoss: false);

    /// <summary>The boss: heavier, crowned, on a dark pillar in the right half.</summary>
    public static readonly FighterBlueprint BossBlueprint = new(
        "Boss", ColliderTags.Enemy, FighterStyle.Boss, new Vector2(13f, -4.5f), FacesLeft: true, Hp: 30f,
        AreaMin: new Vector2(10.5f, -5.5f), AreaMax: new Vector2(14.5f, 1.5f), PatrolSpeed: 1.5f, IsBoss: true);

    /// <summary>
    /// The campaign's standing slots for computer archers, low to high: the ground, and the two ledge heights
    /// above it, each with the x range an archer may be placed in.
    /// </summary>
    public static readonly PostionEnemy[] ArcherSlots =
    [
        new(new Vector2(10.5f, -5.5f), new Vector2(14.5f, -5.5f)),
        new(new Vector2(9.5f, -2f), new Vector2(12.5f, -2f)),
        new(new Vector2(11.5f, 1.5f), new Vector2(14.5f, 1.5f)),
    ];

    /// <summary>A computer archer swings its bow at 120° a second and draws fully in about 0.6 s.</summary>
    public const float ArcherSwing = 120f;

    public const float ArcherPull = 10f;

    public static Template Player() => new("Player", () => FighterBuilder.Build<PlayerController>(PlayerBlueprint, null));

    public static Template PlayerTwo() => new("Player 2", () => FighterBuilder.Build<PlayerController>(PlayerBlueprint with { Style = FighterStyle.PlayerTwo }, null));

    /// <summary>The campaign's computer archer, with its standing slots and aiming speeds.</summary>
    public static Template Enemy() => ComputerArcher<EnemyController>(e =>
    {
        e.postionEnemys = [.. ArcherSlots];
        (e.accelAngle, e.accelForce) = (ArcherSwing, ArcherPull);
    });

    public static Template ComputerArcher<T>(Action<T>? configure = null)
        where T : StickMan, new() => new("Enemy", () => FighterBuilder.Build(ArcherBlueprint, configure));

    /// <summary>The campaign's boss: the archers' aiming speeds, and a teleport trigger standing in front of it.</summary>
    public static Template CampaignBoss() => Boss<BossController>(b =>
    {
        (b.accelAngle, b.accelForce) = (ArcherSwing, ArcherPull);
        b.checkTeleport = TeleportTrigger.Build(b);
    });

    public static Template Boss<T>(Action<T>? configure = null)
        where T : StickMan, new() => new("Boss", () => FighterBuilder.Build(BossBlueprint, configure));

    /// <summary>Any kind of fighter with any controller (development scenes show one look with another's behaviour).</summary>
    public static Template Of<T>(FighterBlueprint blueprint, Action<T>? configure = null)
        where T : StickMan, new() => new(blueprint.Name, () => FighterBuilder.Build(blueprint, configure));
}
