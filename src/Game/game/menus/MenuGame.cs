using System.Globalization;
using ArenaBrawl.Engine;

namespace ArenaBrawl;

/// <summary>
/// The in-match HUD: the back button, the level caption, the DEATHMATCH timer, the weapon-power
/// button with its cooldown, the reload gauge, the kill messages and the live ranking. It also
/// holds the rescue offer and the respawn screen, which the fighters open over it.
/// </summary>
public sealed partial class MenuGame : AMenu
{
    /// <summary>Length of a DEATHMATCH match, in seconds.</summary>
    public const float MATCH_SECONDS = 180f;

    private const float RankingPeriod = 0.3f;

    // The timer is rewritten every frame of a DEATHMATCH match; the texts of a whole match are made once.
    private static readonly string[] TimerTexts = Enumerable.Range(0, (int)MATCH_SECONDS + 1).Select(FormatTimer).ToArray();

    /// <summary>Asks whether to quit to the home screen (the pause's question).</summary>
    public Button? bBack;

    /// <summary>The pause, whose question the back button asks.</summary>
    public MenuPause? menuPause;

    /// <summary>The rescue offer (ROYAL).</summary>
    public UIRescue? uiRescue;

    /// <summary>The ranking panel.</summary>
    public UiScorePanel? uiScorePanel;

    /// <summary>The respawn screen (DEATHMATCH).</summary>
    public MenuRespawn? menuRespawn;

    /// <summary>The level caption.</summary>
    public Text? tLevelDisplay;

    /// <summary>The object holding the timer; shown only in DEATHMATCH.</summary>
    public SceneObject? uiTimer;

    /// <summary>The timer, "mm:ss".</summary>
    public Text? tTimer;

    /// <summary>Longest gap in seconds between two kills that still chains them.</summary>
    public float timeWindowChainedKill = 3.5f;

    /// <summary>Kills in the current chain.</summary>
    public int chainedKillCounter;

    /// <summary>Seconds since the last counted kill.</summary>
    public float lastKillTime;

    private float _timeLeft = MATCH_SECONDS;
    private readonly List<UiScorePanel.PlayerData> _datas = new();

    /// <summary>The ranking snapshot of the last refresh: the living fighters, in arena order.</summary>
    public List<UiScorePanel.PlayerData> datas => _datas;

    /// <summary>DEATHMATCH seconds left.</summary>
    public float timeLeft => _timeLeft;

    /// <inheritdoc />
    protected override void OnStart()
    {
        uiRescue?.Hide();
        bBack?.OnClick.AddListener(BackToHome);
    }

    private void BackToHome()
    {
        if (menuPause is not null) menuPause.AskFromHud();
        else zpManager.adsManager.ShowInterstitial(() => game.state = Game.States.Home);
    }

    // Repeating calls stop while the HUD's object is inactive, so the refresh starts again each time it shows.
    /// <inheritdoc />
    protected override void OnEnable()
    {
        base.OnEnable();
        CancelInvoke(nameof(UpdateRanking));
        InvokeRepeating(nameof(UpdateRanking), RankingPeriod, RankingPeriod);
    }

    /// <summary>Shows the HUD for a new match: the level caption, a full timer (shown in DEATHMATCH only), a usable power button.</summary>
    public override void Display()
    {
        base.Display();
        if (tLevelDisplay is not null)
            tLevelDisplay.Content = zpManager.i18nManager.GetString("Level") + " " + dataManager.GetLevel().ToString(CultureInfo.InvariantCulture);
        _timeLeft = MATCH_SECONDS;
        uiTimer?.SetActive(game.gameMode == Game.GameMode.DEATHMATCH);
        if (uiScorePanel is not null) uiScorePanel.playerName = dataManager.GetUsername();
        ResetPowerButton();
    }

    /// <summary>
    /// Hides the HUD, both power buttons and the kill texts and ends the kill chain. An open rescue
    /// offer is abandoned (the match it belonged to is over) and the game runs at normal speed again.
    /// </summary>
    public override void Hide()
    {
        uiRescue?.Abandon();
        menuRespawn?.Hide();
        HidePower();
        HideKillTexts();
        chainedKillCounter = 0;
        base.Hide();
    }

    /// <inheritdoc />
    protected override void OnUpdate()
    {
        var g = game;
        if (g.state == Game.States.Playing && g.gameMode == Game.GameMode.DEATHMATCH)
        {
            _timeLeft -= Time.DeltaTime;
            if (tTimer is not null) tTimer.Content = TimerText(_timeLeft);
            if (_timeLeft <= 0f) g.state = Game.States.Win;
        }
        lastKillTime += Time.DeltaTime;
    }

    /// <inheritdoc />
    protected override void OnLateUpdate() => FollowKillTexts();

    /// <summary>"mm:ss" of <paramref name="seconds"/>: whole minutes and whole seconds, two digits each at least (00:00 once the time is up).</summary>
    public static string TimerText(float seconds)
    {
        int whole = Math.Max(0, (int)seconds);
        return whole < TimerTexts.Length ? TimerTexts[whole] : FormatTimer(whole);
    }

    private static string FormatTimer(int whole) =>
        (whole / 60).ToString("00", CultureInfo.InvariantCulture) + ":" + (whole % 60).ToString("00", CultureInfo.InvariantCulture);
}
