using System.Globalization;
using System.Runtime.CompilerServices;
using ArenaBrawl.Engine;

namespace ArenaBrawl;

/// <summary>
/// A fighter: the player's and every bot's. The arena's generator creates it at a start point,
/// colours and names it; the match state hands it control. It is the face the rest of the game
/// calls; the behaviour lives in its parts on the same object, each owning its state: the
/// <see cref="motion"/> (run, turn, floor, falls, jumps, water), the <see cref="vitals"/> (hits,
/// knock-outs, invincibility, death, respawn), the <see cref="armory"/> (weapons and their powers)
/// and the <see cref="animation"/>. Its hooks call the parts in a fixed order.
/// </summary>
public sealed partial class Character : ZPBehaviour
{
    public const float CHECK_FLOOR_DISTANCE = 0.45f;
    public const float KNOCK_COOLDOWN = 5.0f;
    public const float JUMP_FORCE = 200000.0f;
    public const float JUMP_FORWARD = 100000.0f;
    public const float NB_JUMP_ANIM = 4.0f;
    public const float PLAYER_SPEED_MULTIPLIER = 1.25f;
    public const float SPEED_ROTATION = 12.0f;
    public const float SPEED_ACCELERATION = 0.24f;
    public const string WEAPON_NAME = "Weapon";

    /// <summary>Below this height a fighter has left the world: nothing is under it to land on.</summary>
    public const float OUT_OF_WORLD_HEIGHT = -10f;

    private const string WaterTag = "Water";

    /// <summary>Animation parameter id of the running speed (float).</summary>
    public static readonly int ANIMATION_SPEED = Animator.StringToHash("WalkSpeed");

    /// <summary>Animation parameter id of the weapon change (trigger).</summary>
    public static readonly int ANIMATION_NEWWEAPON = Animator.StringToHash("NewWeapon");

    /// <summary>Base running speed in units per second, shared by every fighter; each fighter's creation sets it back to 1.75.</summary>
    public static float SPEED = 1.75f;

    /// <summary>The value <see cref="SPEED"/> returns to on <see cref="Boost"/>, shared by every fighter.</summary>
    public static float INITIAL_SPEED = 1.75f;

    /// <summary>Game time of the last praised kill, shared by every fighter.</summary>
    public static float lastKillTime;

    /// <summary>Template of the winning-kill effect.</summary>
    public SceneObject? fxWin;

    /// <summary>Root of the ragdoll skeleton.</summary>
    public Node? ragdoll;

    /// <summary>Origin of the floor ray, at the feet.</summary>
    public Node? groundCheck;

    /// <summary>Clip of the "Attack" slot while unarmed.</summary>
    public AnimationClip? walkClip;

    /// <summary>Clip of the "RunLegs" slot.</summary>
    public AnimationClip? legsClip;

    /// <summary>Template of the landing dust.</summary>
    public SceneObject? fxJumpImpact;

    /// <summary>The hand bones, found by name at creation.</summary>
    public Node? handRight;
    public Node? handLeft;

    /// <summary>The marker that points at this fighter from the screen edge.</summary>
    public OffScreenTarget? indicatorTarget;

    /// <summary>Name, colour and score shown by the HUD; owned by this fighter.</summary>
    public UiScorePanel.PlayerData infos = new();

    /// <summary>The crown, shown on the best living fighter; hidden at creation.</summary>
    public SceneObject? crown;

    /// <summary>Kills in this match.</summary>
    public int killCounter;

    /// <summary>Index given by the generator: 0 for the player's fighter, then 1, 2, … for the bots.</summary>
    public int id = -1;

    /// <summary>Trails shown during a shield power.</summary>
    public SceneObject? trailsDeath;

    /// <summary>Anchor of the hat.</summary>
    public Node? hatPos;

    /// <summary>
    /// The start point the generator created this fighter at; the water puts it back here. Kept
    /// per fighter because an inactive start point shifts every later fighter's sibling index.
    /// </summary>
    public Node? startPoint;

    private Collider? _collider;
    private bool _isBot;
    private IAPlayer? _IAAgent;
    private FootStep? _foots;
    private Body? _rigidbody;
    private BonusBehaviour? _bonusBehaviour;
    private string _soundKey = "";
    private FighterMotion? _motion;
    private FighterVitals? _vitals;
    private FighterArmory? _armory;
    private AnimatorManager? _animatorManager;
    private Pseudo? _pseudo;
    private ShadowDisplay? _shadowDisplay;

    /// <summary>The fighter's motion part, added to its object if the object lacks one.</summary>
    public FighterMotion motion => _motion ??= Part<FighterMotion>();

    /// <summary>The fighter's vitals part, added to its object if the object lacks one.</summary>
    public FighterVitals vitals => _vitals ??= Part<FighterVitals>();

    /// <summary>The fighter's armory part, added to its object if the object lacks one.</summary>
    public FighterArmory armory => _armory ??= Part<FighterArmory>();

    /// <summary>The fighter's animation part, added to its object if the object lacks one.</summary>
    public AnimatorManager animation => _animatorManager ??= Part<AnimatorManager>();

    /// <summary>The fighter's name tag; none on a fighter object without one.</summary>
    public Pseudo? pseudo => _pseudo;

    /// <summary>The fighter's blob shadow (with the player's ring); none on a fighter object without one.</summary>
    public ShadowDisplay? shadowDisplay => _shadowDisplay;

