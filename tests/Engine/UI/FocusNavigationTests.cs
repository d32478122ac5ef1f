/*
 * Checks how keys and gamepad buttons move the focus between controls, press them and go back.
 * Tests build a UiScene with one or two Screens, send input with Tap or Press, and read the result
 * from scene.Ui and from the names gathered in Clicks. While the focus is hidden, the first arrow
 * or Tab just shows it where it is, so many tests spend one key before the one they are about.
 * Scopes decide which screen gets the keys when two are shown.
 */
using System.Numerics;
using ArenaBrawl.Engine;

namespace ArenaBrawl.Tests.Engine.UI;

public class FocusNavigationTests
{
    // A home-like screen: a top row of two buttons, a big one below them, and a back button at the bottom.
    private sealed class Screen
    {
        /// <summary>
        /// The prefix keeps the names of a second screen apart from the first in Clicks and in the
        /// scene.
        /// </summary>
        public Screen(UiScene scene, SceneObject? parent = null, string prefix = "")
        {
            var layer = (parent ?? scene.Root).AddUiChild(prefix + "Layer", new Vector2(0.5f), new Vector2(1248f, 2688f), Vector2.Zero);
            // Positions are offsets from the layer's centre with y upward, so Left and Right are
            // above Play and Back is below it.
            Left = scene.AddButton(prefix + "Left", new Vector2(-300f, 800f), new Vector2(300f, 200f), layer);
            Right = scene.AddButton(prefix + "Right", new Vector2(300f, 800f), new Vector2(300f, 200f), layer);
            Play = scene.AddButton(prefix + "Play", new Vector2(0f, 0f), new Vector2(800f, 250f), layer);
            Back = scene.AddButton(prefix + "Back", new Vector2(-400f, -1000f), new Vector2(200f, 200f), layer);
            // The loop variable is new in each pass, so each listener records its own button's
            // name.
            foreach (var b in new[] { Left, Right, Play, Back }) b.OnClick.AddListener(() => Clicks.Add(b.Name));
            // The first argument is the default control, the second the back button, and the rest
            // is the Tab order. Play and Back therefore appear twice.
            Scope = layer.AddComponent<FocusScope>().Declare(Play, Back, Left, Right, Play, Back);
        }

        public Button Left { get; }
        public Button Right { get; }
        public Button Play { get; }
        public Button Back { get; }
        public FocusScope Scope { get; }
        public List<string> Clicks { get; } = new();
    }

    [Fact]
    public void Keys_OnAFreshScreen_EnterPressesTheDefaultAndTheFirstArrowOnlyShowsTheFocus()
    {
        using var scene = new UiScene();
        var screen = new Screen(scene);
        scene.Frame();

        Assert.Same(screen.Play, scene.Ui.FocusedSelectable);
        Assert.False(scene.Ui.FocusVisible);
        scene.Tap(Key.Enter);
        Assert.Equal(["Play"], screen.Clicks);

        // Hidden again by hand, so the arrow below meets the state of a fresh screen whatever
        // Enter did to it.
        scene.Ui.FocusVisible = false;
        scene.Tap(Key.Up);
        Assert.True(scene.Ui.FocusVisible);
        Assert.Same(screen.Play, scene.Ui.FocusedSelectable);
    }

    /// <summary>
    /// All cases start on Play. Left and Right are equally far up, and Up must pick Left. A second
    /// Down stays on Back because arrows do not wrap, while Tab goes from Back round to Left.
    /// </summary>
    [Theory]
    [InlineData(new[] { Key.Up }, "Left")]
    [InlineData(new[] { Key.Up, Key.Right }, "Right")]
    [InlineData(new[] { Key.GamepadUp, Key.GamepadRight, Key.GamepadDown }, "Play")]
    [InlineData(new[] { Key.Down }, "Back")]
    [InlineData(new[] { Key.Down, Key.Down }, "Back")]
    [InlineData(new[] { Key.Tab }, "Back")]
    [InlineData(new[] { Key.Tab, Key.Tab }, "Left")]
    public void Arrows_AfterTheFocusShows_MoveToTheNearestControlThatWayAndTabWraps(Key[] keys, string expected)
    {
        using var scene = new UiScene();
        var screen = new Screen(scene);
        // Uses up the key that just shows the focus. It stays on Play, so the keys of the case
        // count from there.
        scene.Tap(Key.Down);
        Assert.Same(screen.Play, scene.Ui.FocusedSelectable);

        foreach (var key in keys) scene.Tap(key);

        Assert.Equal(expected, scene.Ui.FocusedSelectable!.Name);
    }

    [Fact]
    public void Activation_SpaceGamepadAEscapeAndGamepadB_PressTheFocusedControlOrTheBackButton()
    {
        using var scene = new UiScene();
        var screen = new Screen(scene);
        // The first Up shows the focus on Play and the second moves it to Left, which Space and
        // the gamepad's A then press. Escape and B go to the back button wherever the focus is.
        scene.Tap(Key.Up);
        scene.Tap(Key.Up);

        scene.Tap(Key.Space);
        scene.Tap(Key.GamepadA);
        scene.Tap(Key.Escape);
        scene.Tap(Key.GamepadB);

        Assert.Equal(["Left", "Left", "Back", "Back"], screen.Clicks);
    }

