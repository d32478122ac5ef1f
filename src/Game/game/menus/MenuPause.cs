using ArenaBrawl.Engine;

namespace ArenaBrawl;

/// <summary>
/// The pause of a match: Escape or gamepad Start during play, or the window losing focus, freezes
/// the game (time scale 0, music paused) under a panel to resume, open the settings or quit to the
/// home screen, which asks first; the HUD's back arrow asks the same question. The time scale the
/// game had is given back on resuming, so a pause never undoes another freeze. Stays active for
/// the whole scene, its panels shown only while paused.
/// </summary>
public sealed class MenuPause : AMenu
{
    /// <summary>The pause panel.</summary>
    public SceneObject? uiPanel;

    /// <summary>The question before quitting, over the pause panel.</summary>
    public SceneObject? uiConfirm;

    /// <summary>Ends the pause.</summary>
    public Button? bResume;

    /// <summary>Opens the framework's settings window over the pause.</summary>
    public Button? bSettings;

    /// <summary>Asks whether to quit the match.</summary>
    public Button? bQuit;

    /// <summary>Quits to the home screen (after an interstitial).</summary>
    public Button? bQuitYes;

    /// <summary>Keeps playing: back to the pause panel, or to the match when the HUD asked.</summary>
    public Button? bQuitNo;

    private bool _paused;
    private bool _askedByHud;
    private bool _subscribed;
    private float _timeScaleBefore = 1f;

    /// <summary>True while the match is paused.</summary>
    public bool isPaused => _paused;

    /// <inheritdoc />
    protected override void OnStart()
    {
        bResume?.OnClick.AddListener(Resume);
        bSettings?.OnClick.AddListener(() => zpManager.settingManager.Show());
        bQuit?.OnClick.AddListener(() => Ask(byHud: false));
        bQuitYes?.OnClick.AddListener(Quit);
        bQuitNo?.OnClick.AddListener(KeepPlaying);
        if (!_subscribed)
        {
            game.onStateChanged += OnStateChanged;
            _subscribed = true;
        }
        ShowPanels();
    }

    /// <inheritdoc />
    protected override void OnUpdate()
    {
        var input = World.Input;
        bool start = input.WasKeyPressed(Key.GamepadStart);
        bool escape = input.WasKeyPressed(Key.Escape) || (_paused && input.WasKeyPressed(Key.GamepadB));
        if (!start && !escape) return;
        // An Escape that closed a window over the pause was that window's.
        if (!start && UiSystem.Of(World).BackUsed) return;
        // The settings window opened from the pause has Escape to itself; the pause waits under it.
        if (_paused && zpManager.settingManager.settingsWindow is { } settings && settings.Object.ActiveInHierarchy) return;
        if (!_paused) Pause();
        else if (uiConfirm is { ActiveSelf: true }) KeepPlaying();
        else Resume();
    }

    /// <summary>Losing focus pauses the match: a player who switched away comes back to the same moment.</summary>
    protected override void OnFocus(bool focused)
    {
        if (!focused) Pause();
    }

    /// <summary>
    /// Pauses the match and shows the panel; nothing outside play, during a full-screen ad or while
    /// the game is already frozen (a rescue offer counts down in real time and keeps its own freeze).
    /// </summary>
    public void Pause()
    {
        if (_paused || !CanPause()) return;
        _paused = true;
        _timeScaleBefore = Time.TimeScale;
        Time.TimeScale = 0f;
        zpManager.soundManager.PauseMusic();
        ShowPanels();
    }

    /// <summary>Ends the pause: the time scale from before it and the music come back.</summary>
    public void Resume()
    {
        if (!_paused) return;
        _paused = false;
        _askedByHud = false;
        Time.TimeScale = _timeScaleBefore;
        zpManager.soundManager.UnPauseMusic();
        ShowPanels();
    }

    /// <summary>
    /// The HUD's back arrow: pauses and asks whether to quit. When the match cannot be paused (a
    /// rescue offer's freeze, which covers the arrow anyway) it quits at once, as it always did.
    /// </summary>
    public void AskFromHud()
    {
        if (!_paused && !CanPause())
        {
            Quit();
            return;
        }
        Ask(byHud: true);
    }

    private void Ask(bool byHud)
    {
        if (!_paused)
        {
            Pause();
            _askedByHud = byHud;
        }
        // The question stands alone: the panel under it would frame it twice.
        uiPanel?.SetActive(false);
        uiConfirm?.SetActive(true);
    }

    private void KeepPlaying()
    {
        uiConfirm?.SetActive(false);
        if (_askedByHud) Resume();
        else uiPanel?.SetActive(true);
    }

    // The freeze ends before the interstitial, whose own freeze then gives back a running game.
    private void Quit()
    {
        Resume();
        zpManager.adsManager.ShowInterstitial(() => game.state = Game.States.Home);
    }

    private bool CanPause() =>
        game.state == Game.States.Playing && Time.TimeScale > 0f && !zpManager.adsManager.IsInterstitialOrRewardedVisible();

    private void ShowPanels()
    {
        uiPanel?.SetActive(_paused);
        if (!_paused) uiConfirm?.SetActive(false);
    }

    private void OnStateChanged(Game.States state)
    {
        if (state != Game.States.Playing) Resume();
    }

    /// <inheritdoc />
    protected override void OnDestroyNotQuitting()
    {
        if (_subscribed && EngineObject.Alive(GAME)) GAME.onStateChanged -= OnStateChanged;
        _subscribed = false;
    }
}
