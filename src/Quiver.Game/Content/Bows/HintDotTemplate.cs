using System.Numerics;
using Quiver.Game.Combat;
using Quiver.Game.Content.Rigs;
using Quiver.Game.Core;
using Quiver.Platform.Rendering;
using Quiver.Platform.Scenes;

namespace Quiver.Game.Content.Bows;

/// <summary>
/// One dot of the aim hint: a white disc in a dark ring, which reads on the day and dusk skies, the night and
/// the snow alike. Every bow shares it, so dots of any bow come from one pool.
/// </summary>
public static class HintDotTemplate
{
    public const float Radius = 0.14f;

    private static readonly Sprite Dot = new("hint dot",
    [
        SpriteShape.Circle(Vector2.Zero, Radius, ArcherBody.Ink.WithAlpha(0.85f)),
        SpriteShape.Circle(Vector2.Zero, Radius * 0.62f, Color.White),
    ]);

    public static Template Shared { get; } = new("HintFire", Build);

    private static GameObject Build()
    {
        var dot = new GameObject("HintFire") { Tag = ColliderTags.HintFire };
        dot.AddComponent<SpriteRenderer>(r => (r.Sprite, r.SortingLayer) = (Dot, SortingLayers.Effects));
        return dot;
    }
}
