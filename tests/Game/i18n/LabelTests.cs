/*
 * Follows labels, each a Text with an I18nElement beside it, through language changes in a booted
 * match. The Label helper builds them under a canvas, SetLanguage on the i18n manager rewrites
 * their texts, and the tests then read Content back. An empty run.Localisation() at the end shows
 * that no look-up failed on the way.
 */
using ArenaBrawl.Engine;

namespace ArenaBrawl.Tests.Game.I18n;

[Collection("Game")]
public sealed class LabelTests
{
    [Fact]
    public void LanguageChange_RetranslatesEveryLiveLabel_AndRaisesOnChangeOnce()
    {
        using var run = TestMatch.Boot();
        var i18n = run.Root.i18nManager;
        var canvas = run.World.CreateCanvas("Labels").Object;
        var next = Label(canvas, "Next");
        var retry = Label(canvas, "Retry");
        var gone = Label(canvas, "PLAY");
        // The label is destroyed after it was set up, so the language change below has to cope
        // with one that is gone.
        run.World.DestroyImmediate(gone.Object);
        int changes = 0;
        i18n.onChange += () => changes++;

        i18n.SetLanguage("FR");

        Assert.Equal(("Suivant", "Réessayer"), (next.Content, retry.Content));
        Assert.Equal(1, changes);
        Assert.Equal("FR", run.Root.dataManager.GetLanguage());

        next.GetComponent<I18nElement>()!.SetKey("CONTINUE");
        i18n.SetLanguage("IT");
        Assert.Equal(("CONTINUA", "Riprova"), (next.Content, retry.Content));
        Assert.Empty(run.Localisation());
    }

    [Fact]
    public void CopyOfATranslatedLabel_KeepsItsKey()
    {
        using var run = TestMatch.Boot();
        var i18n = run.Root.i18nManager;
        i18n.SetLanguage("DE");
        var original = Label(run.World.CreateCanvas("Labels").Object, "Next");

        var copy = run.World.Instantiate(original.Object).GetComponent<Text>()!;
        Assert.Equal("Weiter", copy.Content);
        i18n.SetLanguage("ES");

        // The copy starts out showing "Weiter"; had it taken that text as its key, the Spanish
        // look-up would have missed.
        Assert.Equal(("Siguiente", "Siguiente"), (original.Content, copy.Content));
        Assert.Equal("Next", copy.GetComponent<I18nElement>()!.key);
        Assert.Empty(run.Localisation());
    }

    [Fact]
    public void Label_WithoutAText_LogsOneErrorAndIsNotRegistered()
    {
        using var run = TestMatch.Boot();
        var o = run.World.CreateCanvas("Labels").Object.AddUiChild("NoText");

        o.AddComponent<I18nElement>();
        run.Root.i18nManager.SetLanguage("FR");

        // The language was changed after the component was added, so a second error from a
        // retranslation would break this single match.
        Assert.Single(run.Lines, l => l.Level == LogLevel.Error && l.Message.Contains("Text component not found for translation"));
    }

    private static Text Label(SceneObject parent, string key)
    {
        var o = parent.AddUiChild(key);
        var text = o.AddComponent<Text>();
        // The key goes in as the text before the I18nElement is added, so it is there whenever the
        // component first looks.
        text.Content = key;
        o.AddComponent<I18nElement>();
        return text;
    }
}
