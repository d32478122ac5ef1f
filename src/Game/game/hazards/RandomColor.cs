using ArenaBrawl.Engine;

namespace ArenaBrawl;

/// <summary>Colours one material of its mesh renderer with a colour drawn from <see cref="gradient"/> when it is made.</summary>
public sealed class RandomColor : ZPBehaviour
{
    /// <summary>Scene data: the colours drawn from.</summary>
    public ColorGradient gradient = new((0f, Color.White));

    /// <summary>Scene data: which material of its mesh renderer to colour.</summary>
    public int materialIndex;

    /// <inheritdoc />
    protected override void OnCreate()
    {
        base.OnCreate();
        float t = World.Random.NextFloat();
        var renderer = GetComponent<MeshRenderer>();
        if (renderer is null || (uint)materialIndex >= (uint)renderer.Materials.Length) return;
        MaterialPaint.Paint(renderer, materialIndex, gradient.Evaluate(t));
    }
}
