/*
 * Checks that meshes kept by sprites and strokes show the same picture as cutting their shapes
 * afresh, and that they are cut again only when needed. A test draws the shapes into a new
 * DrawList, bakes that list whole as the reference, and compares it with what MeshFor returns. Two
 * comparisons serve this: one matches triangles corner by corner, the other samples painted
 * colours, because a kept mesh may leave out triangles that change nothing. The later tests watch
 * a mesh's Version, which changes when it is cut again, and the identity of the mesh object.
 */
using System.Numerics;
using Quiver.Platform.Animation.Skeletal;
using Quiver.Platform.Rendering;
using Quiver.Platform.Rendering.Geometry;

namespace Quiver.Platform.Tests.Rendering;

public sealed class KeptMeshTests
{
    private const float PixelsPerUnit = DrawList.DefaultPixelsPerUnit;

    /// <summary>
    /// Both colours must stay above Sprites: static initializers run in textual order, and the
    /// sprites would otherwise be built from default colours.
    /// </summary>
    private static readonly Color Red = new(200, 30, 40);
    private static readonly Color Ink = new(20, 20, 30);

    /// <summary>
    /// Passes names and not sprites, so a test case is identified by a readable string and looks
    /// its sprite up itself.
    /// </summary>
    public static TheoryData<string> SpriteKinds => [.. Sprites.Keys];

    /// <summary>
    /// Thickness, round caps, and a factor on the pixels per unit that changes how finely the caps
    /// are cut.
    /// </summary>
    public static TheoryData<float, bool, float> Strokes => new()
    {
        { 0.1f, true, 1f },
        { 0.3f, false, 1f },
        { 0.05f, true, 4f },
        { 1.5f, true, 0.5f },
    };

    /// <summary>
    /// Each matrix scales both axes by the same amount, apart from sign, so circles stay round. The
    /// left factor applies first: the first row takes (1, 0) to (2, 0) and then to (7, -1).
    /// </summary>
    public static TheoryData<string, Matrix3x2> Placements => new()
    {
        { "moved and enlarged", Matrix3x2.CreateScale(2f) * Matrix3x2.CreateTranslation(5f, -1f) },
        { "mirrored", Matrix3x2.CreateScale(-1.5f, 1.5f) * Matrix3x2.CreateTranslation(3f, 2f) },
        { "turned", Matrix3x2.CreateRotation(0.6f) * Matrix3x2.CreateTranslation(-4f, 1f) },
        { "turned, mirrored and shrunk", Matrix3x2.CreateScale(0.5f, -0.5f) * Matrix3x2.CreateRotation(2.2f) },
    };

    /// <summary>
    /// Each row changes one input of the stroke's outline away from the values the test starts
    /// with. The caps row relies on a new SegmentRenderer having round caps, as the test does not
    /// set them.
    /// </summary>
    public static TheoryData<string, Action<SegmentRenderer>> StrokeChanges => new()
    {
        { "from", s => s.From = new Vector2(-1f, 0.5f) },
        { "to", s => s.To = new Vector2(3f, 1f) },
        { "thickness", s => s.Thickness = 0.6f },
        { "caps", s => s.RoundCaps = false },
    };

