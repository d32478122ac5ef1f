using System.Globalization;
using System.Runtime.CompilerServices;
using ArenaBrawl.Engine;

namespace ArenaBrawl;

/// <summary>
/// A fighter: the player's and every bot's. It runs along a heading given by the joystick, turns,
/// stays inside the arena, falls and lands, jumps, can be thrown onto a spot, and returns to its
/// start point from the water. The arena's generator creates it at a start point, colours and
/// names it; the match state hands it control.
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

    /// <summary>Alive: set by <see cref="Init"/> and respawn, cleared by death.</summary>
    public bool isAlive;

    /// <summary>Current running speed, units per second.</summary>
    public float speed;

    /// <summary>The hand bones, found by name at creation.</summary>
    public Node? handRight;
    public Node? handLeft;

    /// <summary>Input and the physics step may move the fighter.</summary>
    public bool isControlable;

    private bool _isFalling;
    private bool _isMoving;
    private float _angle;
    private float _timerInvicibility;
    private float _joystickAngle;
    private Collider? _collider;
    private bool _isBot;
    private IAPlayer? _IAAgent;
    private int _whatIsGround = 1 << Layers.Default;
    private FootStep? _foots;
    private Body? _rigidbody;
    private AnimatorManager? _animatorManager;
    internal List<Weapon> _weapons = new();
    private string _soundKey = "";
    [NotCopied] private SceneObject? _dust;

    /// <summary>The marker that points at this fighter from the screen edge.</summary>
    public OffScreenTarget? indicatorTarget;

    /// <summary>Name, colour and score shown by the HUD; owned by this fighter.</summary>
    public UiScorePanel.PlayerData infos = new();

    /// <summary>The crown, shown on the best living fighter; hidden at creation.</summary>
    public SceneObject? crown;

    /// <summary>Kills in this match.</summary>
    public int killCounter;

    private bool _canJump = true;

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

    /// <summary>True while the fighter has no floor under it.</summary>
    public bool isFalling => _isFalling;

    /// <summary>True while input asks the fighter to run.</summary>
    public bool isMoving => _isMoving;

    /// <summary>The heading, in degrees about the vertical axis, that the fighter runs and turns to.</summary>
    public float angle => _angle;

    /// <summary>The last heading given to <see cref="Move"/>, degrees.</summary>
    public float joystickAngle => _joystickAngle;

    /// <summary>Invincibility left, seconds of game time; the fighter is invincible while it is 0 or more. A shield's block sets it.</summary>
    public float timerInvicibility
    {
        get => _timerInvicibility;
        set => _timerInvicibility = value;
    }

    /// <summary>True when the fighter is a bot (it was given a brain by <see cref="SetIA"/>).</summary>
    public bool isBot => _isBot;

    /// <summary>The fighter's physics body.</summary>
    public Body? body => _rigidbody;

    private ClimbBehaviour? _climbingBehaviour;

    /// <summary>True while the fighter climbs a wall: its own physics step and its footprints wait.</summary>
    public bool isClimbing => _climbingBehaviour is { _isClimbing: true };

    /// <inheritdoc />
    protected override void OnCreate()
    {
        base.OnCreate();
        crown?.SetActive(false);
        int ground = World.Physics.Layers.NameToLayer(GameLayers.GROUND);
        if (ground >= 0) _whatIsGround |= 1 << ground;
        int wall = World.Physics.Layers.NameToLayer(GameLayers.WALL);
        if (wall >= 0) _whatIsGround |= 1 << wall;
        _rigidbody = GetComponent<Body>();
        _animatorManager = GetComponent<AnimatorManager>();
        _foots = GetComponent<FootStep>();
        _climbingBehaviour = GetComponent<ClimbBehaviour>();
        _collider = GetComponent<Collider>();
        _bonusBehaviour = GetComponent<BonusBehaviour>();
        SPEED = INITIAL_SPEED = 1.75f;
        handRight = Object.GetChildObjectByNameRec("mixamorig:RightHand")?.Node;
        handLeft = Object.GetChildObjectByNameRec("mixamorig:LeftHand")?.Node;
        Ragdoll(false);
        killCounter = 0;
        _soundKey = RuntimeHelpers.GetHashCode(Object).ToString(CultureInfo.InvariantCulture);
        GAME?.menuGame?.outlineReloadGun?.Object.SetActive(false);
    }

    /// <summary>The fighter is the player's fighter.</summary>
    public bool IsPlayer() => PLAYER is { } p && ReferenceEquals(p.character, this);

    /// <summary>Names the fighter, shows the name and marks it alive.</summary>
    public void Init(string name)
    {
        infos.name = name;
        isAlive = true;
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
        _climbingBehaviour?.InitIA();
    }

    // A shield's steady-steering reward, this fighter's alone: written to the shared speed it
    // would also speed up every bot on the arena.
    private float _boost;

    /// <summary>The running speed this fighter may reach: <see cref="SPEED"/> plus its own boost, × 1.25 for the player, × the held weapon's speed factor.</summary>
    public float GetSpeed()
    {
        float s = SPEED + _boost;
        if (IsPlayer()) s *= PLAYER_SPEED_MULTIPLIER;
        if (_weapons.Count > 0 && EngineObject.Alive(_weapons[0])) s *= _weapons[0].speedDelta;
        return s;
    }

    /// <summary>Sets the speed shared by every fighter.</summary>
    public void SetSpeed(float value) => SPEED = value;

    /// <summary>This fighter's base speed becomes <see cref="INITIAL_SPEED"/> + <paramref name="b"/> (units per second); other fighters keep theirs.</summary>
    public void Boost(float b)
    {
        SPEED = INITIAL_SPEED;
        _boost = b;
    }

}
