using System.Diagnostics.CodeAnalysis;

namespace ArenaBrawl.Engine;

/// <summary>Liveness test shared by every "is this slot empty" check.</summary>
public static class EngineObject
{
    /// <summary>True when <paramref name="value"/> is neither null nor destroyed.</summary>
    public static bool Alive([NotNullWhen(true)] IEngineObject? value) => value is not null && !value.IsDestroyed;
}
