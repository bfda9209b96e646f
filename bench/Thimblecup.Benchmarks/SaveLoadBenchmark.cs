using BenchmarkDotNet.Attributes;
using Thimblecup.Bugs;
using Thimblecup.Bugs.Content;
using Thimblecup.Frame;
using Thimblecup.Persistence;

namespace Thimblecup.Benchmarks;

/// <summary>A save of 500 bugs: storing it (built from the managers, written and flushed to disk) and loading it back into every manager.</summary>
[MemoryDiagnoser]
public class SaveLoadBenchmark
{
    private const int BUGS = 500;

    private FightSceneRig _rig = null!;

    [GlobalSetup]
    public void Setup()
    {
        _rig = new FightSceneRig(FightSceneFrameBenchmark.SEED);
        var species = BugsContent.Default.Species;
        for (var i = 0; i < BUGS; i++)
        {
            CollectionManager.AddBug(FightSceneRig.Make(species[i % species.Count].BugSpeciesID, 1 + i % 20));
        }

        SaveManager.SaveMain(shouldBackup: false);
    }

    [Benchmark]
    public void Save() => SaveManager.SaveMain(shouldBackup: false);

    [Benchmark]
    public void Load() => LoadSequence.Run();

    [GlobalCleanup]
    public void Cleanup() => _rig.Dispose();
}
