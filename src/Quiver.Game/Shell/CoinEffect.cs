using Quiver.Platform.Scenes;

namespace Quiver.Game.Shell;

/// <summary>A coin that flies under physics, then homes in on the gold read-out and pays there.</summary>
public sealed class CoinEffect : Component
{
    // Placeholder: being written.
    public void OnStartInGame(int coinAdded) { }
}
