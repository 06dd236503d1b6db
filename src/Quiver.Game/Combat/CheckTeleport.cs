using Quiver.Platform.Scenes;

namespace Quiver.Game.Combat;

/// <summary>The boss's teleport trigger: a player's arrow flying into it sends <see cref="boss"/> elsewhere.</summary>
public sealed class CheckTeleport : Component
{
    public const string Tag = "CheckTeleport";

    public BossController? boss;
}
