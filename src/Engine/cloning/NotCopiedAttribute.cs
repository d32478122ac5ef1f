namespace ArenaBrawl.Engine;

/// <summary>
/// Marks a component field that instantiation leaves at the fresh instance's initial value
/// instead of copying it (caches, per-instance runtime state).
/// </summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class NotCopiedAttribute : Attribute
{
}
