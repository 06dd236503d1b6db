/*
 * Lets bow tests see what struck a fighter: each hit and bomb is noted and then handed on to
 * StickMan, so the base class still handles it.
 */
using System.Collections;
using Quiver.Game.Combat;
using Quiver.Platform.Rendering.Particles;

namespace Quiver.Game.Tests.Fixtures;

/// <summary>A computer fighter without a controller of its own that remembers what reached it.</summary>
public sealed class BowTestArcher : StickMan
{
    public List<string> Hits { get; } = [];

    public List<float> Bombs { get; } = [];

    public override void GetHit(float damage, string bodyPart, ParticleSystem? effectBody, ParticleSystem? effectHead, float angle)
    {
        Hits.Add(bodyPart);
        base.GetHit(damage, bodyPart, effectBody, effectHead, angle);
    }

    public override void GetBomb(float damage)
    {
        Bombs.Add(damage);
        base.GetBomb(damage);
    }

    public override IEnumerator DestroyFighter()
    {
        // Ends without doing anything, so this routine leaves the fallen fighter in place.
        yield break;
    }
}
