namespace Thimblecup.Engine.Core;

/// <summary>A requested scene load; <see cref="IsDone"/> turns true once the scene has replaced the current one.</summary>
public sealed class SceneLoadOperation
{
    internal SceneLoadOperation(string sceneName) => SceneName = sceneName;

    public string SceneName { get; }

    public bool IsDone { get; internal set; }

    /// <summary>Set when the scene could not be built; the previous scene then stays.</summary>
    public string? Error { get; internal set; }
}
