/*
 * Puts player names full of tags through RichTextEscape into a coloured kill message, then parses
 * it and checks that the name comes out as plain text in its own colour.
 */
using ArenaBrawl.Engine;

namespace ArenaBrawl.Tests.Game.I18n;

[Collection("Game")]
public sealed class RichTextEscapeTests
{
    private static readonly Color Yellow = Color.FromBytes(255, 255, 0);

    [Theory]
    [InlineData("<color=#ff0000>x</color>")]
    [InlineData("</color><size=90>big")]
    [InlineData("<b>")]
    [InlineData("a<noparse>b</noparse>c")]
    [InlineData("<<>>")]
    [InlineData("Zoé")]
    public void EscapedName_InAKillMessage_ShowsLiterallyInTheMessageColour(string name)
    {
        string message = "You killed <color=#FFFF00>" + RichTextEscape.Escape(name) + "</color> with a <color=#00FF00>Bat</color> !";

        var spans = RichText.Parse(message);

        Assert.Equal("You killed " + name + " with a Bat !", RichText.Strip(message));
        // Escaping may cut the name into several spans, so the yellow ones are joined before
        // comparing; a closing tag inside the name must not end the yellow.
        Assert.Equal(name, string.Concat(spans.Where(s => s.Color == Yellow).Select(s => s.Text)));
        Assert.All(spans, s => Assert.True(s.Size is null && !s.Bold, s.Text));
        Assert.Equal(Color.FromBytes(0, 255, 0), spans.Single(s => s.Text == "Bat").Color);
    }
}
