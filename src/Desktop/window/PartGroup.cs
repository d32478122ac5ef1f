using ArenaBrawl.Engine;

namespace ArenaBrawl.Desktop;

/// <summary>One part of a batch: a sub-mesh of a renderer drawn with one material.</summary>
internal readonly record struct Part(MeshRenderer Renderer, SubMesh Range, Material Material);

/// <summary>How a batch of parts is drawn; parts that differ in it cannot share a draw.</summary>
internal readonly record struct DrawState(Texture? Texture, ShadingMode Shading, bool DoubleSided);

/// <summary>
/// The opaque moving renderers of one object tree (a fighter with its held weapon) that share a
/// draw state, cut into slices of at most <see cref="ShaderSources.MaxParts"/> parts; each slice is
/// one merged mesh and one draw call. Slices remember their merged mesh while the parts stay the same.
/// </summary>
internal sealed class PartGroup
{
    public readonly List<Part> Parts = new();
    public readonly List<PartSlice> Slices = new();
    public long SeenFrame;
}

/// <summary>A slice of a group: the parts' meshes as a key, and the merged mesh built for it.</summary>
internal sealed class PartSlice
{
    public PartKey? Key;
    public GpuMesh? Mesh;
}
