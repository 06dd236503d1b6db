using System.Numerics;
using Quiver.Platform.Rendering;
using Quiver.Platform.Rendering.Particles;
using Quiver.Platform.Scenes;

namespace Quiver.Game.Development.Sandbox;

/// <summary>
/// An arrow thrown again and again from the left along a parabola, turning along its path with its trail on
/// while it flies, burning or icy on some throws; it sticks where it lands for a moment.
/// </summary>
public sealed class ArcingArrow : Component
{
    public Vector2 launchPoint = new(-14f, -5f);
    public float groundY = -8f;
    public float gravity = 18f;
    public TrailRenderer? trail;

    /// <summary>Arrow items shown in turn, one per throw (a plain arrow between them).</summary>
    public ParticleSystem?[] items = [];

    private int _throws;

    private Vector2 _velocity;
    private float _stuckFor;
    private bool _flying;

    protected override void Start() => Launch();

    protected override void FixedUpdate()
    {
        if (!_flying)
        {
            _stuckFor -= Time.DeltaTime;
            if (_stuckFor <= 0f)
            {
                Launch();
            }

            return;
        }

        var dt = Time.DeltaTime;
        _velocity.Y -= gravity * dt;
        var p = Transform.Position;
        var next = new Vector2(p.X, p.Y) + (_velocity * dt);
        Transform.Position = new Vector3(next, p.Z);
        Transform.Rotation = MathF.Atan2(_velocity.Y, _velocity.X) * 180f / MathF.PI;
        if (next.Y <= groundY)
        {
            _flying = false;
            _stuckFor = 1f;
            if (trail is not null)
            {
                trail.Emitting = false;
            }

            foreach (var item in items)
            {
                item?.Stop();
            }
        }
    }

    private void Launch()
    {
        var angle = Runtime.Random.Range(38f, 58f) * MathF.PI / 180f;
        var speed = Runtime.Random.Range(24f, 30f);
        _velocity = new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * speed;
        Transform.Position = new Vector3(launchPoint, 0f);
        trail?.Clear();
        if (trail is not null)
        {
            trail.Emitting = true;
        }

        _flying = true;
        var pick = _throws++ % (items.Length + 1);
        if (pick < items.Length)
        {
            items[pick]?.Play();
        }
    }
}
