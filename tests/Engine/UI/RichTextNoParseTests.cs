/*
 * Checks that markup between noparse tags is shown literally while tags outside keep working.
 */
using ArenaBrawl.Engine;

namespace ArenaBrawl.Tests.Engine.UI;

public class RichTextNoParseTests
{
    [Fact]
    public void NoParse_ShowsMarkupInsideAsWritten_AndKeepsTheOuterTags()
    {
        var spans = RichText.Parse("<color=#FF0000>a<noparse><b>x</color></noparse>b</color>");

        // The inner closing tag does not end the red, so a, the literal part and b share one span.
        Assert.Equal(new[] { new TextSpan("a<b>x</color>b", Color.Red, false, null) }, spans);
    }

    [Theory]
    [InlineData("<noparse>never closed <b>x</b>", "<noparse>never closed x")]
    [InlineData("<NOPARSE><b></NoParse>", "<b>")]
    [InlineData("<noparse></noparse>", "")]
    [InlineData("<noparse>a</noparse></noparse>", "a</noparse>")]
    public void NoParse_EdgeCases_ParseWithoutFailing(string text, string shown) => Assert.Equal(shown, RichText.Strip(text));
}
