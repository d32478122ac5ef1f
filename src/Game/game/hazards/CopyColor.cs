using ArenaBrawl.Engine;

namespace ArenaBrawl;

/// <summary>
/// Paints one material of its own renderer in the colour of a material of another renderer plus
/// an offset, a few frames after it starts: <see cref="priority"/> frames' time, so that copiers
/// chained on one another copy in order of priority and each sees the one before.
/// </summary>
public sealed class CopyColor : ZPBehaviour
{
    /// <summary>Scene data: which material of <see cref="toCopy"/> to read.</summary>
    public int indexMaterial;

    /// <summary>Scene data: which material of its own renderer to write.</summary>
    public int indexToMaterial;

    /// <summary>Scene data: delay in frames before copying.</summary>
    public int priority;

    /// <summary>Scene data: added to the copied colour, channel by channel, alpha included.</summary>
    public Color colorOffset = new(0f, 0f, 0f, 0f);

    /// <summary>Scene data: the renderer copied from.</summary>
    public MeshRenderer? toCopy;

    /// <inheritdoc />
    protected override void OnStart() => InvokeCallback(Time.DeltaTime * priority, Copy);

    private void Copy()
    {
        var own = GetComponent<MeshRenderer>();
        if (own is null || toCopy is null) return;
        var from = toCopy.Materials;
        var to = own.Materials;
        if ((uint)indexMaterial >= (uint)from.Length || (uint)indexToMaterial >= (uint)to.Length)
        {
            World.Log.Warning($"[CopyColor] '{Name}': material {indexMaterial} of '{toCopy.Object.Name}' or {indexToMaterial} of its own is missing; nothing is copied.");
            return;
        }
        var c = from[indexMaterial].Color;
        MaterialPaint.Paint(own, indexToMaterial, new Color(c.R + colorOffset.R, c.G + colorOffset.G, c.B + colorOffset.B, c.A + colorOffset.A));
    }
}
