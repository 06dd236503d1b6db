/*
 * Checks that day stamps are written and parsed in one fixed form and that the distance between
 * two days is counted in whole days. The round trip runs under several cultures, each set on the
 * current thread for the length of one case.
 */
using System.Globalization;
using Quiver.Game.Core;

namespace Quiver.Game.Tests.Core;

public class DayStampTests
{
    [Theory]
    [InlineData("de-DE")]
    [InlineData("ru-RU")]
    [InlineData("en-US")]
    [InlineData("ar-SA")]
    public void A_stamp_is_the_same_text_and_reads_back_under_any_culture(string culture)
    {
        var saved = CultureInfo.CurrentCulture;
        try
        {
            // Culture-dependent formatting would show here: ar-SA, for one, uses a non-Gregorian
            // calendar by default, which would change the year in the text.
            CultureInfo.CurrentCulture = new CultureInfo(culture);
            var stamp = DayStamp.From(new DateTime(2026, 3, 7, 18, 45, 12));

            Assert.Equal("2026-03-07", stamp);
            Assert.True(DayStamp.TryParse(stamp, out var day));
            Assert.Equal(new DateTime(2026, 3, 7), day);
        }
        finally
        {
            // Restored even when an assertion throws, so later tests on this thread keep their own
            // culture.
            CultureInfo.CurrentCulture = saved;
        }
    }

    [Theory]
    [InlineData("")]
    [InlineData("23.12.2026")]
    [InlineData("2026-13-01")]
    public void Text_that_is_not_a_stamp_does_not_parse(string text) => Assert.False(DayStamp.TryParse(text, out _));

    /// <summary>
    /// The sign is today minus stored: a stamp two days ahead of today gives −2.
    /// </summary>
    [Theory]
    [InlineData("2026-12-23", "2026-12-23", 0)]
    [InlineData("2026-12-22", "2026-12-23", 1)]
    [InlineData("2026-12-25", "2026-12-23", -2)]
    [InlineData("2026-03-28", "2026-03-30", 2)] // across a daylight-saving change
    public void Days_between_count_whole_days(string stored, string today, int days)
    {
        Assert.True(DayStamp.TryParse(stored, out var a));
        Assert.True(DayStamp.TryParse(today, out var b));

        Assert.Equal(days, DayStamp.DaysBetween(a, b));
    }
}
