using Quiver.Platform.Scenes;

namespace Quiver.Game.Combat;

/// <summary>Keeps a moving fighter's health bar under it.</summary>
public sealed class HeathBar : Component
{
    public StickMan? stickMan;
}
