/*
 * Checks how a family combines its faces: a codepoint is looked up face by face, and line metrics
 * come from face 0. Values are in ems, which are font units divided by 1000 for these fonts. For
 * example, an advance of 639 units is expected as 0.639.
 */
using Quiver.Platform.Text;

namespace Quiver.Platform.Tests.Text;

public sealed class FontFamilyTests
{
    public static TheoryData<string> GameTexts => new()
    {
        "Headshot! Level 12 · 3/5 — “Win” ‘fast’ …",
        "Schießen ä ö ü ß Ä Ö Ü „Bogen“ «Pfeil»",
        "Выстрел в голову! Ёё Жж Щщ Ъъ № 5",
        "最好: 1024",
        "看上个视频开启",
    };

    [Theory]
    [MemberData(nameof(GameTexts))]
    public void Every_character_the_game_shows_has_a_glyph_in_both_weights(string text)
    {
        Assert.Empty(Fonts.Regular.MissingCodepoints(text));
        Assert.Empty(Fonts.Bold.MissingCodepoints(text));
    }

    [Theory]
    [InlineData('A', 0, 0.639f)]
    [InlineData('Ж', 0, 0.854f)]
    [InlineData('最', 1, 1f)] // not in Noto Sans: found in the CJK subset
    [InlineData('启', 1, 1f)]
    public void A_codepoint_comes_from_the_first_face_that_has_it(char character, int face, float advance)
    {
        Assert.True(Fonts.Regular.TryResolve(character, out var glyph));

        Assert.Equal(face, glyph.Face);
        Assert.Equal(advance, glyph.Advance, 4);
    }

    [Fact]
    public void Lines_take_the_first_face_metrics_in_ems()
    {
        var family = Fonts.Regular;

        Assert.Equal(1.069f, family.Ascent, 4);
        Assert.Equal(-0.293f, family.Descent, 4);
        // Line height is ascent minus the negative descent: 1.069 + 0.293 = 1.362, with no line
        // gap to add.
        Assert.Equal(1.362f, family.LineHeight, 4);
    }

    [Fact]
    public void Codepoints_no_face_draws_are_reported_once_each()
    {
        // The snowman occurs twice but is listed once, the bow is a surrogate pair reported as one
        // codepoint, and the line break is not reported.
        Assert.Equal([0x2603, 0x1F3F9], Fonts.Bold.MissingCodepoints("a☃b☃🏹\n"));
    }
}
