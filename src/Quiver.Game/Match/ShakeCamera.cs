using Quiver.Platform.Scenes;

namespace Quiver.Game.Match;

/// <summary>Shakes the camera for a moment on a head hit and eases it back.</summary>
public sealed class ShakeCamera : Component
{
    public static ShakeCamera? instance;

    // Placeholder: being written.
    public void Shake(float shakePwr, float shakeDur, float angle) { }
}
