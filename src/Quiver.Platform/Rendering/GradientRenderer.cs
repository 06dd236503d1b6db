using System.Buffers;
using System.Numerics;
using Quiver.Platform.Rendering.Geometry;

namespace Quiver.Platform.Rendering;

/// <summary>
/// A rectangle of <see cref="Size"/> centred on the object, or a polygon once points are set, coloured by a
/// straight gradient from <see cref="StartColor"/> to <see cref="EndColor"/> across the shape along
/// <see cref="Angle"/>. Colours are exact per corner, so the triangles carry a true linear gradient.
/// </summary>
public sealed class GradientRenderer : Renderer
{
    private const int StackPoints = 128;
    private static readonly int[] RectangleIndices = [0, 1, 2, 0, 2, 3];

    private readonly PolygonMesh _polygon = new();

    public Vector2 Size { get; set; } = Vector2.One;

    /// <summary>Direction the gradient runs toward, in degrees: 0 from left to right, 90 from bottom to top.</summary>
    public float Angle { get; set; } = 90f;

    public Color StartColor { get; set; } = Color.White;

    public Color EndColor { get; set; } = Color.Black;

    /// <summary>The polygon's outline in the object's own units; empty for the rectangle.</summary>
    public ReadOnlySpan<Vector2> Points => _polygon.Points;

    public void SetPoints(ReadOnlySpan<Vector2> points) => _polygon.SetPoints(points);

    public override void Draw(DrawList list)
    {
        var half = Size * 0.5f;
        ReadOnlySpan<Vector2> rectangle = [new(-half.X, -half.Y), new(half.X, -half.Y), half, new(-half.X, half.Y)];
        var points = _polygon.Points.IsEmpty ? rectangle : _polygon.Points;
        var indices = _polygon.Points.IsEmpty ? RectangleIndices : _polygon.Indices;

        Color[]? rented = null;
        var colors = points.Length <= StackPoints ? stackalloc Color[StackPoints] : (rented = ArrayPool<Color>.Shared.Rent(points.Length));
        try
        {
            Shade(points, colors);
            new MeshWriter(list, Transform.WorldMatrix).Indexed(points, indices, colors);
        }
        finally
        {
            if (rented is not null)
            {
                ArrayPool<Color>.Shared.Return(rented);
            }
        }
    }

    private void Shade(ReadOnlySpan<Vector2> points, Span<Color> colors)
    {
        var (sin, cos) = MathF.SinCos(Angle * MathF.PI / 180f);
        var direction = new Vector2(cos, sin);
        var low = float.MaxValue;
        var high = float.MinValue;
        foreach (var p in points)
        {
            var d = Vector2.Dot(p, direction);
            low = MathF.Min(low, d);
            high = MathF.Max(high, d);
        }

        var start = StartColor.Multiply(Color);
        var end = EndColor.Multiply(Color);
        var span = high - low;
        for (var i = 0; i < points.Length; i++)
        {
            var t = span > 0f ? (Vector2.Dot(points[i], direction) - low) / span : 0f;
            colors[i] = Color.Lerp(start, end, t);
        }
    }
}
