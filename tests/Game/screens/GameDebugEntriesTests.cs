/*
 * Drives the debug window inside the settings by clicking its buttons by name, then checks the
 * match, the level, the kill counters or the hats. Each test starts a run and calls Unlocked,
 * which has to come before the first click. Entries that need a value go through Enter, which
 * shares one text box among them; a refused value leaves that box open, and the tests use this to
 * tell refusal from acceptance.
 */
namespace ArenaBrawl.Tests.Game.Screens;

[Collection("Game")]
public sealed class GameDebugEntriesTests
{
    /// <summary>
    /// Sets the opened flag before opening the settings, then switches the debug window on and
    /// steps a frame, so a caller can click its entries at once.
    /// </summary>
    private static SettingsDebugWindow Unlocked(TestMatch run)
    {
        run.Root.dataManager.SetDebugWindowOpened();
        var window = ScreenConfig.Open(run);
        window.debugWindow!.Object.SetActive(true);
        run.Host.StepFrames(1);
        return window.debugWindow;
    }

    /// <summary>
    /// The text is set after the entry's click, because that click fills the box with a suggestion
    /// of its own, such as "Axe 0", which would overwrite it.
    /// </summary>
    private static void Enter(TestMatch run, string entry, string text)
    {
        ScreenConfig.Click(run, "Debug " + entry);
        Window(run).customInput!.Text = text;
        ScreenConfig.Click(run, "bInputOk");
    }

    /// <summary>
    /// Works only once the settings have been opened; before that the chain meets a null and
    /// throws.
    /// </summary>
    private static SettingsDebugWindow Window(TestMatch run) => run.Root.settingManager.settingsWindow!.debugWindow!;

    [Theory]
    [InlineData("Win now", true, 2)]
    [InlineData("Lose now", false, 1)]
    public void FinishNow_FromTheHomeScreen_EndsAMatchAtOnceWithTheResultShownAndTheSettingsClosed(string entry, bool won, int level)
    {
        using var run = ScreenConfig.Start();
        Unlocked(run);

        ScreenConfig.Click(run, "Debug " + entry);

        // A lost match ends in States.Win too, so it is isAlive and the level that tell the
        // outcomes apart: a win moves level 1 to 2, a loss leaves it at 1.
        Assert.Equal(ArenaBrawl.Game.States.Win, run.Game.state);
        Assert.Equal(level, run.Data.GetLevel());
        Assert.Equal(won, ZPBehaviour.PLAYER!.character!.isAlive);
        Assert.True(run.Game.menuWin.Object.ActiveSelf);
        Assert.False(run.Root.settingManager.settingsWindow!.Object.ActiveSelf);
        // The match must pass through Playing; jumping from Home straight to Win would leave that
        // state out of the list.
        Assert.Equal([ArenaBrawl.Game.States.Home, ArenaBrawl.Game.States.Playing, ArenaBrawl.Game.States.Win], run.Session.StatesEntered);
    }

    /// <summary>
    /// "0" and "-4" are whole numbers but below one, and "three" is no number; all three are
    /// refused and the level stays at its starting 1.
    /// </summary>
    [Theory]
    [InlineData("7", 7)]
    [InlineData("0", 1)]
    [InlineData("-4", 1)]
    [InlineData("three", 1)]
    public void Level_TakesAWholeNumberFromOne(string text, int level)
    {
        using var run = ScreenConfig.Start();
        var debug = Unlocked(run);

        Enter(run, "Level", text);

        Assert.Equal(level, run.Data.GetLevel());
        // Level 1 stands for "refused" here, which holds only while no row enters a valid "1".
        Assert.Equal(level == 1, debug.customInputWindow!.ActiveSelf);
    }

