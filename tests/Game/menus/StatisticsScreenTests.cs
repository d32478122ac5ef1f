/*
 * Checks the statistics screen, which shows overall totals and a count per weapon, with the top
 * killer in green and the deadliest weapon in red. The tests raise counters in the run's data,
 * open the screen by click or by Display, and compare label texts and colours. Counts are read
 * when the screen is displayed, so a statistic has to be added before that. The label lists are
 * indexed by the weapon's position in the generator's list, which Id looks up.
 */
using ArenaBrawl.Engine;

namespace ArenaBrawl.Tests.Game.Menus;

[Collection("Game")]
public sealed class StatisticsScreenTests
{
    private static readonly Color Grey = Color.FromBytes(50, 50, 50);
    private static readonly Color Green = Color.FromBytes(100, 255, 90);
    private static readonly Color Red = Color.FromBytes(255, 90, 100);

    /// <summary>
    /// SetStats raises a counter by one per call, so a count of 12 takes twelve calls.
    /// </summary>
    private static void Add(TestMatch run, string stat, string weapon, int times)
    {
        for (int i = 0; i < times; i++) run.Data.SetStats(stat, weapon);
    }

    /// <summary>
    /// FindIndex answers -1 for an unknown label, and indexing a label list with that throws, so a
    /// misspelt weapon fails the test loudly.
    /// </summary>
    private static int Id(TestMatch run, string weapon) =>
        run.Game.weaponsGeneration!.weapons.FindIndex(p => p.GetComponent<WeaponSocle>()!.weaponLabel == weapon);

    [Fact]
    public void Display_ShowsTotalsAndPerWeaponCounts_HighlightingTheFirstBestOfEach()
    {
        using var run = TestMatch.Boot();
        run.Host.StepFrames(2);
        Add(run, "KILLS", "", 12);
        Add(run, "KILLS", "Axe", 2);
        Add(run, "KILLS", "Katana", 5);
        // Ties with the Katana at 5. The weapon that comes first in the list keeps the highlight,
        // so the Katana turns green and the Bat stays grey.
        Add(run, "KILLS", "Bat", 5);
        Add(run, "TOP1", "", 3);
        Add(run, "PODIUM", "", 4);
        Add(run, "DEATHS", "", 6);
        // Overall and per-weapon counters are separate, so the six deaths are entered once under
        // the empty label and once under the weapon.
        Add(run, "DEATHS", "Bomb", 6);

        run.World.Input.RequestClick("bStats");
        run.Host.StepFrames(1);
        var stats = run.Game.menuHome.menuStatistiques!;

        Assert.True(stats.Object.ActiveSelf);
        Assert.Equal(("12", "3", "4", "6"), (stats.tKillsCount!.Content, stats.tTop1Count!.Content, stats.tPodiumCount!.Content, stats.tDeaths!.Content));
        Assert.Equal("2", stats.tKillsCountWeapon[Id(run, "Axe")].Content);
        Assert.Equal("6", stats.tDeathsCountWeapon[Id(run, "Bomb")].Content);
        Assert.Equal("0", stats.tDeathsCountWeapon[Id(run, "Axe")].Content);
        Assert.Equal((Id(run, "Katana"), Id(run, "Bomb")), (stats.bestKillId, stats.bestDeathId));
        Assert.Equal(Green, stats.tKillsCountWeapon[Id(run, "Katana")].Color);
        Assert.Equal(Grey, stats.tKillsCountWeapon[Id(run, "Bat")].Color);
        Assert.Equal(Red, stats.tDeathsCountWeapon[Id(run, "Bomb")].Color);
        // Twelve grey labels plus the green one make 13, so no second weapon is highlighted.
        Assert.Equal(13, stats.tKillsCountWeapon.Count(t => t.Color == Grey) + 1);
    }

    [Fact]
    public void Reopened_RecomputesAndMovesTheHighlight_AllZeroHighlightsNone()
    {
        using var run = TestMatch.Boot();
        run.Host.StepFrames(2);
        var stats = run.Game.menuHome.menuStatistiques!;
        Add(run, "KILLS", "Spear", 1);
        stats.Display();
        Assert.Equal(Green, stats.tKillsCountWeapon[Id(run, "Spear")].Color);
        // With no deaths the id stays 0, which is also a valid weapon index. Only the colours tell
        // "none" from "the first weapon".
        Assert.Equal(0, stats.bestDeathId);
        Assert.All(stats.tDeathsCountWeapon, t => Assert.Equal(Grey, t.Color));   // no deaths yet: no worst weapon

        stats.Hide();
        Add(run, "KILLS", "Knife", 3);
        stats.Display();

        Assert.Equal(Id(run, "Knife"), stats.bestKillId);
        // The label coloured by the earlier Display has to be reset, or two weapons would look
        // best at once.
        Assert.Equal(Grey, stats.tKillsCountWeapon[Id(run, "Spear")].Color);
        Assert.Equal(Green, stats.tKillsCountWeapon[Id(run, "Knife")].Color);
        Assert.Equal("3", stats.tKillsCountWeapon[Id(run, "Knife")].Content);
    }

    [Fact]
    public void Back_HidesTheStatisticsOnly_TheHomeScreenStays()
    {
        using var run = TestMatch.Boot();
        run.Host.StepFrames(2);
        run.World.Input.RequestClick("bStats");
        run.Host.StepFrames(1);

        run.World.Input.RequestClick("bBack");
        run.Host.StepFrames(1);

        Assert.False(run.Game.menuHome.menuStatistiques!.Object.ActiveSelf);
        Assert.True(run.Game.menuHome.Object.ActiveSelf);
        Assert.Equal(ArenaBrawl.Game.States.Home, run.Game.state);
    }
}
