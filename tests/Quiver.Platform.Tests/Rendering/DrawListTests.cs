/*
 * Pins how a draw list orders and merges what is submitted to it, and which renderers reach it
 * during a game frame. The first two tests fill a DrawList by hand: SetSorting fixes the key for
 * the shapes added after it, and the commands are then read back by index in drawing order. The
 * other two build a small scene, step it with Frame and read the runtime's list. Colours double as
 * labels, so a command can be traced to the shape it came from.
 */
using System.Numerics;
using Quiver.Platform.Rendering;

namespace Quiver.Platform.Tests.Rendering;

public sealed class DrawListTests
{
    /// <summary>
    /// The last row holds layers beyond the range of a short. Its expected order follows if they
    /// are held at the limits: -40000 ties with short.MinValue, so order -1 draws before order 0,
    /// and 40000 ties with int.MaxValue in the same way.
    /// </summary>
    public static TheoryData<(int Layer, int Order)[], int[]> Keys => new()
    {
        // submitted (layer, order) in this sequence → drawn in this sequence
        { [(0, 0), (0, 0), (0, 0)], [0, 1, 2] },
        { [(2, 0), (0, 5), (1, -3)], [1, 2, 0] },
        { [(0, 0), (0, -1), (0, 1), (0, -10)], [3, 1, 0, 2] },
        { [(1, 2), (0, 9), (1, -2), (0, 9), (1, 2)], [1, 3, 2, 0, 4] },
        { [(0, 100000), (0, -100000), (-3, 0), (-3, -1)], [3, 2, 1, 0] },
        { [(int.MaxValue, 0), (40000, int.MinValue), (-40000, 0), (short.MinValue, -1)], [3, 2, 1, 0] },
    };

    [Theory]
    [MemberData(nameof(Keys))]
    public void Commands_draw_by_layer_then_order_then_submission((int Layer, int Order)[] submitted, int[] expected)
    {
        var list = new DrawList();
        for (var i = 0; i < submitted.Length; i++)
        {
            list.SetSorting(submitted[i].Layer, submitted[i].Order);
            // The red channel carries the submission index, which is what the assertion reads
            // back.
            list.AddCircle(Vector2.Zero, 1f, new Color((byte)i, 0, 0));
        }

        Assert.Equal(expected, Enumerable.Range(0, list.CommandCount).Select(i => (int)list[i].Color.R));
    }

    [Fact]
    public void Triangles_with_one_key_share_a_command_and_a_new_key_or_shape_starts_another()
    {
        var list = new DrawList();
        list.SetSorting(0, 1);
        Quad(list);
        Quad(list);
        list.AddCircle(Vector2.Zero, 1f, Color.White);
        Quad(list);
        list.SetSorting(0, 0);
        Quad(list);

        Assert.Equal(4, list.CommandCount);
        // Four quads of two triangles each; the circle is not counted as triangles.
        Assert.Equal(8, list.TriangleCount);
        // Order 0 (submitted last) sorts first; the two order-1 quads before the circle merged.
        Assert.Equal((DrawKind.Triangles, 18, 6), (list[0].Kind, list[0].Start, list[0].Count));
        // Start and Count are in vertices, six to a quad, and stay in submission order even though
        // the commands are sorted.
        Assert.Equal((DrawKind.Triangles, 0, 12), (list[1].Kind, list[1].Start, list[1].Count));
        Assert.Equal(DrawKind.Circle, list[2].Kind);
        Assert.Equal((DrawKind.Triangles, 12, 6), (list[3].Kind, list[3].Start, list[3].Count));
    }

    [Fact]
    public void Only_live_renderers_add_to_the_frame_list()
    {
        var game = TestGame.Start();
        var parent = game.Scene.CreateObject("parent");
        var shown = AddDot(game, "shown", new Color(1, 0, 0), parent);
        var hiddenSelf = AddDot(game, "hiddenSelf", new Color(2, 0, 0), parent);
        AddDot(game, "disabled", new Color(3, 0, 0), parent).Enabled = false;
        var hiddenParent = game.Scene.CreateObject("hiddenParent");
        AddDot(game, "underHidden", new Color(4, 0, 0), hiddenParent);
        hiddenSelf.GameObject.SetActive(false);
        hiddenParent.SetActive(false);

        game.Frame();
        Assert.Equal([1], Reds(game.Runtime.DrawList));

        // Swapping which parts are active shows that the list is rebuilt per frame: dot 4 appears
        // and dot 1 goes.
        hiddenParent.SetActive(true);
        shown.GameObject.SetActive(false);
        game.Frame();
        Assert.Equal([4], Reds(game.Runtime.DrawList));
    }

    [Fact]
    public void A_sprite_is_drawn_through_its_world_transform_and_mirrored_by_a_negative_scale()
    {
        var game = TestGame.Start();
        var root = game.Scene.CreateObject("root");
        root.Transform.LocalPosition = new Vector3(5f, 1f, 0f);
        root.Transform.LocalScale = new Vector3(-2f, 2f, 1f);
        var dot = AddDot(game, "dot", Color.White, root);
        dot.Transform.LocalPosition = new Vector3(1f, 0f, 0f);
        dot.Color = new Color(255, 0, 0);

        game.Frame();

        // The sprite's kept mesh: a fan round the circle's centre, carried by the world matrix and tinted.
        var cmd = game.Runtime.DrawList[0];
        Assert.Equal(DrawKind.Mesh, cmd.Kind);
        var corners = new Vertex[cmd.Mesh!.IndexCount];
        cmd.Mesh.CopyTriangles(corners, cmd.Matrix, cmd.Color);
        var center = corners[0].Position;
        // The circle's centre is at 0.5 in the sprite and the dot sits at 1, so x is 5 + (-2 *
        // 1.5) = 2; the radius grows from 0.5 to 1.
        Assert.Equal(2f, center.X, 5);
        Assert.Equal(1f, center.Y, 5);
        Assert.All(corners.Where((_, i) => i % 3 != 0), v => Assert.Equal(1f, Vector2.Distance(v.Position, center), 4));
        Assert.All(corners, v => Assert.Equal(new Color(255, 0, 0), v.Color));
    }

    private static SpriteRenderer AddDot(TestGame game, string name, Color color, Quiver.Platform.Scenes.GameObject parent)
    {
        var sprite = new Sprite("dot", [SpriteShape.Circle(new Vector2(0.5f, 0f), 0.5f, color)]);
        return game.Scene.CreateObject(name, parent.Transform).AddComponent<SpriteRenderer>(r => r.Sprite = sprite);
    }

    /// <summary>
    /// Reads the colour stored in the mesh, since AddDot colours the shape and not the renderer.
    /// </summary>
    private static List<int> Reds(DrawList list) => [.. Enumerable.Range(0, list.CommandCount).Select(i => (int)list[i].Mesh!.Vertices[0].Color.R)];

    private static void Quad(DrawList list) => list.AddQuad(Vector2.Zero, Vector2.UnitX, Vector2.One, Vector2.UnitY, Color.White);
}
