using System.Numerics;
using Quiver.Game.Core;
using Quiver.Platform.Scenes;

namespace Quiver.Game.Combat;

/// <summary>A living idle fighter's breathing sway, and the two-segment leg solving under it.</summary>
public sealed class StickManAnimation : Component
{
    /// <summary>Length of each leg segment.</summary>
    public const float LegSegment = 1.27f;

    /// <summary>The bow's angle at the start of the idle sway (55°).</summary>
    public const float IdleAngle = 0.9599311f;

    /// <summary>How far the torso sinks below its standing height while breathing.</summary>
    public const float SwayDepth = 0.2f;

    private const float RadToDeg = 180f / MathF.PI;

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

    public void OnStart() => OnIdle();

    public void OnIdle()
    {
        stateStickMan = StateStickMan.Idle;
        curAngle = IdleAngle;
        curPos = torso?.LocalPosition.Y ?? 0f;
        dir = -1f;
    }

    /// <summary>Stands straight for a shot (or a fall): torso back in place, legs solved under it.</summary>
    public void OnShooting()
    {
        if (torso is not null)
        {
            torso.LocalPosition = startPosTorso;
        }

        SolveLegs();
    }

    // The standing pose is taken as the figure is placed (rather than on its first frame) so that a pose reset
    // before that frame cannot drop the torso to the hip.
    protected override void Awake()
    {
        stickMan = GetComponent<StickMan>();
        startPosTorso = torso?.LocalPosition ?? Vector3.Zero;
        r0 = LegSegment;
    }

    protected override void Update()
    {
        if (stickMan is null || stickMan.isDie || stickMan.isFreeze || stateStickMan != StateStickMan.Idle || torso is null)
        {
            return;
        }

        var dt = Time.SmoothDeltaTime;
        curPos += dt * speed * dir;
        curAngle -= dt * speedAngle * dir;
        var lowest = startPosTorso.Y - SwayDepth;
        if (curPos < lowest)
        {
            curPos = lowest;
            dir = -dir;
        }
        else if (curPos > startPosTorso.Y)
        {
            curPos = startPosTorso.Y;
            dir = -dir;
        }

        torso.LocalPosition = new Vector3(startPosTorso.X, curPos, 0f);
        stickMan.bow?.OnStickManIdle(curAngle);
        SolveLegs();
    }

    private void SolveLegs()
    {
        SolveLeg(R_LegUpper, R_LegLower);
        SolveLeg(L_LegUpper, L_LegLower);
    }

    /// <summary>
    /// Finds the knee from hip and ankle, bent the way the fighter faces, and turns both segments to it. The
    /// angles are world angles on screen; under a mirrored fighter a world rotation shows reflected, so they
    /// are given negated there.
    /// </summary>
    private void SolveLeg(Transform? upper, Transform? lower)
    {
        if (upper is null || lower is null)
        {
            return;
        }

        var hip = upper.Position;
        var ankle = lower.Position;
        var bendRight = stickMan?.dirFire != DirectionFire.Right;
        var (kx, ky) = GamePlayProcess.FindCircleIntersection(hip.X, hip.Y, r0, ankle.X, ankle.Y, r0, bendRight);
        var sense = Transform.LossyScale.X < 0f ? -1f : 1f;
        upper.Rotation = sense * ((MathF.Atan2(ky - hip.Y, kx - hip.X) * RadToDeg) + 90f);
        lower.Rotation = sense * ((MathF.Atan2(ky - ankle.Y, kx - ankle.X) * RadToDeg) - 90f);
    }
}
