/*
 * Checks the path from marked-up text to spans and on to laid-out lines. RichText.Parse splits a
 * string into spans of equal style, and Strip gives the visible text alone. The layout tests put a
 * Text in a scene and read GetLayout without running a frame. Tags that are malformed or unpaired
 * must survive as visible text, so nothing a user typed disappears.
 */
using System.Numerics;
using ArenaBrawl.Engine;

namespace ArenaBrawl.Tests.Engine.UI;

public class RichTextTests
{
    private static readonly Color Red = Color.Red;
    private static readonly Color Yellow = Color.FromBytes(255, 255, 0);

    [Fact]
    public void NestedTags_GiveOneSpanPerStyle()
    {
        // The inner colour replaces the outer one only until its own closing tag, and the size
        // applies to d alone. The last two hex digits are alpha: 80 is 128, hence 128/255.
        var spans = RichText.Parse("a<color=#FF0000>b<b>c<size=60>d</size></b><color=#FFFF0080>e</color></color>f");
        Assert.Equal(
            new[]
            {
                new TextSpan("a", null, false, null),
                new TextSpan("b", Red, false, null),
                new TextSpan("c", Red, true, null),
                new TextSpan("d", Red, true, 60f),
                new TextSpan("e", Yellow with { A = 128f / 255f }, false, null),
                new TextSpan("f", null, false, null),
            },
            spans);
    }

    [Fact]
    public void KillMessage_ColoursItsPartsAndBreaksTheLine()
    {
        const string text = "<color=#FF0000>3 Frags</color> \nYou killed <color=#FFFF00>Bob</color> with a <color=#00FF00>Bat</color> !";
        var spans = RichText.Parse(text);
        Assert.Equal("3 Frags \nYou killed Bob with a Bat !", RichText.Strip(text));
        Assert.Equal(Red, spans[0].Color);
        // Index 2, because the plain text between the two coloured parts, line break included, is
        // a span of its own.
        Assert.Equal(new TextSpan("Bob", Yellow, false, null), spans[2]);

        using var scene = new UiScene();
        var label = scene.Root.AddUiChild("Kill", new Vector2(0.5f), new Vector2(1000f, 300f), Vector2.Zero).AddComponent<Text>();
        label.Content = text;
        var layout = label.GetLayout();
        // The rect is wide enough that only the written line break splits the text; Bob therefore
        // sits on line index 1.
        Assert.Equal(2, layout.Lines.Count);
        var bob = Assert.Single(layout.Segments, s => s.Text == "Bob");
        Assert.Equal(1, bob.Line);
        // Alpha is set to one so that only the colour from the tag is compared.
        Assert.Equal(Yellow, label.SegmentColor(bob) with { A = 1f });
    }

    /// <summary>
    /// Covers unpaired tags, bad or short values, a negative size, unknown and empty tags, and a
    /// tag cut off by the end of the text.
    /// </summary>
    [Theory]
    [InlineData("<color=#FF0000>never closed")]
    [InlineData("closed </b> never opened")]
    [InlineData("<color=#GG0000>bad hex</color>")]
    [InlineData("<color=#FF00>short hex</color>")]
    [InlineData("<size=big>bad size</size>")]
    [InlineData("<size=-4>negative</size>")]
    [InlineData("<i>unknown</i>")]
    [InlineData("a < b > c")]
    [InlineData("<>")]
    [InlineData("dangling <color=#FF0000")]
    public void MalformedTags_ShowAsWritten(string text)
    {
        var spans = RichText.Parse(text);
        // Joins the spans before comparing, since the number of pieces is not part of the rule.
        Assert.Equal(text, string.Concat(spans.Select(s => s.Text)));
        Assert.All(spans, s => Assert.Null(s.Color));
    }

    [Fact]
    public void MalformedInsideWellFormed_OnlyTheBadTagIsText()
    {
        var spans = RichText.Parse("<b>x<color=#ZZZZZZ>y</b>");
        // The bad tag does not split the span: the text around it has the same bold style and is
        // merged with it.
        Assert.Equal(new[] { new TextSpan("x<color=#ZZZZZZ>y", null, true, null) }, spans);

        // Closed out of order: the colour pair still matches, the bold pair shows as text.
        var crossed = RichText.Parse("<b><color=#FF0000>crossed</b></color>");
        Assert.Equal(new[] { new TextSpan("<b>", null, false, null), new TextSpan("crossed</b>", Red, false, null) }, crossed);
    }

