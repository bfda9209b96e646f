using Thimblecup.Engine.Core;
using Thimblecup.Engine.Logging;

namespace Thimblecup.Engine.UI;

/// <summary>
/// Delivers events to the live components of an object that implement a handler interface, and finds the
/// object up the parents that handles one (bubbling). A failing handler is logged; the others still run.
/// </summary>
public static class ExecuteEvents
{
    private static readonly Stack<List<Component>> _pool = new();

    /// <summary>Calls <paramref name="call"/> on every live handler of type T on <paramref name="target"/>; true if there was any.</summary>
    public static bool Execute<T, TData>(SceneObject? target, TData data, Action<T, TData> call)
        where T : class, IEventSystemHandler
    {
        if (target == null || target.IsDestroyed || !target.ActiveInHierarchy)
        {
            return false;
        }

        var handlers = _pool.Count > 0 ? _pool.Pop() : new List<Component>(4);
        try
        {
            var comps = target.ComponentList;
            for (var i = 0; i < comps.Count; i++)
            {
                if (comps[i] is T && comps[i].IsActiveAndEnabled)
                {
                    handlers.Add(comps[i]);
                }
            }

            // Gathered first: a handler may add or remove components while the others wait.
            foreach (var h in handlers)
            {
                if (!h.IsActiveAndEnabled)
                {
                    continue;
                }

                try
                {
                    call((T)(object)h, data);
                }
                catch (Exception e)
                {
                    Log.Error($"{typeof(T).Name} of {h} failed: {e}");
                }
            }

            return handlers.Count > 0;
        }
        finally
        {
            handlers.Clear();
            _pool.Push(handlers);
        }
    }

    /// <summary>Sends to the first object from <paramref name="start"/> up the parents that handles T; returns it, or null.</summary>
    public static SceneObject? ExecuteHierarchy<T, TData>(SceneObject? start, TData data, Action<T, TData> call)
        where T : class, IEventSystemHandler
    {
        var handler = GetEventHandler<T>(start);
        if (handler != null)
        {
            Execute(handler, data, call);
        }

        return handler;
    }

    /// <summary>The first object from <paramref name="start"/> up the parents with a live handler of type T.</summary>
    public static SceneObject? GetEventHandler<T>(SceneObject? start)
        where T : class, IEventSystemHandler
    {
        for (var t = start?.Transform; t != null; t = t.Parent)
        {
            if (CanHandle<T>(t.SceneObject))
            {
                return t.SceneObject;
            }
        }

        return null;
    }

    public static bool CanHandle<T>(SceneObject obj)
        where T : class, IEventSystemHandler
    {
        if (obj.IsDestroyed || !obj.ActiveInHierarchy)
        {
            return false;
        }

        var comps = obj.ComponentList;
        for (var i = 0; i < comps.Count; i++)
        {
            if (comps[i] is T && comps[i].IsActiveAndEnabled)
            {
                return true;
            }
        }

        return false;
    }

    [StaticStateReset]
    internal static void Reset() => _pool.Clear();
}
