using Quiver.Platform.Scenes;
using Quiver.Platform.UI.Text;

namespace Quiver.Game.Shell.Language;

/// <summary>
/// A panel text that shows a word of the language table: <see cref="key"/> names the word. It takes the word
/// each time it shows and, while shown, whenever the language changes; a word too wide for its box is set
/// smaller until it fits.
/// </summary>
public sealed class LocalizedText : Component
{
    /// <summary>The word's name in the language table (for example "setting" or "nextLevel").</summary>
    public string key = "";

    public UIText? text;

    /// <summary>Shows the word in capitals, for titles set in capitals in every language.</summary>
    public bool upperCase;

    private float _designedSize;

    /// <summary>Makes <paramref name="text"/> show the word named <paramref name="key"/>.</summary>
    public static LocalizedText Tag(UIText text, string key, bool upperCase = false) =>
        text.GameObject.AddComponent<LocalizedText>(l => (l.key, l.text, l.upperCase) = (key, text, upperCase));

    internal void Apply(LanguageManager words)
    {
        if (text is null || words.Word(key) is not { } word)
        {
            return;
        }

        text.Text = upperCase ? word.ToUpperInvariant() : word;
        FitWidth(text);
    }

    // A word longer than its box in some language is set smaller rather than broken over two lines.
    private void FitWidth(UIText label)
    {
        if (_designedSize == 0f)
        {
            _designedSize = label.FontSize;
        }

        label.FitWidth(_designedSize);
    }

    protected override void OnEnable()
    {
        if (LanguageManager.instance is { } words)
        {
            words.Register(this);
            Apply(words);
        }
    }

    protected override void OnDisable() => LanguageManager.instance?.Unregister(this);
}