    /// <summary>
    /// The instances are shared by the tests that look them up, along with the meshes they keep. A
    /// test that counts cuts from a known start therefore builds its own sprite.
    /// </summary>
    private static Dictionary<string, Sprite> Sprites { get; } = new()
    {
        ["polygon"] = new("polygon", [SpriteShape.Polygon(Red, new(0f, 0f), new(2f, 0f), new(2.5f, 1f), new(1f, 2f), new(-0.5f, 1f))]),
        ["gradient quad"] = new("quad", [SpriteShape.VerticalGradient(-1f, -0.5f, 1f, 0.5f, Red, Ink.WithAlpha(0.5f))]),
        ["tiny circle"] = new("dot", [SpriteShape.Circle(new(0.3f, -0.2f), 0.04f, Red)]),
        ["large circle"] = new("disc", [SpriteShape.Circle(new(1f, 1f), 4f, Red)]),
        ["stroke with caps"] = new AttachmentBuilder().Stroke(new(-1f, 0f), new(1f, 0.2f), 0.12f, Ink).Build("stroke"),
        ["polyline and ellipse"] = new AttachmentBuilder().Polyline(0.2f, Red, new(0f, 0f), new(1f, 1f), new(2f, 0f)).Ellipse(new(1f, -1f), 0.8f, 0.4f, Ink).Build("mixed"),
        ["arrow-like"] = new AttachmentBuilder()
            .Stroke(new(-1.2f, 0f), new(0.85f, 0f), 0.115f, Ink)
            .Polygon(Red, new(-1.2f, 0.02f), new(-0.8f, 0.02f), new(-0.95f, 0.17f), new(-1.27f, 0.17f))
            .Stroke(new(-1.2f, 0f), new(0.85f, 0f), 0.065f, Red)
            .Circle(new(-1.23f, 0f), 0.05f, Ink)
            .Build("arrow"),
    };

    [Theory]
    [MemberData(nameof(SpriteKinds))]
    public void A_sprites_kept_mesh_holds_the_triangles_its_shapes_are_cut_into_each_frame(string kind)
    {
        var sprite = Sprites[kind];
        var fresh = new DrawList { PixelsPerUnit = PixelsPerUnit };
        // Identity and white leave positions and colours as the shapes define them, which is the
        // form the kept mesh is compared in.
        SpritePainter.Draw(fresh, sprite.ShapeSpan, Matrix3x2.Identity, Color.White);

        // Every triangle of the shapes, then without those that change no pixel: the same picture.
        var whole = Whole(fresh);
        AssertSameTriangles(fresh, whole, Matrix3x2.Identity);
        AssertSamePicture(whole, sprite.MeshFor(PixelsPerUnit), kind);
    }

    /// <summary>
    /// The caps are circles whose inner halves lie on the bar. In opaque ink those halves repaint
    /// the same colour and can go. With red dots in between, the caps cover the red, so nothing may
    /// be dropped.
    /// </summary>
    [Theory]
    [InlineData("opaque stroke", 255, false, true)]
    [InlineData("see-through stroke", 128, false, false)] // a second coat would darken it
    [InlineData("another colour in between", 255, true, false)]
    public void Triangles_that_change_no_pixel_are_left_out_of_the_mesh(string label, byte alpha, bool between, bool leftOut)
    {
        var pen = Ink.WithAlpha(alpha / 255f);
        var builder = new AttachmentBuilder().Polygon(pen, new(-1f, -0.1f), new(1f, -0.1f), new(1f, 0.1f), new(-1f, 0.1f));
        if (between)
        {
            builder.Circle(new(-1f, 0f), 0.05f, Red).Circle(new(1f, 0f), 0.05f, Red);
        }

        var sprite = builder.Circle(new(-1f, 0f), 0.1f, pen).Circle(new(1f, 0f), 0.1f, pen).Build(label);
        var fresh = new DrawList { PixelsPerUnit = PixelsPerUnit };
        SpritePainter.Draw(fresh, sprite.ShapeSpan, Matrix3x2.Identity, Color.White);
        var whole = Whole(fresh);
        var kept = sprite.MeshFor(PixelsPerUnit);

        // Compares index counts, as a dropped triangle takes three indices with it; the picture
        // check then shows that dropping them did no harm.
        Assert.Equal(leftOut, kept.IndexCount < whole.IndexCount);
        AssertSamePicture(whole, kept, label);
    }

    /// <summary>
    /// The fresh list and the MeshFor call must get the same pixels per unit, since that decides
    /// how many segments the round caps have.
    /// </summary>
    [Theory]
    [MemberData(nameof(Strokes))]
    public void A_strokes_kept_mesh_holds_the_triangles_it_is_stroked_into_each_frame(float thickness, bool roundCaps, float scale)
    {
        var renderer = new SegmentRenderer { From = new(-1f, 0.2f), To = new(2f, -0.4f), Thickness = thickness, RoundCaps = roundCaps };
        var fresh = new DrawList { PixelsPerUnit = PixelsPerUnit * scale };
        PolylineStroker.Stroke(MeshWriter.World(fresh), [renderer.From, renderer.To], [], StrokeStyle.Solid(thickness, Color.White, roundCaps: roundCaps));

        var whole = Whole(fresh);
        AssertSameTriangles(fresh, whole, Matrix3x2.Identity);
        AssertSamePicture(whole, renderer.MeshFor(PixelsPerUnit * scale), $"{thickness} {roundCaps} {scale}");
    }

