/*
 * Formats one fixed time with different levels and under different cultures, and compares the
 * whole line.
 */
using Quiver.Platform.Diagnostics;

namespace Quiver.Platform.Tests.Logging;

public sealed class LogLineTests
{
    /// <summary>
    /// Small values in each part show that months, hours and milliseconds are padded with zeros.
    /// </summary>
    private static readonly DateTime Time = new(2026, 1, 2, 3, 4, 5, 6, DateTimeKind.Utc);

    /// <summary>
    /// Level names are padded to five characters, so messages start in the same column.
    /// </summary>
    [Theory]
    [InlineData(LogLevel.Info, "2026-01-02T03:04:05.006Z info  ready")]
    [InlineData(LogLevel.Warning, "2026-01-02T03:04:05.006Z warn  ready")]
    [InlineData(LogLevel.Error, "2026-01-02T03:04:05.006Z error ready")]
    public void A_line_is_iso_time_level_and_message(LogLevel level, string expected)
    {
        Assert.Equal(expected, LogLine.Format(Time, level, "ready"));
    }

    [Theory]
    [InlineData("th-TH")]
    [InlineData("ar-SA")]
    [InlineData("fa-IR")]
    [InlineData("de-DE")]
    public void The_line_is_the_same_in_every_culture(string culture)
    {
        // The Thai culture, for one, uses the Buddhist calendar by default, which would change the
        // year.
        using var scope = new CultureScope(culture);

        Assert.Equal("2026-01-02T03:04:05.006Z info  ready", LogLine.Format(Time, LogLevel.Info, "ready"));
    }
}
