using System.Numerics;
using Quiver.Game.Core;
using Quiver.Platform.Scenes;

namespace Quiver.Game.Combat;

/// <summary>A living idle fighter's breathing sway, and the two-segment leg solving under it.</summary>
public sealed class StickManAnimation : Component
{
    public StateStickMan stateStickMan;
    public StickMan? stickMan;
    public Transform? torso;
    public Transform? L_LegLower;
    public Transform? L_LegUpper;
    public Transform? R_LegLower;
    public Transform? R_LegUpper;

    /// <summary>Leg segment length, set on the first frame.</summary>
    public float r0;

    public Vector3 startPosTorso;

    /// <summary>Idle bow angle, radians.</summary>
    public float curAngle;

    /// <summary>Torso local y.</summary>
    public float curPos;

    /// <summary>Sway speed of the torso, units per second.</summary>
    public float speed;

    /// <summary>Sway speed of the idle bow angle, radians per second.</summary>
    public float speedAngle;

    public float dir;

    // Placeholder bodies: the sway is being written; the signatures are what other code calls.
    public void OnStart() { }
    public void OnIdle() { }
    public void OnShooting() { }
}
