/*
 * Delivers one animation event at a time to code interested in its name. Dispatch runs the Fired
 * subscribers, then the name's listeners, then the delegates that Receivers binds through
 * AnimationEventMethods. Those delegates are cached per name and argument kind, and stay valid
 * only while Same finds the object's components unchanged, so Receivers checks that before each
 * lookup.
 */
using Thimblecup.Engine.Core;
using Thimblecup.Engine.Logging;

namespace Thimblecup.Engine.Animation;

/// <summary>
/// Calls an animator's events: the listeners added by name, then the method of that name on every
/// component of the animator's object (found once, remade when the object's components change).
/// A failing receiver is logged and the others still run.
/// </summary>
internal sealed class AnimationEventDispatcher
{
    private readonly Animator _owner;
    private readonly Dictionary<(string Name, AnimationEventParameter Kind), Action<AnimationEvent>[]> _receivers = new();
    private readonly Dictionary<string, List<Action>> _listeners = new(StringComparer.Ordinal);
    /// <summary>
    /// Names already warned about; never cleared here, so a name warns at most once per dispatcher,
    /// whatever its argument.
    /// </summary>
    private readonly HashSet<string> _warned = new(StringComparer.Ordinal);
    /// <summary>
    /// Snapshot the cached receivers were built from; replaced together with clearing _receivers,
    /// or stale delegates would remain.
    /// </summary>
    private Component[] _seenComponents = [];

    public AnimationEventDispatcher(Animator owner) => _owner = owner;

    public event Action<AnimationEvent>? Fired;

    public void AddListener(string name, Action callback)
    {
        if (!_listeners.TryGetValue(name, out var list))
        {
            list = new List<Action>(1);
            _listeners.Add(name, list);
        }

        list.Add(callback);
    }

    /// <summary>
    /// Removes one registration, so a callback added twice still runs once per event. An emptied
    /// list stays in the dictionary, which is why readers also test Count.
    /// </summary>
    public bool RemoveListener(string name, Action callback) => _listeners.TryGetValue(name, out var list) && list.Remove(callback);

    public void Dispatch(AnimationEvent e)
    {
        var handled = false;
        // Fired only observes: it does not set handled, so an event seen by it alone still gets
        // the warning.
        if (Fired != null)
        {
            Guard(e, Fired);
        }

        if (_listeners.TryGetValue(e.FunctionName, out var listeners) && listeners.Count > 0)
        {
            handled = true;
            // By index, without a copy: events may fire every frame of a fight.
            for (var i = 0; i < listeners.Count; i++)
            {
                try
                {
                    listeners[i]();
                }
                catch (Exception ex)
                {
                    Log.Error($"Animation event {e} on '{_owner.Name}' failed: {ex}");
                }
            }
        }

        // Looked up after the listeners have run, so components they add or remove are taken into
        // account.
        var receivers = Receivers(e);
        foreach (var r in receivers)
        {
            handled = true;
            Guard(e, r);
        }

        if (!handled && _warned.Add(e.FunctionName))
        {
            Log.Warning($"Animation event {e} on '{_owner.Name}' has no receiver");
        }
    }

    /// <summary>True when <paramref name="e"/> would reach a listener or a method of a component of the object.</summary>
    public bool HasReceiver(AnimationEvent e) =>
        (_listeners.TryGetValue(e.FunctionName, out var listeners) && listeners.Count > 0) || Receivers(e).Length > 0;

    private Action<AnimationEvent>[] Receivers(AnimationEvent e)
    {
        var components = _owner.SceneObject.Components;
        if (!Same(components))
        {
            _receivers.Clear();
            _seenComponents = components.ToArray();
        }

        // The kind is part of the key because one name can lead to different methods: Hit with Int
        // may bind Hit(int), while Hit with None binds Hit().
        var key = (e.FunctionName, e.Parameter);
        if (_receivers.TryGetValue(key, out var found))
        {
            return found;
        }

        var list = new List<Action<AnimationEvent>>();
        foreach (var c in _seenComponents)
        {
            var m = AnimationEventMethods.Find(c.GetType(), e.FunctionName, e.Parameter);
            if (m != null && !c.IsDestroyed)
            {
                list.Add(AnimationEventMethods.Bind(m, c));
            }
        }

        found = list.ToArray();
        // An empty result is stored too, so an event without a method is not searched for again
        // until the components change.
        _receivers[key] = found;
        return found;
    }

    /// <summary>
    /// Compares by reference and position, so a reorder also counts as a change. A destroyed
    /// component still in the list makes this false, which keeps its delegates from being reused.
    /// </summary>
    private bool Same(IReadOnlyList<Component> components)
    {
        if (components.Count != _seenComponents.Length)
        {
            return false;
        }

        for (var i = 0; i < components.Count; i++)
        {
            if (!ReferenceEquals(components[i], _seenComponents[i]) || components[i].IsDestroyed)
            {
                return false;
            }
        }

        return true;
    }

    private void Guard(AnimationEvent e, Action<AnimationEvent> call)
    {
        try
        {
            call(e);
        }
        catch (Exception ex)
        {
            Log.Error($"Animation event {e} on '{_owner.Name}' failed: {ex}");
        }
    }
}
