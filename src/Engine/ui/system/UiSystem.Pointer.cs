/*
 * Turns the frame's pointer state into hover changes and down, drag, up and click events.
 * RoutePointer runs after the layout pass in OnInput, so Raycast tests current positions. Press
 * picks the targets through Find and stores them; drags and the release go to those stored objects
 * wherever the pointer has moved since, and Release clears them. Every event passes through
 * Deliver, which isolates handler failures.
 */
using System.Buffers;
using System.Numerics;

namespace ArenaBrawl.Engine;

public sealed partial class UiSystem
{
    /// <summary>
    /// Receives the up event; RemoveSelectable clears it when the control on this object is
    /// removed.
    /// </summary>
    private SceneObject? _pressTarget;
    /// <summary>
    /// The object a release must resolve to again for the press to count as a click.
    /// </summary>
    private SceneObject? _clickTarget;
    private SceneObject? _dragTarget;
    private Selectable? _hovered;
    private Vector2 _pressPosition;
    /// <summary>
    /// Position at the end of the previous routing, from which event deltas are taken: 10 to 13
    /// along x gives 3.
    /// </summary>
    private Vector2 _lastPosition;

    /// <summary>True while the pointer that is held went down on a graphic of the interface.</summary>
    public bool PointerCaptured => _pressTarget is not null || _clickTarget is not null || _dragTarget is not null;

    private void RoutePointer(InputState input)
    {
        var position = input.PointerPosition;
        UpdateHover(position);

        if (input.PointerPressed) Press(position);
        else if (input.PointerHeld && position != _lastPosition && _dragTarget is { } drag)
        {
            var e = new PointerEvent(position, _pressPosition, position - _lastPosition);
            Deliver<IDragHandler>(drag, e, static (h, p) => h.OnDrag(p), "OnDrag");
        }
        // Not an else branch: a press and release within one frame still run both steps and can
        // click.
        if (input.PointerReleased) Release(position);
        // Updated last, since the drag and release events above still need the old value.
        _lastPosition = position;
    }

    private void Press(Vector2 position)
    {
        _pressPosition = position;
        _lastPosition = position;
        var hit = Raycast(position);
        var down = Find<IPointerDownHandler>(hit);
        var click = Find<IPointerClickHandler>(hit);
        // An object that only handles clicks still counts as pressed, so it captures the pointer
        // and can receive the up event.
        _pressTarget = down ?? click;
        _clickTarget = click;
        _dragTarget = Find<IDragHandler>(hit);

        // Pressing anything but the focused input, empty space included, ends its edit before the
        // new target's handlers run.
        if (FocusedInput is { } focused && (_pressTarget is null || _pressTarget != focused.Object)) focused.EndEdit();
        if (down is not null)
        {
            var e = new PointerEvent(position, position, Vector2.Zero);
            Deliver<IPointerDownHandler>(down, e, static (h, p) => h.OnPointerDown(p), "OnPointerDown");
        }
    }

    private void Release(Vector2 position)
    {
        var e = new PointerEvent(position, _pressPosition, position - _lastPosition);
        if (_pressTarget is { } pressed) Deliver<IPointerUpHandler>(pressed, e, static (h, p) => h.OnPointerUp(p), "OnPointerUp");
        // The comparison keeps an object that is both pressed and dragged from getting the up
        // event twice.
        if (_dragTarget is { } drag && drag != _pressTarget) Deliver<IPointerUpHandler>(drag, e, static (h, p) => h.OnPointerUp(p), "OnPointerUp");
        var click = Find<IPointerClickHandler>(Raycast(position));
        // Objects are compared, not graphics: pressing a button's label and releasing on its
        // background is a click, while releasing over another button is not.
        if (click is not null && click == _clickTarget)
        {
            Deliver<IPointerClickHandler>(click, e, static (h, _) => h.OnPointerClick(), "OnPointerClick");
        }
        // Cleared only after delivery, so PointerCaptured is not reset before the up and click
        // handlers run.
        _pressTarget = null;
        _clickTarget = null;
        _dragTarget = null;
    }

    private void UpdateHover(Vector2 position)
    {
        Selectable? now = null;
        var hit = Raycast(position);
        // Climbs from the hit graphic to the closest object with a Selectable, so pointing at a
        // label hovers the button around it.
        for (var n = hit?.Node; n is not null && now is null; n = n.Parent) now = n.Object.GetComponent<Selectable>();
        if (now == _hovered) return;
        if (_hovered is not null) _hovered.IsHovered = false;
        _hovered = now;
        if (now is not null) now.IsHovered = true;
    }

    // The nearest object from the hit graphic upwards with an active handler of the kind; null when
    // there is none or a canvas group on the way forbids interaction (the press is then swallowed).
    private static SceneObject? Find<T>(Graphic? hit) where T : class
    {
        if (hit is null) return null;
        for (var n = hit.Node; n is not null; n = n.Parent)
        {
            var comps = n.Object.Components;
            for (int i = 0; i < comps.Count; i++)
            {
                // The first active handler settles the search: if a group forbids it, the result
                // is null and no ancestor is tried.
                if (comps[i] is T && comps[i].IsActiveAndEnabled) return GroupsAllowInteraction(n) ? n.Object : null;
            }
            // The root canvas's own components have been checked by now; nothing above it is.
            if (n.Object.GetComponent<Canvas>() is { IsRoot: true }) break;
        }
        return null;
    }

    // The handlers present when delivery starts get the event, whatever they add or remove. A
    // held stick is dragged every frame of a match, so the copy is a rented array and the calls
    // are static: delivering allocates nothing.
    private void Deliver<T>(SceneObject target, PointerEvent e, Action<T, PointerEvent> call, string hook) where T : class
    {
        // The target was stored at press time and may have been destroyed or deactivated since.
        if (target.IsDestroyed || !target.ActiveInHierarchy) return;
        var live = target.Components;
        int n = live.Count;
        var comps = ArrayPool<Component>.Shared.Rent(n);
        try
        {
            for (int i = 0; i < n; i++) comps[i] = live[i];
            // Bounded by n, as a rented array may be longer. Activity is checked again just before
            // each call, so a handler disabled by an earlier one is skipped.
            for (int i = 0; i < n; i++)
            {
                var c = comps[i];
                if (c is not T handler || !c.IsActiveAndEnabled) continue;
                try
                {
                    call(handler, e);
                }
                catch (Exception ex)
                {
                    // Logged here so that the remaining handlers still get the event.
                    World.Log.Exception($"{c.GetType().Name}.{hook} on '{target.Name}'", ex);
                }
            }
        }
        finally
        {
            // Clearing stops the shared pool from keeping components alive.
            ArrayPool<Component>.Shared.Return(comps, clearArray: true);
        }
    }
}
