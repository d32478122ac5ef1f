using ArenaBrawl.Engine;

namespace ArenaBrawl;

/// <summary>One named object template of the asset catalogue.</summary>
[Serializable]
public sealed class Dictionary
{
    /// <summary>The name looked up.</summary>
    public string name = "";

    /// <summary>The template spawned under that name.</summary>
    public SceneObject? template;
}