    /// <summary>True when the fighter is a bot (it was given a brain by <see cref="SetIA"/>).</summary>
    public bool isBot => _isBot;

    /// <summary>The bot brain; none on the player's fighter.</summary>
    public IAPlayer? brain => _IAAgent;

    /// <summary>The fighter's physics body.</summary>
    public Body? body => _rigidbody;

    /// <summary>The fighter's own collider.</summary>
    public Collider? collider => _collider;

    /// <summary>The fighter's footprints.</summary>
    public FootStep? foots => _foots;

    /// <summary>The fighter's bonus state; none on a fighter object that carries no <see cref="BonusBehaviour"/>.</summary>
    public BonusBehaviour? bonusBehaviour => _bonusBehaviour;

    // Throttles this fighter's sound effects apart from every other fighter's.
    internal string soundKey => _soundKey;

    /// <inheritdoc />
    protected override void OnCreate()
    {
        base.OnCreate();
        crown?.SetActive(false);
        _rigidbody = GetComponent<Body>();
        _foots = GetComponent<FootStep>();
        _collider = GetComponent<Collider>();
        _bonusBehaviour = GetComponent<BonusBehaviour>();
        _pseudo = Object.GetComponentInChildren<Pseudo>(includeInactive: true);
        _shadowDisplay = GetComponent<ShadowDisplay>();
        _soundKey = RuntimeHelpers.GetHashCode(Object).ToString(CultureInfo.InvariantCulture);
        handRight = Object.GetChildObjectByNameRec("mixamorig:RightHand")?.Node;
        handLeft = Object.GetChildObjectByNameRec("mixamorig:LeftHand")?.Node;
        _ = animation;
        _ = motion;
        _ = vitals;
        _ = armory;
        killCounter = 0;
    }

    /// <inheritdoc />
    protected override void OnStart() => animation.SetDefaultClips(walkClip, legsClip);

    /// <inheritdoc />
    protected override void OnFixedStep()
    {
        if (GAME is not { state: Game.States.Playing } || zpManager.adsManager.IsInterstitialOrRewardedVisible()) return;
        var m = motion;
        bool blocked = m.MapLimits();
        if (!isAlive) return;
        m.CheckFloor();
        if (!m.isControlable) return;
        m.Run(blocked);
        vitals.CountDownInvincibility(Time.FixedDeltaTime);
    }

    /// <inheritdoc />
    protected override void OnTriggerEnter(Collider other)
    {
        if (GAME is not { state: Game.States.Playing }) return;
        if (other.Object.CompareTag(WaterTag)) motion.BackToStart();
        vitals.Touched(other);
    }

    /// <summary>The fighter is the player's fighter.</summary>
    public bool IsPlayer() => PLAYER is { } p && ReferenceEquals(p.character, this);

    /// <summary>
    /// Names the fighter, shows the name on its tag and marks it alive; the player's fighter gets
    /// its own tag look and the ring in its colour.
    /// </summary>
    public void Init(string name)
    {
        infos.name = name;
        isAlive = true;
        bool own = IsPlayer();
        if (_pseudo is { } tag)
        {
            tag.Init(name);
            tag.SetOwn(own);
        }
        _shadowDisplay?.ShowMarker(own ? infos.color : null);
    }

    /// <summary>
    /// Dresses the fighter in <paramref name="material"/>: its body parts take it, and its score
    /// record, footprints and off-screen marker take its colour.
    /// </summary>
    public void InitColor(Material material)
    {
        foreach (var renderer in Object.GetComponentsInChildren<MeshRenderer>(includeInactive: true))
        {
            if (renderer.Object.Name == FighterLook.BodyPart) renderer.Material = material;
        }
        infos.color = material.Color;
        _foots?.SetFootColor(material.Color);
        if (indicatorTarget is not null) indicatorTarget.Color = material.Color;
    }

    /// <summary>Prepares the footprints in the fighter's colour.</summary>
    public void InitFootPrints() => _foots?.SetFootPrints();

    /// <summary>
    /// Removes the hat under <see cref="hatPos"/>, then puts on hat <paramref name="hatId"/> of the
    /// catalogue (0 is no hat). A number the table lacks gives no hat, with a warning.
    /// </summary>
    public void InitHat(int hatId)
    {
        if (hatPos is null) return;
        for (int i = hatPos.ChildCount - 1; i >= 0; i--) World.DestroyImmediate(hatPos.GetChild(i).Object);
        if (hatId <= 0) return;
        var hats = resourcesManager.hatTemplates;
        if (hatId >= hats.Length || hats[hatId] is not { } hat)
        {
            World.Log.Warning($"[Character] No hat {hatId} in the catalogue's {hats.Length} hats; '{Name}' wears none.");
            return;
        }
        World.Instantiate(hat, hatPos.Object);
    }

    /// <summary>Makes this fighter a bot: it gets a brain, which steers its navigation agent.</summary>
    public void SetIA()
    {
        _IAAgent = Object.AddComponent<IAPlayer>();
        _isBot = true;
    }

    /// <summary>Takes control away on every change of the match state and gives it back when the match plays.</summary>
    public void GameStateChanged(Game.States state)
    {
        motion.GameStateChanged(state);
        vitals.GameStateChanged(state);
    }

    private T Part<T>() where T : ZPBehaviour, new() => GetComponent<T>() ?? Object.AddComponent<T>();
}
