/*
 * Compiles a constructor delegate for a component type on first request and reuses it, so later
 * calls skip the reflection and checks.
 */
using System.Collections.Concurrent;
using System.Linq.Expressions;

namespace ArenaBrawl.Engine;

/// <summary>Creates components of runtime types through cached constructors.</summary>
internal static class ComponentFactory
{
    private static readonly ConcurrentDictionary<Type, Func<Component>> Makers = new();

    /// <summary>
    /// If Build throws, nothing is cached, so an unsuitable type throws again on the next call.
    /// </summary>
    public static Component Create(Type type) => Makers.GetOrAdd(type, Build)();

    private static Func<Component> Build(Type type)
    {
        if (!typeof(Component).IsAssignableFrom(type) || type.IsAbstract)
        {
            throw new ArgumentException($"{type.Name} is not a concrete component type.");
        }
        if (type.GetConstructor(Type.EmptyTypes) is null)
        {
            throw new ArgumentException($"{type.Name} needs a public parameterless constructor.");
        }
        // The cast to Component lets one delegate signature serve differing component types.
        return Expression.Lambda<Func<Component>>(Expression.Convert(Expression.New(type), typeof(Component))).Compile();
    }
}
