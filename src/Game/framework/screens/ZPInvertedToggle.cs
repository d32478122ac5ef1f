using ArenaBrawl.Engine;

namespace ArenaBrawl;

/// <summary>
/// A toggle whose check graphic shows the opposite of its state: a "switched off" mark, such as
/// the bar across a muted speaker, visible exactly while the toggle is off.
/// </summary>
public class ZPInvertedToggle : Toggle
{
    /// <inheritdoc />
    protected override void OnCreate()
    {
        base.OnCreate();
        OnValueChanged.AddListener(InvertGraphic);
    }

    /// <inheritdoc />
    protected override void OnStart() => InvertGraphic(IsOn);

    /// <summary>Hides the check graphic when <paramref name="on"/>, shows it when off.</summary>
    public void InvertGraphic(bool on)
    {
        if (Graphic is not null) Graphic.RendererAlpha = on ? 0f : 1f;
    }
}
