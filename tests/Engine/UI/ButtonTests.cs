/*
 * Drives buttons, toggles and dropdowns through simulated pointer input and checks which listeners
 * run. A test builds its own UiScene, adds controls around the window centre, and runs a frame
 * before pointing at them. Clicks come by position through Click, by object name through
 * RequestClick, which is followed by a frame, or by a direct OnPointerClick call. Listeners write
 * to local counters or lists, so the asserts cover both the number and the order of calls.
 */
using System.Numerics;
using ArenaBrawl.Engine;

namespace ArenaBrawl.Tests.Engine.UI;

public class ButtonTests
{
    /// <summary>
    /// Window pixel on which a control with zero offset is centred; window y grows downward, while
    /// UI offsets grow upward.
    /// </summary>
    private static readonly Vector2 Centre = new(624f, 1344f);

    [Fact]
    public void OverlappingButtons_ClickReachesOnlyTheTopOne()
    {
        // The buttons span x 424 to 824 and 524 to 924 in the window, so they share 524 to 824.
        using var scene = new UiScene();
        var clicks = new List<string>();
        var below = scene.AddButton("Below", Vector2.Zero, new Vector2(400f, 200f));
        var above = scene.AddButton("Above", new Vector2(100f, 0f), new Vector2(400f, 200f));
        below.OnClick.AddListener(() => clicks.Add("below"));
        above.OnClick.AddListener(() => clicks.Add("above"));
        scene.Frame();

        scene.Click(Centre);
        // The first click, at x 624, is in the shared part and must go to the button added later.
        // This one, at x 444, lies left of the upper button and reaches only the lower one.
        scene.Click(Centre - new Vector2(180f, 0f));

        Assert.Equal(new[] { "above", "below" }, clicks);
    }

    [Fact]
    public void LabelOnAButton_PassesTheClickUp()
    {
        using var scene = new UiScene();
        int clicks = 0;
        var button = scene.AddButton("Play", Vector2.Zero, new Vector2(400f, 200f));
        var label = button.Object.AddStretchedChild("Label").AddComponent<Text>();
        label.Content = "PLAY";
        button.OnClick.AddListener(() => clicks++);
        scene.Frame();
        // The raycast hits the label, not the button behind it, so the click below counts only if
        // it is passed up to the parent.
        Assert.Same(label, scene.Ui.Raycast(Centre));
        scene.Click(Centre);
        Assert.Equal(1, clicks);
    }

    [Fact]
    public void DisabledButton_IgnoresPointerAndScriptedClicksAndSwallowsThePress()
    {
        using var scene = new UiScene();
        int below = 0, disabled = 0;
        // Same place and size as the disabled button, so a press that leaked through would raise
        // this counter.
        scene.AddButton("Below", Vector2.Zero, new Vector2(400f, 200f)).OnClick.AddListener(() => below++);
        var button = scene.AddButton("Power", Vector2.Zero, new Vector2(400f, 200f));
        button.OnClick.AddListener(() => disabled++);
        button.Interactable = false;
        scene.Frame();

        scene.Click(Centre);
        // A scripted click finds its target by object name, without a position, and must respect
        // Interactable just as the pointer does.
        scene.Input.RequestClick("Power");
        scene.Frame();

        Assert.Equal(0, disabled);
        Assert.Equal(0, below);
        // The dimming is read from the draw list entry of the button's own graphic, as a
        // multiplier on its colour.
        var item = scene.Ui.DrawList.Single(d => d.Graphic.Object == button.Object);
        Assert.True(item.Multiplier.A < 0.6f, "a disabled button is drawn dimmed");
        Assert.True(item.Multiplier.R < 0.8f);

        button.Interactable = true;
        scene.Input.RequestClick("Power");
        scene.Frame();
        // Exactly one call also shows that the request refused while disabled was not kept for
        // later.
        Assert.Equal(1, disabled);
    }

    [Fact]
    public void Listeners_CanBeAddedRemovedAndCleared()
    {
        using var scene = new UiScene();
        var log = new List<string>();
        var button = scene.AddButton("B", Vector2.Zero, new Vector2(100f, 100f));
        Action a = () => log.Add("a");
        Action b = () => log.Add("b");
        button.OnClick.AddListener(a);
        button.OnClick.AddListener(b);
        // Added last, so a and b have already run when it throws; the exception must not leave
        // OnPointerClick.
        button.OnClick.AddListener(() => throw new InvalidOperationException("bad listener"));
        button.OnPointerClick();
        button.OnClick.RemoveListener(a);
        button.OnPointerClick();
        button.OnClick.RemoveAllListeners();
        button.OnPointerClick();
        // The first click logs a and b, the second only b, and the third nothing because the list
        // is empty.
        Assert.Equal(new[] { "a", "b", "b" }, log);
        // One logged error for each of the two clicks that ran the throwing listener.
        Assert.Equal(2, scene.Log.ErrorCount);
    }

