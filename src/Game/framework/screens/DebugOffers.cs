using System.Reflection;
using ArenaBrawl.Engine;

namespace ArenaBrawl;

/// <summary>
/// Finds the debug controls a service offers by their names: a parameterless public action, or a
/// public number (field or property) on the service or on one of its public members. The debug
/// window shows an entry for such a control only while a service offers it, so it never depends
/// on a service being built with every control.
/// </summary>
public static class DebugOffers
{
    /// <summary>Names of an ad service's action that opens its own status screen.</summary>
    public static readonly string[] MediationDebuggerNames = ["ShowMediationDebugger", "ShowStatusScreen", "ShowDebugger"];

    private const BindingFlags Public = BindingFlags.Public | BindingFlags.Instance;

    /// <summary>True when <paramref name="owner"/> has a public parameterless method of one of the names.</summary>
    public static bool HasAction(object? owner, IEnumerable<string> names) => FindAction(owner, names) is not null;

    /// <summary>Runs the first such method; a failure is logged.</summary>
    public static void Run(object? owner, IEnumerable<string> names, Logger log)
    {
        if (FindAction(owner, names) is not { } method) return;
        try
        {
            method.Invoke(owner, null);
        }
        catch (TargetInvocationException e)
        {
            log.Exception("[Foundry] " + method.Name + " failed", e.InnerException ?? e);
        }
    }

    /// <summary>
    /// A writable public number whose name contains one of <paramref name="fragments"/> (any case),
    /// on one of <paramref name="owners"/> or on an object one of their public members holds; null when none is offered.
    /// </summary>
    public static DebugNumber? FindNumber(IEnumerable<object?> owners, params string[] fragments)
    {
        foreach (var owner in owners)
        {
            if (owner is null) continue;
            if (Number(owner, fragments) is { } direct) return direct;
            foreach (var member in Members(owner))
            {
                if (member is not null && !member.GetType().IsPrimitive && member is not string && Number(member, fragments) is { } nested)
                    return nested;
            }
        }
        return null;
    }

    private static MethodInfo? FindAction(object? owner, IEnumerable<string> names)
    {
        if (owner is null) return null;
        foreach (string name in names)
        {
            var method = owner.GetType().GetMethod(name, Public, Type.EmptyTypes);
            if (method is not null) return method;
        }
        return null;
    }

    private static DebugNumber? Number(object owner, string[] fragments)
    {
        foreach (var field in owner.GetType().GetFields(Public))
        {
            if (!field.IsInitOnly && IsNumber(field.FieldType) && Matches(field.Name, fragments))
                return new DebugNumber(owner.GetType().Name + "." + field.Name, () => field.GetValue(owner), v => field.SetValue(owner, v),
                    field.FieldType);
        }
        foreach (var property in owner.GetType().GetProperties(Public))
        {
            if (property.CanRead && property.CanWrite && property.GetIndexParameters().Length == 0 && IsNumber(property.PropertyType)
                && Matches(property.Name, fragments))
                return new DebugNumber(owner.GetType().Name + "." + property.Name, () => property.GetValue(owner),
                    v => property.SetValue(owner, v), property.PropertyType);
        }
        return null;
    }

    private static IEnumerable<object?> Members(object owner)
    {
        foreach (var field in owner.GetType().GetFields(Public))
            if (!field.FieldType.IsValueType) yield return field.GetValue(owner);
        foreach (var property in owner.GetType().GetProperties(Public))
        {
            if (!property.CanRead || property.GetIndexParameters().Length > 0 || property.PropertyType.IsValueType) continue;
            object? value;
            try
            {
                value = property.GetValue(owner);
            }
            catch (TargetInvocationException)
            {
                // A member the service cannot answer right now offers no control; the others still may.
                continue;
            }
            yield return value;
        }
    }

    private static bool IsNumber(Type type) => type == typeof(float) || type == typeof(double);

    private static bool Matches(string name, string[] fragments) =>
        fragments.Any(f => name.Contains(f, StringComparison.OrdinalIgnoreCase));
}
