namespace ArenaBrawl.Engine;

/// <summary>
/// Settings shared by a whole subtree of the interface: an alpha multiplied into every graphic
/// below, whether the controls below respond, and whether the graphics below take the pointer at
/// all (when not, the pointer passes through to whatever lies underneath). Groups nest: alphas
/// multiply and any non-interactable group up the chain disables the controls.
/// </summary>
public sealed class CanvasGroup : Behaviour
{
    private float _alpha = 1f;

    /// <summary>Opacity multiplier for the subtree, clamped to [0, 1].</summary>
    public float Alpha
    {
        get => _alpha;
        set => _alpha = float.IsFinite(value) ? Math.Clamp(value, 0f, 1f) : 1f;
    }

    /// <summary>When false, no button, toggle, slider, list or input below responds.</summary>
    public bool Interactable { get; set; } = true;

    /// <summary>When false, the graphics below are invisible to the pointer.</summary>
    public bool BlocksPointer { get; set; } = true;

    /// <summary>When true, groups above this one are not consulted.</summary>
    public bool IgnoreParentGroups { get; set; }
}
