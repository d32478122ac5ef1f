/*
 * Plays DEATHMATCH on simulated time and checks that choices made at home survive a restart. The
 * two storage tests boot twice on the same temporary folder, and the first run has to be closed
 * before the second one starts. The long test steps the match in half seconds, collects dead bots
 * to notice their return, presses the player's respawn button and forces a death when one is due.
 * When the match is over, it compares the placing shown with the score panel's rank.
 */
using ArenaBrawl.Tests.Desktop;

using States = ArenaBrawl.Game.States;

namespace ArenaBrawl.Tests.Game.Modes;

/// <summary>DEATHMATCH chosen on the home screen and played to the end of its three minutes.</summary>
[Collection("Game")]
public sealed class DeathmatchTests
{
    [Fact]
    public void ModeChoice_IsStored_AndTheNextLaunchOpensInIt()
    {
        using var data = new TempFolder();
        // The inner block disposes of the first run before the folder is opened again, so the
        // second run can know the mode only from what was saved.
        using (var run = TestMatch.Boot(data.Path))
        {
            run.Host.StepFrames(1);
            Assert.Equal(ArenaBrawl.Game.GameMode.ROYAL, run.Game.gameMode);
            run.Click("bMode");
            Assert.Equal(ArenaBrawl.Game.GameMode.DEATHMATCH, run.Game.gameMode);
            // Compares the translation key and not the visible text, so the check does not depend
            // on the language.
            Assert.Equal("DEATHMATCH", run.Game.menuHome.tMode!.Object.GetComponent<I18nElement>()!.key);
        }
        using var again = TestMatch.Boot(data.Path);
        again.Host.StepFrames(1);
        Assert.Equal(ArenaBrawl.Game.GameMode.DEATHMATCH, again.Game.gameMode);
    }

    [Fact]
    public void StartWeapon_IsStoredByName_AndShownUnderItsIcon()
    {
        using var data = new TempFolder();
        string chosen;
        using (var run = TestMatch.Boot(data.Path, regularArenas: 0, eventArenas: 0))
        {
            run.Host.StepFrames(1);
            run.Click("bChooseWeapon");
            run.Click("bChooseWeapon");
            chosen = run.Game.weaponsGeneration!.GetWeaponName(run.Game.startWeaponId);
            Assert.NotEqual("Axe", chosen);
        }
        using var again = TestMatch.Boot(data.Path, regularArenas: 0, eventArenas: 0);
        again.Host.StepFrames(1);
        var home = again.Game.menuHome;
        Assert.Equal(chosen, again.Game.weaponsGeneration!.GetWeaponName(again.Game.startWeaponId));
        // The label's key is the weapon's name in capitals, so a weapon's name and its translation
        // entry have to change together.
        Assert.Equal(chosen.ToUpperInvariant(), home.tStartWeapon!.Object.GetComponent<I18nElement>()!.key);
        Assert.Equal("Level 1", home.tLevel!.Content);
        again.Click("bPlay");
        again.Host.StepSeconds(0.2f);                     // the hand-over takes a moment
        Assert.Equal(States.Playing, again.Game.state);
        Assert.Equal(chosen, ZPBehaviour.PLAYER!.character!.GetWeapon()?.weaponName);
    }

    [Fact]
    public void Deathmatch_PlayedToTheEnd_RespawnsTheDead_AndShowsThePlacing()
    {
        using var run = TestMatch.Boot(regularArenas: 0, eventArenas: 0, fighters: 6);
        run.Host.StepFrames(1);
        run.Click("bMode");
        run.Click("bPlay");
        Assert.Equal(States.Playing, run.Game.state);
        var player = ZPBehaviour.PLAYER!.character!;
        var respawn = run.Game.menuGame.menuRespawn!;
        int playerRespawns = 0, ticks = 0;
        var deadBots = new HashSet<Character>();
        bool botCameBack = false;

        // Each tick is half a second, so 400 ticks allow 200 s. That is more than the match's 180
        // s, and a match that never ends fails the test instead of hanging it.
        while (run.Game.state == States.Playing && ticks < 400)
        {
            run.Host.StepSeconds(0.5f);
            ticks++;
            foreach (var bot in run.Game.map!.GetCharacters())
            {
                if (bot == player) continue;
                // A bot seen dead is remembered, and Remove answers true only for such a bot, so
                // finding it alive again proves a respawn. A death and return within one
                // half-second step would go unseen.
                if (!bot.isAlive) deadBots.Add(bot);
                else if (deadBots.Remove(bot)) botCameBack = true;
            }
            // The respawn screen can be open while its button is still disabled, so the click
            // waits until the button accepts it.
            if (!player.isAlive && respawn.Object.ActiveSelf && respawn.bRespawn!.Interactable)
            {
                run.Click("bRespawn");
                Assert.True(player.isAlive);
                playerRespawns++;
            }
            // A player who never dies would not show the respawn screen: be killed every half minute.
            if (ticks % 60 == 0 && player.isAlive && player.timerInvicibility < 0f)
            {
                var killer = run.Game.map.GetCharactersAlive().First(c => c != player);
                // The killer is given a weapon first, and a frame is run, so that GetWeapon has
                // one to pass to Die.
                killer.SetWeapon(run.Game.weaponsGeneration!.GetWeaponById(0)!);
                run.Host.StepFrames(1);
                player.Die(player.Node.Position, killer.GetWeapon());
            }
        }

        Assert.Equal(States.Win, run.Game.state);
        // Two ticks make a second, so a full match takes about 360 ticks, and 358 to 362 are
        // accepted.
        Assert.InRange(ticks / 2f, 179f, 181f);
        Assert.True(playerRespawns >= 2, $"the player respawned {playerRespawns} times");
        Assert.True(botCameBack, "a dead bot came back");
        run.Host.StepSeconds(1.5f);
        int place = run.Game.menuWin.menuRank!.placing;
        // The result screen uses 0 for first place and the plain rank otherwise: rank 1 gives 0,
        // rank 2 gives 2, and 1 does not occur.
        Assert.Equal(run.Game.menuGame.uiScorePanel!.GetRank() == 1 ? 0 : run.Game.menuGame.uiScorePanel.GetRank(), place);
        Assert.Equal("Next", MenuStyle.ButtonLabel(run.Game.menuWin.bNext!)!.key);
    }
}
