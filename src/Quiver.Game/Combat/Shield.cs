using Quiver.Platform.Scenes;

namespace Quiver.Game.Combat;

/// <summary>Sits on a fighter's shield bubble collider; arrows of other fighters bounce off it.</summary>
public sealed class Shield : Component
{
    public StickMan? stickMan;
}
