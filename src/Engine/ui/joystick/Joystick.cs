using System.Numerics;

namespace ArenaBrawl.Engine;

/// <summary>
/// An on-screen stick. Its object's rectangle is the touch area: a press there that no control
/// above takes (buttons win) puts the base under the pointer (floating and dynamic kinds) and
/// shows base and knob while held. <see cref="Direction"/> points from the base's centre towards
/// the pointer in screen axes (x right, y up), its length is the distance over the base radius,
/// at most 1, and it is zero when untouched. While no pointer holds it, the direction is the
/// world's virtual stick (keyboard, gamepad or script). Updated in the frame's input stage.
/// </summary>
public sealed class Joystick : Behaviour, IPointerDownHandler, IDragHandler, IPointerUpHandler
{
    private float _deadZone;
    [NotCopied] private Vector2 _pointerDirection;
    [NotCopied] private bool _held;

    /// <summary>How the base moves.</summary>
    public JoystickKind Kind { get; set; } = JoystickKind.Dynamic;

    /// <summary>The base's rectangle; made (a ring 260 units across) when the joystick is created without one.</summary>
    public RectNode? Base { get; set; }

    /// <summary>The knob's rectangle, a child of the base; made (a dot 110 units across) when missing.</summary>
    public RectNode? Knob { get; set; }

    /// <summary>How far the knob may travel, as a fraction of the base radius.</summary>
    public float HandleRange { get; set; } = 1f;

    /// <summary>Directions shorter than this (0..1) count as zero.</summary>
    public float DeadZone
    {
        get => _deadZone;
        set => _deadZone = Math.Clamp(float.IsFinite(value) ? value : 0f, 0f, 1f);
    }

    /// <summary>For the dynamic kind: how far past the base radius (as a fraction of it) the pointer may go before the base follows.</summary>
    public float MoveThreshold { get; set; } = 1f;

    /// <summary>True while a pointer holds the stick.</summary>
    public bool IsHeld => _held;

    /// <summary>The on-screen part of the direction alone (zero while not held).</summary>
    public Vector2 PointerDirection => _held ? _pointerDirection : Vector2.Zero;

    /// <summary>The direction in screen axes (x right, y up), length at most 1: the held stick, else the world's virtual stick.</summary>
    public Vector2 Direction => _held ? _pointerDirection : (Object is null ? Vector2.Zero : World.Input.Stick);

    /// <summary>The x part of <see cref="Direction"/>.</summary>
    public float Horizontal => Direction.X;

    /// <summary>The y part of <see cref="Direction"/>.</summary>
    public float Vertical => Direction.Y;

    /// <summary>Radius of the base in the joystick's canvas units.</summary>
    public float BaseRadius => Base is null ? 130f : Math.Max(1f, Math.Min(Base.Size.X, Base.Size.Y) * 0.5f);

    /// <inheritdoc />
    public void OnPointerDown(PointerEvent pointer)
    {
        if (Node is not RectNode area || !area.ScreenToLocal(pointer.Position, out var local)) return;
        _held = true;
        _pointerDirection = Vector2.Zero;
        if (Kind != JoystickKind.Fixed && Base is not null) Base.AnchoredPosition = local;
        ShowBase(true);
        Follow(local);
    }

    /// <inheritdoc />
    public void OnDrag(PointerEvent pointer)
    {
        if (!_held || Node is not RectNode area || !area.ScreenToLocal(pointer.Position, out var local)) return;
        Follow(local);
    }

    /// <inheritdoc />
    public void OnPointerUp(PointerEvent pointer) => Release();

    /// <inheritdoc />
    protected internal override void OnCreate()
    {
        if (GetComponent<Graphic>() is null)
        {
            var area = Object.AddComponent<Image>();
            area.Color = Color.Clear;
        }
        if (Base is null) MakeVisuals();
        ShowBase(Kind == JoystickKind.Fixed);
    }

    /// <inheritdoc />
    protected internal override void OnDisable() => Release();

    private void Follow(Vector2 local)
    {
        var centre = Base?.AnchoredPosition ?? Vector2.Zero;
        float radius = BaseRadius;
        var v = (local - centre) / radius;
        float length = v.Length();
        if (Kind == JoystickKind.Dynamic && Base is not null && length > MoveThreshold)
        {
            Base.AnchoredPosition = centre + v / length * (length - MoveThreshold) * radius;
        }
        if (length > 1f) v /= length;
        if (length <= _deadZone) v = Vector2.Zero;
        _pointerDirection = v;
        if (Knob is not null) Knob.AnchoredPosition = v * radius * HandleRange;
    }

    private void Release()
    {
        _held = false;
        _pointerDirection = Vector2.Zero;
        if (Knob is not null && !Knob.IsDestroyed) Knob.AnchoredPosition = Vector2.Zero;
        ShowBase(Kind == JoystickKind.Fixed);
    }

    private void ShowBase(bool shown)
    {
        if (Base is null || Base.IsDestroyed || Base.Object.ActiveSelf == shown) return;
        Base.Object.SetActive(shown);
    }

    private void MakeVisuals()
    {
        var theme = UiSystem.Of(World).Theme;
        var pivot = (Node as RectNode)?.Pivot ?? new Vector2(0.5f);
        var baseObject = Object.AddUiChild("Base");
        Base = (RectNode)baseObject.Node;
        Base.Place(pivot, new Vector2(260f), Vector2.Zero, new Vector2(0.5f));
        var ring = baseObject.AddComponent<Image>();
        ring.Sprite = theme.RingSprite;
        ring.Color = Color.White.WithAlpha(0.85f);
        ring.RaycastTarget = false;
        var knobObject = baseObject.AddUiChild("Knob");
        Knob = (RectNode)knobObject.Node;
        Knob.Place(new Vector2(0.5f), new Vector2(110f), Vector2.Zero);
        var dot = knobObject.AddComponent<Image>();
        dot.Sprite = theme.CircleSprite;
        dot.Color = Color.White.WithAlpha(0.95f);
        dot.RaycastTarget = false;
    }
}
