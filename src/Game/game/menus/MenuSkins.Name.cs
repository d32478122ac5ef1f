using ArenaBrawl.Engine;

namespace ArenaBrawl;

public sealed partial class MenuSkins
{
    /// <summary>Longest player name, in UTF-16 units.</summary>
    public const int USERNAME_MAX_LENGTH = 10;

    private const float WarningFadeSeconds = 1f;

    // The stored name of a player who never chose one; the HUD shows it translated.
    private const string DefaultUsername = "You";

    /// <summary>The player name as the field shows it: the stored one, the default translated.</summary>
    public string ShownUsername()
    {
        string name = dataManager.GetUsername();
        return name == DefaultUsername ? DefaultName() : name;
    }

    private string DefaultName() => zpManager.i18nManager.GetString(DefaultUsername);

    /// <summary>
    /// Validates a typed name: no forbidden word as one of its words, 1 to 10 characters. An
    /// accepted name is announced and stored; a refused one shows its warning, fading in and out,
    /// and the field goes back to the stored name.
    /// </summary>
    public void SetPlayerUsername(string text)
    {
        text ??= "";
        // The default name shows translated; left as it shows, it stays the default in every language.
        if (text == DefaultName()) text = DefaultUsername;
        string warning;
        if (!dataManager.CheckProfanity(text)) warning = "No profanity allowed";
        else if (text.Length >= 1 && text.Length <= USERNAME_MAX_LENGTH)
        {
            onPseudoChanged?.Invoke(text);
            dataManager.SetUssername(text);
            return;
        }
        else warning = "Username must contains 1 to 10 characters";

        if (tWarning is not null)
        {
            tWarning.Content = zpManager.i18nManager.GetString(warning);
            tWarning.TweenKill();
            tWarning.SetAlpha(0f);
            tWarning.TweenFade(1f, WarningFadeSeconds).SetLoops(2, LoopType.Yoyo);
        }
        pseudoField?.SetTextWithoutNotify(ShownUsername());
    }
}
