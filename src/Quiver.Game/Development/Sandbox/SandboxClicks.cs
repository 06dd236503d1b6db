/*
 * Turns input into sandbox reactions once per frame. Update first handles R, which swaps the
 * ragdoll, then passes each touch that began this frame to Click as a world position. Click
 * advances the sound and effect lists independently and pushes the dynamic bodies nearby.
 */
using System.Numerics;
using Quiver.Game.Content.Effects;
using Quiver.Platform.Audio;
using Quiver.Platform.Input;
using Quiver.Platform.Physics;
using Quiver.Platform.Rendering.Particles;
using Quiver.Platform.Scenes;

namespace Quiver.Game.Development.Sandbox;

/// <summary>
/// Every click plays the next sound, bursts the next effect where it landed and knocks the ragdoll when it
/// is near; R stands a fresh ragdoll up.
/// </summary>
public sealed class SandboxClicks : Component
{
    private const float KnockRadius = 2.5f;
    private const float KnockImpulse = 45f;

    private readonly List<Collider2D> _hits = [];
    private int _nextEffect;
    private int _nextSound;

    public AudioSource? source;
    public AudioClip[] clips = [];
    public ParticleSystem[] effects = [];
    public Func<GameObject>? makeRagdoll;
    public GameObject? ragdoll;

    protected override void Update()
    {
        var input = Runtime.Input;
        if (input.GetKeyDown(Key.R) && makeRagdoll is not null)
        {
            if (ragdoll is not null)
            {
                Scene.Destroy(ragdoll);
            }

            // The factory returns a detached figure, so it must be added to the scene here; the
            // reference is kept for the next R to destroy.
            ragdoll = makeRagdoll();
            Scene.Add(ragdoll);
        }

        for (var i = 0; i < input.TouchCount; i++)
        {
            var touch = input.GetTouch(i);
            // Reacting to the Began phase alone gives one click per press, however long it is
            // held.
            if (touch.Phase == TouchPhase.Began && Scene.MainCamera is { } camera)
            {
                var p = camera.ScreenToWorldPoint(new Vector3(touch.Position, 0f));
                Click(new Vector2(p.X, p.Y));
            }
        }
    }

    private void Click(Vector2 point)
    {
        if (source is not null && clips.Length > 0)
        {
            source.Clip = clips[_nextSound++ % clips.Length];
            source.Play();
        }

        if (effects.Length > 0)
        {
            var effect = effects[_nextEffect++ % effects.Length];
            effect.Transform.Position = new Vector3(point, 0f);
            effect.Play();
        }

        PhysicsWorld.Of(Scene).OverlapCircle(point, KnockRadius, PhysicsWorld.AllLayers, _hits);
        foreach (var hit in _hits)
        {
            // Colliders without a dynamic body, such as the static ground, are skipped but still
            // count in _hits.Count below.
            if (hit.AttachedRigidbody is { BodyType: RigidbodyType2D.Dynamic } body)
            {
                var away = body.Position - point;
                // Normalizing a zero vector would give NaN, so a body within 0.01 of the click is
                // pushed straight up.
                var push = away.LengthSquared() < 1e-4f ? Vector2.UnitY : Vector2.Normalize(away);
                body.WakeUp();
                // Mixes 70 % away from the click with a 0.3 lift: a body directly to the right
                // gets (0.7, 0.3). The impulse is divided among the hits, so with ten colliders in
                // reach each push is scaled by 4.5.
                body.AddForce(((push * 0.7f) + new Vector2(0f, 0.3f)) * (KnockImpulse / _hits.Count), ForceMode2D.Impulse);
            }
        }
    }
}
