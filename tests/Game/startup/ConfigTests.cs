/*
 * Checks how the configuration asset is read at boot: unusable text falls back to defaults with a
 * warning, odd members are tolerated, and the shipped asset is free of account data. The first two
 * tests register their own asset before boot, while the last one reads the asset that comes with
 * the game.
 */
using System.Reflection;
using ArenaBrawl.Engine;

namespace ArenaBrawl.Tests.Game.Startup;

[Collection("Game")]
public sealed class ConfigTests
{
    /// <summary>
    /// The cases are broken syntax, valid JSON that is not an object, a negative number for an
    /// unsigned member, and text where a number belongs. One bad member is enough to reject the
    /// whole asset.
    /// </summary>
    [Theory]
    [InlineData("this is not JSON")]
    [InlineData("null")]
    [InlineData("[1, 2]")]
    [InlineData("{\"ABVersion\": -1}")]
    [InlineData("{\"InterstitialInterval\": \"soon\"")]
    public void ConfigAsset_ThatIsNotAConfiguration_GivesOneTaggedWarningAndTheDefaults(string text)
    {
        using var run = TestMatch.Boot(before: w => w.Resources.Register(ZPConfig.RESOURCE_PATH, new TextAsset(ZPConfig.RESOURCE_PATH, text))).Home();

        var config = run.Root.zpConfig;
        Assert.Single(run.Warnings, w => w.StartsWith("[Foundry][CONFIG] The configuration asset"));
        Assert.Equal(20f, config.InterstitialInterval);
        Assert.Equal(1u, config.ABVersion);
        Assert.True(config.PauseGameDuringAd);
        Assert.Equal("", config.gameZpId);
        // A rejected configuration must not stop the game from reaching its home screen.
        Assert.Equal(ArenaBrawl.Game.States.Home, run.Game.state);
    }

    [Fact]
    public void ConfigAsset_WithNullsAndUnknownMembers_KeepsTheRestAndHasNoMissingTexts()
    {
        // Null texts and lists become empty ones, the unknown member is ignored, and the number 3
        // is read as the two log flags combined.
        using var run = TestMatch.Boot(before: w => w.Resources.Register(ZPConfig.RESOURCE_PATH, new TextAsset(ZPConfig.RESOURCE_PATH,
            "{\"gameZpId\": null, \"ABSamples\": null, \"InterstitialInterval\": 45, \"activeLogs\": 3, \"futureField\": 1}")));

        var config = run.Root.zpConfig;
        Assert.Equal("", config.gameZpId);
        Assert.Empty(config.ABSamples);
        Assert.Equal(45f, config.InterstitialInterval);
        Assert.Equal(ZPLogCategories.FDResourceLoad | ZPLogCategories.FDRequests, config.activeLogs);
        Assert.DoesNotContain(run.Warnings, w => w.Contains("configuration asset"));
    }

    [Fact]
    public void ShippedConfig_ReadsCleanlyAndCarriesNoIdsKeysOrTokens_BeyondTheHouseAdNetworksOwnUnits()
    {
        using var run = TestMatch.Boot();

        var config = run.Root.zpConfig;
        Assert.DoesNotContain(run.Warnings, w => w.Contains("configuration asset"));
        Assert.Equal("ArenaBrawl", config.Name);
        Assert.Equal("http://127.0.0.1:5080/v", config.URL_DEV);
        // The desktop's ad units are the local house network's names, not an account's ids.
        string[] houseUnits =
        [
            nameof(ZPConfig.AndroidInterstitial), nameof(ZPConfig.AndroidRewarded), nameof(ZPConfig.AndroidBanner),
            nameof(ZPConfig.BidderAndroidAppID), nameof(ZPConfig.BidderAndroidInterstitial), nameof(ZPConfig.BidderAndroidRewarded),
            nameof(ZPConfig.BidderAndroidBanner),
        ];
        // Reflection picks up public string fields, so one added later is checked too. It must
        // stay empty in the shipped asset unless it is listed above as a house unit or excluded
        // here by name.
        var strings = typeof(ZPConfig).GetFields(BindingFlags.Instance | BindingFlags.Public)
            .Where(f => f.FieldType == typeof(string) && f.Name is not (nameof(ZPConfig.Name) or nameof(ZPConfig.applicationId) or nameof(ZPConfig.URL_DEV)))
            .Select(f => (f.Name, Value: (string)f.GetValue(config)!)).ToList();
        Assert.All(strings.Where(s => !houseUnits.Contains(s.Name)),
            s => Assert.True(s.Value.Length == 0, $"{s.Name} is set in the shipped configuration"));
        Assert.All(strings.Where(s => houseUnits.Contains(s.Name)), s => Assert.StartsWith("house-", s.Value));
        Assert.Matches("^[0-9A-F]{32}$", config.deviceKey);
        // A second read must give the same key as the first.
        Assert.Equal(config.deviceKey, config.deviceKey);
    }
}
