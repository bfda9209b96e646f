using Thimblecup.Art.Bugs;
using Thimblecup.Bugs.Content;
using Thimblecup.Engine.Core;
using Thimblecup.Engine.Hosting;
using Thimblecup.Fight.Scene;
using Thimblecup.Frame;

namespace Thimblecup.Benchmarks;

/// <summary>
/// One built screen on the headless host, opened through its developer scene as <c>--scene</c> opens it, and
/// stepped until its art is in and its idle motion has run a while, so the frames measured are steady ones.
/// The fight is the steady fight of <see cref="FightSceneRig"/>.
/// </summary>
internal sealed class ScreenRig : IDisposable
{
    /// <summary>The screens measured, by short name, with the scene that opens each.</summary>
    public static readonly (string Name, string Scene)[] Screens =
    [
        ("map", "Dev - Map"),
        ("Farm", "Dev - Capture Farm"),
        ("Forest", "Dev - Capture Forest"),
        ("catch", "Dev - Catch"),
        ("reveal", "Dev - Capture Reveal"),
        ("fight", FightScene),
        ("collection", "Dev - Collection"),
        ("shop", "Dev - Shop"),
    ];

    private const string FightScene = "fight";
    private const int WARM_UP_FRAMES = 600;

    /// <summary>Fewer than the fight benchmark's: the measured frames should still be the fight, not its end card.</summary>
    private const int FIGHT_WARM_UP_FRAMES = 300;

    private readonly FightSceneRig? _fight;
    private readonly string _dataDir = "";

    public ScreenRig(string name)
    {
        var scene = Screens.First(s => s.Name == name).Scene;
        if (scene == FightScene)
        {
            _fight = new FightSceneRig(FightSceneFrameBenchmark.SEED);
            FightSceneRig.HoldSteadyState(FightSceneFrameBenchmark.PLAYER_ENERGY_SLOWDOWN);
            // The art first: stepping the fight while the workers paint would play it to its end.
            _fight.StepUntilArtIsIn();
            var opponent = FightSceneRig.MirrorOpponent();
            _fight.OpenFight(FightSceneRig.MirrorTeam(opponent), opponent);
            Host = _fight.Host;
            Host.StepFrames(FIGHT_WARM_UP_FRAMES);
            return;
        }

        StaticState.ResetAll();
        GameRandom.Seed(7);
        _dataDir = Path.Combine(Path.GetTempPath(), "thimblecup-bench", Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(_dataDir);
        Application.DataDir = _dataDir;
        Host = new GameHost(new HeadlessPlatform());
        GameSetup.RegisterScenes();
        var load = SceneManager.LoadSceneAsync(scene);
        Host.StepUntil(() => load.IsDone, 600);
        if (load.Error != null)
        {
            throw new InvalidOperationException($"{scene} did not load: {load.Error}");
        }

        var clock = System.Diagnostics.Stopwatch.StartNew();
        while (!BugsContent.Default.Species.All(BugArt.IsPictureReady) && clock.Elapsed.TotalSeconds < 120)
        {
            Host.Step();
        }

        Host.StepFrames(WARM_UP_FRAMES);
    }

    public GameHost Host { get; }

    public void Dispose()
    {
        if (_fight != null)
        {
            _fight.Dispose();
            return;
        }

        Host.Dispose();
        StaticState.ResetAll();
        try
        {
            Directory.Delete(_dataDir, recursive: true);
        }
        catch (IOException)
        {
            // A leftover scratch folder is harmless.
        }
    }
}
