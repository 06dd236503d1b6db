namespace Quiver.Platform.Rendering.Particles;

/// <summary>The object's axis that the emission cone points along.</summary>
public enum EmitAxis
{
    Up,
    Right,
}
