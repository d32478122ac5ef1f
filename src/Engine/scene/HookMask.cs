/*
 * Finds by reflection which hooks a behaviour type overrides and caches the mask per type;
 * Lifecycle reads it to choose the hook lists a behaviour joins and whether OnStart runs.
 */
using System.Collections.Concurrent;
using System.Reflection;

namespace ArenaBrawl.Engine;

/// <summary>Which per-frame hooks a behaviour type overrides, so that the loop skips the others.</summary>
[Flags]
internal enum HookMask
{
    None = 0,
    Start = 1,
    Update = 2,
    FixedStep = 4,
    LateUpdate = 8,
}

internal static class HookCache
{
    private static readonly ConcurrentDictionary<Type, HookMask> Masks = new();

    public static HookMask For(Type type) => Masks.GetOrAdd(type, Compute);

    private static HookMask Compute(Type type)
    {
        // A type overriding only OnUpdate and OnLateUpdate gets 2 | 8 = 10.
        var mask = HookMask.None;
        if (Overrides(type, nameof(Behaviour.OnStart))) mask |= HookMask.Start;
        if (Overrides(type, nameof(Behaviour.OnUpdate))) mask |= HookMask.Update;
        if (Overrides(type, nameof(Behaviour.OnFixedStep))) mask |= HookMask.FixedStep;
        if (Overrides(type, nameof(Behaviour.OnLateUpdate))) mask |= HookMask.LateUpdate;
        return mask;
    }

    private static bool Overrides(Type type, string name)
    {
        var m = type.GetMethod(name, BindingFlags.Instance | BindingFlags.NonPublic | BindingFlags.Public, Type.EmptyTypes);
        // A hook left alone is still declared by Behaviour, and one hidden with new is its own
        // base definition, so neither counts.
        return m is not null && m.GetBaseDefinition().DeclaringType == typeof(Behaviour) && m.DeclaringType != typeof(Behaviour);
    }
}