    /// <summary>
    /// Compares two routes to the same place: shapes drawn straight through the matrix, and shapes
    /// cut in local space whose corners are moved and tinted afterwards.
    /// </summary>
    [Theory]
    [MemberData(nameof(Placements))]
    public void A_kept_mesh_carried_by_the_matrix_lands_where_the_shapes_were_drawn(string placement, Matrix3x2 matrix)
    {
        var sprite = Sprites["arrow-like"];
        var fresh = new DrawList { PixelsPerUnit = PixelsPerUnit };
        SpritePainter.Draw(fresh, sprite.ShapeSpan, matrix, Red);

        // The local cut needs the detail of the final size. At a scale of 2, a radius r drawn at
        // twice the pixels per unit gets the same segment count as a radius 2r at the plain one.
        var local = new DrawList { PixelsPerUnit = PixelsPerUnit * MatrixShape.Scale(matrix) };
        SpritePainter.Draw(local, sprite.ShapeSpan, Matrix3x2.Identity, Color.White);
        var mesh = Whole(local);
        var corners = new Vertex[mesh.IndexCount];
        mesh.CopyTriangles(corners, matrix, Red);
        AssertSameTriangles(fresh, corners, placement);
    }

    [Fact]
    public void A_sprite_renderer_sends_one_mesh_command_unless_the_matrix_squashes_its_circles()
    {
        var game = TestGame.Start();
        var sprite = Sprites["arrow-like"];
        var renderer = game.Scene.CreateObject("arrow").AddComponent<SpriteRenderer>(r => r.Sprite = sprite);
        renderer.Transform.LocalScale = new Vector3(-2f, 2f, 1f);
        game.Frame();
        // Fetched once and read again after the second frame, which relies on the runtime
        // refilling the same list object.
        var list = game.Runtime.DrawList;
        Assert.Equal(1, list.CommandCount);
        Assert.Equal(DrawKind.Mesh, list[0].Kind);
        // A scale of (-2, 2) mirrors but does not squash, so the detail asked for is twice the
        // default and the sprite hands back the mesh it already keeps for it.
        Assert.Same(sprite.MeshFor(PixelsPerUnit * 2f), list[0].Mesh);

        // Squashed, a kept circle would turn into an ellipse: the shapes are drawn one by one, circles round.
        renderer.Transform.LocalScale = new Vector3(2f, 1f, 1f);
        game.Frame();
        var kinds = Enumerable.Range(0, list.CommandCount).Select(i => list[i].Kind).ToList();
        Assert.DoesNotContain(DrawKind.Mesh, kinds);
        Assert.Contains(DrawKind.Circle, kinds);
    }

    /// <summary>
    /// Covers both sides: a new colour must leave the version alone, while a new end point,
    /// thickness or cap style must change it.
    /// </summary>
    [Theory]
    [MemberData(nameof(StrokeChanges))]
    public void A_stroke_is_cut_again_when_its_shape_changes_and_only_then(string change, Action<SegmentRenderer> apply)
    {
        var renderer = new SegmentRenderer { From = Vector2.Zero, To = new(2f, 0f), Thickness = 0.2f };
        var mesh = renderer.MeshFor(PixelsPerUnit);
        var version = mesh.Version;
        renderer.Color = Red;
        renderer.MeshFor(PixelsPerUnit);
        Assert.Equal(version, mesh.Version); // the colour is the command's tint, not part of the mesh

        apply(renderer);
        // The new cut goes into the same mesh object, so the reference taken earlier stays good
        // and the version is what tells of the change.
        Assert.Same(mesh, renderer.MeshFor(PixelsPerUnit));
        Assert.NotEqual(version, mesh.Version);

        var fresh = new DrawList { PixelsPerUnit = PixelsPerUnit };
        PolylineStroker.Stroke(MeshWriter.World(fresh), [renderer.From, renderer.To], [], StrokeStyle.Solid(renderer.Thickness, Color.White, roundCaps: renderer.RoundCaps));
        AssertSamePicture(Whole(fresh), mesh, change);
    }

