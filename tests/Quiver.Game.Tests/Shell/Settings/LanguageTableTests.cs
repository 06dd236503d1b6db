/*
 * Checks the table of interface words: the built-in one must be complete for every TypeLanguage
 * value and drawable in both fonts, a stored language number must always resolve, and Read must
 * refuse a table with gaps or unknown names. The refusal tests hand JSON to Read through a memory
 * stream, either written out or made from the built-in resource. No game is started, so the tests
 * share nothing but the built-in table.
 */
using System.Text;
using Quiver.Game.Core;
using Quiver.Game.Shell.Language;
using Quiver.Platform.Text;

namespace Quiver.Game.Tests.Shell.Settings;

public sealed class LanguageTableTests
{
    [Fact]
    public void Every_language_has_all_61_words_and_both_fonts_draw_every_letter_of_them()
    {
        var table = LanguageTable.BuiltIn;

        Assert.Equal(61, LanguageTable.WordNames.Count());
        // Compared in order, so the table must list its languages in the order of the enum.
        Assert.Equal(Enum.GetValues<TypeLanguage>(), table.listLanguages.Select(l => l.typeLanguage));
        foreach (var language in Enum.GetValues<TypeLanguage>())
        {
            // Joined into one string so that a single call per font covers every letter of the
            // language.
            var all = string.Concat(LanguageTable.WordNames.Select(n => table.Word(language, n)));
            Assert.Empty(Fonts.Regular.MissingCodepoints(all));
            Assert.Empty(Fonts.Bold.MissingCodepoints(all));
        }
    }

    [Fact]
    public void The_words_are_each_languages_own()
    {
        var table = LanguageTable.BuiltIn;

        Assert.Equal(("Settings", "Настройки", "Einstellungen"), (table.For(TypeLanguage.English).setting, table.For(TypeLanguage.Russian).setting, table.For(TypeLanguage.German).setting));
        Assert.Equal(("English", "Русский", "Deutsch"), (table.Word(TypeLanguage.English, "typeLanguage"), table.Word(TypeLanguage.Russian, "typeLanguage"), table.Word(TypeLanguage.German, "typeLanguage")));
        // An unknown word gives null and does not throw.
        Assert.Null(table.Word(TypeLanguage.German, "nope"));
    }

    /// <summary>
    /// 5 lies above the table and -1 below it; both fall back to English, so a damaged setting
    /// still gives a usable language.
    /// </summary>
    [Theory]
    [InlineData(0, TypeLanguage.English)]
    [InlineData(1, TypeLanguage.Russian)]
    [InlineData(2, TypeLanguage.German)]
    [InlineData(5, TypeLanguage.English)]
    [InlineData(-1, TypeLanguage.English)]
    public void A_stored_value_outside_the_table_reads_as_english(int stored, TypeLanguage expected) =>
        Assert.Equal(expected, LanguageTable.Resolve(stored));

    /// <summary>
    /// Any exception type will do, because the three tables break different rules of the reader.
    /// </summary>
    [Theory]
    [InlineData("""{"listLanguages":[{"typeLanguage":"English","contentLanguages":{"sound":"Sound"}}]}""")] // languages and words missing
    [InlineData("""{"listLanguages":[{"typeLanguage":"English","contentLanguages":{"volume":"Volume"}}]}""")] // an unknown word
    [InlineData("""{"listLanguages":[{"typeLanguage":"French","contentLanguages":{}}]}""")] // an unknown language
    public void A_broken_table_is_refused(string json) =>
        Assert.ThrowsAny<Exception>(() => LanguageTable.Read(new MemoryStream(Encoding.UTF8.GetBytes(json))));

    [Fact]
    public void A_table_with_one_word_missing_in_one_language_is_refused()
    {
        using var builtIn = typeof(LanguageTable).Assembly.GetManifestResourceStream(LanguageTable.ResourceName)!;
        var json = new StreamReader(builtIn).ReadToEnd();
        var broken = json.Replace("\"menu\": \"Menü\",", "", StringComparison.Ordinal);
        // Makes sure the replacement found its text. If the entry's wording or spacing changed,
        // nothing would be removed and an intact table would be tested.
        Assert.NotEqual(json, broken);

        var error = Assert.Throws<InvalidDataException>(() => LanguageTable.Read(new MemoryStream(Encoding.UTF8.GetBytes(broken))));
        Assert.Equal("German lacks menu", error.Message);
    }
}
