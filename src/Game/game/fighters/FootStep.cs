using System.Numerics;
using ArenaBrawl.Engine;

namespace ArenaBrawl;

/// <summary>
/// The fighter's footprints: while the match runs, a print is dropped under the fighter every
/// 0.275 s of game time (left and right foot in turn) and removed 5 s later. The print template is
/// the fighter's hidden "FootStep" child, tinted with the fighter's colour. Prints live under the
/// match's trash and are reused once they have gone, so that a running match makes no garbage.
/// </summary>
public sealed class FootStep : ZPBehaviour
{
    private const float DropInterval = 0.275f;
    private const float PrintLifetime = 5f;
    private const float PrintLift = 0.01f;

    private static readonly Quaternion TurnAround = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI);

    // More prints than can be on the floor at once: one every 0.275 s for 5 s.
    private const int PoolSize = 20;

    private int _footStep;
    private Color _color = Color.White;
    private SceneObject? _footPrint;
    private Character? _character;
    [NotCopied] private SceneObject?[] _prints = new SceneObject?[PoolSize];
    [NotCopied] private float[] _hideAt = new float[PoolSize];

    /// <summary>Number of prints dropped so far.</summary>
    public int footStepCount => _footStep;

    /// <inheritdoc />
    protected override void OnCreate()
    {
        base.OnCreate();
        _character = GetComponent<Character>();
    }

    /// <summary>Takes the "FootStep" descendant as the print template, tints it with the print colour and hides it.</summary>
    public void SetFootPrints()
    {
        _footPrint = Object.GetChildObjectByNameRec("FootStep");
        if (_footPrint is null) return;
        foreach (var particles in _footPrint.GetComponentsInChildren<ParticleSystem>(includeInactive: true))
            particles.StartColor = _color;
        // The print keeps its own transparency; copies take the tint with their fields.
        foreach (var sprite in _footPrint.GetComponentsInChildren<SpriteRenderer>(includeInactive: true))
            sprite.Color = _color.WithAlpha(sprite.Color.A);
        _footPrint.SetActive(false);
    }

    /// <summary>Sets the colour of the prints made by the next <see cref="SetFootPrints"/>.</summary>
    public void SetFootColor(Color color) => _color = color;

    /// <summary>Drops a print every 0.275 s of game time, the first 0.275 s from now.</summary>
    public void Launch()
    {
        CancelInvoke(nameof(DropFootStep));
        InvokeRepeating(nameof(DropFootStep), DropInterval, DropInterval);
    }

    /// <summary>Stops dropping prints.</summary>
    public void Cancel() => CancelInvoke(nameof(DropFootStep));

    /// <inheritdoc />
    protected override void OnUpdate()
    {
        float now = Time.GameTime;
        for (int i = 0; i < PoolSize; i++)
        {
            var print = _prints[i];
            if (print is not null && print.ActiveSelf && now >= _hideAt[i] && !print.IsDestroyed) print.SetActive(false);
        }
    }

    private void DropFootStep()
    {
        if (_footPrint is null || _character is null || _character.isFalling || _character.isClimbing) return;
        var trash = GAME?.trash;
        if (!EngineObject.Alive(trash)) return;
        int slot = _footStep % PoolSize;
        var print = _prints[slot];
        var at = Node.Position + new Vector3(0f, PrintLift, 0f);
        var rotation = Node.Rotation * TurnAround;
        if (!EngineObject.Alive(print) || print.Parent != trash.Object)
        {
            print = World.Instantiate(_footPrint, at, rotation, trash.Object);
            // The print template lives inside the scaled fighter; a copy under "Trash" keeps its size on the ground.
            print.Node.LocalScale = _footPrint.Node.LossyScale;
            _prints[slot] = print;
        }
        else
        {
            print.Node.SetPositionAndRotation(at, rotation);
        }
        print.SetActive(true);
        bool left = _footStep % 2 == 0;
        if (print.Node.ChildCount > 0) print.Node.GetChild(0).Object.SetActive(left);
        if (print.Node.ChildCount > 1) print.Node.GetChild(1).Object.SetActive(!left);
        _hideAt[slot] = Time.GameTime + PrintLifetime;
        _footStep++;
    }
}
