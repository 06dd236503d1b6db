using System.Numerics;
using Quiver.Desktop.Raylib;
using Quiver.Platform.Rendering;

namespace Quiver.Desktop.Tests.Raylib;

public sealed class BatchTargetTests : IDisposable
{
    // A 1280 × 720 window showing 20 world units of height: 36 pixels a unit.
    private const float PixelsPerUnit = 36f;

    private static readonly Color Opaque = new(200, 100, 50);
    private static readonly Color SeeThrough = new(200, 100, 50, 128);

    private readonly TextPainter _text = new();
    private readonly VertexStream _stream = new();

    private VertexBatch Batch => _stream.Batch;

    [Fact]
    public void Quads_share_their_diagonal_corners_and_a_circle_its_centre()
    {
        var list = new DrawList { PixelsPerUnit = PixelsPerUnit };
        list.AddQuad(Vector2.Zero, Vector2.UnitX, Vector2.One, Vector2.UnitY, Opaque);
        list.AddTriangle(Vector2.Zero, Vector2.UnitX, Vector2.UnitY, Opaque);
        list.AddCircle(new Vector2(2f, 0f), 0.1f, Opaque); // 3.6 pixels across: the fewest segments
        Walk(list, samples: 1);

        var segments = CircleTessellation.MinSegments;
        Assert.Equal(4 + 3 + 1 + segments, Batch.VertexCount);
        Assert.Equal(6 + 3 + (3 * segments), Batch.IndexCount);

        // Every index names a written corner, and the circle's last slice closes on its first rim corner.
        Assert.All(Batch.Indices.ToArray(), i => Assert.InRange(i, 0, Batch.VertexCount - 1));
        var circle = Batch.Indices[^3..].ToArray();
        Assert.Equal([7, 7 + segments, 8], circle);

        // The quad's corners land on window pixels: world y up, screen y down, about the window's centre.
        Assert.Equal(new GpuVertex(640f, 360f, Batch.Vertices[0].U, Batch.Vertices[0].V, Batch.Vertices[0].Rgba), Batch.Vertices[0]);
        Assert.Equal(676f, Batch.Vertices[2].X);
        Assert.Equal(324f, Batch.Vertices[2].Y);
    }

    [Theory]
    // Window pixels are 36 a unit; 4 samples each with multisampling.
    [InlineData(1, 1f, "blend 18")] // a small opaque box stays in the blended draw: unblended it would cost a call for little
    [InlineData(1, 20f, "blend 6|opaque 6|blend 6")] // a box of 518,400 pixels is worth a call of its own
    [InlineData(4, 6f, "blend 6|opaque 6|blend 6")] // 46,656 pixels, but four samples each
    [InlineData(1, 6f, "blend 18")]
    public void Only_a_large_opaque_stretch_draws_unblended(int samples, float side, string expected)
    {
        var list = new DrawList { PixelsPerUnit = PixelsPerUnit };
        Box(list, 1f, SeeThrough);
        Box(list, side, Opaque);
        Box(list, 1f, SeeThrough);
        Walk(list, samples);

        Assert.Equal(expected, Describe());
    }

    [Fact]
    public void Neighbouring_opaque_shapes_add_up_and_a_translucent_corner_ends_them()
    {
        var list = new DrawList { PixelsPerUnit = PixelsPerUnit };
        for (var i = 0; i < 10; i++)
        {
            Box(list, 3f, Opaque); // 11,664 pixels each, 116,640 together
        }

        // One corner of this quad is see-through, so the whole of it must blend, and so does the small box after it.
        list.AddQuad(Vector2.Zero, Vector2.UnitX, Vector2.One, Vector2.UnitY, Opaque, SeeThrough, Opaque, Opaque);
        Box(list, 3f, Opaque);
        Walk(list, samples: 1);

        Assert.Equal("opaque 60|blend 12", Describe());
    }

    [Theory]
    [InlineData(0f, 1f)]
    [InlineData(0.7f, 1f)]
    [InlineData(2.5f, -1f)] // turned and mirrored
    public void A_kept_mesh_lands_on_the_pixels_its_shapes_would(float turn, float mirror)
    {
        var sprite = new Sprite("flag", [SpriteShape.VerticalGradient(0f, 0f, 2f, 1f, Opaque, SeeThrough), SpriteShape.Polygon(Opaque, Vector2.Zero, new Vector2(1f, -2f), new Vector2(-1f, -2f))]);
        var matrix = Matrix3x2.CreateScale(mirror * 1.5f, 1.5f) * Matrix3x2.CreateRotation(turn) * Matrix3x2.CreateTranslation(2f, -1f);
        var shapes = new DrawList { PixelsPerUnit = PixelsPerUnit };
        SpritePainter.Draw(shapes, sprite.ShapeSpan, matrix, Opaque);
        Walk(shapes, samples: 1);
        var expected = Batch.Indices.ToArray().Select(i => Batch.Vertices[i]).ToArray();
        Batch.Clear();

        var kept = new DrawList { PixelsPerUnit = PixelsPerUnit };
        kept.AddMesh(sprite.MeshFor(PixelsPerUnit * 1.5f), matrix, Opaque);
        Walk(kept, samples: 1);
        var actual = Batch.Indices.ToArray().Select(i => Batch.Vertices[i]).ToArray();

        Assert.Equal(expected.Length, actual.Length);
        for (var i = 0; i < expected.Length; i++)
        {
            Assert.True(MathF.Abs(expected[i].X - actual[i].X) < 1e-3f && MathF.Abs(expected[i].Y - actual[i].Y) < 1e-3f, $"corner {i}");
            Assert.Equal(expected[i].Rgba, actual[i].Rgba);
        }
    }

    [Theory]
    [InlineData(255, "blend 6|opaque 6|blend 6")]
    [InlineData(254, "blend 18")] // a see-through tint makes the whole mesh blend
    public void A_large_opaque_mesh_draws_unblended_unless_its_tint_is_see_through(byte alpha, string expected)
    {
        var box = new Sprite("box", [SpriteShape.Rect(0f, 0f, 1f, 1f, Opaque)]);
        var list = new DrawList { PixelsPerUnit = PixelsPerUnit };
        Box(list, 1f, SeeThrough);
        list.AddMesh(box.MeshFor(PixelsPerUnit * 20f), Matrix3x2.CreateScale(20f), new Color(255, 255, 255, alpha));
        Box(list, 1f, SeeThrough);
        Walk(list, samples: 1);

        Assert.Equal(expected, Describe());
    }

    public void Dispose()
    {
        _stream.Dispose();
        _text.Dispose();
    }

    private static void Box(DrawList list, float side, Color color) =>
        list.AddQuad(Vector2.Zero, new Vector2(side, 0f), new Vector2(side, side), new Vector2(0f, side), color);

    private void Walk(DrawList list, int samples)
    {
        var target = new BatchTarget(_text, _stream, new WorldToPixels(Vector2.Zero, 10f, 1280, 720), Letterbox.Identity(1280, 720), samples);
        DrawRuns.Walk(list, PixelsPerUnit, ref target);
    }

    private string Describe() =>
        string.Join('|', Batch.Segments.ToArray().Select(s => $"{(s.Blend ? "blend" : "opaque")} {s.Count}"));
}
