using ArenaBrawl.Engine;

namespace ArenaBrawl;

/// <summary>
/// The root of one arena, built from a catalogue template for every match. It populates the arena
/// (fighters with colours, hat, names and brains), keeps the list of fighters and answers who is
/// alive and where to respawn or wander, holds the radius that keeps fighters inside, and moves
/// the crown to the best living fighter.
/// </summary>
public sealed partial class Map : ZPBehaviour
{
    /// <summary>The arena's phases.</summary>
    public enum States
    {
        None = 0,
        Playing = 1,
        Shrinking = 2,
    }

    /// <summary>Play radius of an arena with a border, metres.</summary>
    public const float MAP_INITIAL_RADIUS = 9.0f;

    private const float RadiusMargin = 0.5f;
    private const float NoBorderFactor = 10f;
    private const float CrownPeriod = 0.3f;
    private const string EnemyTag = "Enemy";

    private States _state = States.None;
    private float _map_radius;
    private float _radius;
    private Generator[] _generators = [];
    private List<Character> _characters = new();
    [NotCopied] private Character[] _alive = [];

    /// <summary>The material of the match's sea surface while this arena stands.</summary>
    public Material? waterMaterial;

    /// <summary>No boundary: fighters may leave the island (radius × 10, no fall test).</summary>
    public bool noBorder;

    /// <summary>Its children are the points bots wander to.</summary>
    public Node? positions;

    /// <summary>Its children are the respawn points.</summary>
    public Node? respawnPositions;

    /// <summary>Its children are the weapon pedestal spots.</summary>
    public Node? weaponSpots;

    /// <summary>Told when the arena's state changes.</summary>
    public event Action<States>? onStateChanged;

    /// <summary>Bonuses not offered before a match on this arena.</summary>
    public List<BonusManager.Bonus> excludedBonus = new();

    /// <summary>Each active node below it receives one <see cref="shootableObject"/>.</summary>
    public Node? shootablePos;

    /// <summary>The target object hung on every node below <see cref="shootablePos"/>.</summary>
    public SceneObject? shootableObject;

    /// <summary>Scene data: a group kept switched off until the match plays (hazards that start with play); none on most arenas.</summary>
    public Node? onPlay;

    /// <summary>The weapon a fighter gets when it respawns.</summary>
    public Weapon? weapon;

    /// <summary>The arena's state; setting a different one tells the listeners.</summary>
    public States state
    {
        get => _state;
        set
        {
            if (_state == value) return;
            _state = value;
            onStateChanged?.Invoke(value);
        }
    }

    /// <inheritdoc />
    protected override void OnCreate()
    {
        base.OnCreate();
        _map_radius = noBorder ? MAP_INITIAL_RADIUS * NoBorderFactor : MAP_INITIAL_RADIUS;
        if (GAME?.water is { } sea && waterMaterial is not null) sea.Material = waterMaterial;
        if (GAME is { } g) g.onStateChanged += OnGameStateChanged;
        _radius = _map_radius - RadiusMargin;
        InvokeRepeating(nameof(CheckCrown), CrownPeriod, CrownPeriod);
    }

    /// <inheritdoc />
    protected override void OnStart()
    {
        state = States.Playing;
        if (shootablePos is null) return;
        var spots = new List<Node>();
        CollectActive(shootablePos, spots);
        if (spots.Count == 0) return;
        if (shootableObject is null)
        {
            // The target object is the spiked ball, which the catalogue may not hold yet.
            World.Log.Debug($"[Map] '{Name}' has {spots.Count} target spots but no target object; none is hung.");
            return;
        }
        foreach (var spot in spots) World.Instantiate(shootableObject, spot.Object);
    }

    /// <inheritdoc />
    protected override void OnDestroy()
    {
        base.OnDestroy();
        if (GAME is { } g) g.onStateChanged -= OnGameStateChanged;
    }

    /// <summary>
    /// Populates the arena: its navigation data is baked, the weapon supply fills its spots, its
    /// generators rebuild their content, the player takes fighter 0, every fighter is named.
    /// </summary>
    public void Reset()
    {
        BakeNavigation();
        if (GAME?.weaponsGeneration is { } supply)
        {
            supply.Reset();
            if (weaponSpots is not null) supply.Init(weaponSpots);
        }
        _generators = Object.GetComponentsInChildren<Generator>().ToArray();
        foreach (var generator in _generators)
        {
            generator.Reset();
            generator.Init();
        }
        _characters = GetCharacters();
        if (_characters.Count == 0)
        {
            World.Log.Error($"[Map] '{Name}' made no fighter: it needs at least one active start point.");
            return;
        }
        player.SetCharacter(_characters[0]);
        InitCharacters();
    }

