using Quiver.Game.Core;
using Quiver.Platform.Scenes;

namespace Quiver.Game.Shell.Language;

/// <summary>
/// The words of the chosen language: the ones composed texts are built from, and every shown
/// <see cref="LocalizedText"/>, which it re-labels when the language changes. The language is the game state's
/// "Language"; a value outside the table shows English and stays stored as it is.
/// </summary>
public sealed class LanguageManager : Component
{
    public static LanguageManager? instance;

    public LanguageTable dataLanguage = LanguageTable.BuiltIn;

    public string level = "";
    public string vip = "";
    public string access = "";
    public string blackList = "";
    public string outfit = "";
    public string bowStore = "";
    public string coinStore = "";
    public string share = "";
    public string replay = "";
    public string menu = "";
    public string best = "";
    public string score = "";
    public string player = "";
    public string win = "";
    public string draw = "";
    public string left = "";
    public string right = "";
    public string visitUs = "";

    private readonly List<LocalizedText> _shown = [];

    /// <summary>The language the words are in now.</summary>
    public TypeLanguage Current { get; private set; }

    /// <summary>The word named <paramref name="key"/> in the current language; null for a name the table lacks.</summary>
    public string? Word(string key) => dataLanguage.Word(Current, key);

    /// <summary>Takes the words of the game state's language and re-labels every shown text with them.</summary>
    public void SetLanguageTxt()
    {
        var stored = GameController.instance?.language ?? Runtime.Settings.GetInt(GamePlayVariable.language);
        Apply(LanguageTable.Resolve(stored));
        for (var i = 0; i < _shown.Count; i++)
        {
            _shown[i].Apply(this);
        }
    }

    internal void Register(LocalizedText text)
    {
        if (!_shown.Contains(text))
        {
            _shown.Add(text);
        }
    }

    internal void Unregister(LocalizedText text) => _shown.Remove(text);

    // The state holder loads the stored values at its start, after the panels' texts first show: until then
    // the stored language itself is what they show.
    protected override void Awake()
    {
        instance ??= this;
        Apply(LanguageTable.Resolve(Runtime.Settings.GetInt(GamePlayVariable.language)));
    }

    protected override void Start() => SetLanguageTxt();

    protected override void OnDestroy()
    {
        if (instance == this)
        {
            instance = null;
        }
    }

    private void Apply(TypeLanguage language)
    {
        Current = language;
        var words = dataLanguage.For(language);
        (level, vip, access, blackList, outfit, bowStore) = (words.level, words.vip, words.access, words.blackList, words.outfit, words.bowStore);
        (coinStore, share, replay, menu, best, score) = (words.coinStore, words.share, words.replay, words.menu, words.best, words.score);
        (player, win, draw, left, right, visitUs) = (words.player, words.win, words.draw, words.left, words.right, words.visitUs);
    }
}
