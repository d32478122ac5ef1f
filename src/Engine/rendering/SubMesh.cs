namespace ArenaBrawl.Engine;

/// <summary>A range of a mesh's index list drawn with one material: <see cref="Start"/> and <see cref="Count"/> in indices (multiples of 3).</summary>
public readonly record struct SubMesh(int Start, int Count);
