/*
 * Checks that laying text out again allocates nothing once its contents or sizes have been seen.
 * Each test first runs every variant it will use, then measures batches of 300 layouts with
 * SteadyAllocation, and finally reads the layout to prove that real work was done.
 */
using System.Numerics;
using ArenaBrawl.Engine;

namespace ArenaBrawl.Tests.Engine.UI;

public class TextLayoutAllocationTests
{
    private const string KillMessage =
        "<color=#FF0000>3 Frags</color> \nYou killed <color=#FFFF00>Bob</color> with a <color=#00FF00>Axe</color> !";

    [Fact]
    public void ContentChanges_AmongTextsAlreadyMade_LayOutAgainWithoutAllocating()
    {
        using var scene = new UiScene();
        var timer = scene.Root.AddUiChild("Timer", new Vector2(0.5f), new Vector2(400f, 120f), Vector2.Zero).AddComponent<Text>();
        timer.Alignment = UiAlignment.MiddleCenter;
        string[] shown = ["02:59", "02:58", "1", "12", "Double Kill !"];
        foreach (var s in shown) Lay(timer, s);

        long allocated = SteadyAllocation.Bytes(() =>
        {
            for (int i = 0; i < 300; i++) Lay(timer, shown[i % shown.Length]);
        });

        Assert.Equal(0, allocated);
        // A batch ends at i = 299 and 299 % 5 = 4, so the last string must be showing, as the same
        // instance and not a copy.
        Assert.Same(shown[^1], Assert.Single(timer.GetLayout().Segments).Text);
    }

    [Fact]
    public void RichText_AskedForItsSizesAndResized_LaysOutAgainWithoutAllocating()
    {
        using var scene = new UiScene();
        var rect = scene.Root.AddUiChild("Kill", new Vector2(0.5f), new Vector2(1800f, 300f), Vector2.Zero);
        var text = rect.AddComponent<Text>();
        text.Content = KillMessage;
        var node = (RectNode)rect.Node;
        void Frame(int i)
        {
            // Even calls use 1800 and odd ones 1900, so consecutive calls never see the same
            // width.
            node.SizeDelta = new Vector2(i % 2 == 0 ? 1800f : 1900f, 300f);
            _ = text.GetLayout();
            _ = text.PreferredWidth + text.PreferredHeight;
        }
        Frame(0);
        Frame(1);

        long allocated = SteadyAllocation.Bytes(() =>
        {
            for (int i = 0; i < 300; i++) Frame(i);
        });

        Assert.Equal(0, allocated);
        var layout = text.GetLayout();
        Assert.Equal(2, layout.Lines.Count);
        // Each colour change starts a segment, and the space before the line break keeps its own.
        Assert.Equal(new[] { "3 Frags", " ", "You killed ", "Bob", " with a ", "Axe", " !" }, layout.Segments.Select(s => s.Text));
    }

    private static void Lay(Text text, string content)
    {
        text.Content = content;
        _ = text.GetLayout();
    }
}
