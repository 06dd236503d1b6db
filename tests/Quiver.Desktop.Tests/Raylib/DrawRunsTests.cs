/*
 * Walks draw lists with DrawRuns.Walk into a CountingTarget, which turns the calls it receives
 * into steps such as "run 48" or "clip". One test builds its list from a line of letters and
 * compares the joined steps; the other overfills a run and checks how it is split. CountingTarget
 * also asserts in EndRun that the corners given match the count announced in BeginRun, so a wrong
 * announcement fails either test.
 */
using System.Numerics;
using Quiver.Desktop.Raylib;
using Quiver.Platform.Rendering;

namespace Quiver.Desktop.Tests.Raylib;

public sealed class DrawRunsTests
{
    // A circle of radius 1 at 4 pixels per unit gets the fewest segments: 12, so 36 corners.
    private const float PixelsPerUnit = 4f;

    [Theory]
    // q = quad (6 corners), c = circle (36), t = text, k = clip, u = end of the clip
    [InlineData("q c q", "run 48")]
    [InlineData("q k q c u q", "run 6|clip|run 42|unclip|run 6")]
    [InlineData("q t c c t t q", "run 6|text|run 72|text|text|run 6")]
    [InlineData("t", "text")]
    [InlineData("c q/1 q/-1 c", "run 84")] // sorting orders do not split a run, only texts do
    [InlineData("", "")]
    public void Triangles_and_circles_share_one_run_that_only_text_and_clips_break(string commands, string expected)
    {
        var list = new DrawList { PixelsPerUnit = PixelsPerUnit };
        foreach (var command in commands.Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            // The sorting order follows the slash: "q/-1" gives -1 from its third character on,
            // and a bare "q" gives 0.
            var order = command.Contains('/') ? int.Parse(command[2..], System.Globalization.CultureInfo.InvariantCulture) : 0;
            list.SetSorting(0, order);
            switch (command[0])
            {
                case 'q':
                    list.AddQuad(Vector2.Zero, Vector2.UnitX, Vector2.One, Vector2.UnitY, Color.White);
                    break;
                case 'c':
                    list.AddCircle(Vector2.Zero, 1f, Color.White);
                    break;
                case 'k':
                    list.PushClip(Vector2.Zero, Vector2.One);
                    break;
                case 'u':
                    list.PopClip();
                    break;
                default:
                    list.AddText("hi", Vector2.Zero, 1f, Color.White);
                    break;
            }
        }

        var target = new CountingTarget();
        DrawRuns.Walk(list, PixelsPerUnit, ref target);

        Assert.Equal(expected, string.Join('|', target.Steps));
    }

    [Fact]
    public void A_run_too_big_for_the_batch_is_split_on_whole_triangles_and_keeps_every_corner()
    {
        var list = new DrawList { PixelsPerUnit = PixelsPerUnit };
        for (var i = 0; i < 9000; i++)
        {
            // Long triangle commands of 6000 corners, with a circle between them.
            list.AddQuad(Vector2.Zero, Vector2.UnitX, Vector2.One, Vector2.UnitY, Color.White);
            if (i % 1000 == 0)
            {
                list.AddCircle(Vector2.Zero, 1f, Color.White);
            }
        }

        var target = new CountingTarget();
        DrawRuns.Walk(list, PixelsPerUnit, ref target);

        // Circles are added at i = 0, 1000, up to 8000, so nine of them: 54,000 + 324 = 54,324
        // corners.
        const int Corners = (9000 * 6) + (9 * 36);
        Assert.Equal(Corners, target.RunSizes.Sum());
        Assert.All(target.RunSizes, n => Assert.True(n <= DrawRuns.MaxRunVertices && n % 3 == 0, $"{n} corners"));
        // Adding MaxRunVertices - 1 before the integer division rounds up, so a partly filled last
        // run counts as one.
        Assert.Equal((Corners + DrawRuns.MaxRunVertices - 1) / DrawRuns.MaxRunVertices, target.RunSizes.Count); // no more runs than it takes
    }
}
