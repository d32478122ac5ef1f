/*
 * Plays one whole duel with the shipped axes and then checks that its result was saved. The first
 * match writes to a temporary data folder and is disposed at the end of its block; a second match
 * boots from the same folder and reads the statistics back. That order is what makes the last
 * checks speak for the stored data and not for memory.
 */
using System.Numerics;
using ArenaBrawl.Tests.Desktop;

namespace ArenaBrawl.Tests.Game.Fighters;

[Collection("Game")]
public sealed class CombatRunTests
{
    [Fact]
    public void TwoFightersWithShippedAxes_RunIntoEachOther_OneDies_AndThePlayersKillIsPersisted()
    {
        using var data = new TempFolder();
        using (var field = TestMatch.Combat(bots: 1, dataDir: data.Path, shippedWeapons: true))
        {
            var (player, bot) = (field.Player, field.Fighters[1]);
            bot.Node.Position = new Vector3(0f, 0f, 2f);
            field.Equip(player, Weapon.WeaponType.Axe);
            field.Equip(bot, Weapon.WeaponType.Axe);
            // Lets the fighters come to rest before play; the player's start invincibility is not
            // waited out here, unlike in PlayVulnerable.
            field.Host.AdvanceSeconds(0.5f);
            field.Play();

            // The stick pushes the player's fighter up the arena; the bot is steered straight at it.
            field.World.Input.SetStick(new Vector2(0f, -1f));
            // Ends at the first death, or after 120 frames if the two never meet. The bot is
            // steered again in each frame so that it keeps its course towards the player.
            for (int frame = 0; frame < 120 && player.isAlive && bot.isAlive; frame++)
            {
                bot.Move(180f);
                field.Host.StepFrames(1);
            }
            field.World.Input.ReleaseStick();
            field.Host.StepSeconds(1f);

            // One death among two fighters also ends the match, hence the Win state below.
            Assert.Single(field.Fighters, f => !f.isAlive);
            Assert.True(player.isAlive);
            Assert.Equal(1f, player.infos.score);
            Assert.Equal(0f, bot.infos.score);
            Assert.Equal(ArenaBrawl.Game.States.Win, field.Game.state);
        }

        using var again = TestMatch.Boot(data.Path, fighters: 0);
        Assert.Equal(1, again.Data.GetStats("KILLS", ""));
        Assert.Equal(1, again.Data.GetStats("KILLS", "Axe"));
        Assert.Equal(0, again.Data.GetStats("DEATHS", ""));
    }
}
