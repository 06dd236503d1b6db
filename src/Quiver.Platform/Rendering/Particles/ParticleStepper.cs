using System.Numerics;

namespace Quiver.Platform.Rendering.Particles;

/// <summary>Moves particles on: age, gravity (integrated exactly for a constant pull), drag and spin.</summary>
internal static class ParticleStepper
{
    /// <param name="dragFactor">What the speed is multiplied by over this step.</param>
    public static void Step(ParticleBuffer particles, float dt, Vector2 gravity, float dragFactor)
    {
        var alive = particles.Alive;
        for (var i = alive.Length - 1; i >= 0; i--)
        {
            ref var p = ref alive[i];
            p.Age += dt;
            if (p.Age >= p.Lifetime)
            {
                particles.RemoveAt(i);
                continue;
            }

            Advance(ref p, dt, gravity, dragFactor);
        }
    }

    /// <summary>Moves one particle by <paramref name="dt"/> without ageing it.</summary>
    public static void Advance(ref Particle p, float dt, Vector2 gravity, float dragFactor)
    {
        p.Position += (p.Velocity * dt) + (gravity * (0.5f * dt * dt));
        p.Velocity = (p.Velocity + (gravity * dt)) * dragFactor;
        p.Rotation += p.AngularVelocity * dt;
    }
}
