using Thimblecup.Engine.Core;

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
