/*
 * Checks the HUD's texts for a kill and for a chain of kills. The language is set on the running
 * match, then the text builders are called directly, so no fight is needed.
 */
using ArenaBrawl.Engine;


namespace ArenaBrawl.Tests.Game.Modes;

/// <summary>Kill and chain messages come from the translation tables, with the weapons' display names.</summary>
[Collection("Game")]
public sealed class KillTextLanguageTests
{
    /// <summary>
    /// The weapon argument is the internal name, such as "Mass", while the message has to carry the
    /// translated one, here "Masse".
    /// </summary>
    [Theory]
    [InlineData("EN", "SawThrower", "2 Frags \nYou killed Bob with the Saw Thrower !", "Double Kill !")]
    [InlineData("FR", "Mass", "2 Frags \nTu as éliminé Bob (Masse) !", "Double Kill !")]
    [InlineData("DE", "CrossBow", "2 Frags \nDu hast Bob mit Armbrust erledigt!", "Doppel-Kill!")]
    public void KillMessage_InThePlayersLanguage_NamesTheWeaponAsItsButtonDoes(string language, string weapon, string message, string chain)
    {
        using var run = TestMatch.Boot(before: TestMatch.MoreFeedback).Home();
        run.Root.i18nManager.SetLanguage(language);
        var hud = run.Hud;

        // The message carries markup, which is stripped so that only the words are compared.
        Assert.Equal(message, RichText.Strip(hud.FragText(2, "Bob", weapon)));
        Assert.Equal(chain, hud.ChainText(2));
    }

    [Fact]
    public void ChainWords_InEveryLanguage_EndInABlankOrAJoiner()
    {
        using var run = TestMatch.Boot(before: TestMatch.MoreFeedback).Home();
        var hud = run.Hud;
        foreach (string language in run.Root.i18nManager.GetLanguages())
        {
            run.Root.i18nManager.SetLanguage(language);
            for (int n = 2; n <= 9; n++)
            {
                string word = hud.GetNbKill(n);
                // The word is followed directly by more text, as in "Double Kill" or
                // "Doppel-Kill". Without a closing blank or hyphen the two would run together.
                Assert.True(word.EndsWith(' ') || word.EndsWith('-'), $"{language} chain word for {n}: '{word}'");
            }
        }
    }
}
