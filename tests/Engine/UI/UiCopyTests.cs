/*
 * Checks which parts of a UI object survive World.Instantiate: settings are carried over,
 * references inside the copied tree point into the copy, and listeners are left behind. The
 * template is changed first, then copied, and the copy's slider is moved to show that the two no
 * longer affect each other.
 */
using System.Numerics;
using ArenaBrawl.Engine;

namespace ArenaBrawl.Tests.Engine.UI;

public class UiCopyTests
{
    [Fact]
    public void InstantiatedRow_KeepsSettingsAndInnerReferences_ButNoListeners()
    {
        using var scene = new UiScene();
        var template = scene.Root.AddUiChild("Row", new Vector2(0f, 1f), new Vector2(400f, 80f), new Vector2(200f, -40f));
        var bg = template.AddComponent<Image>();
        bg.Color = Color.Red;
        var button = template.AddComponent<Button>();
        button.Interactable = false;
        int clicks = 0;
        button.OnClick.AddListener(() => clicks++);
        var fill = template.AddStretchedChild("Fill").Rect()!;
        var slider = template.AddComponent<Slider>();
        slider.FillRect = fill;
        slider.MaxValue = 7f;
        slider.Value = 3f;
        // Added after Value is set to 3, so that assignment cannot raise the count.
        slider.OnValueChanged.AddListener(_ => clicks++);

        var copy = scene.World.Instantiate(template, scene.Root);
        var copyButton = copy.GetComponent<Button>()!;
        var copySlider = copy.GetComponent<Slider>()!;

        Assert.Equal(Color.Red, copy.GetComponent<Image>()!.Color);
        Assert.False(copyButton.Interactable);
        Assert.Equal(0, copyButton.OnClick.ListenerCount);
        Assert.Equal(0, copySlider.OnValueChanged.ListenerCount);
        // FillRect must be the copy's own "Fill" child; if it still named the template's, moving
        // the copied slider would resize the template.
        Assert.Same(copy.Find("Fill")!.Node, copySlider.FillRect);
        Assert.Equal(3f, copySlider.Value);
        copySlider.Value = 7f;
        // The copy's fill reaches 7 / 7 = 1 while the template's stays at 3 / 7, about 0.4286.
        Assert.Equal(1f, copySlider.FillRect!.AnchorMax.X);
        Assert.Equal(3f / 7f, fill.AnchorMax.X, 4);
        Assert.Equal(0, clicks);
        Assert.Equal(new Vector2(200f, -40f), copy.Rect()!.AnchoredPosition);
    }
}
