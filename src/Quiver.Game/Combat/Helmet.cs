using Quiver.Platform.Scenes;

namespace Quiver.Game.Combat;

/// <summary>An outfit's helmet: it stops a few arrows of the other side, then flies off.</summary>
public sealed class Helmet : Component
{
    public StickMan? stickMan;

    /// <summary>Arrows it still stops before the next one knocks it off.</summary>
    public int countBlockArrow;
}
