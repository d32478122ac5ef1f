using System.Numerics;
using ArenaBrawl.Engine;

namespace ArenaBrawl;

/// <summary>
/// The result screen: after a beat the placing badge, then (after a win, or after repeated
/// defeats) the draw of the next arena, then the "Next"/"Retry" button, and after two defeats in
/// a row a second button that moves on to the drawn arena anyway. Both buttons lead to the power
/// screen, which ends in Home.
/// </summary>
public sealed class MenuWin : AMenu
{
    private const float RankDelay = 1f;

    /// <summary>The main button: "Next" after a win, "Retry" after a defeat.</summary>
    public Button? bNext;

    /// <summary>The second button offered after repeated defeats: on to a new arena without a level change.</summary>
    public Button? bFreeNext;

    /// <summary>Plays the match back, where the host can (<see cref="BootOptions.ShowReplay"/>); hidden elsewhere.</summary>
    public Button? bReplay;

    /// <summary>The placing badge.</summary>
    public MenuRank? menuRank;

    /// <summary>The draw of the next arena.</summary>
    public MenuRandomMap? menuRandomMap;

    /// <summary>The power screen that follows this one; the player's kills are reported to it as they happen.</summary>
    public MenuUnlockSpell? menuUnlockSpell;

    /// <summary>True when the second button is offered.</summary>
    public bool shouldActiveFree;

    /// <summary>The arena drawn for the next match; kept from match to match.</summary>
    public (int index, bool isEvent) mapIdEvent = (0, false);

    private bool _isNext;
    private bool _bound;

    /// <summary>True when the drawn arena is an event arena.</summary>
    public bool isEvent => mapIdEvent.isEvent;

    /// <summary>True when the main button reads "Next", false for "Retry".</summary>
    internal bool IsNext => _isNext;

    /// <inheritdoc />
    protected override void OnStart() => Bind();

    /// <summary>Starts the result sequence: buttons hidden, the badge after 1 s.</summary>
    public override void Display()
    {
        Bind();
        base.Display();
        SetButtonsSize(true, 0f, 0f, 0f);
        Invoke(nameof(DisplayMenuRank), RankDelay);
        shouldActiveFree = game.multiLose > 1;
        menuRandomMap?.WarmIcons();
        bReplay?.Object.SetActive(GameStatics.Options.ShowReplay is not null);
    }

    /// <summary>Hides the screen and its three child screens.</summary>
    public override void Hide()
    {
        menuRank?.Hide();
        menuRandomMap?.Hide();
        menuUnlockSpell?.Hide();
        base.Hide();
    }

    /// <summary>Makes the main button read "Next" (true) or "Retry" (false), in the current language.</summary>
    public void SetButtonText(bool next)
    {
        _isNext = next;
        if (bNext is not null) MenuStyle.ButtonLabel(bNext)?.SetKey(next ? "Next" : "Retry");
    }

    /// <summary>
    /// Scales the main button to <paramref name="size"/> over <paramref name="time"/> seconds after
    /// <paramref name="delay"/>, and the second button too when <paramref name="all"/> or when it is offered.
    /// </summary>
    public void SetButtonsSize(bool all, float size, float time, float delay)
    {
        ScaleButton(bNext, size, time, delay);
        if (all || shouldActiveFree) ScaleButton(bFreeNext, size, time, delay);
    }

    /// <summary>Shows the placing badge.</summary>
    public void DisplayMenuRank() => menuRank?.Display();

    /// <summary>Hides the badge, draws the next arena and spins the draw to it.</summary>
    public void DisplayMenuRandomMap()
    {
        menuRank?.Hide();
        mapIdEvent = game.GetRandomMap();
        menuRandomMap?.Display(mapIdEvent);
    }

    private void Bind()
    {
        if (_bound) return;
        _bound = true;
        menuRank?.Hide();
        menuRandomMap?.Hide();
        menuUnlockSpell?.Hide();
        bNext?.OnClick.AddListener(OnNext);
        bFreeNext?.OnClick.AddListener(OnFreeNext);
        bReplay?.OnClick.AddListener(() => GameStatics.Options.ShowReplay?.Invoke());
    }

    private void OnNext()
    {
        if (_isNext) game.SetRandomMap(mapIdEvent);
        ShowUnlockSpell();
    }

    private void OnFreeNext()
    {
        game.SetRandomMap(mapIdEvent);
        game.multiLose = 0;
        ShowUnlockSpell();
    }

    private void ShowUnlockSpell()
    {
        if (menuUnlockSpell is not null)
        {
            // The power screen takes the result screen's place: its badge, caption and buttons
            // would show dimmed through its veil.
            menuRank?.Hide();
            menuRandomMap?.Hide();
            SetButtonsSize(true, 0f, 0f, 0f);
            menuUnlockSpell.Display();
            return;
        }
        World.Log.Warning("[MenuWin] No power screen; going Home.");
        zpManager.adsManager.ShowInterstitial(() => game.state = Game.States.Home);
    }

    private static void ScaleButton(Button? button, float size, float time, float delay)
    {
        if (button is null) return;
        var node = button.Node;
        node.TweenKill();
        if (time <= 0f && delay <= 0f)
        {
            node.LocalScale = new Vector3(size);
            return;
        }
        node.TweenScale(size, time).SetDelay(delay).SetEase(Ease.OutBack);
    }
}
