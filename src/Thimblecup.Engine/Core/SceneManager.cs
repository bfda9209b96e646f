namespace Thimblecup.Engine.Core;

/// <summary>
/// Scenes registered by name with a builder; loads replace the current scene at the start of the
/// next frame, keep the objects marked to survive, and raise <see cref="SceneLoaded"/>.
/// </summary>
public static class SceneManager
{
    /// <summary>Registers (or replaces) the builder of a scene.</summary>
    public static void Register(string name, Action<Scene> builder) => SceneWorld.Current.SceneBuilders[name] = builder;

    public static bool IsRegistered(string name) => SceneWorld.Current.SceneBuilders.ContainsKey(name);

    public static IEnumerable<string> RegisteredNames => SceneWorld.Current.SceneBuilders.Keys;

    /// <summary>The active scene's name, empty before the first load.</summary>
    public static string ActiveSceneName => SceneWorld.Current.ActiveScene.Name;

    public static Scene ActiveScene => SceneWorld.Current.ActiveScene;

    /// <summary>The scene that holds the objects that survive loads.</summary>
    public static Scene SurvivingScene => SceneWorld.Current.SurvivingScene;

    /// <summary>Requests a load in the background; an unknown name fails at once with <see cref="SceneLoadOperation.Error"/> set.</summary>
    public static SceneLoadOperation LoadSceneAsync(string name) => SceneWorld.Current.RequestLoad(name);

    public static void AddSceneLoadedListener(Action<Scene> listener) => SceneWorld.Current.SceneLoaded.Add(listener);

    public static void RemoveSceneLoadedListener(Action<Scene> listener) => SceneWorld.Current.SceneLoaded.Remove(listener);

    public static event Action<Scene> SceneLoaded
    {
        add => AddSceneLoadedListener(value);
        remove => RemoveSceneLoadedListener(value);
    }
}
