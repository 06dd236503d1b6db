using System.Globalization;
using Quiver.Platform.Timing;

namespace Quiver.Game.Core;

/// <summary>
/// The text form of a calendar day in the store: ISO "yyyy-MM-dd" in the invariant culture, so a stamp
/// written under one system locale still reads back under another.
/// </summary>
public static class DayStamp
{
    public const string Format = "yyyy-MM-dd";

    public static string From(DateTime day) => day.Date.ToString(Format, CultureInfo.InvariantCulture);

    public static string Today(IClock clock) => From(clock.Today);

    /// <summary>Reads a stamp back as a date at midnight; false for anything else (empty, damaged).</summary>
    public static bool TryParse(string text, out DateTime day)
    {
        if (DateTime.TryParseExact(text, Format, CultureInfo.InvariantCulture, DateTimeStyles.None, out day))
        {
            return true;
        }

        day = default;
        return false;
    }

    /// <summary>Whole days from <paramref name="stored"/> to <paramref name="today"/> (negative when the clock went back).</summary>
    public static int DaysBetween(DateTime stored, DateTime today) => (int)Math.Round((today.Date - stored.Date).TotalDays);
}
