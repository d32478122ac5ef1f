using System.Numerics;

namespace ArenaBrawl.Engine;

/// <summary>
/// A value between <see cref="MinValue"/> and <see cref="MaxValue"/> chosen by pressing or
/// dragging along the control (sound volumes, kill goals). Values are clamped to the range and,
/// with <see cref="WholeNumbers"/>, rounded to whole numbers. The fill rect is stretched from the
/// start edge to the value and the handle rect sits at the value (both through their anchors).
/// </summary>
public sealed class Slider : Selectable, IDragHandler
{
    private float _min;
    private float _max = 1f;
    private float _value;
    private bool _wholeNumbers;

    /// <summary>The rectangle stretched from the start edge to the value.</summary>
    public RectNode? FillRect { get; set; }

    /// <summary>The rectangle placed at the value.</summary>
    public RectNode? HandleRect { get; set; }

    /// <summary>Which way the value grows.</summary>
    public SliderDirection Direction { get; set; } = SliderDirection.LeftToRight;

    /// <summary>Listeners run with the new value whenever it changes. A copy starts with none.</summary>
    [field: NotCopied]
    public UiEvent<float> OnValueChanged { get; } = new();

    /// <summary>Lower end of the range; the value is clamped again when it changes.</summary>
    public float MinValue
    {
        get => _min;
        set
        {
            _min = Finite(value, 0f);
            Set(_value, notify: true);
        }
    }

    /// <summary>Upper end of the range; the value is clamped again when it changes.</summary>
    public float MaxValue
    {
        get => _max;
        set
        {
            _max = Finite(value, 1f);
            Set(_value, notify: true);
        }
    }

    /// <summary>When true the value is always a whole number.</summary>
    public bool WholeNumbers
    {
        get => _wholeNumbers;
        set
        {
            _wholeNumbers = value;
            Set(_value, notify: true);
        }
    }

    /// <summary>The value, clamped to the range (and rounded for whole numbers); changing it runs the listeners.</summary>
    public float Value
    {
        get => _value;
        set => Set(value, notify: true);
    }

    /// <summary>The value as a fraction of the range, in [0, 1] (0 when the range is empty).</summary>
    public float NormalizedValue
    {
        get => MathF.Abs(_max - _min) < 1e-12f ? 0f : Math.Clamp((_value - _min) / (_max - _min), 0f, 1f);
        set => Value = _min + (_max - _min) * Math.Clamp(Finite(value, 0f), 0f, 1f);
    }

    /// <summary>
    /// Moves the value one tenth of the range (one for whole numbers) when <paramref name="direction"/>
    /// (window pixels, y down) runs along the slider, towards its growing end or back; false when it
    /// runs across, so that the arrow moves the focus instead.
    /// </summary>
    public bool StepAlong(Vector2 direction)
    {
        if (!IsInteractable()) return false;
        float along = Direction switch
        {
            SliderDirection.LeftToRight => direction.X,
            SliderDirection.RightToLeft => -direction.X,
            SliderDirection.BottomToTop => -direction.Y,
            _ => direction.Y,
        };
        if (along == 0f) return false;
        float step = _wholeNumbers ? 1f : MathF.Abs(_max - _min) / 10f;
        Value = _value + MathF.Sign(along) * step * MathF.Sign(_max - _min);
        return true;
    }

    /// <summary>Sets the value (clamped and rounded) without running the listeners.</summary>
    public void SetValueWithoutNotify(float value) => Set(value, notify: false);

    /// <inheritdoc />
    public override void OnPointerDown(PointerEvent pointer)
    {
        base.OnPointerDown(pointer);
        if (IsInteractable()) SetFromPointer(pointer.Position);
    }

    /// <inheritdoc />
    public void OnDrag(PointerEvent pointer)
    {
        if (IsPressed && IsInteractable()) SetFromPointer(pointer.Position);
    }

    /// <inheritdoc />
    protected internal override void OnCreate() => UpdateVisuals();

    private void SetFromPointer(Vector2 windowPixel)
    {
        var area = FillRect?.ParentRect ?? HandleRect?.ParentRect ?? Node as RectNode;
        if (area is null || !area.ScreenToLocal(windowPixel, out var local)) return;
        var r = area.Rect;
        float t = Direction switch
        {
            SliderDirection.LeftToRight => (local.X - r.X) / Math.Max(r.Width, 1e-6f),
            SliderDirection.RightToLeft => (r.XMax - local.X) / Math.Max(r.Width, 1e-6f),
            SliderDirection.BottomToTop => (local.Y - r.Y) / Math.Max(r.Height, 1e-6f),
            _ => (r.YMax - local.Y) / Math.Max(r.Height, 1e-6f),
        };
        NormalizedValue = t;
    }

    private void Set(float value, bool notify)
    {
        float lo = Math.Min(_min, _max), hi = Math.Max(_min, _max);
        float v = Math.Clamp(Finite(value, lo), lo, hi);
        if (_wholeNumbers)
        {
            v = MathF.Round(v, MidpointRounding.AwayFromZero);
            if (v > hi) v = MathF.Floor(hi);
            if (v < lo) v = MathF.Ceiling(lo) <= hi ? MathF.Ceiling(lo) : lo;
        }
        bool changed = v != _value;
        _value = v;
        UpdateVisuals();
        if (changed && notify && Object is not null) OnValueChanged.Raise(v, World.Log, $"Slider '{Name}' value listener");
    }

    private void UpdateVisuals()
    {
        float n = NormalizedValue;
        bool horizontal = Direction is SliderDirection.LeftToRight or SliderDirection.RightToLeft;
        bool reverse = Direction is SliderDirection.RightToLeft or SliderDirection.TopToBottom;
        if (FillRect is not null)
        {
            var min = Vector2.Zero;
            var max = Vector2.One;
            if (horizontal)
            {
                if (reverse) min.X = 1f - n;
                else max.X = n;
            }
            else if (reverse)
            {
                min.Y = 1f - n;
            }
            else
            {
                max.Y = n;
            }
            FillRect.SetAnchors(min, max);
        }
        if (HandleRect is not null)
        {
            float at = reverse ? 1f - n : n;
            var min = horizontal ? new Vector2(at, 0f) : new Vector2(0f, at);
            var max = horizontal ? new Vector2(at, 1f) : new Vector2(1f, at);
            HandleRect.SetAnchors(min, max);
        }
    }

    private static float Finite(float v, float fallback) => float.IsFinite(v) ? v : fallback;
}
