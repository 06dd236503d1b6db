using System.Numerics;
using Quiver.Game.Core;
using Quiver.Game.Match;
using Quiver.Game.Shell;
using Quiver.Platform.Physics;
using Quiver.Platform.Rendering.Particles;

namespace Quiver.Game.Combat;

// A bomb arrow's blast: it hurts and knocks the one body part nearest to it, whoever that belongs to.
public sealed partial class Arrow
{
    public const float BombRadius = 4f;

    /// <summary>An explosion's particles are gone by then; the object goes with them.</summary>
    private const float ExplosionLifetime = 2f;

    /// <summary>Bangs, shows a new explosion, and hurts the fighter part nearest to the arrow within reach.</summary>
    public void AffectBombArrow()
    {
        PlayEffectSound(SoundAndAudioManager.instance?.arrowExplosion);
        if (Manager.instance?.effectExplosionArrow is { } template)
        {
            var obj = Scene.Instantiate(template, Transform);
            effectExplosion = obj.GetComponent<ParticleSystem>();
            effectExplosion?.Play();
            Scene.Destroy(obj, ExplosionLifetime);
        }

        var here = Transform.Position;
        var found = PhysicsWorld.Of(Scene).OverlapCircle(new Vector2(here.X, here.Y), BombRadius, layerPlayerAndArrow);
        if (found is null || found.CompareTag(ColliderTags.Shield) || BodyPartOf(found)?.stickMan is not { } fighter)
        {
            return;
        }

        if (!fighter.isDie)
        {
            fighter.GetBomb(damage);
        }

        var part = found.Transform.Position;
        var distance = Vector2.Distance(new Vector2(part.X, part.Y), new Vector2(here.X, here.Y));
        TransferEnemyImpact(found.GameObject, Velocity * ((distance + 1f) / 5f));
    }

    private void ExplodeIfBomb()
    {
        if (isBombArrow)
        {
            AffectBombArrow();
        }
    }
}
