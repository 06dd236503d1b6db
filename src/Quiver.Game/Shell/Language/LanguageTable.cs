using System.Reflection;
using System.Text.Json;
using System.Text.Json.Serialization;
using Quiver.Game.Core;

namespace Quiver.Game.Shell.Language;

/// <summary>
/// The words of every language, read once from the table built into this assembly (LanguageTable.json, one
/// entry per <see cref="TypeLanguage"/> with every word of <see cref="ContentLanguage"/> and of
/// <see cref="InterfaceWords"/>). A table that lacks a language or a word, or names one the game does not know,
/// is refused when read.
/// </summary>
public sealed class LanguageTable
{
    public const string ResourceName = "Quiver.Game.LanguageTable.json";

    private static readonly FieldInfo[] _wordFields = typeof(ContentLanguage).GetFields(BindingFlags.Public | BindingFlags.Instance);

    private static readonly FieldInfo[] _interfaceFields = typeof(InterfaceWords).GetFields(BindingFlags.Public | BindingFlags.Instance);

    private static readonly JsonSerializerOptions _json = new()
    {
        IncludeFields = true,
        UnmappedMemberHandling = JsonUnmappedMemberHandling.Disallow,
        Converters = { new JsonStringEnumConverter<TypeLanguage>(allowIntegerValues: false) },
    };

    private static readonly Lazy<LanguageTable> _builtIn = new(() => Read(OpenBuiltIn()));

    private readonly Dictionary<string, string>[] _byKey;

    private LanguageTable(List<Language> languages)
    {
        listLanguages = languages;
        _byKey = new Dictionary<string, string>[languages.Count];
        foreach (var language in languages)
        {
            var words = new Dictionary<string, string>(_wordFields.Length + _interfaceFields.Length, StringComparer.Ordinal);
            // Add, not set: a name in both groups would hide one of its words, and fails here instead.
            foreach (var field in _wordFields)
            {
                words.Add(field.Name, (string)field.GetValue(language.contentLanguages)!);
            }

            foreach (var field in _interfaceFields)
            {
                words.Add(field.Name, (string)field.GetValue(language.interfaceWords)!);
            }

            _byKey[(int)language.typeLanguage] = words;
        }
    }

    public static LanguageTable BuiltIn => _builtIn.Value;

    /// <summary>The names of the words of <see cref="ContentLanguage"/>, in table order.</summary>
    public static IEnumerable<string> WordNames => _wordFields.Select(f => f.Name);

    /// <summary>The names of the interface's own words, in table order.</summary>
    public static IEnumerable<string> InterfaceWordNames => _interfaceFields.Select(f => f.Name);

    /// <summary>Every name a <see cref="LocalizedText"/> may use.</summary>
    public static IEnumerable<string> AllWordNames => WordNames.Concat(InterfaceWordNames);

    /// <summary>The languages, in <see cref="TypeLanguage"/> order.</summary>
    public IReadOnlyList<Language> listLanguages { get; }

    /// <summary>A stored language value outside the table is broken, and reads as English.</summary>
    public static TypeLanguage Resolve(int stored) =>
        Enum.IsDefined((TypeLanguage)stored) ? (TypeLanguage)stored : TypeLanguage.English;

    public ContentLanguage For(TypeLanguage language) => listLanguages[(int)language].contentLanguages;

    /// <summary>The word named <paramref name="key"/> in <paramref name="language"/>; null for a name the table lacks.</summary>
    public string? Word(TypeLanguage language, string key) => _byKey[(int)language].GetValueOrDefault(key);

    public static LanguageTable Read(Stream json)
    {
        var file = JsonSerializer.Deserialize<TableFile>(json, _json) ?? throw new InvalidDataException("the language table is empty");
        var languages = file.listLanguages.OrderBy(l => l.typeLanguage).ToList();
        var expected = Enum.GetValues<TypeLanguage>();
        if (!languages.Select(l => l.typeLanguage).SequenceEqual(expected))
        {
            throw new InvalidDataException($"the language table must hold exactly {string.Join(", ", expected)}");
        }

        foreach (var language in languages)
        {
            var missing = Missing(_wordFields, language.contentLanguages).Concat(Missing(_interfaceFields, language.interfaceWords)).ToList();
            if (missing.Count > 0)
            {
                throw new InvalidDataException($"{language.typeLanguage} lacks {string.Join(", ", missing)}");
            }
        }

        return new LanguageTable(languages);
    }

    private static IEnumerable<string> Missing(FieldInfo[] fields, object words) =>
        fields.Where(f => string.IsNullOrWhiteSpace((string?)f.GetValue(words))).Select(f => f.Name);

    private static Stream OpenBuiltIn() =>
        typeof(LanguageTable).Assembly.GetManifestResourceStream(ResourceName)
        ?? throw new FileNotFoundException($"no built-in language table '{ResourceName}'");

    private sealed class TableFile
    {
        public List<Language> listLanguages = [];
    }
}
