using System.Numerics;

namespace Quiver.Game.Combat;

/// <summary>
/// How an arrow flies, step by physics step: it moves by its speed, then gravity takes from its vertical
/// speed. The release, the aim hint and the computer's aim all come from here, so the hint shows exactly
/// where the arrow will be and the computer's exact shot lands exactly.
/// </summary>
public static class FlightRule
{
    /// <summary>
    /// Launch speeds for a pull of <paramref name="force"/> at <paramref name="pullAngle"/> (radians): the pull
    /// sets the horizontal speed, the angle the slope; a negative angle shoots upward.
    /// </summary>
    public static Vector2 LaunchSpeeds(float force, float pullAngle, float ratioPerForce, bool towardRight) =>
        new(force * ratioPerForce * (towardRight ? 1f : -1f), -force * MathF.Tan(pullAngle) * ratioPerForce);

    /// <summary>
    /// Vertical speed of extra arrow <paramref name="extra"/> (1 or 2) of a volley loosed together with the main
    /// arrow at <paramref name="vertical"/>: three arrows fan either side of it, two arrows put the second below.
    /// </summary>
    public static float VolleySpeed(float vertical, int extra, bool triple, float spread) =>
        triple ? (extra == 1 ? vertical + spread : vertical - spread) : vertical - (1.5f * spread);

    /// <summary>One physics step of a flying arrow: the new position and speed.</summary>
    public static (Vector2 Position, Vector2 Velocity) Step(Vector2 position, Vector2 velocity, float dt, float gravity) =>
        (position + (velocity * dt), velocity with { Y = velocity.Y - (gravity * dt) });

    /// <summary>Where an arrow launched from <paramref name="start"/> is after <paramref name="steps"/> steps.</summary>
    public static Vector2 PositionAfter(Vector2 start, Vector2 velocity, int steps, float dt, float gravity) =>
        new(start.X + (velocity.X * steps * dt), start.Y + (velocity.Y * steps * dt) - (0.5f * gravity * steps * (steps - 1) * dt * dt));

    /// <summary>The launch speed that takes an arrow from <paramref name="from"/> to <paramref name="to"/> in exactly <paramref name="steps"/> steps.</summary>
    public static Vector2 SpeedToReach(Vector2 from, Vector2 to, int steps, float dt, float gravity)
    {
        var time = steps * dt;
        return new Vector2((to.X - from.X) / time, (to.Y - from.Y + (0.5f * gravity * (steps - 1) * steps * dt * dt)) / time);
    }
}
