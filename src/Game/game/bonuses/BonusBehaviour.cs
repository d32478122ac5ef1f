using System.Numerics;
using ArenaBrawl.Engine;

namespace ArenaBrawl;

/// <summary>
/// The bonus state of one fighter, set from the match's bonus store on the player's fighter when
/// the match begins to play: armour shown, roller skates and their speed, the giant's size,
/// speed, camera and slower animation (shrinking back over 25 s), a random start weapon, bigger
/// weapons, stolen weapons and three minis. Bots never get bonuses: on them the component
/// switches itself off at its first frame.
/// </summary>
public sealed class BonusBehaviour : ZPBehaviour
{
    /// <summary>Added to the player's fighter's base speed by the speed and by the giant bonus, units per second.</summary>
    public static float SPEED_BOOST = 0.75f;

    /// <summary>The giant's size against a normal fighter's.</summary>
    public const float GIANT_FACTOR = 3f;

    /// <summary>The giant's animation speed.</summary>
    public const float GIANT_ANIMATION_SPEED = 0.6f;

    /// <summary>Degrees the camera's field of view widens by while the player is a giant.</summary>
    public const float GIANT_FIELD_OF_VIEW_GAIN = 10f;

    /// <summary>The giant shrinks by this much scale per second of game time (back to normal in 25 s).</summary>
    public const float SHRINK_RATE = 1f / 50f;

    /// <summary>Minis the bonus brings, and where they appear round the fighter.</summary>
    public static readonly Vector3[] MINI_OFFSETS = [new(0.3f, 0f, 0f), new(0f, 0f, 0.3f), new(0f, 0f, -0.3f)];

    /// <summary>Roller skates shown with the speed bonus, one under each foot so that each follows its foot.</summary>
    public SceneObject[] rollers = [];

    /// <summary>Armour shown with the armour bonus.</summary>
    public SceneObject? armor;

    /// <summary>The running and attack clip on rollers.</summary>
    public AnimationClip? rollerClip;

    private bool _speedBonus;
    private bool _giantBonus;
    private bool _armorBonus;
    private bool _weaponBonus;
    private bool _subscribed;
    private Character? _character;

    /// <summary>Roller skates: shown, with a faster base speed and the roller clip.</summary>
    public bool speedBonus
    {
        get => _speedBonus;
        set
        {
            bool was = _speedBonus;
            _speedBonus = value;
            EquipRollers(value);
            if (!value || was || character is not { } fighter) return;
            fighter.AddBonusSpeed(SPEED_BOOST);
            fighter.ChangeLegs(rollerClip);
        }
    }

    /// <summary>
    /// The giant: three times the size, faster, a wider camera and slower animation; off, normal
    /// size, camera and animation at once (the speed it gained stays for the match).
    /// </summary>
    public bool giantBonus
    {
        get => _giantBonus;
        set
        {
            bool was = _giantBonus;
            _giantBonus = value;
            var camera = CAM?.zpCamera;
            if (value)
            {
                if (!was) character?.AddBonusSpeed(SPEED_BOOST);
                Node.LocalScale = new Vector3(FighterTemplate.Scale * GIANT_FACTOR);
                character?.SetAnimationSpeed(GIANT_ANIMATION_SPEED);
                if (camera is not null && IsPlayerFighter()) camera.FieldOfView = CameraRig.FieldOfView + GIANT_FIELD_OF_VIEW_GAIN;
                return;
            }
            if (camera is not null && IsPlayerFighter()) camera.FieldOfView = CameraRig.FieldOfView;
            Node.LocalScale = new Vector3(FighterTemplate.Scale);
            character?.SetAnimationSpeed(1f);
        }
    }

    /// <summary>The armour absorbs the next deadly hit; shown while on.</summary>
    public bool armorBonus
    {
        get => _armorBonus;
        set
        {
            _armorBonus = value;
            armor?.SetActive(value);
        }
    }

    /// <summary>A random weapon of the weapon supply when the match begins to play, in place of the start weapon.</summary>
    public bool weaponBonus
    {
        get => _weaponBonus;
        set
        {
            _weaponBonus = value;
            if (value && character is { } fighter && game.map is { } map && map.GetRandomWeapon() is { } weapon) fighter.SetWeapon(weapon);
        }
    }

