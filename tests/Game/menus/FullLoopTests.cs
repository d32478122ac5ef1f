/*
 * Plays two whole matches through the menus, one won and one lost, and checks what is kept
 * afterwards. Clicks go by element name and the host is stepped between them, so the screens' own
 * timing has to pass before a button can be used. The won match is booted twice on one data
 * folder, so the final checks read what was saved rather than what was in memory.
 */
using ArenaBrawl.Tests.Desktop;
using States = ArenaBrawl.Game.States;

namespace ArenaBrawl.Tests.Game.Menus;

/// <summary>The whole loop clicked through by element name on the shipped content: home, play, a match won, result, power screen, home.</summary>
[Collection("Game")]
public sealed class FullLoopTests
{
    [Fact]
    public void WonMatch_ClickedThroughEveryScreen_EndsHomeWithTheLevelAndStatisticsStored()
    {
        using var data = new TempFolder();
        string weapon;
        int bots;
        (int, bool) drawn;
        using (var run = TestMatch.Boot(data.Path, regularArenas: 0, eventArenas: 0))
        {
            run.Host.StepFrames(1);
            Assert.Equal(States.Home, run.Game.state);

            run.Click("bPlay");
            Assert.Equal(States.Playing, run.Game.state);
            Assert.True(run.Hud.Object.ActiveSelf);
            run.Host.StepSeconds(3.5f);                  // past the fighters' start invincibility

            var player = ZPBehaviour.PLAYER!.character!;
            player.SetWeapon(run.Game.weaponsGeneration!.GetWeaponById(0)!);
            run.Host.StepFrames(1);
            var held = player.GetWeapon()!;
            weapon = held.weaponName;
            // ToArray fixes the list before the first death, so killing cannot disturb the
            // enumeration and bots stays the full number of rivals.
            var rivals = run.Game.map!.GetCharactersAlive().Where(c => c != player).ToArray();
            bots = rivals.Length;
            // The held weapon is passed to Die so that the kills count for the player and under
            // that weapon's name, which the statistics check later.
            foreach (var bot in rivals)
            {
                if (run.Game.state == States.Playing) bot.Die(bot.Node.Position, held);
            }
            Assert.Equal(States.Win, run.Game.state);
            Assert.True(run.Game.menuWin.Object.ActiveSelf);

            run.Host.StepSeconds(1.1f);
            // Placing counts from zero, so 0 is first place.
            Assert.Equal(0, run.Game.menuWin.menuRank!.placing);
            run.Host.StepSeconds(6.6f);                  // the arena draw, then the buttons pop in
            // Kept before leaving the screen, because the arena drawn here must be the one home
            // shows afterwards.
            drawn = run.Game.menuWin.mapIdEvent;
            run.Click("bNext");
            var power = run.Game.menuWin.menuUnlockSpell!;
            Assert.True(power.Object.ActiveSelf);

            run.Click("bClose");
            Assert.Equal(States.Home, run.Game.state);
            Assert.True(run.Game.menuHome.Object.ActiveSelf);
            Assert.False(run.Game.menuWin.Object.ActiveSelf);
            Assert.Equal(drawn, (run.Game.mapRnd, run.Game.isEvent));
        }

        // The first run has been disposed by now. Level 2 is one win above the level 1 that a lost
        // match leaves in place.
        using var again = TestMatch.Boot(data.Path, regularArenas: 0, eventArenas: 0);
        var store = again.Data;
        Assert.Equal(2, store.GetLevel());
        Assert.Equal(bots, store.GetStats("KILLS", ""));
        Assert.Equal(bots, store.GetStats("KILLS", weapon));
        Assert.Equal((1, 1), (store.GetStats("TOP1", ""), store.GetStats("PODIUM", "")));
        Assert.Equal(0, store.GetStats("DEATHS", ""));
    }

    [Fact]
    public void LostMatch_RetryKeepsTheArena_AndCountsTheDeath()
    {
        using var data = new TempFolder();
        // The rescue offer has to come up before the death counts, and this run is booted with ads
        // on for it.
        using var run = TestMatch.Boot(data.Path, regularArenas: 0, eventArenas: 0, ads: true).Home();
        int arena = run.Game.mapRnd;
        run.Click("bPlay");
        run.Host.StepSeconds(3.5f);
        var player = ZPBehaviour.PLAYER!.character!;
        var killer = run.Game.map!.GetCharactersAlive().First(c => c != player);
        killer.SetWeapon(run.Game.weaponsGeneration!.GetWeaponById(0)!);
        run.Host.StepFrames(1);

        player.Die(player.Node.Position, killer.GetWeapon());
        Assert.True(run.Hud.uiRescue!.isOpen);
        run.Click("bNoThanks");
        // A lost match ends in the Win state too; level, arena and multiLose tell the two outcomes
        // apart.
        Assert.Equal(States.Win, run.Game.state);
        run.Host.StepSeconds(4f);
        run.Click("bNext");
        run.Click("bClose");

        Assert.Equal(States.Home, run.Game.state);
        Assert.Equal(arena, run.Game.mapRnd);
        Assert.Equal(1, run.Data.GetLevel());
        Assert.Equal(1, run.Data.GetStats("DEATHS", ""));
        Assert.Equal(1, run.Game.multiLose);
    }
}
