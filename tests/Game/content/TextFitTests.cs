using ArenaBrawl.Engine;

namespace ArenaBrawl.Tests.Game.Content;

/// <summary>
/// Every translated text of every screen, in every language, fits its box (after shrinking to its
/// smallest size) and stays clear of the icons beside it on its button.
/// </summary>
[Collection("Game")]
public sealed class TextFitTests
{
    public static TheoryData<string> Languages => new() { "EN", "FR", "DE", "ES", "IT", "PT" };

    [Theory]
    [MemberData(nameof(Languages))]
    public void TranslatedTexts_FitTheirBoxes_AndClearTheirButtonsIcons(string language)
    {
        using var run = TestMatch.Shipped();
        Assert.Contains(language, run.Root.i18nManager.GetLanguages());
        run.Root.i18nManager.SetLanguage(language);
        run.Host.StepFrames(1);
        var faults = new List<string>();

        foreach (var scene in new[] { run.World.Scenes.ActiveScene, run.World.Scenes.PersistentScene })
        {
            foreach (var root in scene.RootObjects)
            {
                foreach (var label in root.GetComponentsInChildren<I18nElement>(includeInactive: true))
                {
                    if (label.GetComponent<Text>() is not { Rect: { } rect } text || text.Content.Length == 0) continue;
                    // A label on a screen that never opened still holds its key, untranslated.
                    string key = label.key.Length > 0 ? label.key : text.Content;
                    text.Content = run.Root.i18nManager.GetString(key);
                    var layout = text.GetLayout();
                    string what = $"{language} '{key}' ({Path(label.Object)}) reads '{layout.PlainText}'";
                    if (layout.Width > rect.Size.X + 1f || layout.Height > rect.Size.Y + 1f)
                        faults.Add($"{what}: {layout.Width:0}×{layout.Height:0} in a box of {rect.Size.X:0}×{rect.Size.Y:0}");
                    if (Overlapped(text, layout) is { } icon) faults.Add($"{what}: runs over the icon '{icon}'");
                }
            }
        }

        Assert.True(faults.Count == 0, string.Join("\n", faults));
    }

    // The icons that share the text's button (its own face aside) and stand beside its words must stay out of its box,
    // whatever the font: a box that ran under an icon would let a wide translation run over it.
    private static string? Overlapped(Text text, TextLayout layout)
    {
        var parent = text.Object.Parent;
        if (parent?.GetComponent<Button>() is not { } button) return null;
        var box = text.Rect!.ScreenRect;
        float scale = box.Width / Math.Max(1f, text.Rect.Size.X);
        float height = layout.Height * scale;
        // Labels sit centred in their height; words of an upper or lower alignment stay within the box anyway.
        float top = box.Center.Y - height / 2f;
        // Screens wait switched off: the icons that count are those switched on within the button.
        foreach (var image in parent.GetComponentsInChildren<Image>(includeInactive: true))
        {
            if (image == button.TargetGraphic || image.Object == parent || !image.Object.ActiveSelf || image.Rect is not { } rect) continue;
            var icon = rect.ScreenRect;
            // An icon beside the words (its middle within their height) must not reach under them; icons
            // above or below keep their own transparent margins and are not counted.
            bool beside = icon.Center.Y >= top && icon.Center.Y <= top + height;
            if (beside && box.X < icon.XMax && box.XMax > icon.X) return image.Object.Name;
        }
        return null;
    }

    private static string Path(SceneObject o) => o.Parent is { } p ? Path(p) + "/" + o.Name : o.Name;
}
