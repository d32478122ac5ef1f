/*
 * Copies the field values of one component onto another of the same type, through a delegate that
 * Compile builds for the type and Copiers keeps for later copies. Plan picks the fields from their
 * declared types; value-type and string fields are assigned directly, and the rest go through
 * CopyValue, which decides by the value held at run time. CopyValue, CopyArray, CopyList and
 * CopyByValue call one another for nested data. The CloneMap must already pair the whole tree
 * before Copy runs, because Remap hands back the original for anything it does not hold.
 */
using System.Collections;
using System.Collections.Concurrent;
using System.Linq.Expressions;
using System.Reflection;

namespace ArenaBrawl.Engine;

/// <summary>
/// Copies the fields of a component onto a fresh copy. Value types and strings are copied;
/// references to objects, nodes and components of the copied tree are pointed at their copies and
/// other references are kept; arrays and lists get new instances with their elements treated the
/// same way; classes marked [Serializable] are copied member by member. Delegates, other
/// collections and fields marked <see cref="NotCopiedAttribute"/> keep the fresh instance's value.
/// </summary>
internal static class FieldCopier
{
    /// <summary>
    /// Keyed by the runtime type of the source. GetOrAdd may build a value twice if two threads
    /// race, but one result is kept and both would behave the same.
    /// </summary>
    private static readonly ConcurrentDictionary<Type, Action<Component, Component, CloneMap>> Copiers = new();
    private static readonly ConcurrentDictionary<Type, ListPlan> ListPlans = new();
    private static readonly MethodInfo CopyValueMethod =
        typeof(FieldCopier).GetMethod(nameof(CopyValue), BindingFlags.NonPublic | BindingFlags.Static)!;
    private static readonly MethodInfo SetValueMethod =
        typeof(FieldInfo).GetMethod(nameof(FieldInfo.SetValue), new[] { typeof(object), typeof(object) })!;

    /// <summary>
    /// Chosen from the declared field type. Compile only separates Plain from the rest; the other
    /// kinds share the CopyValue path.
    /// </summary>
    private enum CopyKind
    {
        Plain,
        Reference,
        Array,
        List,
        ByValue,
    }

    private readonly record struct FieldPlan(FieldInfo Field, CopyKind Kind);

    /// <summary>How to copy one list type: whole, when its elements are values or strings; otherwise a sized empty list to fill.</summary>
    private sealed record ListPlan(bool Plain, Func<IList, IList> CopyWhole, Func<int, IList> MakeEmpty);

    /// <summary>
    /// The target must be of the source's runtime type, since the compiled delegate casts both to
    /// it and a mismatch throws InvalidCastException.
    /// </summary>
    public static void Copy(Component source, Component target, CloneMap map) =>
        Copiers.GetOrAdd(source.GetType(), Compile)(source, target, map);

    // One compiled copier per type: reflection per field per copy would dominate instantiation.
    private static Action<Component, Component, CloneMap> Compile(Type type)
    {
        var src = Expression.Parameter(typeof(Component), "source");
        var dst = Expression.Parameter(typeof(Component), "target");
        var map = Expression.Parameter(typeof(CloneMap), "map");
        var typedSrc = Expression.Variable(type, "s");
        var typedDst = Expression.Variable(type, "d");
        var body = new List<Expression>
        {
            Expression.Assign(typedSrc, Expression.Convert(src, type)),
            Expression.Assign(typedDst, Expression.Convert(dst, type)),
        };
        foreach (var plan in Plan(type))
        {
            var f = plan.Field;
            Expression value = Expression.Field(typedSrc, f);
            // A Plain field becomes a direct typed assignment with no boxing. A struct is
            // therefore taken whole, and a reference inside it is not remapped.
            if (plan.Kind != CopyKind.Plain)
            {
                // CopyValue works on object, so the value is cast up and the result back to the
                // field type. The constant 0 starts the nesting depth.
                value = Expression.Convert(
                    Expression.Call(CopyValueMethod, Expression.Convert(value, typeof(object)), map, Expression.Constant(0)),
                    f.FieldType);
            }
            // An expression tree cannot assign a readonly field, so those are written through
            // FieldInfo.SetValue. The target is a class, so the cast to object still refers to the
            // same instance.
            body.Add(f.IsInitOnly
                ? Expression.Call(Expression.Constant(f), SetValueMethod, Expression.Convert(typedDst, typeof(object)),
                    Expression.Convert(value, typeof(object)))
                : Expression.Assign(Expression.Field(typedDst, f), value));
        }
        var block = Expression.Block(new[] { typedSrc, typedDst }, body);
        return Expression.Lambda<Action<Component, Component, CloneMap>>(block, src, dst, map).Compile();
    }

