/*
 * Turns a method name on a behaviour type into an object that can call it directly. Find does the
 * reflection, choosing the method and the nested class that fits its parameter, and that class
 * binds a delegate in its constructor. AnimationSystem caches the result by type and name, null
 * included, and then uses Call for each event.
 */
using System.Reflection;

namespace ArenaBrawl.Engine;

/// <summary>
/// Calls one event method of one behaviour type through a typed open delegate, so that firing an
/// event costs no reflection and no allocation. A method with no parameter is preferred over one
/// taking a string, then a float, then an int.
/// </summary>
internal abstract class AnimationEventInvoker
{
    public abstract void Call(Behaviour target, AnimationEvent e);

    /// <summary>
    /// Returns null when no void, non-generic method of that name has a supported parameter list.
    /// Walking up type by type with DeclaredOnly also reaches private methods of base classes,
    /// which a single lookup on the derived type would leave out.
    /// </summary>
    public static AnimationEventInvoker? Find(Type type, string name)
    {
        MethodInfo? best = null;
        int bestRank = int.MaxValue;
        for (var t = type; t is not null && t != typeof(Behaviour); t = t.BaseType)
        {
            foreach (var m in t.GetMethods(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
            {
                if (m.Name != name || m.ReturnType != typeof(void) || m.IsGenericMethodDefinition) continue;
                int rank = Rank(m.GetParameters());
                // Strictly less, so at equal rank the most derived method wins, while a better
                // rank wins at any depth: a base method without parameters beats a derived one
                // taking a string. Unsupported signatures rank int.MaxValue and never get in.
                if (rank < bestRank)
                {
                    best = m;
                    bestRank = rank;
                }
            }
        }
        if (best is null) return null;
        var kind = bestRank switch
        {
            0 => typeof(NoArgument<>),
            1 => typeof(StringArgument<>),
            2 => typeof(FloatArgument<>),
            _ => typeof(IntArgument<>),
        };
        // Closed over the behaviour's own type even if a base class declares the method; the
        // delegate accepts that, since its first argument is the instance.
        return (AnimationEventInvoker)Activator.CreateInstance(kind.MakeGenericType(type), best)!;
    }

    private static int Rank(ParameterInfo[] parameters)
    {
        if (parameters.Length == 0) return 0;
        if (parameters.Length != 1) return int.MaxValue;
        var p = parameters[0].ParameterType;
        return p == typeof(string) ? 1 : p == typeof(float) ? 2 : p == typeof(int) ? 3 : int.MaxValue;
    }

    private sealed class NoArgument<T> : AnimationEventInvoker where T : Behaviour
    {
        private readonly Action<T> _call;

        public NoArgument(MethodInfo method) => _call = (Action<T>)Delegate.CreateDelegate(typeof(Action<T>), method);

        /// <summary>
        /// The cast requires a target of the type given to Find or one derived from it.
        /// </summary>
        public override void Call(Behaviour target, AnimationEvent e) => _call((T)target);
    }

    private sealed class StringArgument<T> : AnimationEventInvoker where T : Behaviour
    {
        private readonly Action<T, string?> _call;

        public StringArgument(MethodInfo method) => _call = (Action<T, string?>)Delegate.CreateDelegate(typeof(Action<T, string?>), method);

        public override void Call(Behaviour target, AnimationEvent e) => _call((T)target, e.StringParameter);
    }

    private sealed class FloatArgument<T> : AnimationEventInvoker where T : Behaviour
    {
        private readonly Action<T, float> _call;

        public FloatArgument(MethodInfo method) => _call = (Action<T, float>)Delegate.CreateDelegate(typeof(Action<T, float>), method);

        public override void Call(Behaviour target, AnimationEvent e) => _call((T)target, e.FloatParameter);
    }

    private sealed class IntArgument<T> : AnimationEventInvoker where T : Behaviour
    {
        private readonly Action<T, int> _call;

        public IntArgument(MethodInfo method) => _call = (Action<T, int>)Delegate.CreateDelegate(typeof(Action<T, int>), method);

        public override void Call(Behaviour target, AnimationEvent e) => _call((T)target, e.IntParameter);
    }
}