    /// <summary>A new list of every fighter under the arena, inactive ones included, in hierarchy order.</summary>
    public List<Character> GetCharacters() => Object.GetComponentsInChildren<Character>(includeInactive: true);

    /// <summary>
    /// The fighters that are alive, in list order (the list is refilled first when empty). While
    /// the same fighters live the same array comes back, so callers only read it.
    /// </summary>
    public Character[] GetCharactersAlive()
    {
        if (_characters.Count == 0) _characters = GetCharacters();
        // Bots and the HUD ask many times a second; a new array only when someone died or came back.
        int n = 0;
        bool same = true;
        foreach (var c in _characters)
        {
            if (!c.isAlive) continue;
            same &= n < _alive.Length && ReferenceEquals(_alive[n], c);
            n++;
        }
        if (same && n == _alive.Length) return _alive;
        _alive = _characters.FindAll(static c => c.isAlive).ToArray();
        return _alive;
    }

    /// <summary>How many fighters are alive.</summary>
    public int GetNbCharacterAlive() => GetCharactersAlive().Length;

    /// <summary>The world position of a child of <see cref="positions"/>, drawn uniformly.</summary>
    public System.Numerics.Vector3 GetRandomPosition() => RandomChild(positions, nameof(positions))?.Position ?? Node.Position;

    /// <summary>A child of <see cref="respawnPositions"/> (position and facing), drawn uniformly; none when the arena has no respawn point.</summary>
    public Node? GetRandomSpawnPosition() => RandomChild(respawnPositions, nameof(respawnPositions));

    /// <summary>The weapon supply's pedestals that hold a weapon now, in supply order.</summary>
    public WeaponSocle[] GetAvailableWeaponSocles() =>
        GAME?.weaponsGeneration is { } supply ? supply.weaponSocles.Where(IsAvailable).ToArray() : [];

    /// <summary>True when <paramref name="socle"/> is a pedestal still in the arena that holds its weapon now.</summary>
    public static bool IsAvailable(WeaponSocle socle) => EngineObject.Alive(socle) && socle.hasWeapon;

    /// <summary>A random weapon of the first weapon supply under the match controller, or none.</summary>
    public Weapon? GetRandomWeapon() => GAME?.Object.GetComponentInChildren<WeaponsGeneration>(includeInactive: true)?.GetRandomWeapon();

    /// <summary>The radius fighters may not leave, metres (8.5, or 89.5 without a border).</summary>
    public float GetMapRadius() => _radius;

    private Node? RandomChild(Node? parent, string what)
    {
        if (parent is null || parent.ChildCount == 0)
        {
            World.Log.Error($"[Map] '{Name}' has no {what} point.");
            return null;
        }
        return parent.GetChild(World.Random.Range(0, parent.ChildCount));
    }

    private void InitCharacters()
    {
        _characters = GetCharacters();
        var names = PSEUDOS.Random();
        var playerFighter = _characters[0];
        playerFighter.Init(dataManager.GetUsername());
        playerFighter.Object.AddComponent<AudioListener>();
        for (int i = 1; i < _characters.Count; i++)
        {
            var bot = _characters[i];
            if (bot.GetComponent<NavAgent>() is { } agent) agent.Enabled = true;
            bot.SetIA();
            bot.Init(names[(i - 1) % PSEUDOS.Length]);
            bot.Object.Tag = EnemyTag;
        }
    }

    private void OnGameStateChanged(Game.States newState)
    {
        if (newState == Game.States.Playing && onPlay is not null) onPlay.Object.SetActive(true);
        foreach (var fighter in GetCharactersAlive()) fighter.GameStateChanged(newState);
    }

    private static void CollectActive(Node root, List<Node> into)
    {
        for (int i = 0; i < root.ChildCount; i++)
        {
            var child = root.GetChild(i);
            if (!child.Object.ActiveInHierarchy) continue;
            into.Add(child);
            CollectActive(child, into);
        }
    }
}
