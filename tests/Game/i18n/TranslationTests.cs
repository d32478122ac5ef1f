/*
 * Checks the translation tables and the look-ups made on them, through booted matches. Tests of
 * the shipped tables boot plainly; the others call Start, which registers small JSON tables under
 * resource paths before the boot, so that the i18n manager loads those. A text is sought in the
 * language's "I18n" table, then in its "I18nBase" table, then in English, and the key itself is
 * the last resort. Failures along the way show up in run.Localisation().
 */
using System.Text.RegularExpressions;
using ArenaBrawl.Engine;

namespace ArenaBrawl.Tests.Game.I18n;

[Collection("Game")]
public sealed partial class TranslationTests
{
    public static TheoryData<string> Languages => new(GameContent.LANGUAGES.ToArray());

    [Theory]
    [MemberData(nameof(Languages))]
    public void ShippedTable_HasEveryBaseKeyWithItsPlaceholders_InCharactersTheFontCovers_AndAFlag(string lang)
    {
        using var run = TestMatch.Boot();
        var tables = run.Root.i18nManager.i18NResourcesManager;
        var english = tables.GetStrings("EN")!;
        var table = tables.GetStrings(lang)!;

        // Comparing the sorted keys catches extra keys as well as missing ones, and it keeps the
        // indexer below from throwing on an absent key.
        Assert.Equal(english.Keys.Order(), table.Keys.Order());
        Assert.All(english, entry =>
        {
            string text = table[entry.Key];
            Assert.False(string.IsNullOrWhiteSpace(text), entry.Key);
            // Placeholders come back sorted, so a translation may reorder them but not drop, add
            // or repeat one: "{1}/{0}" and "{0}/{1}" both give {0}, {1}.
            Assert.Equal(Placeholders(entry.Value), Placeholders(text));
            // Latin-1 and Latin Extended-A: the glyphs the interface font is loaded with.
            Assert.All(text, c => Assert.True(c is >= ' ' and <= '~' or >= '\u00A0' and <= '\u017F', $"{entry.Key}: '{c}'"));
        });
        var flag = run.Root.i18nManager.GetLangSprite(lang);
        Assert.NotNull(flag);
        // Two points of the sprite must differ in colour, so a flag filled with one flat colour
        // fails.
        Assert.NotEqual(flag.GetPixel(15, 8), flag.GetPixel(45, 30));
        Assert.Empty(run.Localisation());
    }

    [Fact]
    public void BaseTable_OfALanguage_FillsOnlyTheKeysItsTableLacks()
    {
        using var run = Start(("I18n/FR", """{"both": "from the table"}"""), ("I18nBase/FR", """{"both": "from the base", "base only": "from the base"}"""));
        var i18n = run.Root.i18nManager;
        i18n.SetLanguage("FR");

        Assert.Equal("from the table", i18n.GetString("both"));
        Assert.Equal("from the base", i18n.GetString("base only"));
    }

    /// <summary>
    /// ZH has no table and reads as EN, while lower-case "fr" finds the FR table; in both cases the
    /// stored value keeps its own spelling.
    /// </summary>
    [Theory]
    [InlineData("ZH", "EN", "Username must contain 1 to 10 characters")]
    [InlineData("fr", "FR", "Le pseudo doit faire de 1 à 10 caractères")]
    public void StoredLanguage_WithoutATable_ReadsAndTranslatesAsEnglish_AndStaysStored(string stored, string language, string text)
    {
        using var run = TestMatch.Boot();
        // The code is written straight to the data manager after the boot, so the i18n manager has
        // to resolve it when it is asked.
        run.Root.dataManager.SetLanguage(stored);
        var i18n = run.Root.i18nManager;

        Assert.Equal(language, i18n.GetLanguage());
        Assert.Equal(text, i18n.GetString("Username must contains 1 to 10 characters"));
        Assert.Equal(stored, run.Root.dataManager.GetLanguage());
        Assert.Empty(run.Localisation());
    }

