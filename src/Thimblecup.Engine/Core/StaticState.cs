using System.Reflection;

namespace Thimblecup.Engine.Core;

/// <summary>
/// One registry for every piece of class-level state in the engine and the game. Classes either
/// mark a static reset method with <see cref="StaticStateResetAttribute"/> (found by reflection in
/// every loaded assembly that references the engine) or register a callback explicitly.
/// </summary>
public static class StaticState
{
    private static readonly List<Action> _explicit = new();
    private static List<MethodInfo>? _discovered;

    public static void Register(Action reset)
    {
        lock (_explicit)
        {
            _explicit.Add(reset);
        }
    }

    /// <summary>Runs every reset method and callback.</summary>
    public static void ResetAll()
    {
        foreach (var m in Discover())
        {
            m.Invoke(null, null);
        }

        Action[] callbacks;
        lock (_explicit)
        {
            callbacks = _explicit.ToArray();
        }

        foreach (var c in callbacks)
        {
            c();
        }
    }

    private static List<MethodInfo> Discover()
    {
        if (_discovered != null)
        {
            return _discovered;
        }

        var engineName = typeof(StaticState).Assembly.GetName().Name;
        var found = new List<MethodInfo>();
        foreach (var asm in AppDomain.CurrentDomain.GetAssemblies())
        {
            var refsEngine = asm == typeof(StaticState).Assembly ||
                asm.GetReferencedAssemblies().Any(r => r.Name == engineName);
            if (!refsEngine || asm.IsDynamic)
            {
                continue;
            }

            Type[] types;
            try
            {
                types = asm.GetTypes();
            }
            catch (ReflectionTypeLoadException e)
            {
                types = e.Types.Where(t => t != null).ToArray()!;
            }

            foreach (var t in types)
            {
                foreach (var m in t.GetMethods(BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
                {
                    if (m.GetCustomAttribute<StaticStateResetAttribute>() == null)
                    {
                        continue;
                    }

                    if (m.GetParameters().Length != 0 || t.ContainsGenericParameters)
                    {
                        throw new InvalidOperationException($"{t.FullName}.{m.Name}: a state reset must be a parameterless static method of a non-generic type");
                    }

                    found.Add(m);
                }
            }
        }

        _discovered = found;
        return found;
    }

    /// <summary>Forgets the discovered methods so assemblies loaded later are scanned too.</summary>
    internal static void Rediscover() => _discovered = null;
}
