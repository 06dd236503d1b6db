using System.Numerics;
using Quiver.Platform.Rendering;

namespace Quiver.Platform.Animation.Skeletal;

/// <summary>
/// Draws an attachment from strokes and shapes, back to front. A thick stroke is a quad with a circle on
/// each end, so limbs look drawn with a round pen.
/// </summary>
public sealed class AttachmentBuilder
{
    private readonly List<SpriteShape> _shapes = [];

    public AttachmentBuilder Shape(SpriteShape shape)
    {
        _shapes.Add(shape);
        return this;
    }

    public AttachmentBuilder Stroke(Vector2 from, Vector2 to, float width, Color color, bool roundCaps = true)
    {
        var along = to - from;
        var length = along.Length();
        if (length > 0f)
        {
            var n = new Vector2(-along.Y, along.X) * (width * 0.5f / length);
            _shapes.Add(SpriteShape.Polygon(color, from + n, to + n, to - n, from - n));
        }

        if (roundCaps)
        {
            _shapes.Add(SpriteShape.Circle(from, width * 0.5f, color));
            _shapes.Add(SpriteShape.Circle(to, width * 0.5f, color));
        }

        return this;
    }

    /// <summary>Strokes through the points with round joints.</summary>
    public AttachmentBuilder Polyline(float width, Color color, params Vector2[] points)
    {
        for (var i = 0; i + 1 < points.Length; i++)
        {
            Stroke(points[i], points[i + 1], width, color, roundCaps: false);
        }

        foreach (var p in points)
        {
            _shapes.Add(SpriteShape.Circle(p, width * 0.5f, color));
        }

        return this;
    }

    public AttachmentBuilder Circle(Vector2 center, float radius, Color color)
    {
        _shapes.Add(SpriteShape.Circle(center, radius, color));
        return this;
    }

    /// <summary>An ellipse as a polygon: unlike a circle it squashes with its bone's scale, as a head turning should.</summary>
    public AttachmentBuilder Ellipse(Vector2 center, float radiusX, float radiusY, Color color, int segments = 24)
    {
        var points = new Vector2[segments];
        for (var i = 0; i < segments; i++)
        {
            var a = i * MathF.Tau / segments;
            points[i] = center + new Vector2(MathF.Cos(a) * radiusX, MathF.Sin(a) * radiusY);
        }

        _shapes.Add(SpriteShape.Polygon(color, points));
        return this;
    }

    /// <summary>A convex polygon (points in order around it).</summary>
    public AttachmentBuilder Polygon(Color color, params Vector2[] points)
    {
        _shapes.Add(SpriteShape.Polygon(color, points));
        return this;
    }

    public Sprite Build(string name) => new(name, [.. _shapes]);
}
