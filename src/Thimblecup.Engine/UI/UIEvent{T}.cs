/*
 * Keeps listeners in the order they were added and calls them from a cached array, so changes made
 * during a call cannot disturb the loop.
 */
using Thimblecup.Engine.Logging;

namespace Thimblecup.Engine.UI;

/// <summary>A list of listeners a control calls with a value (a toggle's new state, a slider's new value).</summary>
public sealed class UIEvent<T>
{
    private readonly List<Action<T>> _listeners = new();
    /// <summary>
    /// The array Invoke runs over, built on demand. Each change to the list must set it to null, or
    /// later calls would use the old listeners.
    /// </summary>
    private Action<T>[]? _snapshot;

    public int ListenerCount => _listeners.Count;

    public void AddListener(Action<T> listener)
    {
        _listeners.Add(listener);
        _snapshot = null;
    }

    public void RemoveListener(Action<T> listener)
    {
        if (_listeners.Remove(listener))
        {
            _snapshot = null;
        }
    }

    public void RemoveAllListeners()
    {
        _listeners.Clear();
        _snapshot = null;
    }

    public void Invoke(T value)
    {
        var listeners = _snapshot ??= _listeners.ToArray();
        foreach (var l in listeners)
        {
            try
            {
                l(value);
            }
            catch (Exception e)
            {
                Log.Error($"A UI listener failed: {e}");
            }
        }
    }
}