    [Fact]
    public void KillsOfAWeaponKind_SetThatKindsKills_MoveTheTotalAlong_AndRefuseUnknownKinds()
    {
        using var run = ScreenConfig.Start();
        Unlocked(run);
        // Gives Katana and the overall counter 3 kills each, so the entry below has an old value
        // to replace.
        for (int i = 0; i < 3; i++)
        {
            run.Data.SetStats("KILLS", "Katana");
            run.Data.SetStats("KILLS", "");
        }

        // The kind is matched without regard to case. Katana goes from 3 to 12, and the total
        // moves by the same 9, from 3 to 12.
        Enter(run, "Kills of a weapon kind", "katana 12");
        Assert.Equal(12, run.Data.GetStats("KILLS", "Katana"));
        Assert.Equal(12, run.Data.GetStats("KILLS", ""));

        Enter(run, "Kills of a weapon kind", "Lightsaber 5");
        Assert.True(Window(run).customInputWindow!.ActiveSelf);
        // The refused entry left the box open, so it is cancelled before the entry is clicked
        // again.
        ScreenConfig.Click(run, "bInputCancel");
        ScreenConfig.Click(run, "Debug Kills of a weapon kind");
        // Opening again brings a fresh suggestion, not the refused "Lightsaber 5"; the 0 fits an
        // Axe that has no kills.
        Assert.Equal("Axe 0", Window(run).customInput!.Text);
    }

    [Fact]
    public void UnlockAllHats_UnlocksEveryHatOfTheSkinScreen()
    {
        using var run = ScreenConfig.Start();
        Unlocked(run);
        // The skin screen is not open, so its hats are inactive and would be skipped without
        // includeInactive.
        var hats = run.Game.menuHome.menuSkins!.Object.GetComponentsInChildren<BSkinHat>(includeInactive: true);
        // Against its name, getCurrentLock returns true for an unlocked hat. At least one must
        // still be locked, or the click would prove nothing.
        Assert.Contains(hats, h => !h.getCurrentLock());

        ScreenConfig.Click(run, "Debug Unlock all hats");

        Assert.NotEmpty(hats);
        Assert.All(hats, h => Assert.True(h.getCurrentLock()));
    }

    [Fact]
    public void EntriesForControlsNoServiceOffers_AreLeftOut_AndTheGamesEntriesGoWithItsScene()
    {
        using var run = ScreenConfig.Start();
        var debug = Unlocked(run);
        var titles = debug.cheatsContent!.GetComponentsInChildren<ArenaBrawl.Engine.Button>(true).Select(b => b.Object.Name).ToList();
        // The expected number is worked out from the same objects, so the test holds with or
        // without such settings. Distinct counts a member name once even if both objects have it.
        int adRates = DebugOffers.FindNumbers([run.Root.adsManager, run.Root.zpConfig], 3, "failurerate", "fillrate")
            .Select(r => r.Member).Distinct().Count();
        // Looking the field up by reflection lets the test compile and run whether or not the home
        // menu has a bonuses field.
        bool bonusOffer = DebugOffers.HasAction(run.Game.menuHome.GetType().GetField("bonuses")?.GetValue(run.Game.menuHome), ["Activate"]);

        Assert.Equal(["Debug Change Interstitial Delay", "Debug Change Timescale", "Debug Win now", "Debug Lose now", "Debug Level",
            "Debug Kills of a weapon kind", "Debug Unlock all hats"], titles.Take(7));
        Assert.Equal(adRates, titles.Count(t => t.StartsWith("Debug Ad ")));
        Assert.Equal(bonusOffer, titles.Contains("Debug Force a bonus offer"));
        // Rules out extra entries: with two rate settings and a bonus offer, for instance, the
        // total must be 7 + 2 + 1 = 10.
        Assert.Equal(7 + adRates + (bonusOffer ? 1 : 0), titles.Count);

        run.World.Destroy(run.Game.Object);
        run.Host.StepFrames(1);
        // Destroyed buttons can still be in the tree while queued, so they are left out; only two
        // entries may outlive the game's scene.
        Assert.Equal(2, debug.cheatsContent.GetComponentsInChildren<ArenaBrawl.Engine.Button>(true).Count(b => !b.Object.IsDestroyQueued));
    }
}
