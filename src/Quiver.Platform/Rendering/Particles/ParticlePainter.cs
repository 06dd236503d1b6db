/*
 * Turns a particle system's live particles into mesh shapes without changing them. Draw works out
 * each particle's colour and size from its start values, the system's tint and the optional curves
 * over its life, then picks the shape. Squares and custom polygons share one path that turns an
 * outline; streaks are built from the velocity instead.
 */
using System.Numerics;
using Quiver.Platform.Rendering.Geometry;

namespace Quiver.Platform.Rendering.Particles;

/// <summary>Draws a system's particles, each in its shape, colour and size at its age.</summary>
internal static class ParticlePainter
{
    public const int MaxPolygonPoints = 16;

    private static readonly Vector2[] UnitSquare = [new(-0.5f, -0.5f), new(0.5f, -0.5f), new(0.5f, 0.5f), new(-0.5f, 0.5f)];

    public static void Draw(ParticleSystem system, DrawList list)
    {
        var particles = system.Particles;
        if (particles.IsEmpty)
        {
            return;
        }

        // Local particles are stored relative to the object and need its matrix; world ones
        // already hold world positions, so applying it would move them twice.
        var mesh = system.SimulationSpace == SimulationSpace.Local ? new MeshWriter(list, system.Transform.WorldMatrix) : MeshWriter.World(list);
        var gradient = system.ColorOverLifetime;
        var curve = system.SizeOverLifetime;
        var tint = system.Color;
        // Taken once outside the loop and overwritten by each particle, since stack memory is
        // released only when the method returns.
        Span<Vector2> outline = stackalloc Vector2[MaxPolygonPoints];
        foreach (ref readonly var p in particles)
        {
            var t = p.NormalizedAge;
            var color = p.Color.Multiply(tint);
            if (gradient is not null)
            {
                color = color.Multiply(gradient.Evaluate(t));
            }

            var size = p.Size * (curve?.Evaluate(t) ?? 1f);
            if (size <= 0f || color.A == 0)
            {
                continue;
            }

            switch (system.Shape)
            {
                case ParticleShape.Circle:
                    mesh.Disc(p.Position, size * 0.5f, color);
                    break;
                case ParticleShape.Square:
                    Polygon(mesh, p, UnitSquare, size, color, outline);
                    break;
                case ParticleShape.Polygon:
                    Polygon(mesh, p, system.Polygon, size, color, outline);
                    break;
                default:
                    Streak(mesh, p, system, size, color);
                    break;
            }
        }
    }

    private static void Polygon(in MeshWriter mesh, in Particle p, ReadOnlySpan<Vector2> shape, float size, Color color, Span<Vector2> outline)
    {
        var (sin, cos) = MathF.SinCos(p.Rotation * MathF.PI / 180f);
        var n = Math.Min(shape.Length, outline.Length);
        for (var i = 0; i < n; i++)
        {
            // Scaled, then turned, then moved, so the turn is about the particle's own position:
            // at size 2 and 90 degrees, corner (0.5, 0.5) becomes (1, 1), then (-1, 1).
            var s = shape[i] * size;
            outline[i] = p.Position + new Vector2((s.X * cos) - (s.Y * sin), (s.X * sin) + (s.Y * cos));
        }

        mesh.ConvexFan(p.Position, outline[..n], color);
    }

    private static void Streak(in MeshWriter mesh, in Particle p, ParticleSystem system, float size, Color color)
    {
        var speed = p.Velocity.Length();
        Vector2 direction;
        // A particle almost at rest has no usable direction and dividing by its speed could give
        // NaN, so its rotation sets the direction instead.
        if (speed > 1e-5f)
        {
            direction = p.Velocity / speed;
        }
        else
        {
            var (sin, cos) = MathF.SinCos(p.Rotation * MathF.PI / 180f);
            direction = new Vector2(cos, sin);
        }

        // Size 0.2, streak length 2, speed 2 and speed scale 0.05 give 0.4 + 0.1 = 0.5.
        var length = (size * system.StreakLength) + (speed * system.StreakSpeedScale);
        var half = new Vector2(-direction.Y, direction.X) * (size * 0.5f);
        var tail = p.Position - (direction * length);
        // Only alpha drops to zero; keeping the other channels lets the tail fade without shifting
        // toward another colour.
        var faded = color with { A = 0 };
        mesh.Quad(p.Position + half, color, tail + half, faded, tail - half, faded, p.Position - half, color);
    }
}