    [Fact]
    public void A_sprites_mesh_is_cut_again_only_when_a_circle_would_get_another_segment_count()
    {
        // A sprite of its own, so no other test has already had it cut at some size.
        var sprite = new Sprite("disc", [SpriteShape.Circle(new(1f, 1f), 4f, Red)]);
        var mesh = sprite.MeshFor(PixelsPerUnit);
        var version = mesh.Version;
        // The count depends on the radius in pixels, here 4 units times the pixels per unit.
        var segments = CurveSegments.Circle(4f * PixelsPerUnit);

        // A little larger or smaller, the circle keeps its count, so the mesh holds.
        var same = Enumerable.Range(-20, 41).Select(i => PixelsPerUnit * (1f + (i * 0.0005f))).Where(d => CurveSegments.Circle(4f * d) == segments).ToList();
        // The sizes tried lie within one percent of the first. Keeping those with an equal segment
        // count would leave at least the unchanged size, so more than two are asked for to make
        // the next check mean something.
        Assert.True(same.Count > 2);
        Assert.All(same, detail => Assert.Same(mesh, sprite.MeshFor(detail)));
        Assert.Equal(version, mesh.Version);

        // Twice the size needs more segments: another cut, matching the fresh cut at that size, kept beside the first.
        var fresh = new DrawList { PixelsPerUnit = PixelsPerUnit * 2f };
        SpritePainter.Draw(fresh, sprite.ShapeSpan, Matrix3x2.Identity, Color.White);
        var larger = sprite.MeshFor(PixelsPerUnit * 2f);
        Assert.NotSame(mesh, larger);
        AssertSameTriangles(fresh, larger, Matrix3x2.Identity);
        // Asking for the first size again shows that the larger cut did not displace it.
        Assert.Same(mesh, sprite.MeshFor(PixelsPerUnit));
        Assert.Equal(version, mesh.Version);
    }

    /// <summary>
    /// The sprite holds four cuts. A fifth size reuses the mesh object of the least recently used
    /// one, so a reference held to that mesh then shows the new size.
    /// </summary>
    [Fact]
    public void A_sprite_seen_at_many_sizes_keeps_a_few_cuts_and_cuts_again_the_one_used_longest_ago()
    {
        var sprite = new Sprite("disc", [SpriteShape.Circle(Vector2.Zero, 0.5f, Red)]); // 19, 27, 38, 54 and 76 segments at these sizes
        float[] sizes = [1f, 2f, 4f, 8f];
        var meshes = sizes.Select(s => sprite.MeshFor(PixelsPerUnit * s)).ToList();
        var versions = meshes.Select(m => m.Version).ToList();
        Assert.Equal(sizes.Length, meshes.Distinct().Count());

        // Every size again: all kept.
        Assert.Equal(meshes, sizes.Select(s => sprite.MeshFor(PixelsPerUnit * s)));
        Assert.Equal(versions, meshes.Select(m => m.Version));

        // A fifth size takes the place of the one used longest ago (the first, after the second is used again).
        sprite.MeshFor(PixelsPerUnit * 2f);
        sprite.MeshFor(PixelsPerUnit * 4f);
        sprite.MeshFor(PixelsPerUnit * 8f);
        var fifth = sprite.MeshFor(PixelsPerUnit * 16f);
        Assert.Same(meshes[0], fifth);
        Assert.NotEqual(versions[0], fifth.Version);
        Assert.Equal(versions.Skip(1), meshes.Skip(1).Select(m => m.Version));
    }

