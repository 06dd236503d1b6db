using System.Numerics;
using Quiver.Platform.Timing;

namespace Quiver.Platform.Rendering.Particles;

/// <summary>Gives a new particle its start values, drawn in a fixed order from the random source.</summary>
internal static class ParticleSpawner
{
    public static void Spawn(ParticleSystem system, ref Particle p, Vector2 origin, GameRandom random)
    {
        p.Lifetime = system.StartLifetime.Pick(random);
        var speed = system.StartSpeed.Pick(random);
        p.Size = system.StartSize.Pick(random);
        p.Rotation = system.StartRotation.Pick(random);
        p.AngularVelocity = system.AngularVelocity.Pick(random);
        p.Color = system.StartColor.Pick(random);

        var axis = system.EmitAxis == EmitAxis.Up ? Vector2.UnitY : Vector2.UnitX;
        var cone = system.ConeAngle;
        var turn = cone == 0f ? 0f : random.Range(-cone, cone) * MathF.PI / 180f;
        var (sin, cos) = MathF.SinCos(turn);
        var direction = new Vector2((axis.X * cos) - (axis.Y * sin), (axis.X * sin) + (axis.Y * cos));

        var offset = Vector2.Zero;
        if (system.EmitRadius > 0f)
        {
            // The square root spreads points evenly over the disc instead of crowding the centre.
            var r = system.EmitRadius * MathF.Sqrt(random.Value);
            var (os, oc) = MathF.SinCos(random.Range(0f, MathF.Tau));
            offset = new Vector2(oc * r, os * r);
        }

        if (system.SimulationSpace == SimulationSpace.World)
        {
            // Through the whole matrix, so a mirrored object sprays the mirrored way.
            var m = system.Transform.WorldMatrix;
            var d = Vector2.TransformNormal(direction, m);
            direction = d.LengthSquared() > 0f ? Vector2.Normalize(d) : direction;
            offset = Vector2.TransformNormal(offset, m);
        }

        p.Position = origin + offset;
        p.Velocity = direction * speed;
    }
}
