namespace Quiver.Platform.Physics;

/// <summary>The axis along which a capsule is long; its round ends sit at either end of that axis.</summary>
public enum CapsuleDirection2D
{
    Vertical,
    Horizontal,
}
