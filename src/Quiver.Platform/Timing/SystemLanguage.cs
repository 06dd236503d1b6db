using System.Globalization;

namespace Quiver.Platform.Timing;

/// <summary>
/// The player's language as a lower-case ISO 639-1 code ("en", "de", "ru"), read from the locale
/// variables in the order the C library honours them: LC_ALL, then LC_MESSAGES, then LANG.
/// </summary>
public static class SystemLanguage
{
    public static string FromEnvironment(Func<string, string?> getVariable)
    {
        foreach (var name in new[] { "LC_ALL", "LC_MESSAGES", "LANG" })
        {
            var value = getVariable(name);
            if (!string.IsNullOrWhiteSpace(value))
            {
                return Parse(value);
            }
        }

        // No locale variables (Windows, or a bare service environment): ask the runtime.
        var culture = CultureInfo.CurrentUICulture.TwoLetterISOLanguageName;
        return string.IsNullOrEmpty(culture) || culture == "iv" ? "en" : culture.ToLowerInvariant();
    }

    public static string Current() => FromEnvironment(Environment.GetEnvironmentVariable);

    /// <summary>"de_DE.UTF-8" → "de", "ru_RU" → "ru", "C" and "POSIX" → "en".</summary>
    public static string Parse(string locale)
    {
        var value = locale.Trim();
        var cut = value.IndexOfAny(['_', '.', '@', '-', ':']);
        var code = (cut >= 0 ? value[..cut] : value).ToLowerInvariant();
        return code is "" or "c" or "posix" ? "en" : code;
    }
}
