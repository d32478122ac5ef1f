/*
 * Tests the rules that sit on top of the store: defaults, level steps, counters, unlocks, the name
 * filter, sound switches and analytics milestones. Each test boots its own TestMatch and works
 * through two objects, run.Data for the game's progress and run.Root.dataManager for framework
 * settings and counters. Both keep their values in the store that ADataManager reads, so some
 * tests set or check a key there directly, where a getter would hide the stored value.
 */
namespace ArenaBrawl.Tests.Game.Progress;

[Collection("Game")]
public sealed class ProgressTests
{
    [Fact]
    public void FreshInstall_ReadsEveryDefault()
    {
        using var run = TestMatch.Boot();
        var data = run.Data;
        var framework = run.Root.dataManager;

        // Still 0 straight after Boot; DataStoreTests finds the count's key in the store once a
        // frame has been stepped.
        Assert.Equal(0, framework.GetPlayerLaunchCount());
        // Tuples compare item by item, so the order of the getters below must match that of the
        // expected values.
        Assert.Equal((1, "You", "Player", 0, 0, -1, "Default"),
            (data.GetLevel(), data.GetUsername(), data.GetPseudo(), data.GetPlayerColor(), data.GetPlayerHat(), data.GetNumCharacter(), data.GetWeaponUnlock()));
        Assert.Equal(0, data.GetStats("KILLS", ""));
        Assert.False(data.IsSpellUnlocked("Axe") || data.IsSkinUnlocked(1) || data.GetRatePopupSeen() || data.GetRatePopupDone());
        Assert.True(framework.GetVibration() && framework.GetSoundEffect() && framework.GetSoundMusic());
        Assert.Equal((1f, 1f, "EN"), (framework.GetSoundEffectVolume(), framework.GetSoundMusicVolume(), framework.GetLanguage()));
        Assert.Contains(framework.GetPlayerSample(), new[] { "1-control", "1-more-feedback", "1-throwing-bombs" });   // drawn once, of the shipped samples
        Assert.Empty(framework.GetCairnRevenue());
        Assert.False(framework.GetDebugWindowOpened());
    }

    [Fact]
    public void Levels_PrevStopsAtOneAndBothRedrawTheNextArena()
    {
        using var run = TestMatch.Boot().Home();
        var draws = new HashSet<int>();

        for (int i = 0; i < 30; i++)
        {
            // The level is already 1, so the step down is held there, yet each call must still
            // draw a new arena.
            Assert.Equal(1, run.Data.PrevLevel());
            draws.Add(run.Game.mapRnd);
        }
        // Gives 2 after thirty held steps: they leave no debt below 1 to be worked off first.
        Assert.Equal(2, run.Data.NextLevel());

        // Thirty even draws from the 18 values 0 to 17 give five or fewer different ones with
        // negligible chance, so this loose bound does not fail by bad luck.
        Assert.True(draws.Count > 5);
        Assert.All(draws, d => Assert.InRange(d, 0, 17));
    }

    [Fact]
    public void Stats_CountOverallAndPerWeapon()
    {
        using var run = TestMatch.Boot();

        for (int i = 0; i < 2; i++)
        {
            // SetStats takes no amount: each call adds one. The empty weapon name is the overall
            // counter, which a call for "Axe" does not raise, so both are called here and both end
            // at 2, not 4.
            run.Data.SetStats("KILLS", "");
            run.Data.SetStats("KILLS", "Axe");
        }
        run.Data.SetStats("TOP1", "");

        Assert.Equal((2, 2, 0, 1), (run.Data.GetStats("KILLS", ""), run.Data.GetStats("KILLS", "Axe"), run.Data.GetStats("KILLS", "Bat"), run.Data.GetStats("TOP1", "")));
    }

    [Fact]
    public void ImplicitUnlocks_AskingMarksTheDefaultsUnlocked()
    {
        using var run = TestMatch.Boot();

        // The order matters: these two questions come before the default weapon and character 0
        // are checked, because asking is what marks them.
        Assert.False(run.Data.IsUnlockWeapon("Axe"));
        Assert.False(run.Data.IsUnlockNumCharacter(3));

        // Nothing in this test unlocked the default weapon, yet its key, WEAPON plus the name,
        // must now hold 1.
        Assert.Equal(1, ADataManager.GetInt(DataManager.WEAPON + "Default"));
        Assert.True(run.Data.IsUnlockNumCharacter(0));
        run.Data.UnlockWeapon("Axe");
        Assert.True(run.Data.IsUnlockWeapon("Axe"));
    }

