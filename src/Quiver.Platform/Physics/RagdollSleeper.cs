using Quiver.Platform.Scenes;

namespace Quiver.Platform.Physics;

/// <summary>
/// Puts a jointed group of bodies (every <see cref="Rigidbody2D"/> on its object and below) to sleep once all
/// its free dynamic bodies have been still for <see cref="StillTime"/>. A group resting with a joint limit
/// pressed against the ground hovers at the solver's tolerance and never falls asleep by itself, and an awake
/// resting group costs several times a sleeping one. Frozen, kinematic and unsimulated bodies are ignored, so
/// the sleeper can sit on a group from the start and only acts once it is let loose.
/// </summary>
public sealed class RagdollSleeper : Component
{
    private readonly List<Rigidbody2D> _bodies = [];
    private float _stillFor;

    /// <summary>World units per second below which a body counts as still.</summary>
    public float LinearThreshold { get; set; } = 0.1f;

    /// <summary>Degrees per second below which a body counts as still.</summary>
    public float AngularThreshold { get; set; } = 10f;

    /// <summary>Seconds all bodies must stay still before the group is put to sleep.</summary>
    public float StillTime { get; set; } = 0.5f;

    /// <summary>Collects the group again (after bodies were added below the object).</summary>
    public void Collect()
    {
        _bodies.Clear();
        GameObject.GetComponentsInChildren(_bodies);
        _stillFor = 0f;
    }

    protected internal override void OnEnable() => Collect();

    protected internal override void FixedUpdate()
    {
        var awake = 0;
        var linear = LinearThreshold * LinearThreshold;
        foreach (var rb in _bodies)
        {
            if (!rb.IsFreeDynamic || !rb.IsActiveAndEnabled || rb.IsSleeping)
            {
                continue;
            }

            awake++;
            if (rb.Velocity.LengthSquared() > linear || MathF.Abs(rb.AngularVelocity) > AngularThreshold)
            {
                _stillFor = 0f;
                return;
            }
        }

        _stillFor = awake == 0 ? 0f : _stillFor + Time.DeltaTime;
        if (_stillFor < StillTime)
        {
            return;
        }

        _stillFor = 0f;
        foreach (var rb in _bodies)
        {
            if (rb.IsFreeDynamic && rb.IsActiveAndEnabled)
            {
                rb.Sleep();
            }
        }
    }
}
