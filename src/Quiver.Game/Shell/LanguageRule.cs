using Quiver.Game.Core;

namespace Quiver.Game.Shell;

/// <summary>The first-run language: Russian or German when the system speaks it, English otherwise.</summary>
public static class LanguageRule
{
    public static TypeLanguage FromSystem(string languageCode) => languageCode switch
    {
        "ru" => TypeLanguage.Russian,
        "de" => TypeLanguage.German,
        _ => TypeLanguage.English,
    };
}
