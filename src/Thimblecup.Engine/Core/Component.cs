using System.Collections;
using Thimblecup.Engine.Timing;

namespace Thimblecup.Engine.Core;

/// <summary>
/// Behaviour attached to a <see cref="SceneObject"/>. Lifecycle, in order:
/// <list type="number">
/// <item><see cref="Awake"/>: the creation hook, once, when the object is first active (after the whole
/// scene or template it belongs to has been built).</item>
/// <item><see cref="OnEnable"/>: each time the component becomes enabled and its object active.</item>
/// <item><see cref="Start"/>: once, before the first <see cref="Update"/>.</item>
/// <item><see cref="Update"/> then <see cref="LateUpdate"/>: every frame while enabled and active.</item>
/// <item><see cref="OnDisable"/>: each time it stops being enabled and active (also before destruction).</item>
/// <item><see cref="OnDestroy"/>: once, at the end of the frame in which it was destroyed.</item>
/// </list>
/// Types are ordered by <see cref="ExecutionOrderAttribute"/> (lower first), then by creation.
/// Routines started here stop when the object is deactivated or destroyed.
/// </summary>
public abstract class Component
{
    private bool _enabled = true;

    public SceneObject SceneObject { get; internal set; } = null!;

    public Transform Transform => SceneObject.Transform;

    /// <summary>The object's rect transform (user-interface objects only).</summary>
    public RectTransform RectTransform => SceneObject.RectTransform;

    public string Name => SceneObject.Name;

    /// <summary>True once destruction has been requested; a destroyed component counts as absent.</summary>
    public bool IsDestroyed { get; internal set; }

    internal bool Awoken { get; set; }

    internal bool Started { get; set; }

    /// <summary>True between OnEnable and OnDisable.</summary>
    internal bool IsLive { get; set; }

    internal long CreationIndex { get; set; }

    internal List<Routine>? Routines { get; set; }

    /// <summary>Whether the component takes part in updates; disabling calls OnDisable.</summary>
    public bool Enabled
    {
        get => _enabled;
        set
        {
            if (_enabled == value)
            {
                return;
            }

            _enabled = value;
            if (SceneObject != null)
            {
                SceneWorld.Current.RefreshLive(this);
            }
        }
    }

    /// <summary>Enabled, not destroyed and on an object that is active in the hierarchy.</summary>
    public bool IsActiveAndEnabled => IsLive;

    protected internal virtual void Awake()
    {
    }

    protected internal virtual void OnEnable()
    {
    }

    protected internal virtual void Start()
    {
    }

    protected internal virtual void Update()
    {
    }

    protected internal virtual void LateUpdate()
    {
    }

    protected internal virtual void OnDisable()
    {
    }

    protected internal virtual void OnDestroy()
    {
    }

    public T? GetComponent<T>()
        where T : class => SceneObject.GetComponent<T>();

    public T AddComponent<T>()
        where T : Component, new() => SceneObject.AddComponent<T>();

    /// <summary>Runs <paramref name="routine"/> up to its first yield now, then once per frame.</summary>
    public Routine StartRoutine(IEnumerator routine) => SceneWorld.Current.Routines.Start(this, routine);

    public void StopRoutine(Routine? routine)
    {
        routine?.Stop();
    }

    public void StopAllRoutines()
    {
        if (Routines == null)
        {
            return;
        }

        foreach (var r in Routines.ToArray())
        {
            r.Stop();
        }
    }

    public override string ToString() => $"{GetType().Name} on '{(SceneObject == null ? "?" : SceneObject.Name)}'";
}
