/*
 * Checks line breaking, anchoring, font fallback and colour runs in TextLayout by looking at the
 * glyphs it places. Each test calls Layout with a box from Settings, and the glyphs land in the
 * shared _glyphs list. Lines then rebuilds the visual lines from the glyph heights, so expected
 * breaks can be written as text. Expected widths come from Measure on the same layout object,
 * which keeps most cases free of fixed pixel numbers.
 */
using System.Numerics;
using System.Text;
using Quiver.Platform.Text;

namespace Quiver.Platform.Tests.Text;

public sealed class TextLayoutTests
{
    private const float Size = 20f;
    private static readonly FontFamily _font = Fonts.Regular;
    private readonly TextLayout _layout = new();
    private readonly List<LaidGlyph> _glyphs = [];

    [Theory]
    // The box is as wide as the given sample (plus a hair), so the expected breaks follow from the words.
    [InlineData("one two three", "one two", "onetwo|three")]
    [InlineData("one two three", "three", "one|two|three")]
    [InlineData("one two three", "one two three", "onetwothree")]
    [InlineData("one      two", "one", "one|two")] // spaces hang past the edge; the next line starts at the word
    [InlineData("abcdefgh", "abc", "abc|def|gh")] // a word longer than the line is cut where it overflows
    [InlineData("one abcdefgh", "abcd", "one|abcd|efgh")]
    [InlineData("well-aimed shot", "well-aim", "well-|aimed|shot")]
    [InlineData("看上个视频开启", "看上个", "看上个|视频开|启")] // ideographs break anywhere
    [InlineData("最好: 1024 points", "最好: 1024", "最好:1024|points")]
    [InlineData("a\nb\n\nc", "a b c d e f", "a|b||c")] // line breaks always count, empty lines too
    [InlineData("a no\u00A0go", "no\u00A0go", "a|nogo")] // a no-break space holds its words together
    public void Words_wrap_at_the_box_width(string text, string widthOf, string lines)
    {
        // The extra 0.01 keeps rounding from pushing the sample itself over the edge.
        var width = _layout.Measure(widthOf, _font, Size).Size.X + 0.01f;

        var block = _layout.Layout(text, [], Settings(new Vector2(width, 500f), TextAnchor.UpperLeft), _glyphs);

        Assert.Equal(lines, Lines());
        // Empty lines count as well: "a|b||c" splits into four parts, so four lines are expected.
        Assert.Equal(lines.Split('|').Length, block.LineCount);
    }

    [Fact]
    public void Without_wrapping_only_line_breaks_start_lines()
    {
        var block = _layout.Layout("one two three\nfour", [], Settings(new Vector2(10f, 10f), TextAnchor.UpperLeft) with { Wrap = false }, _glyphs);

        Assert.Equal("onetwothree|four", Lines());
        // The block is as wide as its longest line, even though the box is just 10 wide.
        Assert.Equal(_layout.Measure("one two three", _font, Size).Size.X, block.Size.X, 3);
    }

    [Theory]
    [InlineData(TextAnchor.UpperLeft, 0f, 1f)]
    [InlineData(TextAnchor.UpperCenter, 0.5f, 1f)]
    [InlineData(TextAnchor.MiddleRight, 1f, 0.5f)]
    [InlineData(TextAnchor.MiddleCenter, 0.5f, 0.5f)]
    [InlineData(TextAnchor.LowerLeft, 0f, 0f)]
    [InlineData(TextAnchor.LowerRight, 1f, 0f)]
    public void The_anchor_places_each_line_and_the_block_in_the_box(TextAnchor anchor, float across, float up)
    {
        var box = new Vector2(400f, 300f);
        var block = _layout.Layout("wide line here\nshort", [], Settings(box, anchor) with { LineSpacing = 1.5f }, _glyphs);

        // Every line keeps the same share of the spare width on its left; the block the same share of the spare height below it.
        var first = _glyphs[0];
        // The first line contains no 's', so this finds the start of "short".
        var second = _glyphs.First(g => g.Codepoint == 's');
        var wide = _layout.Measure("wide line here", _font, Size).Size.X;
        var narrow = _layout.Measure("short", _font, Size).Size.X;
        Assert.Equal(across * (box.X - wide), first.Position.X, 3);
        Assert.Equal(across * (box.X - narrow), second.Position.X, 3);
        // Baselines are 1.362 × 20 × 1.5 = 40.86 apart, and y grows upwards, so the first line has
        // the larger value.
        Assert.Equal(_font.LineHeight * Size * 1.5f, first.Position.Y - second.Position.Y, 3);
        // Descent is negative, so adding it moves from the baseline down to the lower edge of the
        // last line.
        var bottom = second.Position.Y + (_font.Descent * Size);
        Assert.Equal(up * (box.Y - block.Size.Y), bottom, 3);
        // Line spacing stretches the step between baselines but adds nothing above the first line
        // or below the last: the height is 40.86 + 27.24 = 68.1.
        Assert.Equal(first.Position.Y + (_font.Ascent * Size), bottom + block.Size.Y, 3);
    }

