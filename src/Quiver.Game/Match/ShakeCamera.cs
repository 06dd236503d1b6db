using System.Numerics;
using Quiver.Platform.Scenes;

namespace Quiver.Game.Match;

/// <summary>
/// Shakes the camera on a head hit: the kick lasts one frame per started unit of the duration (so a hit's 0.1
/// is a single frame), and every physics step eases the camera back to the centre of the arena.
/// </summary>
public sealed class ShakeCamera : Component
{
    public static ShakeCamera? instance;

    /// <summary>Easing speed carried between physics steps.</summary>
    public Vector2 velocity;

    /// <summary>Seconds the easing takes to cover most of the way back, per axis.</summary>
    public float smoothTimeX = 0.08f;
    public float smoothTimeY = 0.08f;

    /// <summary>The camera's object.</summary>
    public GameObject? cam;

    public float shakeTimer;
    public Vector2 shakeAmount;

    /// <summary>Kicks the camera opposite to <paramref name="angle"/> (degrees) by <paramref name="shakePwr"/>.</summary>
    public void Shake(float shakePwr, float shakeDur, float angle)
    {
        var a = angle * MathF.PI / 180f;
        shakeAmount = -new Vector2(MathF.Cos(a), MathF.Sin(a)) * shakePwr;
        shakeTimer = shakeDur;
    }

    protected override void Awake() => instance ??= this;

    protected override void OnEnable() => shakeTimer = -1f;

    protected override void Update()
    {
        if (shakeTimer > 0f && cam is not null)
        {
            var t = cam.Transform;
            var p = t.Position;
            t.Position = new Vector3(p.X + shakeAmount.X, p.Y + shakeAmount.Y, p.Z);
            shakeTimer -= 1f;
        }
    }

    protected override void FixedUpdate()
    {
        if (cam is null)
        {
            return;
        }

        var t = cam.Transform;
        var p = t.Position;
        if (p.X == 0f && p.Y == 0f && velocity == Vector2.Zero)
        {
            return;
        }

        var dt = Time.DeltaTime;
        var x = Ease(p.X, ref velocity.X, smoothTimeX, dt);
        var y = Ease(p.Y, ref velocity.Y, smoothTimeY, dt);
        t.Position = new Vector3(x, y, p.Z);
    }

    protected override void OnDestroy()
    {
        if (instance == this)
        {
            instance = null;
        }
    }

    /// <summary>
    /// One step of a critically damped spring toward 0 (the usual polynomial fit of its exponential), which
    /// never overshoots: a step that would cross 0 lands on it and stops.
    /// </summary>
    private static float Ease(float current, ref float speed, float smoothTime, float dt)
    {
        var omega = 2f / MathF.Max(0.0001f, smoothTime);
        var x = omega * dt;
        var decay = 1f / (1f + x + (0.48f * x * x) + (0.235f * x * x * x));
        var change = current;
        var temp = (speed + (omega * change)) * dt;
        speed = (speed - (omega * temp)) * decay;
        var output = (change + temp) * decay;
        if (current > 0f == output < 0f && current != 0f)
        {
            output = 0f;
            speed = 0f;
        }

        return output;
    }
}
