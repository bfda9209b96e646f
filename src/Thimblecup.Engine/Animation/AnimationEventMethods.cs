/*
 * Turns an event's name and argument kind into a delegate on a component. Find looks up the method
 * by reflection and remembers the answer for the type, and Bind then ties it to one instance. Bind
 * relies on Search having accepted only void methods with no parameter or a single string, float
 * or int.
 */
using System.Reflection;
using Thimblecup.Engine.Core;

namespace Thimblecup.Engine.Animation;

/// <summary>
/// Finds, once per component type, the method an animation event calls: an instance method
/// (public or not, own or inherited) with the event's name taking the event's argument kind
/// (string, float or int), else one taking nothing.
/// </summary>
internal static class AnimationEventMethods
{
    /// <summary>
    /// DeclaredOnly limits each lookup to one class, so Search can walk the base types itself and
    /// reach private methods declared there, which a plain lookup on the derived type leaves out.
    /// </summary>
    private const BindingFlags FLAGS = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    private static readonly Dictionary<(Type Type, string Name, AnimationEventParameter Kind), MethodInfo?> _cache = new();

    public static MethodInfo? Find(Type type, string name, AnimationEventParameter kind)
    {
        var key = (type, name, kind);
        if (!_cache.TryGetValue(key, out var method))
        {
            method = Search(type, name, kind);
            // Null is cached as well, so a type lacking the method is searched once per name and
            // kind.
            _cache[key] = method;
        }

        return method;
    }

    /// <summary>Wraps <paramref name="method"/> on <paramref name="target"/> as a call that takes the event.</summary>
    public static Action<AnimationEvent> Bind(MethodInfo method, Component target)
    {
        var ps = method.GetParameters();
        if (ps.Length == 0)
        {
            var call = method.CreateDelegate<Action>(target);
            return _ => call();
        }

        var p = ps[0].ParameterType;
        if (p == typeof(string))
        {
            var call = method.CreateDelegate<Action<string>>(target);
            return e => call(e.StringParameter);
        }

        if (p == typeof(float))
        {
            var call = method.CreateDelegate<Action<float>>(target);
            return e => call(e.FloatParameter);
        }

        // Only int remains here, given what Search accepts; another parameter type would make
        // CreateDelegate throw.
        var callInt = method.CreateDelegate<Action<int>>(target);
        return e => callInt(e.IntParameter);
    }

    private static MethodInfo? Search(Type type, string name, AnimationEventParameter kind)
    {
        var wanted = kind switch
        {
            AnimationEventParameter.String => typeof(string),
            AnimationEventParameter.Float => typeof(float),
            AnimationEventParameter.Int => typeof(int),
            _ => null,
        };

        // Fallback without parameters. The walk continues after finding it, so with kind Int a
        // base class's Hit(int) wins over a derived Hit().
        MethodInfo? bare = null;
        for (var t = type; t != null && t != typeof(Component) && t != typeof(object); t = t.BaseType)
        {
            foreach (var m in t.GetMethods(FLAGS))
            {
                if (m.Name != name || m.ContainsGenericParameters || m.ReturnType != typeof(void))
                {
                    continue;
                }

                var ps = m.GetParameters();
                if (ps.Length == 1 && wanted != null && ps[0].ParameterType == wanted)
                {
                    return m;
                }

                if (ps.Length == 0)
                {
                    // Keeps the first one found, which is the most derived.
                    bare ??= m;
                }
            }
        }

        return bare;
    }

    [StaticStateReset]
    internal static void Reset() => _cache.Clear();
}
