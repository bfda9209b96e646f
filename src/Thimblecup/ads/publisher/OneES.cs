using Thimblecup.Engine.Core;
using Thimblecup.Engine.UI;

namespace Thimblecup.Ads.Publisher;

/// <summary>
/// Keeps one event system at a time: its object survives scene loads, and after each load it is switched on
/// only when the new scene brought no active event system of its own.
/// </summary>
public sealed class OneES : Component
{
    private SceneWorld? _listening;

    protected override void Awake()
    {
        SceneObject.DontDestroyOnLoad(SceneObject);
        _listening = SceneWorld.Current;
        SceneManager.AddSceneLoadedListener(OnSceneLoaded);
    }

    private void OnSceneLoaded(Scene scene)
    {
        // The engine keeps listeners for the world's life; a destroyed or foreign one does nothing.
        if (IsDestroyed || _listening != SceneWorld.Current)
        {
            return;
        }

        var own = SceneObject.GetComponent<EventSystem>();
        var other = scene.Roots
            .SelectMany(r => r.GetComponentsInChildren<EventSystem>())
            .Any(e => e != own && e.IsActiveAndEnabled);
        SceneObject.SetActive(!other);
    }
}
