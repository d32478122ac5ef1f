/*
 * Checks the text field's editing: typing, pasting, the caret and the ways editing ends. MakeInput
 * builds a field at the window centre, so a click on Centre focuses it, and keys then reach it
 * through the scene. Text is held to CharacterLimit whether it is typed, pasted or assigned. The
 * event tests record calls in a list to check their order as well as their number.
 */
using System.Numerics;
using ArenaBrawl.Engine;

namespace ArenaBrawl.Tests.Engine.UI;

public class TextInputTests
{
    private static readonly Vector2 Centre = new(624f, 1344f);

    private static TextInput MakeInput(UiScene scene, int limit = 10)
    {
        var o = scene.Root.AddUiChild("Pseudo", new Vector2(0.5f), new Vector2(600f, 100f), Vector2.Zero);
        o.AddComponent<Image>();
        var text = o.AddStretchedChild("Text", 20f, 0f, 20f, 0f).AddComponent<Text>();
        var placeholder = o.AddStretchedChild("Placeholder").AddComponent<Text>();
        placeholder.Content = "Enter a name...";
        var input = o.AddComponent<TextInput>();
        input.TextComponent = text;
        input.Placeholder = placeholder;
        input.CharacterLimit = limit;
        return input;
    }

    [Fact]
    public void Typing_HonoursTheLimitAndDropsControlCharacters()
    {
        using var scene = new UiScene();
        var input = MakeInput(scene);
        var changes = new List<string>();
        input.OnValueChanged.AddListener(changes.Add);
        scene.Frame();
        scene.Click(Centre);
        Assert.True(input.IsFocused);

        // The tab and line break are dropped, leaving "Bobby". Five places remain of ten, so "the
        // Lake" is cut to "the L".
        scene.Type("Bob\tby\n");
        scene.Type("the Lake");
        Assert.Equal("Bobbythe L", input.Text);
        Assert.Equal("Bobbythe L", input.TextComponent!.Content);
        Assert.False(input.Placeholder!.Enabled);
        // One change is reported for each typed string, not one per character.
        Assert.Equal(new[] { "Bobby", "Bobbythe L" }, changes);

        // Removes the final L, which makes room for the X that goes in front.
        scene.Tap(Key.Backspace);
        scene.Tap(Key.Home);
        scene.Type("X");
        Assert.Equal("XBobbythe ", input.Text);
    }

    [Fact]
    public void Paste_InsertsAtTheCaretCutToTheLimit()
    {
        using var scene = new UiScene();
        var input = MakeInput(scene, limit: 8);
        input.Text = "ab";
        scene.Ui.Clipboard.SetText("0123456789");
        scene.Frame();
        scene.Click(Centre);
        scene.Tap(Key.Home);
        // Control is held down across the tap of V so that the two act as the paste shortcut.
        scene.Input.SetKey(Key.LeftControl, true);
        scene.Tap(Key.V);
        scene.Input.SetKey(Key.LeftControl, false);
        // "ab" uses two of eight places, so six clipboard characters fit. They go before it
        // because Home moved the caret.
        Assert.Equal("012345ab", input.Text);

        input.Text = "far too long for it";
        Assert.Equal("far too ", input.Text);
        // The field is already full, so pasting changes nothing.
        input.Paste();
        Assert.Equal("far too ", input.Text);
    }

    [Fact]
    public void EnterEscapeAndPressingElsewhere_EndEditing()
    {
        using var scene = new UiScene();
        var input = MakeInput(scene);
        var events = new List<string>();
        input.OnEndEdit.AddListener(t => events.Add("end " + t));
        input.OnSubmit.AddListener(t => events.Add("submit " + t));
        scene.Frame();

        scene.Click(Centre);
        scene.Type("Ann");
        // Enter raises the end event first and then submit; the other two ways of leaving raise
        // only the end event.
        scene.Tap(Key.Enter);
        Assert.False(input.IsFocused);
        // Typed without focus, so it must not reach the field.
        scene.Type("ignored");

        scene.Click(Centre);
        scene.Tap(Key.Escape);
        scene.Click(Centre);
        // A press outside the field, on empty space, also takes the focus away.
        scene.Click(new Vector2(10f, 10f));
        Assert.Null(scene.Ui.FocusedInput);

        Assert.Equal(new[] { "end Ann", "submit Ann", "end Ann", "end Ann" }, events);
        // Escape ends editing but keeps the text.
        Assert.Equal("Ann", input.Text);
    }

    [Fact]
    public void Caret_ShownWhileFocusedAtTheTypingPoint()
    {
        using var scene = new UiScene();
        var input = MakeInput(scene);
        scene.Frame();
        scene.Click(Centre);
        scene.Type("abc");
        var caret = input.TextComponent!.Object.Find("Caret");
        Assert.NotNull(caret);
        Assert.True(caret!.ActiveSelf);
        var textLeft = input.TextComponent.Rect!.ScreenRect.X;
        // The caret belongs after the third letter: the text's left edge plus the width of "abc".
        // This relies on left-aligned text drawn with the fallback font's measures.
        float expected = textLeft + FallbackFontMetrics.Instance.MeasureWidth("abc", input.TextComponent.FontSize, false);
        Assert.Equal(expected, caret.Rect()!.ScreenRect.Center.X, 1);
        scene.Tap(Key.Escape);
        // Leaving the field hides the caret object instead of requiring a new lookup.
        Assert.False(caret.ActiveSelf);
    }
}
