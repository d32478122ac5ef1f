/*
 * Exercises how LabelLayout resolves name tags that overlap or cross the screen's edge. Each test
 * adds tags with a source, depth, priority, centre and size, calls Layout once they are all in,
 * and then reads Labels. A new frame begins with Clear.
 */
using System.Numerics;
using ArenaBrawl.Desktop;

namespace ArenaBrawl.Tests.Window;

public class LabelLayoutTests
{
    private static readonly Vector2 Screen = new(1000f, 800f);

    /// <summary>
    /// Layout may reorder the tags, so they are found by source and not by index; Single also fails
    /// if a tag is lost or doubled.
    /// </summary>
    private static LabelLayout.Label Of(LabelLayout layout, int source) => layout.Labels.Single(l => l.Source == source);

    [Fact]
    public void Layout_OverlappingTags_TheFartherYieldsAndIsDrawnFirst_ApartTagsKeepTheirLook()
    {
        var layout = new LabelLayout();
        // Tag 0 spans x 60 to 140 and tag 1 spans 80 to 160, with 15 units of shared height, so
        // they overlap; tag 2 starts at 360.
        layout.Add(0, depth: 9f, priority: 0, new Vector2(100f, 100f), new Vector2(80f, 20f));
        layout.Add(1, depth: 6f, priority: 0, new Vector2(120f, 105f), new Vector2(80f, 20f));
        layout.Add(2, depth: 12f, priority: 0, new Vector2(400f, 100f), new Vector2(80f, 20f));
        layout.Layout(Screen);

        Assert.Equal((LabelLayout.YieldScale, LabelLayout.YieldAlpha), (Of(layout, 0).Scale, Of(layout, 0).Alpha));
        Assert.Equal((1f, 1f), (Of(layout, 1).Scale, Of(layout, 1).Alpha));
        Assert.Equal((1f, 1f), (Of(layout, 2).Scale, Of(layout, 2).Alpha));
        // Tag 2 is farther still, at depth 12, so depth alone does not decide which comes first.
        Assert.Equal(0, layout.Labels[0].Source);
    }

    [Fact]
    public void Layout_ThePlayersTagOverANearerBotsTag_KeepsItsLookAndIsDrawnLast()
    {
        var layout = new LabelLayout();
        // Priority outranks depth: at depth 10 this tag would yield to the one at 5 if both had
        // the same priority.
        layout.Add(0, depth: 10f, priority: 1, new Vector2(100f, 100f), new Vector2(80f, 20f));
        layout.Add(1, depth: 5f, priority: 0, new Vector2(110f, 100f), new Vector2(80f, 20f));
        layout.Layout(Screen);

        Assert.Equal(1f, Of(layout, 0).Alpha);
        Assert.Equal(LabelLayout.YieldAlpha, Of(layout, 1).Alpha);
        Assert.Equal(0, layout.Labels[^1].Source);
    }

    [Fact]
    public void Layout_ANewFrame_StartsFromNothing()
    {
        var layout = new LabelLayout();
        layout.Add(0, 5f, 0, Vector2.Zero, new Vector2(10f, 10f));
        layout.Add(1, 6f, 0, Vector2.Zero, new Vector2(10f, 10f));
        layout.Layout(Screen);
        layout.Clear();
        // This tag was the farther of the overlapping pair, so a leftover from the first frame
        // would make it yield again.
        layout.Add(1, 6f, 0, Vector2.Zero, new Vector2(10f, 10f));
        layout.Layout(Screen);

        Assert.Equal(1f, Assert.Single(layout.Labels).Alpha);
    }

    /// <summary>
    /// Half a tag is 40 x 10, so centres are held to x 40 to 960 and y 10 to 790. At x = 1020 the
    /// tag spans 980 to 1060 and is pulled in, while at x = -60 it ends at -20, wholly outside, and
    /// stays put.
    /// </summary>
    [Theory]
    [InlineData(10f, 400f, 40f, 400f)]
    [InlineData(990f, 400f, 960f, 400f)]
    [InlineData(500f, 5f, 500f, 10f)]
    [InlineData(500f, 798f, 500f, 790f)]
    [InlineData(1020f, 400f, 960f, 400f)]
    [InlineData(-60f, 400f, -60f, 400f)]
    [InlineData(500f, 900f, 500f, 900f)]
    public void Layout_ATagOverAnEdge_MovesInWholeWhilePartOfItIsOnScreen(float x, float y, float expectedX, float expectedY)
    {
        var layout = new LabelLayout();
        layout.Add(0, depth: 8f, priority: 0, new Vector2(x, y), new Vector2(80f, 20f));
        layout.Layout(Screen);

        Assert.Equal(new Vector2(expectedX, expectedY), layout.Labels[0].Centre);
    }

    [Fact]
    public void Layout_TwoTagsMovedInFromTheSameEdge_StillYieldToEachOther()
    {
        var layout = new LabelLayout();
        // Both tags are moved to x = 40 and stay 5 apart in height, so they still overlap and the
        // farther one must yield.
        layout.Add(0, depth: 9f, priority: 0, new Vector2(5f, 400f), new Vector2(80f, 20f));
        layout.Add(1, depth: 6f, priority: 0, new Vector2(30f, 405f), new Vector2(80f, 20f));
        layout.Layout(Screen);

        Assert.Equal(LabelLayout.YieldAlpha, Of(layout, 0).Alpha);
        Assert.Equal(1f, Of(layout, 1).Alpha);
    }
}