    [Fact]
    public void Glyphs_advance_by_their_face_advances_across_fallback_faces()
    {
        _layout.Layout("A最B", [], Settings(new Vector2(1000f, 100f), TextAnchor.UpperLeft), _glyphs);

        Assert.Equal([0, 1, 0], _glyphs.Select(g => g.Face));
        Assert.Equal(0.639f * Size, _glyphs[1].Position.X, 3);
        // The A takes 12.78 and the ideograph, from the second face, a full 20, so the B starts at
        // 32.78.
        Assert.Equal((0.639f + 1f) * Size, _glyphs[2].Position.X, 3);
        // Glyphs from different faces still share one baseline.
        Assert.Single(_glyphs.Select(g => g.Position.Y).Distinct());
    }

    [Fact]
    public void Each_glyph_carries_the_colour_run_that_covers_it()
    {
        var runs = new List<ColorRun>();
        var plain = RichText.Parse("a <color=red>b😀c</color>d", runs);

        _layout.Layout(plain, runs.ToArray(), Settings(new Vector2(1000f, 100f), TextAnchor.UpperLeft), _glyphs);

        // The emoji takes two chars in the string but yields one glyph, so the c after it gets the
        // right run only if runs are matched by char position. The space leaves no glyph.
        Assert.Equal("a:0 b:1 😀:1 c:1 d:2", string.Join(' ', _glyphs.Select(g => char.ConvertFromUtf32(g.Codepoint) + ":" + g.Run)));
    }

    [Fact]
    public void Laying_out_again_allocates_nothing()
    {
        var text = "Schießen ä ö ü ß, Выстрел в голову, 最好: 1024 and a few more words to wrap";
        var settings = Settings(new Vector2(300f, 300f), TextAnchor.MiddleCenter);
        // The first pass lets the buffers and the glyph list grow; the measured pass has to manage
        // with what they already hold.
        _layout.Layout(text, [], settings, _glyphs);

        var before = GC.GetAllocatedBytesForCurrentThread();
        _layout.Layout(text, [], settings, _glyphs);

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }

    private static TextSettings Settings(Vector2 box, TextAnchor anchor) => new(_font, Size, box, anchor);

    /// <summary>The glyphs' characters line by line (spaces are not glyphs), lines joined by '|'.</summary>
    private string Lines()
    {
        var lines = new StringBuilder();
        // This is the step at normal line spacing, so Lines suits layouts that leave LineSpacing
        // at its default.
        var lineHeight = _font.LineHeight * Size;
        var top = _glyphs.Count == 0 ? 0f : _glyphs[0].Position.Y;
        var line = 0;
        foreach (var g in _glyphs)
        {
            // The distance below the first glyph gives the line number; rounding absorbs float
            // error.
            var at = (int)MathF.Round((top - g.Position.Y) / lineHeight);
            // A drop of two lines adds two bars, which is how an empty line between others becomes
            // visible. Empty lines before the first glyph or after the last one leave no trace
            // here.
            for (; line < at; line++)
            {
                lines.Append('|');
            }

            lines.Append(char.ConvertFromUtf32(g.Codepoint));
        }

        return lines.ToString();
    }
}
