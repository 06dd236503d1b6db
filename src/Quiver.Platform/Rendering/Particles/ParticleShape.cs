namespace Quiver.Platform.Rendering.Particles;

/// <summary>What each particle looks like; its size is the circle's diameter or the square's side.</summary>
public enum ParticleShape
{
    Circle,

    /// <summary>A square turned by the particle's rotation.</summary>
    Square,

    /// <summary>The system's convex polygon, scaled by the size and turned by the rotation.</summary>
    Polygon,

    /// <summary>A stroke along the particle's motion that fades toward its tail (sparks, drops, embers).</summary>
    Streak,
}
