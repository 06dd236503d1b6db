using System.Globalization;
using Quiver.Game.Core;
using Quiver.Platform.Scenes;
using Quiver.Platform.UI.Text;

namespace Quiver.Game.Shell.Language;

/// <summary>
/// A panel text that shows a word of the language table: <see cref="key"/> names the word. It takes the word
/// each time it shows and, while shown, whenever the language changes. A word too wide for its box is set
/// smaller until it fits on one line; a sentence allowed several lines (a tip) is set smaller until its lines fit the box.
/// </summary>
public sealed class LocalizedText : Component
{
    /// <summary>The word's name in the language table (for example "setting" or "nextLevel").</summary>
    public string key = "";

    public UIText? text;

    /// <summary>Shows the word in capitals, for titles set in capitals in every language.</summary>
    public bool upperCase;

    /// <summary>Lets a long sentence (a tip) break over lines in its box; other words keep to one line.</summary>
    public bool multiLine;

    /// <summary>What a pattern word ("+{0} gold") puts in its place; null for a plain word.</summary>
    public string? value;

    private float _designedSize;

    // The word and value last written, and what was written, so showing the same again is free.
    private string? _word;
    private string? _value;
    private string? _shown;

    /// <summary>The size the text was built at, which a long word is set smaller than.</summary>
    public float DesignedSize => _designedSize;

    /// <summary>Makes <paramref name="text"/> show the word named <paramref name="key"/>, written at once even while hidden.</summary>
    public static LocalizedText Tag(UIText text, string key, bool upperCase = false, bool multiLine = false)
    {
        var tag = text.GameObject.AddComponent<LocalizedText>(l => (l.key, l.text, l.upperCase, l.multiLine) = (key, text, upperCase, multiLine));
        tag.ApplyNow();
        return tag;
    }

    /// <summary>Makes <paramref name="text"/> show the pattern word named <paramref name="key"/> with <paramref name="value"/> in it.</summary>
    public static LocalizedText Compose(UIText text, string key, string value)
    {
        var tag = text.GameObject.AddComponent<LocalizedText>(l => (l.key, l.text, l.value) = (key, text, value));
        tag.ApplyNow();
        return tag;
    }

    /// <summary>Puts <paramref name="shown"/> into the pattern word from now on.</summary>
    public void SetValue(string shown)
    {
        value = shown;
        ApplyNow();
    }

    /// <summary>Shows the word named <paramref name="word"/> from now on.</summary>
    public void Show(string word)
    {
        key = word;
        ApplyNow();
    }

    internal void Apply(LanguageManager words) => Apply(words.Word(key));

    // Before the language holder exists, the words are English.
    private void ApplyNow() =>
        Apply(LanguageManager.instance is { } words ? words.Word(key) : LanguageTable.BuiltIn.Word(TypeLanguage.English, key));

    private void Apply(string? word)
    {
        if (text is null || word is null)
        {
            return;
        }

        // A pooled text shown again in the same language keeps what it wrote, so showing it allocates nothing.
        if (ReferenceEquals(word, _word) && ReferenceEquals(value, _value) && ReferenceEquals(text.Text, _shown))
        {
            return;
        }

        (_word, _value) = (word, value);
        if (value is not null)
        {
            word = string.Format(CultureInfo.InvariantCulture, word, value);
        }

        text.Text = _shown = upperCase ? word.ToUpperInvariant() : word;
        Fit(text);
    }

    private void Fit(UIText label)
    {
        if (_designedSize == 0f)
        {
            _designedSize = label.FontSize;
        }

        if (!multiLine)
        {
            label.FitWidth(_designedSize);
            return;
        }

        // Lines of a long sentence: a tenth smaller at a time until they fit the box's height.
        label.FontSize = _designedSize;
        var height = label.RectTransform.Rect.Height;
        while (height > 0f && label.Block.Size.Y > height && label.FontSize > _designedSize / 3f)
        {
            label.FontSize *= 0.9f;
        }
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
