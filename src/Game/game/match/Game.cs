using ArenaBrawl.Engine;

namespace ArenaBrawl;

/// <summary>
/// The match controller: decides which arena is built next, builds it, shows the screen of each
/// phase, hands control to the fighters, and turns the end of a match into progress and analytics.
/// Holds the scene-wide references other components reach through it.
/// </summary>
public sealed partial class Game : ZPBehaviour
{
    /// <summary>The phases of the match cycle.</summary>
    public enum States
    {
        None = 0,
        Home = 1,
        WaitingForPlayers = 2,
        Playing = 3,
        Win = 4,
    }

    /// <summary>The game modes: last fighter standing, or a timed match with respawns.</summary>
    public enum GameMode
    {
        ROYAL = 0,
        DEATHMATCH = 1,
    }

    private States _state = States.None;

    public ZPRatePopup? zpRatePopup;
    public MenuHome menuHome = null!;
    public MenuWaitingForPlayers menuWaitingForPlayers = null!;
    public MenuGame menuGame = null!;
    public MenuWin menuWin = null!;
    public ShowMessages? showMessages;
    public WeaponsGeneration? weaponsGeneration;

    /// <summary>Notified of every state change, in subscription order, before the state's entry actions.</summary>
    public event Action<States>? onStateChanged;

    private Node? _trash;
    public SceneObject? staticJoystick;
    public SceneObject? dynamicJoystick;
    public BonusManager? bonusManager;

    /// <summary>The sea surface; each arena sets its material.</summary>
    public MeshRenderer? water;

    private Map? _map;
    private int _multiLose;
    public int mapRnd;
    public bool isEvent;
    public int startWeaponId;
    private GameMode _gameMode = GameMode.ROYAL;

    /// <summary>The current state; setting a different one runs the transition.</summary>
    public States state
    {
        get => _state;
        set => SetState(value);
    }

    /// <summary>The current mode; setting a different one rebuilds the arena at once.</summary>
    public GameMode gameMode
    {
        get => _gameMode;
        set
        {
            if (_gameMode == value) return;
            _gameMode = value;
            Reset();
        }
    }

    /// <summary>The current arena (none until the first build, or when no arena could be built).</summary>
    public Map? map => _map;

    /// <summary>The "Trash" container of the current match's short-lived objects.</summary>
    public Node? trash
    {
        get => _trash;
        set => _trash = value;
    }

    /// <summary>Consecutive ROYAL matches lost.</summary>
    public int multiLose
    {
        get => _multiLose;
        set => _multiLose = value;
    }

    /// <inheritdoc />
    protected override void OnCreate()
    {
        base.OnCreate();
        staticJoystick?.SetActive(false);
        dynamicJoystick?.SetActive(true);
        SetRandomMap(GetRandomMap());
    }

    /// <inheritdoc />
    protected override void OnStart()
    {
        game.state = States.Home;
        if (zpRatePopup is not null) zpRatePopup.onComplete += OnRatePopupComplete;
    }

    /// <inheritdoc />
    protected override void OnDestroy()
    {
        base.OnDestroy();
        if (zpRatePopup is not null) zpRatePopup.onComplete -= OnRatePopupComplete;
    }

    /// <summary>Draws the next arena: a regular one different from the current index, or an event one on every third level.</summary>
    public (int index, bool isEvent) GetRandomMap()
    {
        int level = dataManager.GetLevel();
        var random = World.Random;
        if (level % 3 == 0) return (random.Range(0, resourcesManager.MapCount(true)), true);
        int count = resourcesManager.MapCount(false);
        // With fewer than two arenas no other index exists; redrawing would never end.
        if (count < 2) return (0, false);
        int index;
        do index = random.Range(0, count);
        while (index == mapRnd);
        return (index, false);
    }

    /// <summary>Makes the drawn arena the one the next <see cref="Reset"/> builds.</summary>
    public void SetRandomMap((int index, bool isEvent) draw)
    {
        mapRnd = draw.index;
        isEvent = draw.isEvent;
    }

    /// <summary>True when the player is in the "more-feedback" A/B sample.</summary>
    public bool AbFragText() => zpManager.abTestingManager.IsPlayerSample("more-feedback");

    /// <summary>True when the player is in the "throwing-bombs" A/B sample.</summary>
    public bool AbThrowingBombs() => zpManager.abTestingManager.IsPlayerSample("throwing-bombs");

    private void OnRatePopupComplete(bool finished)
    {
        dataManager.SetRatePopupSeen();
        if (finished) dataManager.SetRatePopupDone();
    }
}
