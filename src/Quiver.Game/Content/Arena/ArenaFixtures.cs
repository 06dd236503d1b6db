using System.Numerics;
using Quiver.Game.Combat;
using Quiver.Game.Match;
using Quiver.Platform.Physics;
using Quiver.Platform.Rendering;
using Quiver.Platform.Scenes;

namespace Quiver.Game.Content.Arena;

/// <summary>The campaign arena's fixtures: the barrier in the middle and the walls at the screen's edges.</summary>
public static class ArenaFixtures
{
    /// <summary>The barrier's post: tall enough to shelter a torso, thin enough to shoot past.</summary>
    public static readonly Vector2 BarrierSize = new(0.9f, 4.2f);

    /// <summary>It bobs between these heights of its centre.</summary>
    public static readonly Vector2 BarrierRange = new(-3.5f, 3.5f);

    public const float BarrierSpeed = 2.5f;
    public const float BarrierSpin = 120f;

    private static readonly Color Wood = Color.FromHex("#a0682f");
    private static readonly Color WoodDark = Color.FromHex("#6e4419");
    private static readonly Color Iron = Color.FromHex("#495057");
    private static readonly Color Rivet = Color.FromHex("#ced4da");

    /// <summary>The barrier, hidden until a level draws it; arrows stick in it and bodies bump off it.</summary>
    public static BarrierController BuildBarrier(Scene scene)
    {
        var obj = scene.CreateObject("Barrier");
        (obj.Tag, obj.Layer) = (Arrow.GroundTag, PhysicsLayers.Ground);
        obj.AddComponent<SpriteRenderer>(r => (r.Sprite, r.SortingLayer, r.SortingOrder) = (Picture(), SortingLayers.Arena, -8));
        obj.AddComponent<Rigidbody2D>(b => b.BodyType = RigidbodyType2D.Kinematic);
        obj.AddComponent<BoxCollider2D>(b => (b.Size, b.Friction) = (BarrierSize, 0.8f));
        var barrier = obj.AddComponent<BarrierController>(b =>
        {
            (b.speedMove, b.speedRotate, b.minAndMaxY) = (BarrierSpeed, BarrierSpin, BarrierRange);
        });
        obj.SetActive(false);
        return barrier;
    }

    /// <summary>The walls just outside the screen's left, right and bottom edges.</summary>
    public static CreateEdge BuildEdges(Scene scene) => scene.CreateObject("Screen Edges").AddComponent<CreateEdge>();

    /// <summary>A banded wooden post with pointed ends.</summary>
    private static Sprite Picture()
    {
        var (w, h) = (BarrierSize.X / 2f, BarrierSize.Y / 2f);
        var shapes = new List<SpriteShape>
        {
            SpriteShape.Polygon(WoodDark, new(-w, -h + 0.35f), new(0f, -h), new(w, -h + 0.35f), new(w, h - 0.35f), new(0f, h), new(-w, h - 0.35f)),
            SpriteShape.Polygon(Wood, new(-w + 0.1f, -h + 0.4f), new(0f, -h + 0.12f), new(w - 0.3f, -h + 0.35f), new(w - 0.3f, h - 0.4f), new(0f, h - 0.12f), new(-w + 0.1f, h - 0.4f)),
            SpriteShape.Rect(-w + 0.18f, -h + 0.7f, -w + 0.26f, h - 0.7f, WoodDark),
        };
        foreach (var y in (float[])[-h + 0.8f, 0f, h - 0.8f])
        {
            shapes.Add(SpriteShape.Rect(-w - 0.04f, y - 0.14f, w + 0.04f, y + 0.14f, Iron));
            shapes.Add(SpriteShape.Circle(new Vector2(-w + 0.2f, y), 0.05f, Rivet));
            shapes.Add(SpriteShape.Circle(new Vector2(w - 0.2f, y), 0.05f, Rivet));
        }

        return new Sprite("Barrier", shapes);
    }
}
