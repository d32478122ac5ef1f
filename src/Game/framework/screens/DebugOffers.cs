using System.Reflection;
using ArenaBrawl.Engine;

namespace ArenaBrawl;

/// <summary>
/// Finds the debug controls a service offers by their names: a parameterless public action, or
/// public numbers (fields or properties) on the service or on the game's objects it holds. The debug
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
    /// Every writable public number whose name contains one of <paramref name="fragments"/> (any
    /// case), on one of <paramref name="owners"/> or on the game's objects their public fields hold,
    /// up to <paramref name="depth"/> fields away (an ad service's network, its settings, each
    /// format's settings); empty when none is offered.
    /// </summary>
    public static List<DebugNumber> FindNumbers(IEnumerable<object?> owners, int depth, params string[] fragments)
    {
        var found = new List<DebugNumber>();
        var seen = new HashSet<object>(ReferenceEqualityComparer.Instance);
        foreach (var owner in owners) Collect(owner, depth, fragments, found, seen);
        return found;
    }

    private static void Collect(object? owner, int depth, string[] fragments, List<DebugNumber> found, HashSet<object> seen)
    {
        if (owner is null || !seen.Add(owner)) return;
        Numbers(owner, fragments, found);
        if (depth <= 0) return;
        foreach (var field in owner.GetType().GetFields(Public))
        {
            if (field.FieldType.IsValueType) continue;
            var value = field.GetValue(owner);
            if (value is not null && HoldsSettings(value.GetType())) Collect(value, depth - 1, fragments, found, seen);
        }
    }

    // Engine objects (the world, nodes, images), the standard library's (texts, lists) and
    // callbacks hold no service settings; only the services' own objects are walked.
    private static bool HoldsSettings(Type type) =>
        !type.IsArray && !typeof(Delegate).IsAssignableFrom(type) && type.Assembly != typeof(object).Assembly
        && type.Assembly != typeof(EngineObject).Assembly && type.Namespace?.StartsWith("System", StringComparison.Ordinal) != true;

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

    private static void Numbers(object owner, string[] fragments, List<DebugNumber> found)
    {
        var type = owner.GetType();
        foreach (var field in type.GetFields(Public))
        {
            if (!field.IsInitOnly && IsNumber(field.FieldType) && Matches(field.Name, fragments))
                found.Add(new DebugNumber(type.Name, field.Name, () => field.GetValue(owner), v => field.SetValue(owner, v), field.FieldType));
        }
        foreach (var property in type.GetProperties(Public))
        {
            if (property.CanRead && property.CanWrite && property.GetIndexParameters().Length == 0 && IsNumber(property.PropertyType)
                && Matches(property.Name, fragments))
                found.Add(new DebugNumber(type.Name, property.Name, () => property.GetValue(owner), v => property.SetValue(owner, v),
                    property.PropertyType));
        }
    }

    private static bool IsNumber(Type type) => type == typeof(float) || type == typeof(double);

    private static bool Matches(string name, string[] fragments) =>
        fragments.Any(f => name.Contains(f, StringComparison.OrdinalIgnoreCase));
}
