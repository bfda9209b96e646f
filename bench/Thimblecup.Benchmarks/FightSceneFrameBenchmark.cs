using BenchmarkDotNet.Attributes;
using Thimblecup.Fight.Scene;

namespace Thimblecup.Benchmarks;

/// <summary>
/// One frame of "Game - Fight" on the headless host once the fight is on: the rules step, both teams' views, the
/// cards, the HUD, the effects and the frame's draw list.
/// </summary>
[MemoryDiagnoser]
public class FightSceneFrameBenchmark
{
    internal const int SEED = 1234;
    /// <summary>Two turns of the pusher (5 s each): every clip of the steady state has been played and bound once.</summary>
    internal const int WARM_UP_FRAMES = 1500;

    private FightSceneRig _rig = null!;

    /// <summary>About a point of energy a minute instead of every 3 s: hours of frames stay below 999 points.</summary>
    internal const float PLAYER_ENERGY_SLOWDOWN = 20f;

    [GlobalSetup]
    public void Setup()
    {
        _rig = new FightSceneRig(SEED);
        FightSceneRig.HoldSteadyState(PLAYER_ENERGY_SLOWDOWN);
        var opponent = FightSceneRig.MirrorOpponent();
        _rig.OpenFight(FightSceneRig.MirrorTeam(opponent), opponent);
        _rig.StepUntilArtIsIn();
        _rig.Host.StepFrames(WARM_UP_FRAMES);
    }

    [Benchmark]
    public bool Frame() => _rig.Host.Step();

    [GlobalCleanup]
    public void Cleanup() => _rig.Dispose();
}
