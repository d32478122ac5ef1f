namespace ArenaBrawl.Engine;

public sealed partial class NavAgent
{
    /// <summary>
    /// One other agent this agent does not step aside from: it walks straight at it, as an agent
    /// closing in on what it goes for must. The other one, unless it ignores this agent in turn,
    /// takes all of the dodge between them. The two are still pushed apart once they touch, so
    /// neither walks through the other. Null (the default) steps aside from every agent. Set by the
    /// caller at any time; it counts from the next update, and a disabled or destroyed agent here
    /// counts as none.
    /// </summary>
    [field: NotCopied]
    public NavAgent? IgnoredAgent { get; set; }
}
