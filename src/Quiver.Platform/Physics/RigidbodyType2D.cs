namespace Quiver.Platform.Physics;

/// <summary>How a body takes part in the simulation.</summary>
public enum RigidbodyType2D
{
    /// <summary>Moved by forces, gravity and contacts; writes its pose to its transform.</summary>
    Dynamic,

    /// <summary>Moved by its velocity, <see cref="Rigidbody2D.MovePosition"/> or its transform; pushes dynamic bodies, nothing pushes it.</summary>
    Kinematic,

    /// <summary>Never moves by itself; follows its transform.</summary>
    Static,
}
