/*
 * Take copies the ready-made totals from the scene and its systems, then walks down from each root
 * to tally objects, component types, trail points and particles. A census holds only numbers and
 * type names, no reference to the scene, so an early one can be kept through a long run without
 * keeping scene objects alive. Line prints the totals, while Growth compares only the per-type
 * component counts of two censuses.
 */
using System.Globalization;
using System.Text;
using Quiver.Platform.Audio;
using Quiver.Platform.Physics;
using Quiver.Platform.Rendering;
using Quiver.Platform.Scenes;
using Quiver.Platform.Tweens;

namespace Quiver.Bench.Memory;

/// <summary>
/// Counts what lives in a scene at one moment: objects and components (by type), pooled objects, bodies,
/// coroutines, delayed calls, tweens, sounds, trail points and particles, so that two censuses taken
/// minutes apart show what grows.
/// </summary>
public sealed class SceneCensus
{
    private readonly Dictionary<string, int> _components = [];

    public int Objects { get; private set; }

    public int ActiveObjects { get; private set; }

    public int PoolFree { get; private set; }

    public int Bodies { get; private set; }

    public int Updating { get; private set; }

    public int Coroutines { get; private set; }

    public int DelayedCalls { get; private set; }

    public int Tweens { get; private set; }

    public int Sounds { get; private set; }

    public int TrailPoints { get; private set; }

    public int Particles { get; private set; }

    public IReadOnlyDictionary<string, int> Components => _components;

    public static SceneCensus Take(Scene scene)
    {
        // A system the scene does not have counts as 0. The counts not set here start at 0 and are
        // filled by Walk.
        var census = new SceneCensus
        {
            PoolFree = scene.Pool.FreeCount,
            Bodies = scene.GetSystem<PhysicsWorld>()?.BodyCount ?? 0,
            Updating = scene.UpdatingComponentCount,
            Coroutines = scene.Coroutines.RunningCount,
            DelayedCalls = scene.DelayedCalls.PendingCount,
            Tweens = scene.GetSystem<TweenSystem>()?.ActiveCount ?? 0,
            Sounds = scene.GetSystem<AudioSystem>()?.PlayingCount ?? 0,
        };
        foreach (var root in scene.Roots)
        {
            census.Walk(root.Transform);
        }

        return census;
    }

    /// <summary>One line of the main counts.</summary>
    public string Line() => string.Create(CultureInfo.InvariantCulture,
        $"objects {Objects} (active {ActiveObjects}), pool free {PoolFree}, bodies {Bodies}, updating {Updating}, coroutines {Coroutines}, delayed {DelayedCalls}, tweens {Tweens}, sounds {Sounds}, trail points {TrailPoints}, particles {Particles}");

    /// <summary>Component types whose count changed from <paramref name="earlier"/> to this census.</summary>
    public string Growth(SceneCensus earlier)
    {
        var text = new StringBuilder();
        // A type the earlier census lacks reads as 0 there, so three new ones print as "0->3".
        // Ordinal order keeps reports comparable between runs.
        foreach (var (type, count) in _components.OrderBy(p => p.Key, StringComparer.Ordinal))
        {
            var before = earlier._components.GetValueOrDefault(type);
            if (before != count)
            {
                text.Append(CultureInfo.InvariantCulture, $"{type} {before}->{count}; ");
            }
        }

        // The loop above sees only types still present, so a type that vanished altogether, say
        // from 2 to none, is added here as "2->0".
        foreach (var (type, count) in earlier._components)
        {
            if (!_components.ContainsKey(type))
            {
                text.Append(CultureInfo.InvariantCulture, $"{type} {count}->0; ");
            }
        }

        return text.Length == 0 ? "no component count changed" : text.ToString();
    }

    /// <summary>
    /// Adds one object and everything below it to the running counts, depth first. Calling it twice
    /// on the same transform would count that subtree twice.
    /// </summary>
    private void Walk(Transform transform)
    {
        var obj = transform.GameObject;
        Objects++;
        // An inactive object still counts in Objects, and its components and children are tallied
        // like the others.
        ActiveObjects += obj.ActiveInHierarchy ? 1 : 0;
        foreach (var component in obj.Components)
        {
            // The short name leaves out the namespace, so types of the same name in different
            // namespaces share one count.
            var name = component.GetType().Name;
            _components[name] = _components.GetValueOrDefault(name) + 1;
            switch (component)
            {
                case TrailRenderer trail:
                    TrailPoints += trail.PositionCount;
                    break;
                case Quiver.Platform.Rendering.Particles.ParticleSystem particles:
                    Particles += particles.ParticleCount;
                    break;
            }
        }

        for (var i = 0; i < transform.ChildCount; i++)
        {
            Walk(transform.GetChild(i));
        }
    }
}
