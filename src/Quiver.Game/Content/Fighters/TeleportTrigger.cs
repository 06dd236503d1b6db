using System.Numerics;
using Quiver.Game.Combat;
using Quiver.Platform.Physics;
using Quiver.Platform.Scenes;

namespace Quiver.Game.Content.Fighters;

/// <summary>
/// The boss's teleport trigger: a tall box a little in front of it, across the path of the player's arrows,
/// hidden until the boss opens it after a shot.
/// </summary>
public static class TeleportTrigger
{
    /// <summary>Centre in the boss's own space: in front of it (its facing turns +x toward the player) and about the torso's height.</summary>
    public static readonly Vector2 Centre = new(2.5f, 0.5f);

    public static readonly Vector2 Size = new(1.2f, 7f);

    public static GameObject Build(BossController boss)
    {
        var trigger = new GameObject("Teleport Check") { Tag = CheckTeleport.Tag, Layer = PhysicsLayers.Shield };
        trigger.Transform.SetParent(boss.Transform, keepWorld: false);
        trigger.Transform.LocalPosition = new Vector3(Centre, 0f);
        trigger.AddComponent<BoxCollider2D>(c => (c.Size, c.IsTrigger) = (Size, true));
        trigger.AddComponent<CheckTeleport>(c => c.boss = boss);
        trigger.SetActive(false);
        return trigger;
    }
}