    [Fact]
    public void Nothing_is_cut_again_while_kept_shapes_move_and_turn()
    {
        var game = TestGame.Start();
        var sprite = Sprites["arrow-like"];
        // The eight renderers share one sprite and thus its kept meshes, so a single version
        // number speaks for them together.
        var sprites = Enumerable.Range(0, 8).Select(i => game.Scene.CreateObject($"arrow {i}").AddComponent<SpriteRenderer>(r => r.Sprite = sprite)).ToList();
        var stroke = game.Scene.CreateObject("limb").AddComponent<SegmentRenderer>(s => (s.To, s.Thickness) = (new Vector2(0f, 2f), 0.25f));
        foreach (var renderer in sprites)
        {
            renderer.GameObject.AddComponent<Spinner>();
        }

        stroke.GameObject.AddComponent<Spinner>();
        // Lets the first cuts happen before the versions are noted, so that only later cuts would
        // show.
        game.Frame(5);
        var versions = (sprite.MeshFor(PixelsPerUnit).Version, stroke.MeshFor(PixelsPerUnit).Version);

        for (var i = 0; i < 50; i++)
        {
            sprites[i % sprites.Count].Transform.Rotation = i * 17f;
            // Flipping the sign of x mirrors the arrow without changing its size on screen, so no
            // other detail is called for.
            sprites[(i + 3) % sprites.Count].Transform.LocalScale = new Vector3(i % 2 == 0 ? -1f : 1f, 1f, 1f);
            game.Frame();
        }

        Assert.Equal(versions, (sprite.MeshFor(PixelsPerUnit).Version, stroke.MeshFor(PixelsPerUnit).Version));
        // One command for each arrow and one for the stroke: nine in total. An arrow drawn shape
        // by shape would add more.
        Assert.Equal(sprites.Count + 1, game.Runtime.DrawList.CommandCount);
    }

    [Fact]
    public void A_limb_turning_under_a_mirrored_turned_parent_is_not_cut_again()
    {
        var game = TestGame.Start();
        var body = game.Scene.CreateObject("body");
        // The mirroring sits above two turning objects, so the limb's world matrix is a product of
        // several rotations and a reflection while its true scale stays 1.
        body.Transform.LocalScale = new Vector3(-1f, 1f, 1f);
        body.Transform.Rotation = 13f;
        var arm = game.Scene.CreateObject("arm", body.Transform);
        var limb = game.Scene.CreateObject("limb", arm.Transform).AddComponent<SegmentRenderer>(s => (s.To, s.Thickness) = (new Vector2(0f, 1.3f), 0.22f));
        game.Frame();
        var mesh = limb.MeshFor(PixelsPerUnit);
        var version = mesh.Version;

        // Turned by odd angles every frame, the way solved legs and aimed arms are: the matrix's scale wobbles
        // in its last bits, and none of it may cost a new cut.
        for (var i = 0; i < 60; i++)
        {
            arm.Transform.LocalRotation = 7.3f * i;
            limb.Transform.LocalRotation = -3.1f * i;
            game.Frame();
        }

        Assert.Equal(version, mesh.Version);
    }

    /// <summary>Every triangle drawn into the list, none left out.</summary>
    private static TriangleMesh Whole(DrawList drawn)
    {
        var mesh = new TriangleMesh();
        // Dropping is turned off so the mesh matches the list triangle for triangle, which the
        // corner by corner comparison depends on.
        MeshBaker.Bake(drawn, mesh, dropHidden: false);
        return mesh;
    }

    /// <summary>
    /// Both meshes paint every point of a fine grid over them the same: the colour of the last triangle that
    /// holds it, or nothing.
    /// </summary>
    private static void AssertSamePicture(TriangleMesh expected, TriangleMesh actual, string label)
    {
        // The bounds start inside out, so the first vertex sets both of them.
        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        foreach (var v in expected.Vertices)
        {
            (min, max) = (Vector2.Min(min, v.Position), Vector2.Max(max, v.Position));
        }

        // Gives 160 by 160 points, or 25,600 per comparison. For a shape 2 units wide they lie
        // 0.0125 units apart.
        const int Steps = 160;
        var step = (max - min) / Steps;
        for (var i = 0; i < Steps; i++)
        {
            for (var j = 0; j < Steps; j++)
            {
                // Off the grid of the shapes' own corners, so no point sits on an edge.
                var p = min + (step * new Vector2(i + 0.371f, j + 0.613f));
                // Compares nullable colours, so a point that one mesh leaves bare must be bare in
                // the other too.
                Assert.True(Painted(expected, p) == Painted(actual, p), $"{label}: {p}");
            }
        }
    }

