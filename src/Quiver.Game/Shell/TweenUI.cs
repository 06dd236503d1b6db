using Quiver.Platform.Scenes;

namespace Quiver.Game.Shell;

/// <summary>Multipurpose interface tweens: pop-up rise, pulsing scale, colour flashes.</summary>
public sealed class TweenUI : Component
{
    // Placeholder: being written.
    public void OnStart(float timeWait) { }
}
