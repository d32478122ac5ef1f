using ArenaBrawl.Engine;

namespace ArenaBrawl;

/// <summary>The HUD's ranking panel. Its rows come with issue #13; clearing removes whatever rows it holds.</summary>
public sealed class UiScorePanel : ZPBehaviour
{
    /// <summary>Destroys every row, for a new arena.</summary>
    public void Clean()
    {
        var rows = new List<SceneObject>();
        foreach (var child in Node.Children) rows.Add(child.Object);
        foreach (var row in rows) World.DestroyImmediate(row);
    }
}