    private static Color? Painted(TriangleMesh mesh, Vector2 p)
    {
        var v = mesh.Vertices;
        var ix = mesh.Indices;
        // Runs from the last triangle to the first because later ones paint over earlier ones, so
        // the first hit is the one on top.
        for (var t = ix.Length - 3; t >= 0; t -= 3)
        {
            if (Coverage.Inside(v[ix[t]].Position, v[ix[t + 1]].Position, v[ix[t + 2]].Position, p))
            {
                // Takes the colour of the first corner for the whole triangle; in a gradient it is
                // not blended across the corners.
                return v[ix[t]].Color;
            }
        }

        return null;
    }

    /// <summary>
    /// The per-frame list's triangles, in order, are the mesh's; each of its circles is a fan of the backend's
    /// segment count round the centre, its rim starting to the right and closing on itself.
    /// </summary>
    private static void AssertSameTriangles(DrawList fresh, TriangleMesh mesh, Matrix3x2 matrix, string label = "")
    {
        var corners = new Vertex[mesh.IndexCount];
        // A white tint leaves the mesh's own colours in place for the comparison.
        mesh.CopyTriangles(corners, matrix, Color.White);
        AssertSameTriangles(fresh, corners, label);

        // The corners shared between triangles are kept once.
        Assert.True(mesh.VertexCount < mesh.IndexCount, label);
    }

    /// <summary>
    /// Walks the list's commands and the flat corner array side by side, with at marking the next
    /// corner to be read. The list must hold just triangles and circles, in the order the mesh was
    /// cut in.
    /// </summary>
    private static void AssertSameTriangles(DrawList fresh, Vertex[] corners, string label)
    {
        var at = 0;
        var vertices = fresh.Vertices;
        for (var c = 0; c < fresh.CommandCount; c++)
        {
            var command = fresh[c];
            if (command.Kind == DrawKind.Triangles)
            {
                for (var i = 0; i < command.Count; i++)
                {
                    AssertNear(vertices[command.Start + i], corners[at++], label);
                }

                continue;
            }

            Assert.Equal(DrawKind.Circle, command.Kind);
            // Command.Size is the radius after any scaling, so it is multiplied by the list's own
            // pixels per unit. A count of 19 uses up 57 corners.
            var segments = CurveSegments.Circle(command.Size * fresh.PixelsPerUnit);
            var firstRim = corners[at + 1].Position;
            for (var s = 0; s < segments; s++, at += 3)
            {
                AssertNear(new Vertex(command.Center, command.Color), corners[at], label);
                Assert.Equal(command.Color, corners[at + 1].Color);
                Assert.Equal(command.Color, corners[at + 2].Color);
                // The tolerance grows with the radius, since rounding errors in the rim do too.
                Assert.Equal(command.Size, Vector2.Distance(corners[at + 1].Position, command.Center), command.Size * 1e-4f);
                // The far corner of a fan triangle must equal the near corner of the next one
                // exactly, and the last must return to the first, so the rim has no gaps.
                var next = s + 1 < segments ? corners[at + 4].Position : firstRim;
                Assert.Equal(next, corners[at + 2].Position);
            }
        }

        // Corners left over would mean that the mesh holds triangles the list never drew.
        Assert.Equal(corners.Length, at);
    }

    /// <summary>
    /// Positions may differ by rounding, as they can come through different matrix steps, but
    /// colours must match exactly.
    /// </summary>
    private static void AssertNear(Vertex expected, Vertex actual, string label)
    {
        Assert.True(Vector2.Distance(expected.Position, actual.Position) < 1e-4f, $"{label}: {expected.Position} vs {actual.Position}");
        Assert.Equal(expected.Color, actual.Color);
    }
}
