/*
 * Checks the screen after a match that shows how far kills with each weapon have come towards
 * unlocking its power. AddWeapon registers a weapon with its kill count from before the match,
 * Display builds one row for each registered weapon, and the rows then count up to the saved
 * statistics as time is stepped. Closing the screen, or having nothing to show, leads home.
 */
using ArenaBrawl.Engine;

namespace ArenaBrawl.Tests.Game.Menus;

[Collection("Game")]
public sealed class PowerScreenTests
{
    /// <summary>
    /// Ids for GetWeaponById. The tests below rely on the Axe needing 10 kills for its power and
    /// the Katana 12.
    /// </summary>
    private const int Axe = 0;
    private const int Katana = 4;

    private static MenuUnlockSpell Screen(TestMatch run) => (MenuUnlockSpell)run.Game.menuWin.menuUnlockSpell!;

    private static Weapon Weapon(TestMatch run, int id) => run.Game.weaponsGeneration!.GetWeaponById(id)!;

    private static void Kills(TestMatch run, string weapon, int n)
    {
        // One SetStats call adds one kill to the saved count, so n kills take n calls.
        for (int i = 0; i < n; i++) run.Data.SetStats("KILLS", weapon);
    }

    /// <summary>
    /// Leaves the game in Playing; a test that needs the Win state sets it itself. The two frames
    /// let the boot finish before the state is changed.
    /// </summary>
    private static TestMatch AtWin() => TestMatch.Boot().With(run =>
    {
        run.Host.StepFrames(2);
        run.Game.state = ArenaBrawl.Game.States.Playing;
    });

    [Fact]
    public void AddWeapon_ListsEachKindOnceWithItsCountFromBeforeItsFirstKill_AndSkipsUnlockedPowers()
    {
        using var run = AtWin();
        var screen = Screen(run);
        run.Data.UnlockSpell("Katana");

        screen.AddWeapon(Weapon(run, Axe), 3);
        // A second call for the same weapon is ignored, so the count stays at 3. The Katana's
        // power is already unlocked, so its call adds no entry.
        screen.AddWeapon(Weapon(run, Axe), 4);
        screen.AddWeapon(Weapon(run, Katana), 0);

        var entry = Assert.Single(screen.weaponsKills);
        Assert.Equal(("Axe", ArenaBrawl.Weapon.WeaponType.Axe, 3, 10), (entry.Key.weaponName, entry.Key.weaponType, entry.Value, entry.Key.killToUnlockSpell));
    }

    [Fact]
    public void NoKill_LeadsStraightToAnInterstitialAndHome()
    {
        using var run = AtWin();
        run.Game.state = ArenaBrawl.Game.States.Win;
        var screen = Screen(run);

        screen.Display();

        // No frame has been stepped since Display, so the screen must leave within that call when
        // its list is empty.
        Assert.Equal(ArenaBrawl.Game.States.Home, run.Game.state);
        Assert.False(screen.Object.ActiveSelf);
    }

    [Fact]
    public void Row_CountsUpFromTheMatchStartAndFillsTowardsThePower_ThenCloseGoesHome()
    {
        using var run = AtWin();
        var screen = Screen(run);
        Kills(run, "Axe", 3);
        // The order matters: 3 is the count before the match and the 2 kills after it are the
        // gain. The row runs from 3/10 to 5/10 and its gauge from 0.3 to 0.5.
        screen.AddWeapon(Weapon(run, Axe), 3);
        Kills(run, "Axe", 2);
        run.Game.state = ArenaBrawl.Game.States.Win;

        screen.Display();
        var row = Assert.Single(screen.content!.Children).Object.GetComponent<WeaponUnlockSpell>()!;
        Assert.Equal("3/10 Kills", row.tKillCounter!.Content);
        Assert.Equal(0.3f, row.iFill!.FillAmount, 3);
        Assert.True(row.bComplete!.Object.ActiveSelf);
        Assert.Same(Weapon(run, Axe).iconWeapon, row.iWeapons[0].Sprite);
        // The row holds its starting value for a moment; at 0.4 seconds the count-up must not show
        // yet, and by 1.6 it is over.
        run.Host.StepSeconds(0.4f);
        Assert.Equal("3/10 Kills", row.tKillCounter.Content);
        run.Host.StepSeconds(1.2f);
        Assert.Equal("5/10 Kills", row.tKillCounter.Content);
        Assert.Equal(0.5f, row.iFill.FillAmount, 3);

        run.World.Input.RequestClick("bClose");
        run.Host.StepFrames(1);

        Assert.Equal(ArenaBrawl.Game.States.Home, run.Game.state);
        Assert.False(screen.Object.ActiveSelf);
        // Closing empties both the list and the rows, so kills of this match cannot turn up after
        // the next one.
        Assert.Empty(screen.weaponsKills);
        Assert.Empty(screen.content.Children);
    }

    [Fact]
    public void ReachedRequirement_ShowsTheCounterAtOrAboveItAndNoShortcut()
    {
        using var run = AtWin();
        var screen = Screen(run);
        Kills(run, "Axe", 8);
        screen.AddWeapon(Weapon(run, Axe), 8);
        // 8 + 3 = 11 goes past the 10 needed: the text shows the real count while the gauge stops
        // at 1.
        Kills(run, "Axe", 3);

        screen.Display();
        run.Host.StepSeconds(1.6f);

        var row = screen.content!.Children[0].Object.GetComponent<WeaponUnlockSpell>()!;
        Assert.Equal("11/10 Kills", row.tKillCounter!.Content);
        Assert.False(row.bComplete!.Object.ActiveSelf);
        Assert.Equal(1f, row.iFill!.FillAmount);
    }

    [Fact]
    public void Shortcut_UnlocksThePowerWhateverTheAdSays_AndFillsTheGauge()
    {
        using var run = AtWin();
        var screen = Screen(run);
        screen.AddWeapon(Weapon(run, Axe), 0);
        Kills(run, "Axe", 1);
        screen.Display();
        // The click comes before the count from 0 to 1 is over, so the last check also proves that
        // the count-up does not write over 10/10.
        run.Host.StepSeconds(0.2f);

        run.World.Input.RequestClick("bComplete");
        run.Host.StepFrames(1);

        var row = screen.content!.Children[0].Object.GetComponent<WeaponUnlockSpell>()!;
        Assert.True(run.Data.IsSpellUnlocked("Axe"));
        Assert.False(row.bComplete!.Object.ActiveSelf);
        Assert.Equal("10/10 KILLS", row.tKillCounter!.Content);
        run.Host.StepSeconds(1.1f);
        Assert.Equal(1f, row.iFill!.FillAmount);
        Assert.Equal("10/10 KILLS", row.tKillCounter.Content);
    }

    [Fact]
    public void Rows_FollowTheLanguage()
    {
        using var run = AtWin();
        run.Root.i18nManager.SetLanguage("FR");
        var screen = Screen(run);
        screen.AddWeapon(Weapon(run, Katana), 0);

        screen.Display();

        var row = screen.content!.Children[0].Object.GetComponent<WeaponUnlockSpell>()!;
        Assert.Equal("0/12 " + run.Root.i18nManager.GetString("Kills"), row.tKillCounter!.Content);
        // Guards the check above: if GetString handed back its key, an untranslated row would pass
        // it.
        Assert.NotEqual("0/12 Kills", row.tKillCounter.Content);
    }
}
