using ArenaBrawl.Engine;

namespace ArenaBrawl;

public sealed partial class MenuSkins
{
    /// <summary>Longest player name, in UTF-16 units.</summary>
    public const int USERNAME_MAX_LENGTH = 10;

    private const float WarningFadeSeconds = 1f;

    /// <summary>
    /// Validates a typed name: no forbidden word as one of its words, 1 to 10 characters. An
    /// accepted name is announced and stored; a refused one shows its warning, fading in and out,
    /// and the field goes back to the stored name.
    /// </summary>
    public void SetPlayerUsername(string text)
    {
        text ??= "";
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
        pseudoField?.SetTextWithoutNotify(dataManager.GetUsername());
    }
}
