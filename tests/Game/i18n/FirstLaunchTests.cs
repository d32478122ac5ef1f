/*
 * Checks how the system's locale string becomes a stored language code, and what the game then
 * shows. The theories call SystemLanguage directly, while the facts boot a whole match through
 * Start, which feeds a chosen locale into the boot and keeps saved data under _dataDir. xUnit
 * makes a new instance for each test case, so boots within one test share that directory and
 * separate tests do not.
 */
namespace ArenaBrawl.Tests.Game.I18n;

[Collection("Game")]
public sealed class FirstLaunchTests : IDisposable
{
    private readonly string _dataDir = Path.Combine(Path.GetTempPath(), "arenabrawl-i18n-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        // The theories boot no match, so the directory may not exist, and Directory.Delete throws
        // on a missing path.
        if (Directory.Exists(_dataDir)) Directory.Delete(_dataDir, recursive: true);
    }

    [Theory]
    [InlineData("ca_ES.UTF-8", "ES")]
    [InlineData("eu_ES", "ES")]
    [InlineData("fr-CA", "FR")]
    [InlineData("pt_BR.UTF-8", "PT")]
    [InlineData("de_AT@euro", "DE")]
    [InlineData("uk_UA", "RU")]
    [InlineData("zh-Hant-TW", "ZH")]
    [InlineData("nb_NO", "NO")]
    [InlineData("sr@latin", "SH")]
    [InlineData("he", "IW")]
    [InlineData("id_ID", "IN")]
    [InlineData("hi_IN", "EN")]
    [InlineData("en_GB", "EN")]
    [InlineData("C.UTF-8", "EN")]
    [InlineData("POSIX", "EN")]
    [InlineData("", "EN")]
    [InlineData(null, "EN")]
    public void SystemLanguage_MapsToItsTableCode(string? system, string code) => Assert.Equal(code, SystemLanguage.ToCode(system));

    /// <summary>
    /// Empty, blank and null variables are passed over, but "C" counts as set: with LC_ALL at "C"
    /// the answer is EN although LC_MESSAGES names German.
    /// </summary>
    [Theory]
    [InlineData("fr_FR.UTF-8", "de_DE.UTF-8", "it_IT.UTF-8", "FR")]
    [InlineData("", "de_DE.UTF-8", "it_IT.UTF-8", "DE")]
    [InlineData(null, null, "it_IT.UTF-8", "IT")]
    [InlineData(" ", "", "pt_BR", "PT")]
    [InlineData("C", "de_DE.UTF-8", "it_IT.UTF-8", "EN")]
    public void SystemLanguage_ReadsLcAllThenLcMessagesThenLang(string? lcAll, string? lcMessages, string? lang, string code)
    {
        var environment = new Dictionary<string, string?> { ["LC_ALL"] = lcAll, ["LC_MESSAGES"] = lcMessages, ["LANG"] = lang };

        Assert.Equal(code, SystemLanguage.ToCode(SystemLanguage.Read(name => environment.GetValueOrDefault(name))));
    }

    [Fact]
    public void FirstLaunch_TakesTheDeviceLanguage_AndLaterLaunchesKeepIt()
    {
        // The first run is disposed before the second boots on the same directory, so the second
        // finds ES already stored and ignores its German locale.
        using (var first = Start("ca_ES.UTF-8"))
        {
            Assert.Equal("ES", first.Root.i18nManager.GetLanguage());
            Assert.Equal("Siguiente", first.Root.i18nManager.GetString("Next"));
        }
        using var later = Start("de_DE.UTF-8");
        Assert.Equal("ES", later.Root.i18nManager.GetLanguage());
    }

    [Fact]
    public void FirstLaunch_OnADeviceLanguageWithoutATable_StoresItAndShowsEnglish()
    {
        using var run = Start("ru_RU.UTF-8");

        Assert.Equal("RU", run.Root.dataManager.GetLanguage());
        Assert.Equal("EN", run.Root.i18nManager.GetLanguage());
        // The English text differs from its key here, so "MACE" proves that the English table was
        // read and the key was not simply echoed.
        Assert.Equal("MACE", run.Root.i18nManager.GetString("MASS"));
        Assert.Same(run.Root.i18nManager.GetLangSprite("EN"), run.Root.i18nManager.GetCurrentSprite());
        Assert.Empty(run.Localisation());
    }

    private TestMatch Start(string system) =>
        TestMatch.Boot(_dataDir, new BootOptions { ReadSystemLanguage = () => system });
}
