/*
 * Checks where the UI layout puts rectangles and how large it makes them, against numbers worked
 * out by hand. Each test builds a UiScene, sets anchors, offsets or layout components, lets a
 * frame or RefreshLayout apply them, and then reads the results. Anchored positions are in canvas
 * units with Y pointing up, while ScreenRect is in window pixels with Y pointing down. The canvas
 * ScaleFactor, measured against a 1248 × 2688 reference, converts between the two.
 */
using System.Numerics;
using ArenaBrawl.Engine;

namespace ArenaBrawl.Tests.Engine.UI;

public class UiLayoutTests
{
    /// <summary>
    /// Measures the straight-line distance, so the errors of both axes together must fit in one
    /// tolerance.
    /// </summary>
    private static void AssertNear(Vector2 expected, Vector2 actual, float tolerance = 0.05f)
    {
        Assert.True(Vector2.Distance(expected, actual) <= tolerance, $"expected {expected}, got {actual}");
    }

    [Theory]
    [InlineData(1248, 2688)] // portrait, the reference itself
    [InlineData(1920, 1080)] // landscape
    [InlineData(160, 120)] // tiny
    public void AnchoredElements_AnyWindowSize_StayWhereTheyBelong(int width, int height)
    {
        using var scene = new UiScene(width, height);
        var corner = scene.Root.AddUiChild("Corner").Rect()!;
        corner.Place(new Vector2(1f, 1f), new Vector2(200f, 100f), new Vector2(-40f, -40f));
        var bar = scene.Root.AddUiChild("Bar").Rect()!;
        // The anchors span the whole bottom edge, so a SizeDelta.X of 0 means exactly as wide as
        // the canvas.
        bar.SetAnchors(Vector2.Zero, new Vector2(1f, 0f));
        bar.Pivot = new Vector2(0.5f, 0f);
        bar.SizeDelta = new Vector2(0f, 150f);
        bar.AnchoredPosition = Vector2.Zero;
        var middle = scene.Root.AddUiChild("Middle").Rect()!;
        middle.SizeDelta = new Vector2(300f, 300f);

        scene.Frame();

        // Only the width decides the scale here: a 1920 × 1080 window gives 1920 / 1248 = 1.538,
        // whatever its height.
        float s = width / 1248f;
        Assert.Equal(s, scene.Canvas.ScaleFactor, 4);
        var c = corner.ScreenRect;
        // The offset of -40 points down from the top edge, so on screen it becomes +40 * s. At
        // 1920 wide the corner's right edge lies at 1920 - 61.5 = 1858.5.
        AssertNear(new Vector2(width - 40f * s, 40f * s), new Vector2(c.XMax, c.Y));
        AssertNear(new Vector2(200f * s, 100f * s), c.Size);
        var b = bar.ScreenRect;
        AssertNear(new Vector2(0f, height - 150f * s), b.Min);
        AssertNear(new Vector2(width, height), b.Max);
        AssertNear(new Vector2(width * 0.5f, height * 0.5f), middle.ScreenRect.Center);
    }

    [Fact]
    public void Window_Resized_LayoutFollowsOnTheNextFrame()
    {
        using var scene = new UiScene();
        var corner = scene.Root.AddUiChild("Corner", new Vector2(1f, 0f), new Vector2(100f, 100f), new Vector2(-10f, 10f)).Rect()!;
        scene.Frame();
        scene.World.Screen.Resize(624, 1344);
        scene.Frame();
        Assert.Equal(0.5f, scene.Canvas.ScaleFactor, 4);
        // At half scale the 10-unit margins shrink to 5 pixels from the right and bottom edges.
        AssertNear(new Vector2(624f - 5f, 1344f - 5f), new Vector2(corner.ScreenRect.XMax, corner.ScreenRect.YMax));
        // A resize moves the element on screen but must leave its authored offset untouched.
        Assert.Equal(new Vector2(-10f, 10f), corner.AnchoredPosition);
    }

    /// <summary>
    /// The blend is done on logarithms: 0.995192^0.31 * 0.401786^0.69 = 0.532240, where a linear
    /// blend of the two ratios would give about 0.586.
    /// </summary>
    [Theory]
    [InlineData(0f, 2688, 0.995192f)] // width fitted: 1242 / 1248
    [InlineData(1f, 1080, 0.401786f)] // height fitted: 1080 / 2688
    [InlineData(0.69f, 1080, 0.532240f)] // the settings window's landscape blend
    public void ScaleFactor_MatchWidthOrHeight_BlendsLogarithmically(float match, int windowHeight, float expected)
    {
        using var scene = new UiScene(1242, windowHeight);
        scene.Canvas.MatchWidthOrHeight = match;
        scene.Frame();
        Assert.Equal(expected, scene.Canvas.ScaleFactor, 4);
    }