    [Fact]
    public void MissingKey_WarnsOncePerLanguageAndKey_AndShowsTheEnglishTextOrTheKey()
    {
        // An empty text counts as missing: "Retry" warns and shows the English text, which equals
        // its key.
        using var run = Start(("I18n/FR", """{"Next": "Suivant", "Retry": ""}"""));
        var i18n = run.Root.i18nManager;
        i18n.SetLanguage("FR");
        // The screens' labels missing from this partial table have warned by now; only the look-ups below count.
        run.Lines.Clear();

        for (int i = 0; i < 3; i++)
        {
            Assert.Equal("Suivant", i18n.GetString("Next"));
            Assert.Equal("MACE", i18n.GetString("MASS"));
            Assert.Equal("Retry", i18n.GetString("Retry"));
            Assert.Equal("no such key", i18n.GetString("no such key"));
        }

        // The screens' own labels lack their keys in this small table too; only the keys asked for here count.
        string[] asked = ["\"Next\"", "\"MASS\"", "\"Retry\"", "\"no such key\""];
        // Each warning must quote exactly one string, its key. The expected list has each missing
        // key once, in the order first asked for, although the loop asks three times; "Next" is in
        // the filter so that a wrong warning for it would show.
        Assert.Equal(
            new[] { "\"MASS\"", "\"Retry\"", "\"no such key\"" },
            run.Localisation().Select(w => Assert.Single(Quoted().Matches(w)).Value).Where(asked.Contains));
        Assert.All(run.Localisation(), w => Assert.StartsWith("[ZPManager.i18nManager] Couldn't find the FR translation for ", w));
    }

    [Fact]
    public void BrokenTable_IsSkippedWithOneWarning_AndEmptyCodesAreRefused()
    {
        using var run = Start(("I18n/FR", """{"Next": 3}"""));
        var i18n = run.Root.i18nManager;

        // The number 3 is not a text, so the whole table is refused and GetStrings gives null.
        Assert.Null(i18n.i18NResourcesManager.GetStrings("FR"));
        Assert.Single(run.Localisation(), w => w.Contains("is not a JSON object of texts"));
        i18n.SetLanguage("DE");
        i18n.SetLanguage(" ");
        Assert.Equal("DE", i18n.GetLanguage());
        // One warning is for the broken table and the other for the blank code, which left DE in
        // place.
        Assert.Equal(2, run.Localisation().Count);
    }

    [Fact]
    public void Format_FillsTheTranslation_AndATranslationThatDoesNotFitFallsBackToEnglish()
    {
        using var run = Start(("I18n/DE", """{"KILL {1}/{0} PLAYER TO UNLOCK": "ERLEDIGE {1}/{5}"}"""));
        var i18n = run.Root.i18nManager;
        i18n.SetLanguage("FR");
        Assert.Equal("ÉLIMINE 3/10 JOUEURS POUR DÉBLOQUER", i18n.Format("KILL {1}/{0} PLAYER TO UNLOCK", 10, 3));
        // The arguments are matched by index, not by order of appearance: {0} is the weapon's
        // name, translated beforehand, {1} is 3 and {2} is 12.
        Assert.Equal("ÉLIMINE 3/12 JOUEURS (HACHE) POUR DÉBLOQUER",
            i18n.Format("KILL {1}/{2} PLAYER WITH THE {0} TO UNLOCK", i18n.GetString("AXE"), 3, 12));

        i18n.SetLanguage("DE");
        Assert.Equal("KILL 3/10 PLAYERS TO UNLOCK", i18n.Format("KILL {1}/{0} PLAYER TO UNLOCK", 10, 3));
        // The German text asks for {5} but only two arguments are passed, so English is used both
        // times; the repeated call must not log a second warning.
        Assert.Equal("KILL 3/10 PLAYERS TO UNLOCK", i18n.Format("KILL {1}/{0} PLAYER TO UNLOCK", 10, 3));
        Assert.Single(run.Localisation(), w => w.Contains("does not fit"));
    }

    private static TestMatch Start(params (string Path, string Json)[] tables) =>
        TestMatch.Boot(before: w =>
        {
            foreach (var (path, json) in tables) w.Resources.Register(path, new TextAsset(path, json));
        });

    private static string[] Placeholders(string text) =>
        Placeholder().Matches(text).Select(m => m.Value).Order().ToArray();

    [GeneratedRegex(@"\{\d+\}")]
    private static partial Regex Placeholder();

    [GeneratedRegex("\"[^\"]*\"")]
    private static partial Regex Quoted();
}
