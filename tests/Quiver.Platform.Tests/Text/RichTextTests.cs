/*
 * Checks that RichText.Parse returns the text without colour tags and fills the caller's list with
 * runs over that plain text. Describe turns the runs into one string, so a single comparison
 * covers their order, extent and colour.
 */
using Quiver.Platform.Rendering;
using Quiver.Platform.Text;

namespace Quiver.Platform.Tests.Text;

public sealed class RichTextTests
{
    /// <summary>
    /// Closing a nested tag returns to the outer colour, an unclosed tag colours the rest of the
    /// text, and neighbouring runs of equal colour merge, as the two orange letters show.
    /// </summary>
    [Theory]
    // Runs written as text=colour, "-" for the text's own colour.
    [InlineData("<color=red>(3/5)</color>", "(3/5)", "(3/5)=ff0000ff")]
    [InlineData("Win 3 times<color=green>(1/1)</color>", "Win 3 times(1/1)", "Win 3 times=- (1/1)=008000ff")]
    [InlineData("a<color=#112233>b<color=blue>c</color>d</color>e", "abcde", "a=- b=112233ff c=0000ffff d=112233ff e=-")]
    [InlineData("<color=#ff000080>half</color>", "half", "half=ff000080")]
    [InlineData("<color=\"orange\">o</color><color=ORANGE>o</color>", "oo", "oo=ffa500ff")]
    [InlineData("<color=grey>g</color><color=gray>g</color>", "gg", "gg=808080ff")]
    [InlineData("<color=red>(0/1) and on", "(0/1) and on", "(0/1) and on=ff0000ff")]
    public void Colour_tags_become_runs_and_leave_no_tag_characters(string source, string plain, string runs)
    {
        var found = new List<ColorRun>();

        Assert.Equal(plain, RichText.Parse(source, found));
        Assert.Equal(runs, Describe(plain, found));
    }

    [Theory]
    [InlineData("<b>bold</b> stays")]
    [InlineData("a <color=nope>b</color>")]
    [InlineData("</color> with nothing open")]
    [InlineData("<color=#12345>short hex")]
    [InlineData("<color=red unclosed")]
    [InlineData("3 < 5 > 4")]
    public void Anything_that_is_not_a_colour_tag_stays_as_written(string source)
    {
        var found = new List<ColorRun>();

        Assert.Equal(source, RichText.Parse(source, found));
        // One run without a colour has to cover the whole source, tag-like characters included.
        Assert.Equal(source + "=-", Describe(source, found));
    }

    [Fact]
    public void Empty_text_has_no_runs()
    {
        // The list starts with a leftover run, so the test also shows that Parse empties it.
        var found = new List<ColorRun> { new(0, 1, null) };

        Assert.Equal("", RichText.Parse("<color=red></color>", found));
        Assert.Empty(found);
    }

    /// <summary>
    /// Start and Length index the plain text, not the tagged source; a null colour prints as "-".
    /// </summary>
    private static string Describe(string plain, List<ColorRun> runs) =>
        string.Join(' ', runs.Select(r => $"{plain.AsSpan(r.Start, r.Length)}={(r.Color is { } c ? Hex(c) : "-")}"));

    private static string Hex(Color c) => $"{c.R:x2}{c.G:x2}{c.B:x2}{c.A:x2}";
}
