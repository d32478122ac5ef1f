using System.Numerics;
using ArenaBrawl.Engine;

namespace ArenaBrawl;

/// <summary>
/// A breakable prop (crate, barrel, vase). The first held weapon that touches it breaks it for
/// good: the intact model gives way to flying pieces that shrink away, and a pedestal with a random
/// weapon appears where it stood; that pedestal is replaced after every pick-up, so the broken prop
/// supplies weapons for the rest of the match. Lying weapons, shots and fighters do not break it.
/// </summary>
public sealed class Destroyable : ZPBehaviour
{
    private const int PushRange = 1000;
    private const float ShrinkDelay = 1f;
    private const float ShrinkSeconds = 3f;

    /// <summary>The prop's own physics body, found at start; destroyed at the break.</summary>
    public Body? rb;

    /// <summary>True until the prop breaks.</summary>
    public bool canHit = true;

    /// <summary>Scene data: the intact model.</summary>
    public SceneObject? model;

    /// <summary>Scene data: the pieces, hidden until the break; each has a physics body.</summary>
    public SceneObject? fractures;

    /// <summary>Scene data: the pedestal templates the prop can drop.</summary>
    public List<SceneObject> weapons = new();

    /// <summary>The solid box in the prop's children, found at start; destroyed at the break.</summary>
    public BoxCollider? box;

    /// <summary>Scene data: the effect created where the dropped weapon appears.</summary>
    public SceneObject? fx;

    /// <inheritdoc />
    protected override void OnStart()
    {
        rb = GetComponent<Body>();
        box = Object.GetComponentInChildren<BoxCollider>(includeInactive: true);
    }

    /// <inheritdoc />
    protected override void OnTriggerEnter(Collider other)
    {
        if (!canHit || other.AttachedBody?.GetComponent<Weapon>() is not { } weapon || !EngineObject.Alive(weapon.character)) return;
        Shoot();
        canHit = false;
    }

    /// <summary>Breaks the prop: body and box go, the pieces fly and shrink away, a pedestal appears.</summary>
    public void Shoot()
    {
        // At the end of the frame: the break usually runs inside the physics step's contact delivery.
        if (rb is not null) Destroy(rb);
        if (box is not null) Destroy(box);
        rb = null;
        box = null;
        model?.SetActive(false);
        if (fractures is not null)
        {
            fractures.SetActive(true);
            var random = World.Random;
            foreach (var piece in fractures.GetComponentsInChildren<Body>(includeInactive: true))
            {
                int x = random.Range(-PushRange, PushRange);
                int y = random.Range(0, PushRange);
                int z = random.Range(-PushRange, PushRange);
                piece.AddForce(new Vector3(x, y, z), ForceMode.Force);
                var pieceObject = piece.Object;
                piece.Node.TweenScale(0f, ShrinkSeconds).SetDelay(ShrinkDelay).SetEase(Ease.OutBounce)
                    .OnComplete(() => Destroy(pieceObject));
            }
        }
        GenerateWeapon();
    }

    /// <summary>
    /// Drops a new random pedestal at the prop's position, with the effect <see cref="fx"/>.
    /// Both live under the match's "Trash", so they go with the arena.
    /// </summary>
    public void GenerateWeapon()
    {
        if (weapons.Count == 0)
        {
            World.Log.Warning($"[Destroyable] '{Name}' has no pedestal template to drop.");
            return;
        }
        var trash = GAME?.trash is { } t && EngineObject.Alive(t) ? t.Object : null;
        var position = Node.Position;
        var copy = World.Instantiate(weapons[World.Random.Range(0, weapons.Count)], position, Quaternion.Identity, trash);
        if (fx is not null) World.Instantiate(fx, position, Quaternion.Identity, trash);
        WeaponGlow.ColourByName(copy, fromProp: true);
        if (copy.GetComponent<WeaponSocle>() is { } socle) socle.Init(null, 0, this);
        else World.Log.Warning($"[Destroyable] '{copy.Name}' has no WeaponSocle.");
    }

    /// <summary>Recolours the glow of the pedestal <paramref name="socle"/> with <paramref name="c"/>.</summary>
    public void ChangeWeaponSocleColors(SceneObject socle, Color c) => WeaponGlow.ChangeWeaponSocleColors(socle, c);
}
