/*
 * Checks a slider's value rules, its change notifications and its pointer handling. MakeSlider
 * builds a 1000 pixel wide slider with a range of 0 to 10, so one unit is 100 pixels. The fill's
 * right anchor mirrors the value as a fraction of that range.
 */
using System.Numerics;
using ArenaBrawl.Engine;

namespace ArenaBrawl.Tests.Engine.UI;

public class SliderTests
{
    private static Slider MakeSlider(UiScene scene, out RectNode fill)
    {
        var o = scene.Root.AddUiChild("Volume", new Vector2(0.5f), new Vector2(1000f, 60f), Vector2.Zero);
        o.AddComponent<Image>();
        var area = o.AddStretchedChild("Fill Area");
        fill = area.AddStretchedChild("Fill").Rect()!;
        fill.Object.AddComponent<Image>();
        var slider = o.AddComponent<Slider>();
        // The fill is a stretched child, so the slider can show its value by moving the anchor
        // alone.
        slider.FillRect = fill;
        slider.MinValue = 0f;
        slider.MaxValue = 10f;
        return slider;
    }

    /// <summary>
    /// Covers rounding at the half (3.5 becomes 4), both ends of the range, and NaN, which falls to
    /// the minimum instead of being stored.
    /// </summary>
    [Theory]
    [InlineData(false, 3.4f, 3.4f)]
    [InlineData(true, 3.4f, 3f)]
    [InlineData(true, 3.5f, 4f)]
    [InlineData(true, -2f, 0f)]
    [InlineData(false, 12f, 10f)]
    [InlineData(true, float.NaN, 0f)]
    public void Value_ClampsToTheRangeAndSnapsToWholeNumbers(bool whole, float set, float expected)
    {
        using var scene = new UiScene();
        var slider = MakeSlider(scene, out var fill);
        slider.WholeNumbers = whole;
        slider.Value = set;
        Assert.Equal(expected, slider.Value, 4);
        Assert.Equal(expected / 10f, fill.AnchorMax.X, 4);
    }

    [Fact]
    public void Listeners_RunOnlyOnChangeAndRangeChangesReclamp()
    {
        using var scene = new UiScene();
        var slider = MakeSlider(scene, out _);
        var seen = new List<float>();
        slider.OnValueChanged.AddListener(seen.Add);
        slider.Value = 7f;
        slider.Value = 7f;
        slider.MaxValue = 5f;
        slider.SetValueWithoutNotify(1f);
        // Setting 7 twice reports once. Lowering the maximum to 5 pulls the value down and reports
        // 5, while the silent set to 1 is missing from the list.
        Assert.Equal(new[] { 7f, 5f }, seen);
        Assert.Equal(1f, slider.Value);
    }

    [Fact]
    public void PressAndDrag_SetTheValueFromThePointer()
    {
        using var scene = new UiScene();
        var slider = MakeSlider(scene, out _);
        slider.WholeNumbers = true;
        scene.Frame();
        // The track runs from x = 124 to x = 1124 in window pixels.
        scene.Press(new Vector2(124f + 310f, 1344f));
        // 310 of 1000 pixels is 3.1, which snaps to 3.
        Assert.Equal(3f, slider.Value);
        // Past the track's end and below its 60 pixel height, yet the drag still counts because
        // the press began on the slider.
        scene.Drag(new Vector2(2000f, 1400f));
        Assert.Equal(10f, slider.Value);
        scene.Release(new Vector2(2000f, 1400f));
        // A second release with nothing held; had it been used, the value would have dropped to 0.
        scene.Release(new Vector2(124f, 1344f));
        Assert.Equal(10f, slider.Value);
    }
}