    [Fact]
    public void Reach_ControlNotInteractableOrHidden_IsSkippedAndAFocusedOneThatGoesAwayFallsBackToTheDefault()
    {
        using var scene = new UiScene();
        var screen = new Screen(scene);
        screen.Left.Interactable = false;
        // The three Tabs show the focus on Play, move it to Back, then wrap past the disabled Left
        // to Right.
        scene.Tap(Key.Tab);
        scene.Tap(Key.Tab);
        scene.Tap(Key.Tab);
        Assert.Same(screen.Right, scene.Ui.FocusedSelectable);

        // The focused control itself is switched off, and one frame is enough for the focus to
        // return to the default.
        screen.Right.Object.SetActive(false);
        scene.Frame();

        Assert.Same(screen.Play, scene.Ui.FocusedSelectable);
    }

    [Fact]
    public void Scopes_APanelShownOverAScreen_TakesTheKeysUntilItHidesThenTheScreenKeepsItsFocus()
    {
        using var scene = new UiScene();
        var screen = new Screen(scene);
        scene.Tap(Key.Up);
        scene.Tap(Key.Up);
        Assert.Same(screen.Left, scene.Ui.FocusedSelectable);

        // Made while the first screen is still active with its focus on Left. The newer scope must
        // take the next key, and Enter presses its own default.
        var panel = new Screen(scene, prefix: "Panel");
        scene.Tap(Key.Enter);
        Assert.Same(panel.Scope, scene.Ui.CurrentScope);
        Assert.Equal(["PanelPlay"], panel.Clicks);
        Assert.Empty(screen.Clicks);

        panel.Scope.Object.SetActive(false);
        // The same tap has to notice that the panel is gone and press Left, the control focused
        // before the panel came up.
        scene.Tap(Key.Enter);

        Assert.Equal(["Left"], screen.Clicks);
    }

    [Fact]
    public void Pointer_PressAfterKeys_HidesTheFocusAgain()
    {
        using var scene = new UiScene();
        new Screen(scene);
        scene.Tap(Key.Down);
        Assert.True(scene.Ui.FocusVisible);

        // Lands near a corner, clear of the four buttons, so a press that hits no control hides
        // the focus too.
        scene.Press(new Vector2(5f, 5f));

        Assert.False(scene.Ui.FocusVisible);
    }

    [Fact]
    public void Escape_WithAnExpandedDropdown_ClosesTheListAndPressesNoBackButton()
    {
        using var scene = new UiScene();
        var screen = new Screen(scene);
        var o = scene.Root.AddUiChild("List", new Vector2(0.5f), new Vector2(400f, 120f), new Vector2(0f, -500f));
        o.AddComponent<Image>();
        var dropdown = o.AddComponent<Dropdown>();
        dropdown.AddOptions(["a", "b"]);
        scene.Frame();
        // Opened by a direct call rather than by a key, so the focus and BackUsed are not touched
        // by any input before Escape.
        dropdown.OnPointerClick();
        Assert.True(dropdown.IsExpanded);

        scene.Tap(Key.Escape);

        Assert.False(dropdown.IsExpanded);
        Assert.Empty(screen.Clicks);
        // Set although no back button was pressed: the flag says that the key was used, and
        // closing the list counts.
        Assert.True(scene.Ui.BackUsed);
    }

    [Fact]
    public void BackUsed_IsSetOnlyInTheFrameEscapePressedABackButton()
    {
        using var scene = new UiScene();
        var screen = new Screen(scene);
        scene.Tap(Key.Escape);
        Assert.True(scene.Ui.BackUsed);

        // A frame without Escape clears the flag, so code that reads it has to do so in the same
        // frame.
        scene.Frame();
        Assert.False(scene.Ui.BackUsed);

        // With no active back button Escape finds nothing to do, and the flag must stay false.
        screen.Back.Object.SetActive(false);
        scene.Tap(Key.Escape);
        Assert.False(scene.Ui.BackUsed);
    }

    [Fact]
    public void Arrows_OnAFocusedSlider_StepItsValueAlongAndMoveTheFocusAcross()
    {
        using var scene = new UiScene();
        var screen = new Screen(scene);
        var o = scene.Root.AddUiChild("Volume", new Vector2(0.5f), new Vector2(800f, 80f), new Vector2(0f, 400f));
        o.AddComponent<Image>();
        var slider = o.AddComponent<Slider>();
        slider.MaxValue = 2f;
        slider.Value = 1f;
        // Declares the scope anew with the slider as default, between the top row and Play in the
        // Tab order as on the screen.
        screen.Scope.Declare(slider, screen.Back, screen.Left, screen.Right, slider, screen.Play, screen.Back);
        // Just shows the focus. The value stays at 1, which is why the next Right gives 1.2 and
        // not 1.4.
        scene.Tap(Key.Right);

        scene.Tap(Key.Right);
        Assert.Equal(1.2f, slider.Value, 4);
        scene.Tap(Key.Left);
        scene.Tap(Key.Left);
        // Two steps of 0.2 down from 1.2.
        Assert.Equal(0.8f, slider.Value, 4);
        Assert.Same(slider, scene.Ui.FocusedSelectable);

        // Down is across the slider, so it leaves the value alone and moves to Play, the next
        // control below.
        scene.Tap(Key.Down);
        Assert.Same(screen.Play, scene.Ui.FocusedSelectable);
    }
}
