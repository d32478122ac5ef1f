namespace ArenaBrawl.Engine;

/// <summary>How a material reacts to light.</summary>
public enum ShadingMode
{
    /// <summary>Sun, ambient, point and spot lights and fog.</summary>
    Lit,

    /// <summary>The colour as it is (with fog): markers, sky props, text.</summary>
    Unlit,

    /// <summary>An animated sea: the surface waves in the vertex stage, lit, with a glint and fog.</summary>
    Sea,
}
