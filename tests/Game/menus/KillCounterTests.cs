/*
 * Checks the kill gauge of the result screen, which fills towards a goal of 7 kills, for a goal
 * missed and a goal met. Open takes a run to Win and displays the menu; the tests set the player's
 * kills, call SetMenu and step time to watch the gauges.
 */
using States = ArenaBrawl.Game.States;

namespace ArenaBrawl.Tests.Game.Menus;

[Collection("Game")]
public sealed class KillCounterTests
{
    private static MenuKillCounter Open(TestMatch run)
    {
        var menu = run.Game.menuWin.Object.Find("MenuKillCounter")!.GetComponent<MenuKillCounter>()!;
        run.Game.state = States.Playing;
        run.ArenaFighters(true, false);
        run.Game.state = States.Win;
        menu.Display();
        return menu;
    }

    [Fact]
    public void SetMenu_NotWon_PopsTheGauges_FillsTheNewOneToTheKills_AndSaysWhatIsLeft()
    {
        using var run = TestMatch.Boot().Home();
        run.Root.i18nManager.SetLanguage("FR");
        var menu = Open(run);
        ZPBehaviour.PLAYER!.kills = 3;
        // Reset runs between the two counts, so 3 becomes the old gauge's value and 5 the new
        // one's target; the text says 7 - 5 = 2.
        menu.Reset();
        ZPBehaviour.PLAYER.kills = 5;

        menu.SetMenu(false);

        Assert.Equal(7f, menu.newSlider!.MaxValue);
        Assert.Equal(0f, menu.newSlider.Node.LocalScale.X);
        Assert.Equal("2 " + run.Root.i18nManager.GetString("kills left..."), menu.description!.Content);
        run.Host.StepSeconds(3.1f);
        Assert.Equal(MenuKillCounter.GAUGE_SCALE, menu.oldSlider!.Node.LocalScale.X, 2);
        Assert.Equal(3f, menu.newSlider.Value);
        run.Host.StepSeconds(1.2f);
        Assert.Equal(5f, menu.newSlider.Value, 3);
        Assert.Equal(3f, menu.oldSlider.Value);
    }

    [Fact]
    public void SetMenu_Won_EmptiesTheText_AndTheGoalStartsAgain()
    {
        using var run = TestMatch.Boot().Home();
        var menu = Open(run);
        ZPBehaviour.PLAYER!.kills = 7;

        menu.SetMenu(true);

        Assert.Equal("", menu.description!.Content);
        // The kills are cleared before SetMenu returns, yet the gauge still climbs to 7, so its
        // target must be taken before the clearing.
        Assert.Equal(0, ZPBehaviour.PLAYER.kills);
        run.Host.StepSeconds(4.3f);
        Assert.Equal(7f, menu.newSlider!.Value, 3);
    }
}
