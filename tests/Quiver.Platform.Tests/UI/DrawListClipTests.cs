/*
 * Checks that nested clip rectangles are cut to their overlap and recorded as draw commands.
 * Closing an inner clip records the outer rectangle again, closing the outermost records ClipEnd,
 * and a surplus close records nothing.
 */
using System.Numerics;
using Quiver.Platform.Rendering;

namespace Quiver.Platform.Tests.UI;

public sealed class DrawListClipTests
{
    [Fact]
    public void A_clip_inside_a_clip_cuts_to_both_and_closing_it_brings_the_outer_one_back()
    {
        var list = new DrawList();
        list.PushClip(new Vector2(0f, 0f), new Vector2(10f, 10f));
        // Cut to the outer square, (5, -5)–(20, 5) becomes (5, 0)–(10, 5).
        list.PushClip(new Vector2(5f, -5f), new Vector2(20f, 5f));
        list.PopClip();
        list.PopClip();
        list.PopClip(); // one too many: ignored

        Assert.Equal(
            [(DrawKind.Clip, 0f, 0f, 10f, 10f), (DrawKind.Clip, 5f, 0f, 10f, 5f), (DrawKind.Clip, 0f, 0f, 10f, 10f), (DrawKind.ClipEnd, 0f, 0f, 0f, 0f)],
            Enumerable.Range(0, list.CommandCount).Select(i => Rect(list[i])));
        Assert.Equal(0, list.ClipDepth);
    }

    private static (DrawKind, float, float, float, float) Rect(DrawCommand c)
    {
        var min = c.Center - c.HalfSize;
        var max = c.Center + c.HalfSize;
        return (c.Kind, min.X, min.Y, max.X, max.Y);
    }
}
