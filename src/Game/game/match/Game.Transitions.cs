using ArenaBrawl.Engine;

namespace ArenaBrawl;

public sealed partial class Game
{
    private const float ShowCharacterMinDelay = 1f;
    private const float ShowCharacterMaxDelay = 4f;
    /// <summary>
    /// Must stay above ShowCharacterMaxDelay: the last fighter appears by 4 s, leaving at least 0.5
    /// s before play begins.
    /// </summary>
    private const float StartPlayingDelay = 4.5f;

    /// <summary>The level from which the rating popup is offered.</summary>
    public const int RATE_POPUP_LEVEL = 3;

    private readonly Queue<States> _pendingStates = new();
    private bool _inTransition;

    // A state set while a transition runs (by a listener or an entry action) is entered as soon
    // as that transition has finished, so that no listener is told of a state that has already
    // been left and no entry action runs for it.
    private void SetState(States v)
    {
        if (_inTransition)
        {
            _pendingStates.Enqueue(v);
            return;
        }
        _inTransition = true;
        try
        {
            Transition(v);
            while (_pendingStates.Count > 0) Transition(_pendingStates.Dequeue());
        }
        finally
        {
            // Also runs when an entry action throws: the flag is released so later changes still
            // work, and states queued behind the failed one are dropped.
            _inTransition = false;
            _pendingStates.Clear();
        }
    }

    private void Transition(States v)
    {
        if (v == _state) return;
        // Leaving a match straight for Home (the HUD's back button) abandons it: still a finished
        // game, so that the next start is counted.
        if (_state == States.Playing && v == States.Home) zpManager.OnGameAbandoned(dataManager.GetLevel());
        _state = v;
        if (onStateChanged is { } listeners)
        {
            foreach (var listener in listeners.GetInvocationList())
            {
                try
                {
                    ((Action<States>)listener)(v);
                }
                catch (Exception e)
                {
                    World.Log.Exception($"[Game] A listener of the change to {v}", e);
                }
            }
        }
        InGameAdManager.instance?.EnableClicks(v == States.Playing);
        Enter(v);
    }

    private void Enter(States v)
    {
        switch (v)
        {
            case States.Home:
                HideAllMenus();
                menuHome.Display();
                // The mode chosen on the home screen holds until the player changes it.
                _gameMode = dataManager.GetGameMode();
                Reset();
                menuHome.Init();
                zpManager.soundManager.PlayMusic("Home");
                break;
            case States.WaitingForPlayers:
                HideAllMenus();
                menuWaitingForPlayers.Display();
                ShowCharacters();
                break;
            case States.Playing:
                zpManager.OnGameStarted(dataManager.GetLevel());
                zpManager.soundManager.PlayMusic("Match");
                HideAllMenus();
                menuGame.Display();
                // A paid weapon bonus has just armed the player's fighter (its listener ran first): it keeps that weapon.
                if (PLAYER?.character is { bonusBehaviour: not { weaponBonus: true } } fighter
                    && weaponsGeneration?.GetWeaponById(startWeaponId) is { } startWeapon)
                {
                    fighter.SetWeapon(startWeapon);
                }
                break;
            case States.Win:
                EnterWin();
                break;
        }
    }

    private void EnterWin()
    {
        Time.TimeScale = 1f;
        var alive = _map is not null && EngineObject.Alive(_map) ? _map.GetCharactersAlive() : [];
        if (_gameMode == GameMode.DEATHMATCH)
        {
            int place = menuGame.uiScorePanel?.GetRank() ?? 1;
            zpManager.OnGameFinished(place == 1, dataManager.GetLevel(), place);
            _multiLose = 0;
            menuWin.SetButtonText(true);
        }
        else if (PLAYER?.character is { isAlive: true } && alive.Length == 1)
        {
            WinBehaviour();
            zpManager.soundManager.PlayEffect("Win", 1f, "", 0.03f);
            _multiLose = 0;
        }
        else
        {
            _multiLose += 1;
            LoseBehaviour();
            zpManager.soundManager.PlayEffect("Lose", 1f, "", 0.03f);
        }
        HideAllMenus();
        menuWin.Display();
    }

    /// <summary>Builds a fresh arena from the catalogue under this object, for the next match.</summary>
    public void Reset()
    {
        ResetTrash();
        var template = resourcesManager.GetMap();
        _map = null;
        if (template is not null)
        {
            var arena = World.Instantiate(template, Object);
            _map = arena.GetComponent<Map>();
            if (_map is null) World.Log.Error($"[Game] The arena template '{template.Name}' has no Map; no arena this match.");
        }
        cam.Reset();
        menuGame.uiScorePanel?.Clean();
        _map?.Reset();
        // From level 3 on, so that an install that passed it with an earlier build still gets the popup once.
        if (dataManager.GetLevel() >= RATE_POPUP_LEVEL && !dataManager.GetRatePopupSeen()) zpRatePopup?.Show();
    }

    private void ResetTrash()
    {
        if (EngineObject.Alive(_trash))
        {
            World.DestroyImmediate(_trash.Object);
            if (EngineObject.Alive(_map)) World.DestroyImmediate(_map.Object);
        }
        _trash = Object.AddChildObject("Trash").Node;
    }

    private void HideAllMenus()
    {
        menuHome.Hide();
        menuWaitingForPlayers.Hide();
        menuGame.Hide();
        menuWin.Hide();
    }

    private void ShowCharacters()
    {
        if (_map is not null)
        {
            foreach (var character in _map.GetCharacters())
            {
                // The delayed callback captures this fighter's own object, so each one is
                // activated after its own random delay of 1 to 4 s.
                var fighter = character.Object;
                InvokeCallback(World.Random.Range(ShowCharacterMinDelay, ShowCharacterMaxDelay), () => fighter.SetActive(true));
            }
        }
        Invoke(nameof(StartPlaying), StartPlayingDelay);
    }

    private void StartPlaying() => state = States.Playing;

    private void WinBehaviour()
    {
        int level = dataManager.NextLevel();
        zpManager.OnGameFinished(true, level);
        menuWin.SetButtonText(true);
    }

    private void LoseBehaviour()
    {
        zpManager.OnGameFinished(false, dataManager.GetLevel());
        menuWin.SetButtonText(false);
    }
}
