using System.Numerics;
using Quiver.Game.Match;
using Quiver.Platform.Audio;
using Quiver.Platform.Rendering.Particles;
using Quiver.Platform.Scenes;
using Quiver.Platform.UI;

namespace Quiver.Game.Content.Effects;

/// <summary>
/// Fireworks over an interface panel: a few bursts of different colours round its top, each going off on a
/// rhythm of its own while the panel is shown, the first one as soon as it opens. They draw over the whole
/// canvas, so they belong where the panel leaves room: above its card, beside its title.
/// </summary>
public static class FireworkShow
{
    /// <summary>Where each firework bursts, as a point of the panel's rect, and how often it goes off.</summary>
    public static readonly (Vector2 Anchor, float Seconds)[] Spots =
    [
        (new(0.18f, 0.86f), 1.7f),
        (new(0.82f, 0.9f), 2.1f),
        (new(0.5f, 0.97f), 2.6f),
        (new(0.07f, 0.6f), 2.3f),
        (new(0.93f, 0.62f), 1.9f),
    ];

    /// <summary>Puts the fireworks on <paramref name="panel"/> (a rect under a canvas) and returns them.</summary>
    public static FireWorkController[] Build(Scene scene, RectTransform panel)
    {
        var overCanvas = (panel.GameObject.GetComponentInParent<Canvas>()?.SortingLayer ?? Canvas.SortingLayerBase) + 1;
        var hues = EffectLibrary.FireworkHues;
        var layers = new List<ParticleSystem>();
        var fireworks = new FireWorkController[Spots.Length];
        for (var i = 0; i < Spots.Length; i++)
        {
            var spot = RectTransform.Create($"Firework {i}", panel.Transform);
            spot.Place(Spots[i].Anchor, Vector2.Zero, Vector2.Zero);
            var burst = EffectLibrary.CreateFirework(hues[i % hues.Count]);
            burst.Transform.SetParent(spot.Transform, keepWorld: false);
            layers.Clear();
            burst.GetComponentsInChildren(layers, includeInactive: true);
            foreach (var layer in layers)
            {
                // The firework sets them off; shown with the panel they wait for it.
                (layer.PlayOnEnable, layer.SortingLayer) = (false, overCanvas);
            }

            spot.GameObject.AddComponent<AudioSource>();
            var first = i == 0;
            var seconds = Spots[i].Seconds;
            fireworks[i] = spot.GameObject.AddComponent<FireWorkController>(f =>
                (f.fireWork1, f.isPlayOnFirst, f.maxTimeSpawn) = (burst.GetComponent<ParticleSystem>(), first, seconds));
        }

        return fireworks;
    }
}