    /// <summary>Every weapon copy the fighter equips is 1.5 times larger.</summary>
    public bool biggerWeapons { get; set; }

    /// <summary>The fighter takes the weapon of every fighter it kills.</summary>
    public bool stealWeapon { get; set; }

    private Character? character => _character ??= GetComponent<Character>();

    // Subscribed at creation, before the arena says which fighter is the player's, so that a match
    // entering Playing in the very frame its arena is built still applies the bonuses.
    /// <inheritdoc />
    protected override void OnCreate()
    {
        base.OnCreate();
        if (GAME is { } g)
        {
            g.onStateChanged += Launch;
            _subscribed = true;
        }
    }

    /// <inheritdoc />
    protected override void OnStart()
    {
        if (character is { } fighter && fighter.IsPlayer()) return;
        Unsubscribe();
        Enabled = false;
    }

    /// <inheritdoc />
    protected override void OnDestroy()
    {
        base.OnDestroy();
        Unsubscribe();
    }

    private void Unsubscribe()
    {
        if (_subscribed && GAME is { } g) g.onStateChanged -= Launch;
        _subscribed = false;
    }

    /// <summary>When the match begins to play, applies the store's bonuses to this fighter.</summary>
    public void Launch(Game.States state)
    {
        if (state != Game.States.Playing || game.bonusManager is not { } store || !IsPlayerFighter()) return;
        armorBonus = store.GetBonus(BonusManager.Bonus.Armor);
        speedBonus = store.GetBonus(BonusManager.Bonus.Speed);
        giantBonus = store.GetBonus(BonusManager.Bonus.Giant);
        weaponBonus = store.GetBonus(BonusManager.Bonus.Weapon);
        biggerWeapons = store.GetBonus(BonusManager.Bonus.BigWeapon);
        stealWeapon = store.GetBonus(BonusManager.Bonus.StealWeapon);
        if (store.GetBonus(BonusManager.Bonus.Minis)) CreateMinis();
        World.Log.Info($"[Bonuses] Playing with armour {armorBonus}, speed {speedBonus}, giant {giantBonus}, weapon {weaponBonus}, "
            + $"bigger weapons {biggerWeapons}, steal weapon {stealWeapon}, minis {store.GetBonus(BonusManager.Bonus.Minis)}.");
    }

    /// <inheritdoc />
    protected override void OnUpdate()
    {
        if (zpManager.adsManager.IsInterstitialOrRewardedVisible()) return;
        var scale = Node.LocalScale;
        if (scale.X <= FighterTemplate.Scale) return;
        float shrink = SHRINK_RATE * Time.DeltaTime;
        Node.LocalScale = Vector3.Max(scale - new Vector3(shrink), new Vector3(FighterTemplate.Scale));
    }

    /// <summary>Shows or hides the roller skates.</summary>
    public void EquipRollers(bool on)
    {
        foreach (var skate in rollers) skate.SetActive(on);
    }

    /// <summary>The fighter's size against a normal fighter's: its object's x scale × 4 (1 normally, 3 for a fresh giant).</summary>
    public float GiantScale() => Node.LocalScale.X / FighterTemplate.Scale;

    /// <summary>True while the giant bonus is on.</summary>
    public bool IsGiant() => giantBonus;

    /// <summary>True when neither armour nor giant would absorb a deadly hit.</summary>
    public bool IsKillable() => !armorBonus && !giantBonus;

    /// <summary>True with the bigger-weapons bonus.</summary>
    public bool HasBiggerWeapon() => biggerWeapons;

    /// <summary>True with the steal-weapon bonus.</summary>
    public bool HasStealWeapon() => stealWeapon;

    /// <summary>Armour and giant off.</summary>
    public void StopBonus()
    {
        armorBonus = false;
        giantBonus = false;
    }

    private void CreateMinis()
    {
        if (game.trash is not { } trash || resourcesManager.GetTemplate(ResourcesManager.MINI_MOY) is not { } template) return;
        foreach (var offset in MINI_OFFSETS) World.Instantiate(template, Node.Position + offset, Node.Rotation, trash.Object);
    }

    private bool IsPlayerFighter() => character?.IsPlayer() == true;
}
