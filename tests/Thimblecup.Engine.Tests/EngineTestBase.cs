using Thimblecup.Engine.Core;
using Thimblecup.Engine.Hosting;

namespace Thimblecup.Engine.Tests;

/// <summary>A clean world and a headless host for each test.</summary>
public abstract class EngineTestBase : IDisposable
{
    protected EngineTestBase()
    {
        StaticState.ResetAll();
        Platform = new HeadlessPlatform();
        Host = new GameHost(Platform);
    }

    protected HeadlessPlatform Platform { get; }

    protected GameHost Host { get; }

    protected ScriptedInput Script => Platform.Script;

    /// <summary>Registers a scene built by <paramref name="build"/>, loads it and runs the frame that builds it.</summary>
    protected Scene LoadScene(string name, Action<Scene> build)
    {
        SceneManager.Register(name, build);
        var op = SceneManager.LoadSceneAsync(name);
        Host.Step();
        Assert.True(op.IsDone);
        return SceneManager.ActiveScene;
    }

    public virtual void Dispose()
    {
        Host.Dispose();
        StaticState.ResetAll();
        GC.SuppressFinalize(this);
    }
}
