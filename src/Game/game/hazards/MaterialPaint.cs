using ArenaBrawl.Engine;

namespace ArenaBrawl;

/// <summary>Colours one material of one renderer alone: materials are shared by every copy of a template.</summary>
internal static class MaterialPaint
{
    public static void Paint(MeshRenderer renderer, int index, Color color)
    {
        var materials = (Material[])renderer.Materials.Clone();
        materials[index] = materials[index].Clone();
        materials[index].Color = color;
        renderer.Materials = materials;
    }
}