    [Fact]
    public void RichTextOff_TagsStayText()
    {
        var spans = RichText.Parse("<b>x</b>", rich: false);
        // The same string gives a bold x with rich text on; here the tags remain in one plain
        // span.
        Assert.Equal(new[] { new TextSpan("<b>x</b>", null, false, null) }, spans);
    }

    [Fact]
    public void Wrapping_BreaksAtBlanksAndSplitsOverlongWords()
    {
        using var scene = new UiScene();
        var label = scene.Root.AddUiChild("Label", new Vector2(0.5f), new Vector2(200f, 400f), Vector2.Zero).AddComponent<Text>();
        // At size 40 an "a" is 21.2 wide and a blank 11.2. "aaaa aaaa" takes 180.8; nine letters
        // take 190.8 and ten would take 212, so the word of twelve splits into nine and three.
        label.FontSize = 40;
        // At the fallback's 0.53 em per "a" and 0.28 em per blank, two words and a blank fit in 200.
        label.Content = "aaaa aaaa aaaaaaaaaaaa";
        var layout = label.GetLayout();
        Assert.All(layout.Lines, l => Assert.True(l.Width <= 200.01f));
        // Rebuilds each line from its segments; Trim drops a blank that may remain at the break.
        Assert.Equal(new[] { "aaaa aaaa", "aaaaaaaaa", "aaa" }, layout.Lines.Select((_, i) =>
            string.Concat(layout.Segments.Where(s => s.Line == i).Select(s => s.Text)).Trim()).ToArray());

        label.Wrap = false;
        // Without wrapping the same text stays on one line, however far it exceeds the rect.
        Assert.Single(label.GetLayout().Lines);
    }

    [Fact]
    public void BestFit_PicksTheLargestSizeThatFits()
    {
        using var scene = new UiScene();
        var label = scene.Root.AddUiChild("Label", new Vector2(0.5f), new Vector2(300f, 60f), Vector2.Zero).AddComponent<Text>();
        label.Content = "Username must contain 1 to 10 characters";
        label.BestFit = true;
        label.MinSize = 8;
        label.MaxSize = 80;
        var layout = label.GetLayout();
        Assert.True(layout.Width <= 300.01f && layout.Height <= 60.01f);
        // Sets both limits to one above the chosen size, which forces the next size up. That one
        // must overflow in width or height, proving the first choice was the largest.
        label.MaxSize = (int)layout.FontSize + 1;
        label.MinSize = (int)layout.FontSize + 1;
        var bigger = label.GetLayout();
        Assert.True(bigger.Width > 300f || bigger.Height > 60f);
    }

    /// <summary>
    /// The expected centres serve only as directions: divided by 150 and 50 they become -1, 0 or 1.
    /// The test scales them by the real free space, so the font's measures need not be known.
    /// </summary>
    [Theory]
    [InlineData(UiAlignment.UpperLeft, -150f, 50f)]
    [InlineData(UiAlignment.MiddleCenter, 0f, 0f)]
    [InlineData(UiAlignment.LowerRight, 150f, -50f)]
    public void Alignment_PlacesTheBlockInTheRect(UiAlignment alignment, float expectedCentreX, float expectedCentreY)
    {
        using var scene = new UiScene();
        var label = scene.Root.AddUiChild("Label", new Vector2(0.5f), new Vector2(400f, 200f), Vector2.Zero).AddComponent<Text>();
        label.Content = "Hi";
        label.Alignment = alignment;
        var layout = label.GetLayout();
        var line = layout.Lines[0];
        // Layout coordinates have y up from the rect's centre, so half the line height is
        // subtracted from its top.
        var centre = new Vector2(line.Left + line.Width / 2f, line.Top - line.Height / 2f);
        // Half the free space on each axis, which is how far the line's centre can move from the
        // middle before its edge meets the rect's.
        float dx = (400f - line.Width) / 2f, dy = (200f - line.Height) / 2f;
        Assert.Equal(expectedCentreX / 150f * dx, centre.X, 2);
        Assert.Equal(expectedCentreY / 50f * dy, centre.Y, 2);
    }
}