    [Theory]
    [InlineData(360, 640, 0.238095f)] // a short portrait: the height limits
    [InlineData(1280, 700, 0.260417f)] // landscape: the height limits
    [InlineData(540, 1400, 0.432692f)] // a tall portrait: the width limits
    public void ScaleFactor_Expand_KeepsTheWholeReferenceInTheWindowWhateverTheMatch(int width, int height, float expected)
    {
        using var scene = new UiScene(width, height);
        // Expand must ignore this value. At 360 × 640 it takes the smaller of 0.288 and 0.238,
        // where an even blend would give about 0.262 and cut off some of the height.
        scene.Canvas.MatchWidthOrHeight = 0.5f;
        scene.Canvas.Expand = true;
        scene.Frame();

        Assert.Equal(expected, scene.Canvas.ScaleFactor, 4);
        // The canvas grows along the axis that does not limit: at 360 × 640 it becomes 1512 × 2688
        // units. The half unit of slack below absorbs rounding.
        var size = scene.Canvas.Rect!.SizeDelta;
        Assert.True(size.X >= 1248f - 0.5f && size.Y >= 2688f - 0.5f, $"canvas {size} is smaller than the reference");
    }

    [Fact]
    public void RotationAndScale_TurnTheScreenRectAboutThePivot()
    {
        using var scene = new UiScene();
        var box = scene.Root.AddUiChild("Box", new Vector2(0.5f), new Vector2(200f, 100f), Vector2.Zero).Rect()!;
        box.LocalEulerAngles = new Vector3(0f, 0f, 90f);
        box.LocalScale = new Vector3(2f, 2f, 1f);
        scene.Ui.RefreshLayout();
        var r = box.ScreenRect;
        // Doubling makes the box 400 × 200, and the quarter turn swaps the sides to 200 × 400.
        AssertNear(new Vector2(200f, 400f), r.Size, 0.1f);
        AssertNear(new Vector2(624f, 1344f), r.Center, 0.1f);
        // These two points tell the turned box from an unturned one: 190 down is inside the half
        // height of 200, and 150 across is outside the half width of 100. Without the turn both
        // answers would flip.
        Assert.True(box.ContainsScreenPoint(new Vector2(624f, 1344f + 190f)));
        Assert.False(box.ContainsScreenPoint(new Vector2(624f + 150f, 1344f)));
    }

    [Fact]
    public void LocalPosition_WrittenDirectly_BecomesTheAnchoredPosition()
    {
        using var scene = new UiScene();
        var row = scene.Root.AddUiChild("Row", new Vector2(0.5f, 1f), new Vector2(400f, 80f), Vector2.Zero).Rect()!;
        scene.Frame();
        row.LocalPosition = new Vector3(0f, -200f, 0f);
        // The anchor reference point of a top-centre anchor is the canvas's top edge, 1344 above its centre.
        Assert.Equal(new Vector2(0f, -1544f), row.AnchoredPosition);
        // Keeping the width at 1248 holds the scale at 1, so only the canvas height changes and
        // its top edge moves from 1344 to 1000 above the centre.
        scene.World.Screen.Resize(1248, 2000);
        scene.Frame();
        Assert.Equal(new Vector2(0f, -1544f), row.AnchoredPosition);
        Assert.Equal(1000f - 1544f, row.LocalPosition.Y, 3);
    }

    [Fact]
    public void Instantiate_UnderAnotherParent_KeepsAnchorsAndAnchoredPosition()
    {
        using var scene = new UiScene();
        var left = scene.Root.AddUiChild("Left", new Vector2(0f, 0.5f), new Vector2(300f, 600f), new Vector2(150f, 0f));
        var right = scene.Root.AddUiChild("Right", new Vector2(1f, 0.5f), new Vector2(500f, 900f), new Vector2(-250f, 0f));
        var item = left.AddUiChild("Item", new Vector2(0f, 1f), new Vector2(80f, 40f), new Vector2(10f, -10f));
        // The two parents differ in size and place, so a copy that kept its screen position
        // instead of its offset would fail below.
        var copy = scene.World.Instantiate(item, right);
        scene.Frame();
        var r = copy.Rect()!;
        Assert.Equal(new Vector2(10f, -10f), r.AnchoredPosition);
        var rightRect = right.Rect()!.ScreenRect;
        AssertNear(new Vector2(rightRect.X + 10f, rightRect.Y + 10f), r.ScreenRect.Min);
    }

