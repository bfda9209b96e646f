using BenchmarkDotNet.Attributes;
using Thimblecup.Bugs;
using Thimblecup.Bugs.Content;
using Thimblecup.Engine.Core;
using Thimblecup.Engine.Hosting;
using Thimblecup.Fight.Content;
using Thimblecup.Fight.Core;
using Thimblecup.Frame;
using Thimblecup.Persistence;

namespace Thimblecup.Benchmarks;

/// <summary>
/// 90 s of a fight on the rules core at 1/60 s steps (5,400 steps), the bot choosing the player's cards, between
/// two even three-bug teams of the game's species, so the fight runs its whole length. The fight is built in the
/// iteration set-up; what is measured is the stepping, card plays included.
/// </summary>
[MemoryDiagnoser]
public class FightCoreBenchmark
{
    private const int STEPS = 90 * 60;
    private const float FRAME = 1f / 60f;

    private GameHost _host = null!;
    private List<BugData> _player = null!;
    private List<BugData> _opponent = null!;
    private FightCore _fight = null!;
    private FightBotPolicy _bot = null!;

    [GlobalSetup]
    public void Setup()
    {
        StaticState.ResetAll();
        _host = new GameHost(new HeadlessPlatform());
        var holders = new SceneObject("Parameter holders");
        var content = BugsContent.Default;
        content.ApplyTo(holders.AddComponent<BugsParams>());
        var fightParams = holders.AddComponent<FightParams>();
        content.ApplyTo(fightParams);
        // No knockback protection and no early end: both sides hold off the other's line for the whole 90 s.
        var tuning = System.Text.Json.JsonSerializer.Deserialize<FightParamsRecord>(System.Text.Json.JsonSerializer.Serialize(FightContent.Default.Params))!;
        tuning.BaseKnockback = 0.02f;
        fightParams.Apply(tuning, FightContent.Default.ContactSpeedCurve);
        _player = [Make("pumpkin-knight"), Make("honeydrop"), Make("oakhorn")];
        _opponent = [Make("pumpkin-knight"), Make("honeydrop"), Make("oakhorn")];
    }

    [IterationSetup]
    public void NewFight()
    {
        GameRandom.Seed(1234);
        _bot = new FightBotPolicy(1);
        _fight = new FightCore(_player, _opponent, false, false);
        _fight.StartFight();
    }

    [Benchmark]
    public bool Fight90Seconds()
    {
        for (var i = 0; i < STEPS; i++)
        {
            _bot.Update(_fight, FRAME);
            _fight.Step(FRAME);
        }

        return _fight.IsFightOngoing;
    }

    [GlobalCleanup]
    public void Cleanup() => _host.Dispose();

    private static BugData Make(string species)
    {
        var bug = new BugData();
        bug.LoadSave(new BugSaveData { BugSpeciesID = species, Level = 10, IVs = new FightStatsSaveData { Strength = 5, Defense = 5, Energy = 5 } });
        return bug;
    }
}
