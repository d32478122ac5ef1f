using ArenaBrawl.Engine;

namespace ArenaBrawl;

/// <summary>The HUD's ranking panel. Its rows come with issue #13; clearing removes whatever rows it holds.</summary>
public sealed class UiScorePanel : ZPBehaviour
{
    /// <summary>What the ranking shows of one fighter; created with the fighter and owned by it.</summary>
    [Serializable]
    public sealed class PlayerData
    {
        /// <summary>The fighter's display name.</summary>
        public string name = "";

        /// <summary>The fighter's skin colour.</summary>
        public Color color = Color.White;

        /// <summary>Kills this match.</summary>
        public float score;
    }

    /// <summary>Destroys every row, for a new arena.</summary>
    public void Clean()
    {
        var rows = new List<SceneObject>();
        foreach (var child in Node.Children) rows.Add(child.Object);
        foreach (var row in rows) World.DestroyImmediate(row);
    }
}
