namespace Quiver.Platform.Physics;

public enum ForceMode2D
{
    /// <summary>A force spread over the next step (newtons).</summary>
    Force,

    /// <summary>An instant change of momentum (newton-seconds).</summary>
    Impulse,
}
