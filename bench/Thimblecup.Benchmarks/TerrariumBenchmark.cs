using BenchmarkDotNet.Attributes;
using Thimblecup.Art.Bugs;
using Thimblecup.Bugs.UI.Terrarium;
using Thimblecup.Engine.Core;
using Thimblecup.Engine.Hosting;

namespace Thimblecup.Benchmarks;

/// <summary>
/// The terrarium's two costs: painting the tank (once per run, on the start-up worker) and opening the screen
/// with a full tank on the main thread (every place gets its bug's figure; the figures' parts already painted).
/// </summary>
[MemoryDiagnoser]
public class TerrariumBenchmark
{
    private GameHost? _host;
    private string _dataDir = "";

    [GlobalSetup(Target = nameof(ReopenFullTank))]
    public void OpenTheDevTank()
    {
        StaticState.ResetAll();
        GameRandom.Seed(7);
        _dataDir = Path.Combine(Path.GetTempPath(), "thimblecup-bench", Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(_dataDir);
        Application.DataDir = _dataDir;
        _host = new GameHost(new HeadlessPlatform());
        GameSetup.RegisterScenes();
        SceneManager.LoadSceneAsync(TerrariumDevScene.SCENE);
        if (!_host.StepUntil(() => TerrariumUIManager.IsOpen, 600))
        {
            throw new InvalidOperationException("The dev terrarium did not open");
        }

        BugArt.CompleteAll();
        _host.StepFrames(5);
    }

    [GlobalCleanup(Target = nameof(ReopenFullTank))]
    public void Cleanup()
    {
        _host?.Dispose();
        StaticState.ResetAll();
        Directory.Delete(_dataDir, recursive: true);
    }

    [Benchmark]
    public int PaintTank() => TerrariumTankArt.Back().Width + TerrariumTankArt.Glass().Width;

    /// <summary>Closing and opening again: every figure goes and nineteen new ones are made and placed, then one frame.</summary>
    [Benchmark]
    public void ReopenFullTank()
    {
        TerrariumUIManager.Close();
        TerrariumUIManager.Open();
        _host!.Step();
    }
}