    private static FieldPlan[] Plan(Type type)
    {
        var plans = new List<FieldPlan>();
        // GetFields does not return private fields of base classes, so each level is read with
        // DeclaredOnly. The walk ends before Component and Behaviour, whose own fields are not
        // copied here. Backing fields of auto-properties are private instance fields and are
        // included.
        for (var t = type; t is not null && t != typeof(Component) && t != typeof(Behaviour); t = t.BaseType)
        {
            foreach (var f in t.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
            {
                if (f.IsDefined(typeof(NotCopiedAttribute)) || f.IsDefined(typeof(NonSerializedAttribute))) continue;
                var kind = KindOf(f.FieldType);
                // No kind means no assignment is compiled, so the target keeps what its
                // constructor gave it.
                if (kind is null) continue;
                plans.Add(new FieldPlan(f, kind.Value));
            }
        }
        return plans.ToArray();
    }

    /// <summary>
    /// The order matters: arrays and List&lt;T&gt; also implement ICollection, so they must be
    /// recognised before the collection test that returns null. For example, List&lt;int&gt; gives
    /// List, while Dictionary&lt;string, int&gt; gives null and is left alone.
    /// </summary>
    private static CopyKind? KindOf(Type type)
    {
        if (typeof(Delegate).IsAssignableFrom(type)) return null;
        if (type.IsValueType || type == typeof(string)) return CopyKind.Plain;
        if (type.IsArray) return CopyKind.Array;
        if (type.IsGenericType && type.GetGenericTypeDefinition() == typeof(List<>)) return CopyKind.List;
        if (typeof(IEngineObject).IsAssignableFrom(type)) return CopyKind.Reference;
        if (typeof(ICollection).IsAssignableFrom(type) || IsGenericCollection(type)) return null;
        if (type.IsDefined(typeof(SerializableAttribute), false) && !type.IsAbstract) return CopyKind.ByValue;
        // A field typed as object or an interface may hold a tree reference; decide per value.
        return CopyKind.Reference;
    }

    /// <summary>
    /// Catches collections that implement only the generic interface, such as HashSet&lt;T&gt;,
    /// which the ICollection test misses.
    /// </summary>
    private static bool IsGenericCollection(Type type) =>
        type.GetInterfaces().Any(i => i.IsGenericType && i.GetGenericTypeDefinition() == typeof(ICollection<>));

    private static object? CopyValue(object? value, CloneMap map, int depth)
    {
        switch (value)
        {
            case null:
                return null;
            case string:
                return value;
            case IEngineObject:
                return map.Remap(value);
            case Array array:
                return CopyArray(array, map, depth);
            // Matches List<T> exactly; a class derived from it falls through to the type checks
            // below the switch.
            case IList list when value.GetType().IsGenericType && value.GetType().GetGenericTypeDefinition() == typeof(List<>):
                return CopyList(list, map, depth);
            // Reached for delegates inside arrays, lists, by-value classes or fields typed as
            // object. Delegate-typed component fields were already left out by KindOf.
            case Delegate:
                return value;
        }
        var type = value.GetType();
        if (type.IsValueType) return value;
        // The depth counts nested by-value classes only; arrays and lists pass it on unchanged.
        // This ends the recursion when such classes refer to each other in a circle: levels 0 to 7
        // are copied, and at 8 the reference is kept. An ICollection such as a Dictionary is not
        // taken apart field by field.
        if (depth < 8 && type.IsDefined(typeof(SerializableAttribute), false) && !typeof(ICollection).IsAssignableFrom(type))
        {
            return CopyByValue(value, type, map, depth + 1);
        }
        return map.Remap(value);
    }

    private static Array CopyArray(Array array, CloneMap map, int depth)
    {
        // Clone keeps the runtime element type and length and copies elements shallowly, which
        // already completes arrays of values or strings. Other elements are then replaced one by
        // one.
        var copy = (Array)array.Clone();
        var element = array.GetType().GetElementType()!;
        if (element.IsValueType || element == typeof(string)) return copy;
        for (int i = 0; i < copy.Length; i++) copy.SetValue(CopyValue(array.GetValue(i), map, depth), i);
        return copy;
    }

    // Every shot and effect copies lists; compiled constructors and an indexed walk keep that
    // free of reflection and of boxed elements.
    private static IList CopyList(IList list, CloneMap map, int depth)
    {
        var plan = ListPlans.GetOrAdd(list.GetType(), PlanList);
        if (plan.Plain) return plan.CopyWhole(list);
        // The capacity is set to the source count, so adding the elements does not grow the list.
        var copy = plan.MakeEmpty(list.Count);
        for (int i = 0; i < list.Count; i++) copy.Add(CopyValue(list[i], map, depth));
        return copy;
    }

    /// <summary>
    /// Both constructors are compiled for each list type, although Plain decides which one CopyList
    /// uses.
    /// </summary>
    private static ListPlan PlanList(Type type)
    {
        var element = type.GetGenericArguments()[0];
        var source = Expression.Parameter(typeof(IList), "source");
        var items = typeof(IEnumerable<>).MakeGenericType(element);
        var whole = Expression.Lambda<Func<IList, IList>>(
            Expression.New(type.GetConstructor(new[] { items })!, Expression.Convert(source, items)), source).Compile();
        var count = Expression.Parameter(typeof(int), "count");
        var empty = Expression.Lambda<Func<int, IList>>(
            Expression.New(type.GetConstructor(new[] { typeof(int) })!, count), count).Compile();
        return new ListPlan(element.IsValueType || element == typeof(string), whole, empty);
    }

    private static object CopyByValue(object value, Type type, CloneMap map, int depth)
    {
        // No constructor runs, so a class without a parameterless one can be copied too. The loop
        // below must then fill the fields of every base level, or they would stay at zero or null.
        var copy = System.Runtime.CompilerServices.RuntimeHelpers.GetUninitializedObject(type);
        for (var t = type; t is not null && t != typeof(object); t = t.BaseType)
        {
            foreach (var f in t.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
            {
                f.SetValue(copy, CopyValue(f.GetValue(value), map, depth));
            }
        }
        return copy;
    }
}
