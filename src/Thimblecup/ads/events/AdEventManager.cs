/*
 * Keeps reward callbacks in a table by event id and mirrors each entry as a handler on the native
 * message receiver. PostReward and AcquireEvent go through Instance, which builds the surviving
 * object when none is live, and then through Register. An entry leaves by ReleaseEvent, by a new
 * registration under the same id, or with all the others when the component is disabled.
 */
using Thimblecup.Engine.Core;
using Thimblecup.Engine.Logging;
using Thimblecup.Engine.Mathematics;
using Thimblecup.Frame;

namespace Thimblecup.Ads.Events;

/// <summary>
/// Registers reward events with the service's native message receiver and releases them. Lives on one
/// surviving object, made on first use; switched off, it releases every event it holds.
/// </summary>
[ExecutionOrder(-1000)]
public sealed class AdEventManager : Component
{
    public const string OBJECT_NAME = "AdEventManager";

    /// <summary>The id of every reward request, so a new request replaces the last one's registration.</summary>
    public const string REWARD_EVENT_ID = "1145141919810";

    private static readonly object _lock = new();
    private static AdEventManager? _instance;

    private Dictionary<string, AutoEvent> _events = new(StringComparer.Ordinal);

    public static AdEventManager Instance
    {
        get
        {
            lock (_lock)
            {
                // A destroyed manager fails this pattern just as null does, so the next request
                // builds a new object instead of returning a dead one.
                if (_instance is { IsDestroyed: false } live)
                {
                    return live;
                }

                var obj = new SceneObject(OBJECT_NAME);
                SceneObject.DontDestroyOnLoad(obj);
                _instance = obj.AddComponent<AdEventManager>();
                return _instance;
            }
        }
    }

    public IReadOnlyDictionary<string, AutoEvent> Events => _events;

    /// <summary>A rewarded video whose report runs <paramref name="action"/>.</summary>
    public static void PostReward(Action? action)
    {
        if (action == null)
        {
            return;
        }

        var reward = new AutoEvent { EventId = REWARD_EVENT_ID, Action = action };
        // Registered before the video is requested, so a report that comes back at once already
        // finds its handler.
        Instance.Register(reward);
        reward.PostEvent();
    }

    /// <summary>An event with a fresh id around <paramref name="action"/>, registered.</summary>
    public static AutoEvent AcquireEvent(Action action)
    {
        var created = new AutoEvent { Action = action };
        Instance.Register(created);
        return created;
    }

    public static void ReleaseEvent(AutoEvent autoEvent) => ReleaseEvent(autoEvent.EventId);

    public static void ReleaseEvent(string eventId)
    {
        // Reads the field and not Instance, so a late release, after the manager is gone, does not
        // build a new one just to remove nothing.
        if (_instance is { IsDestroyed: false } live)
        {
            live.Release(eventId);
        }
    }

    protected override void Awake() => Transform.SetAsFirstSibling();

    /// <summary>
    /// Each enabled period starts with an empty table. Events held earlier were released by
    /// OnDisable and have to be registered again.
    /// </summary>
    protected override void OnEnable() => _events = new Dictionary<string, AutoEvent>(StringComparer.Ordinal);

    protected override void OnDisable()
    {
        // The ids are copied first because Release removes entries from the dictionary being
        // walked.
        foreach (var id in _events.Keys.ToArray())
        {
            Release(id);
        }

        _events.Clear();
    }

    private void Register(AutoEvent autoEvent)
    {
        // The old handler has to leave the receiver before the new one is added under the same id;
        // its action is dropped without being run.
        if (_events.ContainsKey(autoEvent.EventId))
        {
            Release(autoEvent.EventId);
        }

        _events[autoEvent.EventId] = autoEvent;
        var action = autoEvent.Action;
        var ok = GameEntry.Ad.NativeMsgReceiver.AddHandler(autoEvent.EventId, () => action?.Invoke());
        Log.Debug(Line(autoEvent.EventId, " register ", ok, Cyan));
    }

    private void Release(string eventId)
    {
        // An unknown id, or a second release of the same one, ends here, so the receiver is asked
        // to remove a handler only for an id this table held.
        if (!_events.Remove(eventId))
        {
            return;
        }

        var ok = GameEntry.Ad.NativeMsgReceiver.RemoveHandler(eventId);
        Log.Debug(Line(eventId, " unregister ", ok, Magenta));
    }

    private static readonly Color Cyan = new(0f, 1f, 1f);
    private static readonly Color Magenta = new(1f, 0f, 1f);

    /// <summary>
    /// The result word is coloured on its own inside the coloured line: for id "a", a good
    /// registration reads "event:a register success", with "success" in green and the whole wrapped
    /// in cyan.
    /// </summary>
    internal static string Line(string eventId, string what, bool ok, Color lineColor) =>
        AdUtils.SetColor("event:" + eventId + what + AdUtils.SetColor(ok ? "success" : "failure", ok ? Color.Green : Color.Red), lineColor);

    [StaticStateReset]
    internal static void Reset() => _instance = null;
}
