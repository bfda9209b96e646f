using Thimblecup.Engine.Core;
using Thimblecup.Engine.Logging;

namespace Thimblecup.Frame;

/// <summary>
/// Base of the managers that live for the whole run. The first copy to be created becomes the
/// instance and survives every scene load; a copy that comes with a later scene destroys its own
/// object on creation, so the first one and its state stay. Managers keep their state in static
/// fields; the instance carries only what the scene sets on it and hosts routines.
/// </summary>
public abstract class SingletonMultiScene<T> : Component
    where T : SingletonMultiScene<T>
{
    protected static T? _instance;

    static SingletonMultiScene()
    {
        // A generic class cannot carry a reset method of its own, so each closed base registers one.
        StaticState.Register(static () => _instance = null);
    }

    /// <summary>The recorded instance, or null when there is none or it has been destroyed.</summary>
    protected static T? LiveInstance => _instance is { IsDestroyed: false } live ? live : null;

    /// <summary>
    /// The live instance for <paramref name="operation"/>, a gameplay path that needs the manager. Its absence
    /// means the scene was assembled without it: that is logged as an error (the scene contract tests fail on
    /// it) and the caller gets null to step over the call.
    /// </summary>
    protected static T? RequireLive(string operation)
    {
        var live = LiveInstance;
        if (live == null)
        {
            Log.Error($"{typeof(T).Name}.{operation}: the scene has no {typeof(T).Name}");
        }

        return live;
    }

    /// <summary>The live instance; reading it while the manager is absent is a scene set-up fault.</summary>
    protected static T RequiredInstance => LiveInstance ??
        throw new InvalidOperationException($"{typeof(T).Name} is read but no scene object carries it");

    /// <summary>Creation hook; a derived manager that overrides it calls this first.</summary>
    protected override void Awake()
    {
        base.Awake();
        if (LiveInstance == null)
        {
            _instance = (T)this;
            SceneObject.DontDestroyOnLoad(SceneObject);
        }
        else if (_instance != this)
        {
            SceneObject.Destroy(SceneObject);
        }
        else
        {
            SceneObject.DontDestroyOnLoad(SceneObject);
        }
    }
}
