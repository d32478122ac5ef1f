namespace ArenaBrawl.Engine;

/// <summary>
/// A snapshot of a state playing on a layer: its name, normalized time (1 = one pass of its motion;
/// it keeps growing), the length of one pass in seconds and whether it loops. The default value
/// (empty name) stands for "no state".
/// </summary>
public readonly record struct AnimatorStateInfo(string Name, int NameHash, float NormalizedTime, float Length, bool Loop)
{
    /// <summary>True when the state's name is <paramref name="name"/>.</summary>
    public bool IsName(string name) => Name == name;
}
