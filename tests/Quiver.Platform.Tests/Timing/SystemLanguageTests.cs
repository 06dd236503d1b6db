/*
 * Checks how a two-letter language code is picked from three locale variables, handed over through
 * a lookup function so that the test sets no real environment variables. The first non-blank
 * variable decides alone: "C" or "POSIX" there gives "en" even when a later one names another
 * language.
 */
using Quiver.Platform.Timing;

namespace Quiver.Platform.Tests.Timing;

public sealed class SystemLanguageTests
{
    [Theory]
    [InlineData("de_DE.UTF-8", null, "en_US.UTF-8", "de")]
    [InlineData(null, "ru_RU.UTF-8", "en_US.UTF-8", "ru")]
    [InlineData(null, null, "fr_FR.UTF-8", "fr")]
    [InlineData("", "  ", "ru_RU.UTF-8", "ru")]
    [InlineData("C", "de_DE.UTF-8", "ru_RU.UTF-8", "en")]
    [InlineData(null, "POSIX", "de_DE", "en")]
    [InlineData(null, null, "C.UTF-8", "en")]
    [InlineData(null, null, "sr_RS@latin", "sr")]
    [InlineData(null, null, "DE_at", "de")]
    public void LC_ALL_beats_LC_MESSAGES_beats_LANG_and_empty_values_are_skipped(string? all, string? messages, string? lang, string expected)
    {
        var variables = new Dictionary<string, string?> { ["LC_ALL"] = all, ["LC_MESSAGES"] = messages, ["LANG"] = lang };

        Assert.Equal(expected, SystemLanguage.FromEnvironment(name => variables.GetValueOrDefault(name)));
    }
}
