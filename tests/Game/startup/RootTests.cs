/*
 * Covers the root object that carries the managers: that it is unique, outlives scene loads, keeps
 * optional logs for test builds, and tracks the start and end of a game. A game must be started
 * before it can be finished, and each finish closes the current one. The tests read the results
 * from the data manager, the analytics session and the captured log lines.
 */
using ArenaBrawl.Engine;

namespace ArenaBrawl.Tests.Game.Startup;

[Collection("Game")]
public sealed class RootTests
{
    [Fact]
    public void Boot_RegistersEveryManagerAndKeepsTheRootAcrossSceneLoads()
    {
        using var run = TestMatch.Boot();
        var root = run.Root;

        Assert.Same(root, BaseManager.zpManager);
        Assert.True(root.Object.Scene!.IsPersistent);
        Assert.All(new object?[]
        {
            root.dataManager, root.abTestingManager, root.analyticsManager, root.requestManager,
            root.pushNotificationManager, root.vibrationManager, root.adsManager, root.socialManager,
            root.i18nManager, root.mmpManager, root.soundManager, root.settingManager,
        }, Assert.NotNull);
        Assert.False(root.settingManager.settingsWindow!.Object.ActiveSelf);
        Assert.Contains(run.Lines, l => l.Message == "[Foundry] ZPManager : Initialize !");
        Assert.Contains(run.Lines, l => l.Level == LogLevel.Warning && l.Message == "[Foundry][CONFIG][Social] not init");

        run.World.Scenes.LoadSceneNow(GameScene.Name);
        // The root belongs to the persistent scene, so loading the game scene must leave both the
        // instance and its object in place.
        Assert.Same(root, ZPManager.instance);
        Assert.False(root.IsDestroyed);
    }

    [Fact]
    public void SecondRoot_FromABootstrapOrATemplateCopy_LeavesOnlyTheFirst()
    {
        using var run = TestMatch.Boot();
        var first = run.Root;

        // Tries both ways to get a second root: running the bootstrap again and copying the
        // template by hand.
        ZPBootstrapper.Bootstrap(run.World);
        var copy = run.World.Instantiate(run.World.Resources.Load<SceneObject>(ZPBootstrapper.ROOT_TEMPLATE_PATH)!);

        Assert.True(copy.IsDestroyed);
        Assert.Same(first, ZPManager.instance);
        // Inactive objects are included, so a duplicate that was only switched off would still be
        // found.
        Assert.Single(run.World.FindObjectsOfType<ZPManager>(includeInactive: true));
        Assert.Single(run.World.FindObjectsOfType<ZPDataManager>(includeInactive: true));
    }

    /// <summary>
    /// Either kind of build is enough to count as a test build. Otherwise the log settings are
    /// cleared even though the asset turns them on.
    /// </summary>
    [Theory]
    [InlineData(false, false, false)]
    [InlineData(true, false, true)]
    [InlineData(false, true, true)]
    public void OptionalLogs_OnlyTestBuildsKeepThem(bool developmentBuild, bool debugBuild, bool kept)
    {
        using var run = TestMatch.Boot(options: new BootOptions { DevelopmentBuild = developmentBuild, DebugBuild = debugBuild },
            before: w => w.Resources.Register(ZPConfig.RESOURCE_PATH,
                new TextAsset(ZPConfig.RESOURCE_PATH, "{\"activeLogs\": \"FDResourceLoad, FDRequests\", \"ABDebugLog\": true}")));

        Assert.Equal(kept, ZPManager.IsTestBuild());
        Assert.Equal(kept ? ZPLogCategories.FDResourceLoad | ZPLogCategories.FDRequests : ZPLogCategories.None, run.Root.zpConfig.activeLogs);
        Assert.Equal(kept, run.Root.zpConfig.ABDebugLog);
    }

    [Fact]
    public void GameStartAndFinish_RepeatsAreIgnoredAndCountersMoveOncePerGame()
    {
        using var run = TestMatch.Boot().Home();
        var root = run.Root;

        // No game has started, so this finish must change neither the counter nor the logged
        // events.
        root.OnGameFinished(true);
        Assert.Equal(0, root.dataManager.GetPlayerGameCount());
        Assert.Empty(AnalyticsSdk.LoggedEvents);

        root.OnGameStarted(5);
        // The first game is still running, so this start is ignored: the level stays 5 and the
        // count stays 1.
        root.OnGameStarted(6);
        Assert.Equal(5, root.currentLevel);
        Assert.Equal(1, root.dataManager.GetPlayerGameCount());

        root.OnGameFinished(true);
        Assert.False(root.HasGameStarted);
        Assert.Equal(5, root.currentLevel);
        Assert.True(root.dataManager.IsMmpEventSent("5_level_reached"));
        Assert.Equal(["zp_5_level_reached", "zp_level_finished"], AnalyticsSdk.LoggedEvents);
        // Without a score the stored data is an empty JSON object.
        var game = Assert.Single(run.Root.analyticsManager.GetSession().games);
        Assert.Equal(("WIN", "{}", 5), (game.status, game.data, game.level));
    }

    [Fact]
    public void GameFinish_WithAScoreThatIsNotJson_LogsAndReportsAnEmptyObject()
    {
        using var run = TestMatch.Boot();
        run.Root.OnGameStarted(2);

        // JSON has no notation for NaN, so writing the score fails. The game must still be
        // recorded as lost, with an empty object as its data.
        run.Root.OnGameFinished(false, float.NaN);

        Assert.Contains(run.Lines, l => l.Level == LogLevel.Error && l.Message == "Could not generate Json from the data given at the end of level 2");
        var game = Assert.Single(run.Root.analyticsManager.GetSession().games);
        Assert.Equal(("LOSE", "{}"), (game.status, game.data));
        // The failed score must not leave the game open, or the next start would be ignored as a
        // repeat.
        Assert.False(run.Root.HasGameStarted);
    }
}
