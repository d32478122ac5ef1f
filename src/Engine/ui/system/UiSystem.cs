namespace ArenaBrawl.Engine;

/// <summary>
/// The interface of one world: it fits the canvases to the window, runs the layout pass, routes
/// the frame's pointer to the topmost graphic that takes it (down, drag, up, click), keeps keyboard
/// focus for text inputs, moves keyboard and gamepad focus through the current <see cref="FocusScope"/>
/// and animates press feedback and carets. Input is handled in the frame's
/// input stage; layout runs again after the after-per-frame hooks so that the host draws the
/// frame's final state from <see cref="DrawList"/>. Added to a world by the first canvas or control
/// that needs it (or by the host, through <see cref="Of"/>).
/// </summary>
public sealed partial class UiSystem : EngineSystem
{
    private static readonly SystemPlace[] Stages =
    [
        new(SystemStage.Input, SystemOrder.InputInterface),
        new(SystemStage.LateFrame, SystemOrder.LateFrameInterface),
    ];

    /// <inheritdoc />
    protected internal override IReadOnlyList<SystemPlace> Places => Stages;

    private readonly List<Canvas> _canvases = new();
    private readonly List<Selectable> _selectables = new();
    private readonly List<UiDrawItem> _draw = new();
    private readonly Dictionary<Graphic, Color> _tints = new(ReferenceEqualityComparer.Instance);
    private int _enableCounter;
    private UiTheme? _theme;

    /// <summary>The UI system of <paramref name="world"/>, added to it on first use.</summary>
    public static UiSystem Of(World world) => world.GetSystem<UiSystem>() ?? world.AddSystem(new UiSystem());

    /// <summary>Text measurement; the host replaces the deterministic fallback with its font's metrics.</summary>
    public IFontMetrics FontMetrics { get; set; } = FallbackFontMetrics.Instance;

    /// <summary>The clipboard text inputs paste from; the host replaces the in-memory one with the system's.</summary>
    public IClipboard Clipboard { get; set; } = new MemoryClipboard();

    /// <summary>Default colours and sprites of the toolkit (lists, joystick, indicators, test panels).</summary>
    public UiTheme Theme => _theme ??= new UiTheme();

    /// <summary>The text input that has keyboard focus, or null.</summary>
    public TextInput? FocusedInput { get; internal set; }

    /// <summary>Every graphic to draw, back to front, as of the last layout pass. Skip graphics destroyed since.</summary>
    public IReadOnlyList<UiDrawItem> DrawList => _draw;

    /// <summary>The enabled canvases (root and nested), in the order they were enabled.</summary>
    public IReadOnlyList<Canvas> Canvases => _canvases;

    internal List<OffScreenTarget> IndicatorTargets { get; } = new();

    private readonly List<OffScreenIndicator> _indicators = new();
    private readonly List<OffScreenIndicator> _indicatorPass = new();

    /// <summary>True when no canvas group from <paramref name="node"/> upwards forbids interaction.</summary>
    public static bool GroupsAllowInteraction(Node node)
    {
        for (var n = node; n is not null; n = n.Parent)
        {
            // Indexed: enumerating the read-only list would box its enumerator, and this runs for every control twice a frame.
            var comps = n.Object.Components;
            for (int i = 0; i < comps.Count; i++)
            {
                if (comps[i] is not CanvasGroup { Enabled: true } g) continue;
                if (!g.Interactable) return false;
                if (g.IgnoreParentGroups) return true;
            }
        }
        return true;
    }

    /// <summary>The topmost graphic that takes the pointer at a point in window pixels, or null.</summary>
    public Graphic? Raycast(System.Numerics.Vector2 windowPixel)
    {
        for (int i = _draw.Count - 1; i >= 0; i--)
        {
            var item = _draw[i];
            var g = item.Graphic;
            if (!g.RaycastTarget || !item.BlocksPointer || g.IsDestroyed || !g.IsActiveAndEnabled) continue;
            if (g.Rect is { } r && r.ContainsScreenPoint(windowPixel)) return g;
        }
        return null;
    }

    /// <inheritdoc />
    protected internal override void OnInput()
    {
        BackUsed = false;
        RefreshLayout();
        RoutePointer(World.Input);
        RouteKeyboard(World.Input);
    }

    /// <inheritdoc />
    protected internal override void OnLateFrame()
    {
        float dt = World.Time.UnscaledDeltaTime;
        AnimateFeedback(dt);
        FocusedInput?.UpdateCaret(dt);
        // A copy, as an indicator may be disabled while the markers move; kept so that the frame allocates nothing.
        _indicatorPass.Clear();
        _indicatorPass.AddRange(_indicators);
        foreach (var indicator in _indicatorPass) indicator.UpdateMarkers(IndicatorTargets);
        _indicatorPass.Clear();
        RefreshLayout();
    }

    internal void AddCanvas(Canvas canvas)
    {
        if (_canvases.Contains(canvas)) return;
        canvas.EnableOrder = ++_enableCounter;
        _canvases.Add(canvas);
    }

    internal void RemoveCanvas(Canvas canvas) => _canvases.Remove(canvas);

    internal void AddIndicator(OffScreenIndicator indicator)
    {
        if (!_indicators.Contains(indicator)) _indicators.Add(indicator);
    }

    internal void RemoveIndicator(OffScreenIndicator indicator) => _indicators.Remove(indicator);

    internal void AddSelectable(Selectable s)
    {
        if (!_selectables.Contains(s)) _selectables.Add(s);
    }

    internal void RemoveSelectable(Selectable s)
    {
        _selectables.Remove(s);
        if (_pressTarget == s.Object) _pressTarget = null;
    }

    private void RouteKeyboard(InputState input)
    {
        if (FocusedInput is { } focused)
        {
            if (focused.IsDestroyed || !focused.IsActiveAndEnabled) FocusedInput = null;
            else
            {
                focused.ProcessKeyboard(input, Clipboard);
                return;
            }
        }
        if (input.WasKeyPressed(Key.Escape) && CloseExpandedDropdowns())
        {
            BackUsed = true;
            return;
        }
        Navigate(input);
    }

    private bool CloseExpandedDropdowns()
    {
        bool closed = false;
        foreach (var s in _selectables.ToArray())
        {
            if (s is not Dropdown { IsExpanded: true } d) continue;
            d.Hide();
            closed = true;
        }
        return closed;
    }

    private void AnimateFeedback(float dt)
    {
        float k = 1f - MathF.Exp(-Math.Max(0f, dt) * 30f);
        foreach (var s in _selectables)
        {
            float target = s.IsPressed && s.IsInteractable() ? s.PressedScale : 1f;
            float f = s.FeedbackScale;
            if (f == target) continue;
            f += (target - f) * k;
            if (MathF.Abs(f - target) < 1e-3f) f = target;
            s.FeedbackScale = f;
        }
    }
}
