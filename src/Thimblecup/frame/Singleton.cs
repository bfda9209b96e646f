using Thimblecup.Engine.Core;
using Thimblecup.Engine.Logging;

namespace Thimblecup.Frame;

/// <summary>
/// Base of the managers that live and die with their scene. The first copy becomes the instance; a
/// second copy in the same scene destroys its own object. Once the scene is unloaded the recorded
/// instance is destroyed and counts as absent, so the next scene's copy takes over.
/// </summary>
public abstract class Singleton<T> : Component
    where T : Singleton<T>
{
    protected static T? _instance;

    static Singleton()
    {
        // A generic class cannot carry a reset method of its own, so each closed base registers one.
        StaticState.Register(static () => _instance = null);
    }

    /// <summary>True while an instance is recorded and not destroyed.</summary>
    public static bool HasInstance => _instance is { IsDestroyed: false };

    protected static T? LiveInstance => HasInstance ? _instance : null;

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

    /// <summary>Creation hook; a derived manager that overrides it calls this first.</summary>
    protected override void Awake()
    {
        base.Awake();
        if (!HasInstance)
        {
            _instance = (T)this;
        }
        else if (_instance != this)
        {
            SceneObject.Destroy(SceneObject);
        }
    }
}
