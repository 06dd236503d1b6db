/*
 * Checks parsed fonts against numbers read from the same files by another tool, and checks that
 * damaged input is refused. The valid cases load a face by file name, look up glyph indices by
 * codepoint and feed those indices to the advance lookup. The failing cases pass raw bytes
 * straight to FontFace.Load and expect InvalidDataException.
 */
using Quiver.Platform.Text;

namespace Quiver.Platform.Tests.Text;

public sealed class FontFaceTests
{
    [Theory]
    // Glyph indices and advances as fontTools reads them from the shipped files.
    [InlineData("NotoSans-Regular-Subset.ttf", 'A', 34, 639)]
    [InlineData("NotoSans-Regular-Subset.ttf", 'ß', 159, 631)]
    [InlineData("NotoSans-Regular-Subset.ttf", 'Ж', 349, 854)]
    [InlineData("NotoSans-Regular-Subset.ttf", ' ', 1, 260)]
    [InlineData("NotoSans-Bold-Subset.ttf", 'W', 56, 967)]
    [InlineData("NotoSans-Bold-Subset.ttf", 'ä', 164, 604)]
    [InlineData("NotoSans-Bold-Subset.ttf", 'ы', 402, 850)]
    [InlineData("NotoSans-Bold-Subset.ttf", '(', 9, 339)]
    [InlineData("NotoSansCJKsc-Bold-Subset.otf", '最', 6, 1000)]
    [InlineData("NotoSansCJKsc-Regular-Subset.otf", '启', 3, 1000)]
    public void Glyphs_and_advances_match_the_font_files(string file, char character, int glyph, int advance)
    {
        var face = Fonts.LoadFace(file);

        Assert.True(face.TryGetGlyph(character, out var found));
        Assert.Equal(glyph, found);
        Assert.Equal(advance, face.Advance(found));
    }

    /// <summary>
    /// Multiplying by the codepoint ties each glyph and advance to its character, so two swapped
    /// entries change the sum where a plain total would stay equal.
    /// </summary>
    [Theory]
    // Whole character maps checked against fontTools: count, Σ codepoint × glyph and Σ codepoint × advance.
    [InlineData("NotoSans-Regular-Subset.ttf", 1069, -293, 435, 143434422L, 246466756L)]
    [InlineData("NotoSans-Bold-Subset.ttf", 1069, -293, 435, 143434422L, 259133062L)]
    [InlineData("NotoSansCJKsc-Regular-Subset.otf", 1160, -288, 9, 1343093L, 239938000L)]
    [InlineData("NotoSansCJKsc-Bold-Subset.otf", 1160, -288, 9, 1343093L, 239938000L)]
    public void Line_metrics_and_the_whole_character_map_match_the_font_files(string file, int ascent, int descent, int count, long glyphSum, long advanceSum)
    {
        var face = Fonts.LoadFace(file);
        long glyphs = 0, advances = 0;
        foreach (var codepoint in face.Codepoints)
        {
            // The result can be ignored because the codepoints come from the face's own map; a
            // wrong glyph would show up in the sums.
            face.TryGetGlyph(codepoint, out var glyph);
            // The cast comes before the multiplication, so the product is computed in 64 bits and
            // cannot overflow an int.
            glyphs += (long)codepoint * glyph;
            advances += (long)codepoint * face.Advance(glyph);
        }

        Assert.Equal((1000, ascent, descent, 0), (face.UnitsPerEm, face.Ascent, face.Descent, face.LineGap));
        Assert.Equal((count, glyphSum, advanceSum), (face.Codepoints.Count, glyphs, advances));
    }

    [Theory]
    [InlineData("")]
    [InlineData("00 01 00 00 00 01")] // a directory cut short
    [InlineData("74 74 63 66 00 01 00 00 00 00 00 01 00 00 00 0C")] // a collection ("ttcf"), not one font
    [InlineData("00 01 00 00 00 01 00 00 00 00 00 00 68 65 61 64 00 00 00 00 00 00 00 0C 00 00 FF FF")] // a table past the end
    public void Bytes_that_are_not_a_font_are_refused_with_a_reason(string hex)
    {
        // Convert.FromHexString accepts no separators, so the spaces that keep the cases readable
        // are removed first.
        var data = hex.Length == 0 ? [] : Convert.FromHexString(hex.Replace(" ", "", StringComparison.Ordinal));

        var error = Assert.Throws<InvalidDataException>(() => FontFace.Load("broken", data));
        // The name given to Load has to appear in the message, so a failure can be traced to its
        // font.
        Assert.Contains("broken", error.Message, StringComparison.Ordinal);
    }

    [Fact]
    public void A_font_cut_off_part_way_is_refused()
    {
        var whole = Fonts.LoadFace("NotoSans-Bold-Subset.ttf").Data.ToArray();

        // The table directory sits at the start of a font, so this input begins like a valid one
        // and fails further in.
        Assert.Throws<InvalidDataException>(() => FontFace.Load("cut", whole[..(whole.Length / 2)]));
    }
}
