using System.Numerics;
using Quiver.Desktop.Raylib;
using Quiver.Platform.Rendering;

namespace Quiver.Desktop.Tests.Raylib;

public sealed class BackdropSnapshotTests
{
    private const int Limit = 0;

    private static readonly BackdropKey Key = new(1280, 720, Vector2.Zero, 36f, Letterbox.Identity(1280, 720), new Color(90, 160, 230));

    /// <summary>A kept mesh shared by every frame, as a sprite's is.</summary>
    private static readonly Sprite Cloud = new("cloud", [SpriteShape.Circle(Vector2.Zero, 1.5f, Color.White)]);

    [Fact]
    public void The_backdrop_is_the_leading_shapes_below_the_limit_up_to_the_first_text_or_clip()
    {
        Assert.Equal(4, BackdropSnapshot.End(Frame(), Limit)); // sky, hills, sun, cloud; not the arena or the text

        var text = Frame();
        text.SetSorting(-85, 0);
        text.AddText("score", Vector2.Zero, 1f, Color.White);
        Assert.Equal(2, BackdropSnapshot.End(text, Limit)); // a text between the hills and the sun ends it

        var clipped = new DrawList();
        clipped.SetSorting(-100, 0);
        clipped.PushClip(Vector2.Zero, Vector2.One);
        clipped.AddQuad(Vector2.Zero, Vector2.UnitX, Vector2.One, Vector2.UnitY, Color.White);
        clipped.PopClip();
        Assert.Equal(0, BackdropSnapshot.End(clipped, Limit));
        Assert.Equal(0, BackdropSnapshot.End(Frame(), -100)); // nothing lies below the sky's own layer
    }

    [Theory]
    [InlineData("", true)]
    [InlineData("arena moved", true)] // only the backdrop counts
    [InlineData("hill moved a hair", false)]
    [InlineData("hill recoloured", false)]
    [InlineData("sun grown", false)]
    [InlineData("sun recoloured", false)]
    [InlineData("cloud added", false)]
    [InlineData("kept cloud moved", false)]
    [InlineData("kept cloud tinted", false)]
    [InlineData("kept cloud cut again", false)] // the same mesh, filled anew
    public void A_frame_matches_the_stored_one_only_when_its_backdrop_draws_the_same_shapes(string change, bool matches)
    {
        var snapshot = new BackdropSnapshot();
        var first = Frame();
        snapshot.Store(first, BackdropSnapshot.End(first, Limit), Key);

        // Each frame builds a new list, so vertices sit elsewhere in it; only what they are counts.
        var next = Frame(change);
        Assert.Equal(matches, snapshot.Matches(next, BackdropSnapshot.End(next, Limit), Key));
    }

    [Fact]
    public void The_view_and_the_surface_are_part_of_the_picture()
    {
        var snapshot = new BackdropSnapshot();
        var list = Frame();
        var end = BackdropSnapshot.End(list, Limit);
        snapshot.Store(list, end, Key);

        BackdropKey[] changed =
        [
            Key with { Camera = new Vector2(0.01f, 0f) }, // a shaking camera
            Key with { PixelsPerUnit = 40f },
            Key with { Width = 1920, Height = 1080 },
            Key with { Placement = Letterbox.Fit(1280, 720, 2560, 1080) },
            Key with { Background = new Color(20, 20, 40) },
        ];
        Assert.All(changed, key => Assert.False(snapshot.Matches(list, end, key)));
        Assert.True(snapshot.Matches(list, end, Key));

        snapshot.Clear();
        Assert.False(snapshot.Matches(list, end, Key));
    }

    [Fact]
    public void A_big_backdrop_is_stored_whole()
    {
        var list = new DrawList();
        list.SetSorting(-100, 0);
        for (var i = 0; i < 3000; i++)
        {
            list.AddQuad(new Vector2(i, 0f), new Vector2(i + 1, 0f), new Vector2(i + 1, 1f), new Vector2(i, 1f), Color.White);
            list.SetSorting(-100, i + 1); // a command each, so the shape table grows too
        }

        var snapshot = new BackdropSnapshot();
        var end = BackdropSnapshot.End(list, Limit);
        snapshot.Store(list, end, Key);
        Assert.True(snapshot.Matches(list, end, Key));

        var moved = new DrawList();
        moved.SetSorting(-100, 0);
        for (var i = 0; i < 3000; i++)
        {
            var y = i == 2999 ? 1.5f : 1f; // only the very last corner differs
            moved.AddQuad(new Vector2(i, 0f), new Vector2(i + 1, 0f), new Vector2(i + 1, y), new Vector2(i, 1f), Color.White);
            moved.SetSorting(-100, i + 1);
        }

        Assert.False(snapshot.Matches(moved, BackdropSnapshot.End(moved, Limit), Key));
    }

    /// <summary>A frame with a sky and hills (triangles), a sun (a circle), a kept cloud (a mesh), an arena shape and a text in front.</summary>
    private static DrawList Frame(string change = "")
    {
        var list = new DrawList();

        // The arena is submitted first, so the backdrop's vertices do not start the vertex array.
        list.SetSorting(Limit, 0);
        var x = change == "arena moved" ? 3f : 2f;
        list.AddQuad(new Vector2(x, 0f), new Vector2(x + 1f, 0f), new Vector2(x + 1f, 1f), new Vector2(x, 1f), Color.Black);

        list.SetSorting(-100, 0);
        list.AddQuad(new Vector2(-10f, -5f), new Vector2(10f, -5f), new Vector2(10f, 5f), new Vector2(-10f, 5f), new Color(90, 160, 230));
        list.SetSorting(-90, 0);
        var top = change == "hill moved a hair" ? 1.000001f : 1f;
        var hill = change == "hill recoloured" ? new Color(60, 141, 60) : new Color(60, 140, 60);
        list.AddTriangle(new Vector2(-6f, -5f), new Vector2(6f, -5f), new Vector2(0f, top), hill);
        list.SetSorting(-80, 0);
        var sun = change == "sun recoloured" ? new Color(255, 220, 90, 254) : new Color(255, 220, 90);
        list.AddCircle(new Vector2(5f, 3f), change == "sun grown" ? 1.01f : 1f, sun);
        if (change == "cloud added")
        {
            list.SetSorting(-80, 1);
            list.AddCircle(new Vector2(-5f, 3f), 1f, Color.White);
        }

        list.SetSorting(-80, 2);
        var cloud = Cloud.MeshFor(change == "kept cloud cut again" ? 200f : DrawList.DefaultPixelsPerUnit);
        var at = Matrix3x2.CreateTranslation(change == "kept cloud moved" ? -2.01f : -2f, 4f);
        list.AddMesh(cloud, at, change == "kept cloud tinted" ? new Color(250, 250, 250) : Color.White);

        list.SetSorting(100, 0);
        list.AddText("Score", Vector2.Zero, 1f, Color.White);
        return list;
    }
}
