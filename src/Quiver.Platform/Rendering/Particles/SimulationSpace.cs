namespace Quiver.Platform.Rendering.Particles;

public enum SimulationSpace
{
    /// <summary>Particles stay where they were emitted when the object moves on (flames behind an arrow).</summary>
    World,

    /// <summary>Particles move with the object (a glow around a fighter).</summary>
    Local,
}
