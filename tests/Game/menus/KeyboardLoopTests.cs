/*
 * Plays one loop of the game with key presses alone: home, a won match, the result, the powers
 * screen, home again and the next match. A single run passes through all of these, so each step
 * depends on the state the one before it left. Tap queues a key and steps one frame to deliver it.
 */
using ArenaBrawl.Engine;

namespace ArenaBrawl.Tests.Game.Menus;

/// <summary>The whole loop by keyboard alone: each screen's default button takes Enter.</summary>
[Collection("Game")]
public sealed class KeyboardLoopTests
{
    [Fact]
    public void HomeMatchResultPowersHome_EnterOnEachScreenGoesRound()
    {
        using var run = TestMatch.Boot(regularArenas: 0, eventArenas: 0);
        run.Host.StepFrames(2);
        void Tap(Key key)
        {
            run.World.Input.TapKey(key);
            run.Host.StepFrames(1);
        }

        Tap(Key.Enter);
        Assert.Equal(ArenaBrawl.Game.States.Playing, run.Game.state);
        var player = ZPBehaviour.PLAYER!.character!;
        var weapon = run.Game.weaponsGeneration!.GetWeaponById(0)!;
        player.SetWeapon(weapon);
        run.Host.StepSeconds(0.5f);
        // Killing the rivals leaves the player as the sole survivor, which is what has to turn the
        // state to Win.
        foreach (var bot in run.Game.map!.GetCharacters().Where(f => f != player))
        {
            bot.Die(bot.Node.Position, player.GetWeapon()!);
            run.Host.StepFrames(2);
        }
        Assert.Equal(ArenaBrawl.Game.States.Win, run.Game.state);
        // Outlasts the result sequence: ResultTests finds the button fully grown after 7.7 seconds
        // when an arena is drawn.
        run.Host.StepSeconds(9f);

        Tap(Key.Enter);
        var powers = run.Game.menuWin.menuUnlockSpell!;
        Assert.True(powers.Object.ActiveSelf);
        Assert.Same(powers.bClose, UiSystem.Of(run.World).FocusedSelectable);
        run.Host.StepSeconds(1.6f);

        Tap(Key.Enter);

        Assert.Equal(ArenaBrawl.Game.States.Home, run.Game.state);
        Assert.True(run.Game.menuHome.Object.ActiveSelf);
        // From level 2 the home screen opens on its bonus offer, which takes the keys.
        var offer = run.Game.menuHome.bonuses!;
        Assert.True(offer.Object.ActiveSelf);
        Assert.Contains(UiSystem.Of(run.World).FocusedSelectable, offer.buttons);
        run.Host.StepSeconds(1.6f);                    // "no thanks" comes in after 1.5 s
        // Escape turns the offer down and also starts the next match, so no further Enter is
        // needed.
        Tap(Key.Escape);
        Assert.Equal(ArenaBrawl.Game.States.Playing, run.Game.state);
    }
}
