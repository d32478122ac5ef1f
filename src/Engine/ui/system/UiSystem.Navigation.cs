using System.Numerics;

namespace ArenaBrawl.Engine;

public sealed partial class UiSystem
{
    private readonly List<FocusScope> _scopes = new();

    /// <summary>The scope keyboard and gamepad navigation act on: the one enabled last among the active ones, or null.</summary>
    public FocusScope? CurrentScope
    {
        get
        {
            for (int i = _scopes.Count - 1; i >= 0; i--)
            {
                var scope = _scopes[i];
                if (!scope.IsDestroyed && scope.IsActiveAndEnabled) return scope;
            }
            return null;
        }
    }

    /// <summary>The control with keyboard and gamepad focus on the current scope, or null.</summary>
    public Selectable? FocusedSelectable
    {
        get
        {
            var scope = CurrentScope;
            if (scope is null) return null;
            if (!FocusScope.Reachable(scope.Focused)) scope.Focused = scope.Initial();
            return scope.Focused;
        }
    }

    /// <summary>
    /// True once a navigation key or button was used and until the pointer next goes down: the
    /// host then draws the focus, which a mouse player does not need to see.
    /// </summary>
    public bool FocusVisible { get; set; }

    /// <summary>
    /// True in a frame whose Escape or gamepad B the interface took (a back button pressed, an open
    /// list closed): game code listening to the same key leaves that frame's press alone, or one
    /// press would close a window and also act on what lies under it.
    /// </summary>
    public bool BackUsed { get; private set; }

    internal void AddScope(FocusScope scope)
    {
        // Kept in the order they were enabled: the last active one is navigated.
        _scopes.Remove(scope);
        _scopes.Add(scope);
    }

    internal void RemoveScope(FocusScope scope) => _scopes.Remove(scope);

    // Arrows, d-pad and Tab move the focus (the first of them only shows where it is); Enter, Space and gamepad A press the focused control;
    // Escape and gamepad B press the scope's back button.
    private void Navigate(InputState input)
    {
        if (input.PointerPressed) FocusVisible = false;
        var scope = CurrentScope;
        if (scope is null) return;
        var focused = FocusedSelectable;

        Vector2? direction = null;
        if (Pressed(input, Key.Up, Key.GamepadUp)) direction = new Vector2(0f, -1f);
        else if (Pressed(input, Key.Down, Key.GamepadDown)) direction = new Vector2(0f, 1f);
        else if (Pressed(input, Key.Left, Key.GamepadLeft)) direction = new Vector2(-1f, 0f);
        else if (Pressed(input, Key.Right, Key.GamepadRight)) direction = new Vector2(1f, 0f);

        if (input.WasKeyPressed(Key.Tab))
        {
            if (FocusVisible) scope.Focused = Step(scope, focused, input.IsKeyDown(Key.LeftShift) ? -1 : 1) ?? focused;
            FocusVisible = true;
        }
        else if (direction is { } d)
        {
            if (FocusVisible && focused is Slider slider && slider.StepAlong(d)) return;
            if (FocusVisible && focused is not null) scope.Focused = Nearest(scope, focused, d) ?? focused;
            FocusVisible = true;
        }
        else if (Pressed(input, Key.Enter, Key.Space) || input.WasKeyPressed(Key.GamepadA))
        {
            FocusVisible = true;
            if (focused?.GetComponent<IPointerClickHandler>() is { } click) Press(focused, click);
        }
        else if (Pressed(input, Key.Escape, Key.GamepadB) && FocusScope.Reachable(scope.Back))
        {
            BackUsed = true;
            Press(scope.Back!, scope.Back!);
        }
    }

    private void Press(Selectable control, IPointerClickHandler click)
    {
        try
        {
            click.OnPointerClick();
        }
        catch (Exception e)
        {
            World.Log.Exception($"{control.GetType().Name}.OnPointerClick on '{control.Name}' (keyboard)", e);
        }
    }

    private static bool Pressed(InputState input, Key a, Key b) => input.WasKeyPressed(a) || input.WasKeyPressed(b);

    // The next reachable control in Tab order, wrapping round.
    private static Selectable? Step(FocusScope scope, Selectable? from, int step)
    {
        var order = scope.Order;
        int n = order.Count;
        if (n == 0) return null;
        int start = from is null ? (step > 0 ? -1 : 0) : order.IndexOf(from);
        if (start < 0 && from is not null) start = step > 0 ? -1 : 0;
        for (int k = 1; k <= n; k++)
        {
            var s = order[((start + step * k) % n + n) % n];
            if (FocusScope.Reachable(s)) return s;
        }
        return null;
    }

    /// <summary>
    /// The reachable control of <paramref name="scope"/> nearest to <paramref name="from"/> in
    /// <paramref name="direction"/> (window pixels, y down), or null when there is none that way.
    /// A control straight ahead beats a closer one off to the side.
    /// </summary>
    public static Selectable? Nearest(FocusScope scope, Selectable from, Vector2 direction)
    {
        if (from.Node is not RectNode origin) return null;
        var a = origin.ScreenRect.Center;
        Selectable? best = null;
        float bestScore = float.PositiveInfinity;
        foreach (var s in scope.Order)
        {
            if (s == from || !FocusScope.Reachable(s) || s.Node is not RectNode rect) continue;
            var offset = rect.ScreenRect.Center - a;
            float along = Vector2.Dot(offset, direction);
            if (along <= 1f) continue;
            float across = MathF.Abs(offset.X * direction.Y - offset.Y * direction.X);
            float score = along + 2f * across;
            if (score < bestScore)
            {
                bestScore = score;
                best = s;
            }
        }
        return best;
    }
}
