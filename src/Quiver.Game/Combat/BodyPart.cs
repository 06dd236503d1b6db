using Quiver.Platform.Scenes;

namespace Quiver.Game.Combat;

/// <summary>Sits on each body-part collider of a fighter and points back at its fighter.</summary>
public sealed class BodyPart : Component
{
    public StickMan? stickMan;
}
