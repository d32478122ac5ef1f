using System.Globalization;
using System.Numerics;
using ArenaBrawl.Engine;

namespace ArenaBrawl;

public sealed partial class MenuGame
{
    private const float BackAlpha = 0.55f;
    private const float BackPadding = 64f;

    // Keys of the translation tables; each word carries the blank before "Kill !".
    private static readonly string[] ChainWords = ["Double ", "Triple ", "Quadra ", "Penta ", "Sexta ", "Septa ", "Octa "];

    /// <summary>The kill message: "n Frags" and who was killed with what, in rich text.</summary>
    public Text? killText;

    /// <summary>The chain message ("Double Kill !" …), in rich text.</summary>
    public Text? chainedKillText;

    /// <summary>The dark capsule behind the kill message; it follows the message's fade, turn and size.</summary>
    public Image? killTextBack;

    /// <summary>The dark capsule behind the chain message.</summary>
    public Image? chainedKillTextBack;

    /// <summary>
    /// After a kill by the player: the kill message pops, and a kill within
    /// <see cref="timeWindowChainedKill"/> of the last one chains, showing the chain word. Only for
    /// players in the "more-feedback" sample; for the others nothing is shown or counted.
    /// </summary>
    public void DisplayFragText(string name)
    {
        if (!game.AbFragText()) return;
        if (killText is not null)
        {
            killText.Content = FragText(PlayerKillCount(), name, PlayerWeaponName());
            Pop(killText, -15f, 1.5f);
            killText.TweenFade(1f, 1f).SetEase(Ease.OutQuart);
            killText.Node.TweenLocalRotate(Vector3.Zero, 0.5f).SetEase(Ease.InQuart);
            killText.Node.TweenScale(1f, 0.5f).SetEase(Ease.InQuart);
            var text = killText;
            InvokeCallback(0.5f, () => text.TweenFade(0f, 1f).SetEase(Ease.Linear));
        }
        chainedKillCounter = lastKillTime > timeWindowChainedKill ? 1 : chainedKillCounter + 1;
        lastKillTime = 0f;
        if (chainedKillCounter < 2 || chainedKillText is null) return;
        chainedKillText.Content = ChainText(chainedKillCounter);
        Pop(chainedKillText, -25f, 1.5f);
        chainedKillText.TweenFade(1f, 0.5f).SetEase(Ease.InQuad);
        chainedKillText.Node.TweenLocalRotate(new Vector3(0f, 0f, 5f), 0.5f).SetEase(Ease.InQuad);
        chainedKillText.Node.TweenScale(1f, 0.5f).SetEase(Ease.InQuad);
        var chain = chainedKillText;
        InvokeCallback(1f, () => chain.TweenFade(0f, 0.5f).SetEase(Ease.Linear));
    }

    /// <summary>The chain word for <paramref name="n"/> chained kills in the player's language: "Double " for 2 up to "Octa " for 8, "A lot of " otherwise.</summary>
    public string GetNbKill(int n) => zpManager.i18nManager.GetString(n is >= 2 and <= 8 ? ChainWords[n - 2] : "A lot of ");

    /// <summary>The chain message for <paramref name="n"/> chained kills, such as "Double Kill !".</summary>
    public string ChainText(int n) => GetNbKill(n) + zpManager.i18nManager.GetString("Kill !");

    /// <summary>
    /// The kill message for the player's <paramref name="kills"/> this match, the victim's name and
    /// the weapon (its internal name, shown by its translated name), in the player's language: the
    /// victim's name is escaped so that it shows as written and cannot restyle the message.
    /// </summary>
    public string FragText(int kills, string victim, string weapon)
    {
        var i18n = zpManager.i18nManager;
        string frags = i18n.Format("{0} Frags", kills.ToString(CultureInfo.InvariantCulture));
        string weaponName = weapon.Length == 0 ? "" : TitleCase(i18n.GetString(weapon.ToUpperInvariant()));
        return "<color=#FF0000>" + RichTextEscape.Escape(frags) + "</color> \n"
            + i18n.Format("You killed {0} with a {1} !",
                "<color=#FFFF00>" + RichTextEscape.Escape(victim) + "</color>",
                "<color=#00FF00>" + RichTextEscape.Escape(weaponName) + "</color>");
    }

    // Weapon names are written in capitals for the buttons; in a sentence they read as words.
    private static string TitleCase(string name) => CultureInfo.InvariantCulture.TextInfo.ToTitleCase(name.ToLowerInvariant());

    // The messages sit over the arena, whose floor may be as light as their words; a capsule
    // behind each, as wide as its words, keeps them readable without changing how they animate.
    private void FollowKillTexts()
    {
        Follow(killTextBack, killText);
        Follow(chainedKillTextBack, chainedKillText);
    }

    private static void Follow(Image? back, Text? text)
    {
        if (back is null || text is null || back.Rect is not { } rect) return;
        back.SetAlpha(text.Color.A * BackAlpha);
        if (text.Color.A <= 0f) return;
        back.Node.LocalRotation = text.Node.LocalRotation;
        back.Node.LocalScale = text.Node.LocalScale;
        float width = Math.Min(text.Rect?.Size.X ?? 0f, text.PreferredWidth) + BackPadding;
        rect.SizeDelta = new Vector2(width, Math.Min(text.Rect?.Size.Y ?? 0f, text.PreferredHeight) + BackPadding * 0.5f);
    }

    private static void Pop(Text text, float angle, float scale)
    {
        text.TweenKill();
        text.Node.TweenKill();
        text.SetAlpha(0f);
        text.Node.LocalEulerAngles = new Vector3(0f, 0f, angle);
        text.Node.LocalScale = new Vector3(scale);
    }

    private void HideKillTexts()
    {
        foreach (var text in (ReadOnlySpan<Text?>)[killText, chainedKillText])
        {
            if (text is null) continue;
            text.TweenKill();
            text.Node.TweenKill();
            text.SetAlpha(0f);
        }
    }
}
