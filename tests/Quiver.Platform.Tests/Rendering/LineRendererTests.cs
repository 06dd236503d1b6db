/*
 * Checks the mesh that LineRenderer leaves in the frame's draw list: where its outline falls, and
 * how width and colour run along it. The tests read raw vertices or ask Coverage what covers a
 * point.
 */
using System.Numerics;
using Quiver.Platform.Rendering;

namespace Quiver.Platform.Tests.Rendering;

public sealed class LineRendererTests
{
    [Theory]
    // The object sits at (5, 1), turned a quarter and mirrored and doubled along its x axis.
    [InlineData(true, 0f, 1f, -0.1f, 0.1f)] // world points ignore the object
    [InlineData(false, 4.9f, 5.1f, -1f, 1f)] // (0, 0)-(1, 0) becomes (5, 1)-(5, -1); the width stays 0.2
    public void Points_are_world_units_or_go_through_the_object_and_the_width_is_world_units_either_way(
        bool useWorldSpace, float left, float right, float bottom, float top)
    {
        LineRenderer line = null!;
        var game = TestGame.Start(g =>
        {
            var obj = g.Scene.CreateObject("bow");
            obj.Transform.LocalPosition = new Vector3(5f, 1f, 0f);
            obj.Transform.LocalRotation = 90f;
            // Applied in the order scale, turn, move: (1, 0) becomes (−2, 0), then (0, −2), then
            // (5, −1).
            obj.Transform.LocalScale = new Vector3(-2f, 1f, 1f);
            line = obj.AddComponent<LineRenderer>(l =>
            {
                l.UseWorldSpace = useWorldSpace;
                l.SetPositions([Vector3.Zero, Vector3.UnitX]);
                l.StartWidth = l.EndWidth = 0.2f;
            });
        });

        game.Frame();

        // Exact bounds also rule out end caps: one of half the width would push the right edge in
        // the first row from 1 to 1.1.
        var (min, max) = Bounds(game.Runtime.DrawList);
        Assert.Equal(left, min.X, 4);
        Assert.Equal(right, max.X, 4);
        Assert.Equal(bottom, min.Y, 4);
        Assert.Equal(top, max.Y, 4);
    }

    [Fact]
    public void A_three_point_string_ramps_its_width_and_colour_from_the_first_point_to_the_last()
    {
        var game = TestGame.Start(g => g.Scene.CreateObject("string").AddComponent<LineRenderer>(l =>
        {
            // Both segments are √5 long, so the middle point lies at exactly half the length:
            // width 0.2 and colour (100, 0, 100).
            l.SetPositions([new Vector3(0f, 2f, 0f), new Vector3(-1f, 0f, 0f), new Vector3(0f, -2f, 0f)]);
            l.StartWidth = 0.4f;
            l.EndWidth = 0f;
            l.StartColor = new Color(200, 0, 0);
            l.EndColor = new Color(0, 0, 200);
        }));

        game.Frame();

        var list = game.Runtime.DrawList;
        var atNock = list.Vertices.ToArray().Where(v => Vector2.Distance(v.Position, new Vector2(-1f, 0f)) < 0.25f).ToArray();
        Assert.NotEmpty(atNock);
        Assert.All(atNock, v => Assert.Equal(new Color(100, 0, 100), v.Color));
        // The half width is 0.1; a mitred corner here reaches 0.1 / cos 26.6° ≈ 0.112, which the
        // range allows for.
        Assert.All(atNock, v => Assert.InRange(Vector2.Distance(v.Position, new Vector2(-1f, 0f)), 0.09f, 0.2f));
        // The point is 0.022 off the centre line, where the half width has shrunk to about 0.002;
        // a line still 0.2 wide would cover it.
        Assert.Equal(0, Coverage.CountAt(list, new Vector2(0f, -1.95f))); // nothing left of the width at the end
    }

    private static (Vector2 Min, Vector2 Max) Bounds(DrawList list)
    {
        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        foreach (var v in list.Vertices)
        {
            min = Vector2.Min(min, v.Position);
            max = Vector2.Max(max, v.Position);
        }

        return (min, max);
    }
}
