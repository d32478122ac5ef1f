/*
 * Walks from the home screen through a won match, the result and the powers screen, then back
 * home. The bots are killed by direct calls to Die with the player's crossbow, so the match ends
 * without any real fighting. The level and counters are then read both from the data and on the
 * statistics screen, which ties the saved values to what the player sees.
 */
namespace ArenaBrawl.Tests.Game.Menus;

/// <summary>One whole loop driven through the screens by element name, as a player would click it.</summary>
[Collection("Game")]
public sealed class WholeLoopTests
{
    /// <summary>
    /// Serves as the weapon's id and as the number of clicks on the chooser, which works because
    /// the choice starts at 0 and moves on by one per click.
    /// </summary>
    private const int CrossBow = 2;

    [Fact]
    public void HomePlayWinResultPowersHome_PersistsTheLevelAndTheStatistics()
    {
        // The shipped arenas, with their real fighters.
        using var run = TestMatch.Boot(regularArenas: 0, eventArenas: 0);
        run.Host.StepFrames(2);
        for (int i = 0; i < CrossBow; i++) run.Click("bChooseWeapon");
        Assert.Equal(CrossBow, run.Game.startWeaponId);

        run.Click("bPlay");
        Assert.Equal(ArenaBrawl.Game.States.Playing, run.Game.state);
        var fighters = run.Game.map!.GetCharacters();
        var player = ZPBehaviour.PLAYER!.character!;
        // The hand-over of the start weapon on entering Playing is the state machine's (issue #10); the loop gives it here.
        player.SetWeapon(run.Game.weaponsGeneration!.GetWeaponById(run.Game.startWeaponId)!);
        run.Host.StepSeconds(0.5f);
        var crossBow = player.GetWeapon()!;
        Assert.Equal("CrossBow", crossBow.weaponName);

        foreach (var bot in fighters.Where(f => f != player))
        {
            // Passing the player's weapon credits the kill to the player and the crossbow. Once
            // the last bot is dead the match is won.
            bot.Die(bot.Node.Position, crossBow);
            run.Host.StepFrames(2);
        }
        Assert.Equal(ArenaBrawl.Game.States.Win, run.Game.state);

        run.Host.StepSeconds(9f);
        run.Click("bNext");
        var powers = run.Game.menuWin.menuUnlockSpell!;
        Assert.True(powers.Object.ActiveSelf);
        var row = Assert.Single(powers.content!.Children).Object.GetComponent<WeaponUnlockSpell>()!;
        run.Host.StepSeconds(1.6f);
        int bots = fighters.Count - 1;
        // The upper limit of 14 keeps the kills below the 15 the power asks for, so the check
        // further down that it is still locked holds.
        Assert.InRange(bots, 2, 14);
        Assert.Equal($"{bots}/15 Kills", row.tKillCounter!.Content);
        Assert.True(row.bComplete!.Object.ActiveSelf);

        run.Click("bClose");

        Assert.Equal(ArenaBrawl.Game.States.Home, run.Game.state);
        Assert.True(run.Game.menuHome.Object.ActiveSelf);
        Assert.False(powers.Object.ActiveSelf);
        Assert.Empty(powers.weaponsKills);
        var data = run.Data;
        Assert.Equal(2, data.GetLevel());
        // The order is all kills, crossbow kills, first places, podiums and deaths. One win raises
        // both the first-place and the podium count.
        Assert.Equal((bots, bots, 1, 1, 0), (data.GetStats("KILLS", ""), data.GetStats("KILLS", "CrossBow"), data.GetStats("TOP1", ""),
            data.GetStats("PODIUM", ""), data.GetStats("DEATHS", "")));
        Assert.False(data.IsSpellUnlocked("CrossBow"));
        Assert.Equal(2, ADataManager.GetInt(DataManager.LEVEL, 0));

        run.Click("bStats");
        var stats = run.Game.menuHome.menuStatistiques!;
        Assert.Equal(bots.ToString(), stats.tKillsCount!.Content);
        Assert.Equal(CrossBow, stats.bestKillId);
    }
}
