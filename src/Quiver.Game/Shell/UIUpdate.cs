using Quiver.Platform.Scenes;
using Quiver.Platform.Timing;

namespace Quiver.Game.Shell;

/// <summary>A decoration that keeps turning (a sunburst behind a prize).</summary>
public sealed class UIUpdate : Component
{
    /// <summary>Degrees per second; positive turns counter-clockwise.</summary>
    public float speed = 30f;

    protected override void Update() => Transform.LocalRotation += speed * Time.DeltaTime;
}