    /// <summary>
    /// The rows mark the border between refused and allowed: "shitlord" starts with a listed word
    /// and is refused, while "Scunthorpe" only has one in its middle and passes. "Shift" shows that
    /// a near miss is not stretched into a match.
    /// </summary>
    [Theory]
    [InlineData("fuck, shit", "shitlord", false)]
    [InlineData("fuck, shit", "SHITLORD", false)]     // capitals hide nothing
    [InlineData("fuck, shit", "friendly", true)]
    [InlineData("fuck, shit, ", "friendly", true)]    // empty pieces are dropped: an empty entry would be in every name
    [InlineData("fuck, , shit", "friendly", true)]
    [InlineData("fuck, , shit", "shitty", false)]
    [InlineData("fuck, shit\n", "shitty", false)]     // a line break at the end of the file is not part of the word
    [InlineData("", "friendly", true)]
    [InlineData("puta, cunt", "Reputable", true)]     // a forbidden word inside another word is no forbidden word
    [InlineData("puta, cunt", "Scunthorpe", true)]
    [InlineData("puta, cunt", "la puta", false)]      // one of its words
    [InlineData("fuck, shit", "BadShit", false)]      // words run together by capitals
    [InlineData("fuck, shit", "Sh1t", false)]         // digits for letters
    [InlineData("fuck, shit", "fuuuuck", false)]      // letters held
    [InlineData("fuck, shit", "f.u.c.k", false)]      // letters spread out
    [InlineData("fuck, shit", "F U C K", false)]
    [InlineData("merde, salope", "Mérde", false)]     // accents
    [InlineData("fuck, shit", "Shift", true)]
    public void CheckProfanity_FollowsTheSheet(string sheet, string name, bool allowed)
    {
        using var run = TestMatch.Boot();
        run.Data.profanitySheet = new TextAsset("sheet", sheet);
        // Boot has already built a list from the shipped sheet, so it must be built again after
        // the swap; otherwise the check would go on using the old words.
        run.Data.ProcessProfanityList();

        Assert.Equal(allowed, run.Data.CheckProfanity(name));
    }

    [Fact]
    public void ShippedProfanitySheet_HasOnlyNonEmptyLowerCaseEntries()
    {
        using var run = TestMatch.Boot();

        var words = run.Data.profanityList;
        // Assert.All passes on an empty list, so this count keeps a sheet that failed to load from
        // passing.
        Assert.True(words.Count > 20);
        // The plus sign needs at least one letter, so an empty entry fails, as do capitals,
        // accents, digits and spaces.
        Assert.All(words, w => Assert.Matches("^[a-z]+$", w));
        Assert.False(run.Data.CheckProfanity("fuckface"));
        Assert.True(run.Data.CheckProfanity("you"));
    }

    [Fact]
    public void SoundSwitches_EffectsFollowTheVolumeAndMusicDoesNot()
    {
        using var run = TestMatch.Boot();
        var data = run.Root.dataManager;
        data.SetSoundEffectVolume(0f);
        data.SetSoundMusicVolume(0f);

        // Nothing has switched the effects off: the volume of 0 alone makes them read as off.
        Assert.False(data.GetSoundEffect());
        data.ToggleSoundEffect();
        // Reads the stored switch directly, because the getter also looks at the volume. The
        // toggle starts from the off that the getter reports and so stores true; flipping the
        // switch's own default of true would have stored false.
        Assert.True(ADataManager.GetBool(ZPDataManager.SOUNDEFFECT));
        Assert.True(data.GetSoundMusic());
    }

    [Fact]
    public void Milestones_AreSentOncePerInstall()
    {
        using var run = TestMatch.Boot();
        var data = run.Root.dataManager;

        // Eleven calls go one past the tenth, so the event must come at the threshold and not
        // again at 11.
        for (int i = 0; i < 11; i++) data.IncrementInterstitialsNb();
        // Sets the counter back so that it crosses ten a second time; the list below holds the
        // event once, so the record of having sent it does not depend on the counter.
        ADataManager.SetInt(ZPDataManager.INTERSTITIALS_NB, 0);
        for (int i = 0; i < 11; i++) data.IncrementInterstitialsNb();
        // Traced against the list below: (5, false) and (4, true) each log only zp_level_finished,
        // and (5, true) logs zp_5_level_reached before its own zp_level_finished. The milestone
        // therefore needs both the 5 and the true.
        data.IncrementLevelPlayed(5, false);
        data.IncrementLevelPlayed(4, true);
        data.IncrementLevelPlayed(5, true);

        Assert.Equal(
            ["zp_10_interstitials_watched", "zp_level_finished", "zp_level_finished", "zp_5_level_reached", "zp_level_finished"],
            AnalyticsSdk.LoggedEvents);
        // The sent mark is looked up without the "zp_" that the logged event name carries.
        Assert.True(data.IsMmpEventSent("10_interstitials_watched"));
    }
}
