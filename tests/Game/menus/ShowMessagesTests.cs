/*
 * Checks the praise word that pops up over a running match. ShowMessage takes a translation key,
 * fills the label and starts a timed change of scale and tilt, so the tests step the host's clock
 * and read the label's node at chosen moments. The match has to be in Playing before a word is
 * shown.
 */
using States = ArenaBrawl.Game.States;

namespace ArenaBrawl.Tests.Game.Menus;

[Collection("Game")]
public sealed class ShowMessagesTests
{
    [Fact]
    public void Praise_PopsTheTranslatedWordTilted_SettlesThenShrinksAway()
    {
        using var run = TestMatch.Boot().Home();
        run.Root.i18nManager.SetLanguage("FR");
        run.Game.state = States.Playing;
        var messages = run.Game.showMessages!;
        var node = messages.tMessage!.Node;
        Assert.Equal(0f, node.LocalScale.X);

        messages.ShowMessage("NICE");

        Assert.Equal(run.Root.i18nManager.GetString("NICE"), messages.tMessage.Content);
        Assert.Equal(1.3f, node.LocalScale.X, 3);
        // Angles may read as 0 to 360, so a tilt of -20 can come back as 340; folding gives 340 -
        // 360 = -20.
        float tilt = node.LocalEulerAngles.Z > 180f ? node.LocalEulerAngles.Z - 360f : node.LocalEulerAngles.Z;
        Assert.InRange(tilt, -20f, 19f);
        run.Host.StepSeconds(0.85f);
        Assert.Equal(1f, node.LocalScale.X, 2);
        run.Host.StepSeconds(0.6f);
        Assert.Equal(0f, node.LocalScale.X, 3);
    }

    [Fact]
    public void Praise_ANewWordCutsTheLastOneShort()
    {
        using var run = TestMatch.Boot().Home();
        run.Game.state = States.Playing;
        var messages = run.Game.showMessages!;
        messages.ShowMessage("WOW");
        run.Host.StepSeconds(0.9f);

        messages.ShowMessage("PERFECT");
        // By now 1.4 s have passed since the first word, which would have all but shrunk away (the
        // test above finds it gone at 1.45 s). A scale above 0.5 therefore belongs to the second
        // word.
        run.Host.StepSeconds(0.5f);

        Assert.Equal("PERFECT", messages.tMessage!.Content);
        Assert.True(messages.tMessage.Node.LocalScale.X > 0.5f);
    }
}
