using Quiver.Platform.Scenes;

namespace Quiver.Bench.Scenes;

/// <summary>The cheapest possible per-frame behaviour, so a frame measures the platform and not game code.</summary>
public sealed class CountingComponent : Component
{
    public static long Updates { get; private set; }

    protected override void Update() => Updates++;
}