    [Fact]
    public void PressAndDrag_OffTheButton_GivesNoClickButPressFeedbackWhileHeld()
    {
        using var scene = new UiScene();
        int clicks = 0;
        var button = scene.AddButton("B", Vector2.Zero, new Vector2(400f, 200f));
        button.OnClick.AddListener(() => clicks++);
        scene.Frame();
        scene.Press(Centre);
        // Several frames pass while the button is held, because the width below is compared with
        // the full PressedScale.
        scene.Frame(10);
        Assert.True(button.IsPressed);
        var item = scene.Ui.DrawList.Single(d => d.Graphic.Object == button.Object);
        // Maps the button's left and right edges, at local x -200 and 200, through the drawn
        // transform; their distance on screen is 400 times the current scale.
        float drawnWidth = Vector2.Transform(new Vector2(200f, 0f), item.LocalToScreen).X - Vector2.Transform(new Vector2(-200f, 0f), item.LocalToScreen).X;
        Assert.Equal(400f * button.PressedScale, drawnWidth, 1);
        // The button reaches only 100 pixels below its centre, so 500 is well outside. A release
        // there must end the press without a click.
        scene.Drag(Centre + new Vector2(0f, 500f));
        scene.Release(Centre + new Vector2(0f, 500f));
        Assert.Equal(0, clicks);
        Assert.False(button.IsPressed);
    }

    [Fact]
    public void CanvasGroupsAndOverlays_KeepThePointerFromWhatLiesBelow()
    {
        using var scene = new UiScene();
        int clicks = 0;
        var button = scene.AddButton("B", Vector2.Zero, new Vector2(400f, 200f));
        button.OnClick.AddListener(() => clicks++);
        var group = button.Object.AddComponent<CanvasGroup>();
        // Turning off the group must stop the button although the button's own Interactable is
        // untouched.
        group.Interactable = false;
        scene.Frame();
        scene.Click(Centre);
        Assert.Equal(0, clicks);

        group.Interactable = true;
        // The canvas with sort order 10 lies over the button's canvas, so its half-transparent
        // shade takes the click even though it has no listener.
        var overlay = scene.World.CreateCanvas("Popup", sortOrder: 10).Object.AddStretchedChild("Shade");
        overlay.AddComponent<Image>().Color = new Color(0f, 0f, 0f, 0.5f);
        scene.Frame();
        scene.Click(Centre);
        Assert.Equal(0, clicks);

        // The shade is still drawn but no longer catches the pointer, so the third click is the
        // first one counted.
        overlay.AddComponent<CanvasGroup>().BlocksPointer = false;
        scene.Frame();
        scene.Click(Centre);
        Assert.Equal(1, clicks);
    }

    [Fact]
    public void Toggle_ClickFlipsStateAndCheckMark()
    {
        using var scene = new UiScene();
        var o = scene.Root.AddUiChild("Vibration", new Vector2(0.5f), new Vector2(120f, 120f), Vector2.Zero);
        o.AddComponent<Image>();
        var check = o.AddStretchedChild("Check").AddComponent<Image>();
        var toggle = o.AddComponent<Toggle>();
        toggle.Graphic = check;
        var states = new List<bool>();
        toggle.OnValueChanged.AddListener(states.Add);
        scene.Frame();

        scene.Click(Centre);
        // The toggle starts on, so the first click turns it off and hides the check mark through
        // its alpha.
        Assert.False(toggle.IsOn);
        Assert.Equal(0f, check.RendererAlpha);
        scene.Input.RequestClick("Vibration");
        scene.Frame();
        Assert.True(toggle.IsOn);
        Assert.Equal(1f, check.RendererAlpha);
        toggle.SetIsOnWithoutNotify(false);
        // The silent set to false adds no third entry; only the pointer click and the scripted
        // click are reported.
        Assert.Equal(new[] { false, true }, states);
    }

    [Fact]
    public void Dropdown_OpensAListAndTakesTheChosenEntry()
    {
        using var scene = new UiScene();
        var o = scene.Root.AddUiChild("Samples", new Vector2(0.5f), new Vector2(500f, 100f), Vector2.Zero);
        o.AddComponent<Image>();
        var caption = o.AddStretchedChild("Caption").AddComponent<Text>();
        var dropdown = o.AddComponent<Dropdown>();
        dropdown.CaptionText = caption;
        dropdown.ClearOptions();
        dropdown.AddOptions(new[] { "control", "sampleA", "sampleB" });
        var chosen = new List<int>();
        dropdown.OnValueChanged.AddListener(chosen.Add);
        scene.Frame();
        // The caption already shows option 0, yet the listener is not called for it, as the final
        // content of chosen proves.
        Assert.Equal("control", caption.Content);

        scene.Click(Centre);
        Assert.True(dropdown.IsExpanded);
        // Entries of the open list are named from their index and text, so option 2 is found as
        // "Item 2: sampleB".
        scene.Input.RequestClick("Item 2: sampleB");
        scene.Frame();

        Assert.False(dropdown.IsExpanded);
        Assert.Equal(2, dropdown.Value);
        Assert.Equal("sampleB", caption.Content);
        Assert.Equal(new[] { 2 }, chosen);
        // The dropdown reports itself closed at once; the list object is looked up only after one
        // more frame, when it must be gone.
        scene.Frame();
        Assert.Null(scene.World.Find("Samples List"));
    }
}
