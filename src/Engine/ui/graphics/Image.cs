namespace ArenaBrawl.Engine;

/// <summary>
/// A sprite (or, without one, a flat colour) drawn over the object's rectangle: stretched, fitted
/// with preserved aspect, nine-sliced, or filled in part (horizontal, vertical or radial) for gauges
/// and cooldowns. The host draws the triangles of <see cref="BuildMesh"/> with the sprite's texture.
/// </summary>
public sealed partial class Image : Graphic
{
    private float _fillAmount = 1f;
    private int _fillOrigin;

    /// <summary>The sprite; null draws the colour alone.</summary>
    public Sprite? Sprite { get; set; }

    /// <summary>How the image covers its rectangle.</summary>
    public ImageType Type { get; set; } = ImageType.Simple;

    /// <summary>For simple and filled images: fit the sprite inside the rectangle keeping its proportions, centred.</summary>
    public bool PreserveAspect { get; set; }

    /// <summary>For filled images: the direction of growth.</summary>
    public FillMethod FillMethod { get; set; } = FillMethod.Horizontal;

    /// <summary>For filled images: the part shown, in [0, 1] (values outside are clamped).</summary>
    public float FillAmount
    {
        get => _fillAmount;
        set => _fillAmount = float.IsFinite(value) ? Math.Clamp(value, 0f, 1f) : 0f;
    }

    /// <summary>
    /// For filled images: the edge growth starts from. Horizontal: 0 left, 1 right. Vertical: 0
    /// bottom, 1 top. Radial: 0 bottom, 1 right, 2 top, 3 left. Wrapped into the valid range.
    /// </summary>
    public int FillOrigin
    {
        get => _fillOrigin;
        set => _fillOrigin = value;
    }

    /// <summary>For radial fills: sweep clockwise (true, the default) or counter-clockwise.</summary>
    public bool FillClockwise { get; set; } = true;

    /// <summary>Sizes the rectangle to the sprite's native size in canvas units (keeps the anchors).</summary>
    public void SetNativeSize()
    {
        if (Sprite is null || Rect is not { } rect) return;
        rect.Size = Sprite.NativeSize;
    }
}