    [Fact]
    public void VerticalGroupWithSizeFitter_StacksChildrenAndHugsThem()
    {
        using var scene = new UiScene();
        var panel = scene.Root.AddUiChild("Panel", new Vector2(0.5f, 1f), new Vector2(500f, 10f), Vector2.Zero);
        var column = panel.AddComponent<VerticalLayoutGroup>();
        // The third and fourth values are the top and bottom padding, as the expected positions
        // below show.
        column.Padding = new Padding(10f, 10f, 20f, 30f);
        column.Spacing = 5f;
        column.ControlChildWidth = true;
        column.ChildForceExpandWidth = true;
        panel.AddComponent<ContentSizeFitter>().VerticalFit = FitMode.PreferredSize;
        var rows = new List<RectNode>();
        for (int i = 0; i < 3; i++) rows.Add(panel.AddUiChild($"Row{i}", new Vector2(0.5f), new Vector2(100f, 40f + i * 10f), Vector2.Zero).Rect()!);
        // Its height of 999 would stand out in the panel's size if the group counted it.
        var hidden = panel.AddUiChild("Ignored", new Vector2(0.5f), new Vector2(100f, 999f), Vector2.Zero);
        hidden.AddComponent<LayoutElement>().IgnoreLayout = true;

        scene.Frame();

        var p = panel.Rect()!;
        // The fitter replaces the initial height of 10 with 20 + 150 + 10 + 30 = 210; two gaps
        // separate three rows.
        Assert.Equal(20f + 40f + 50f + 60f + 2 * 5f + 30f, p.Size.Y, 3);
        var top = p.ScreenRect.Y;
        Assert.Equal(top + 20f, rows[0].ScreenRect.Y, 3);
        Assert.Equal(top + 20f + 40f + 5f, rows[1].ScreenRect.Y, 3);
        Assert.Equal(top + 20f + 40f + 5f + 50f + 5f, rows[2].ScreenRect.Y, 3);
        // The group controls only the width, stretching each row from 100 to 500 - 10 - 10 = 480,
        // while the heights stay as given.
        Assert.All(rows, r => Assert.Equal(480f, r.Size.X, 3));
        Assert.Equal(p.ScreenRect.X + 10f, rows[2].ScreenRect.X, 3);
    }

    [Fact]
    public void HorizontalGroupAndGrid_PlaceChildrenInRowsAndCells()
    {
        using var scene = new UiScene();
        var bar = scene.Root.AddUiChild("Bar", new Vector2(0.5f), new Vector2(600f, 100f), Vector2.Zero);
        var row = bar.AddComponent<HorizontalLayoutGroup>();
        row.Spacing = 10f;
        row.ControlChildWidth = true;
        row.ChildForceExpandWidth = true;
        var a = bar.AddUiChild("A", new Vector2(0.5f), new Vector2(100f, 100f), Vector2.Zero).Rect()!;
        var b = bar.AddUiChild("B", new Vector2(0.5f), new Vector2(100f, 100f), Vector2.Zero).Rect()!;

        // Three columns fit, as 3 * 100 + 2 * 10 = 320 is within 330; a fourth would need 430, so
        // the fourth cell wraps.
        var page = scene.Root.AddUiChild("Page", new Vector2(0.5f), new Vector2(330f, 400f), Vector2.Zero);
        var grid = page.AddComponent<GridLayoutGroup>();
        grid.CellSize = new Vector2(100f, 100f);
        grid.Spacing = new Vector2(10f, 20f);
        var cells = new List<RectNode>();
        for (int i = 0; i < 4; i++) cells.Add(page.AddUiChild($"Cell{i}").Rect()!);

        scene.Frame();

        // One gap of 10 leaves 590 of the 600 units, shared equally by two children.
        Assert.Equal(295f, a.Size.X, 3);
        Assert.Equal(a.ScreenRect.XMax + 10f, b.ScreenRect.X, 3);
        var origin = page.Rect()!.ScreenRect.Min;
        AssertNear(origin + new Vector2(220f, 0f), cells[2].ScreenRect.Min);
        AssertNear(origin + new Vector2(0f, 120f), cells[3].ScreenRect.Min);
        // Two rows of 100 and one gap of 20 make 220, independent of the page's own height of 400.
        Assert.Equal(220f, grid.PreferredHeight, 3);
    }
}
