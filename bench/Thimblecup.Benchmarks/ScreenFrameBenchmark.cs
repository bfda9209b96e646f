using BenchmarkDotNet.Attributes;

namespace Thimblecup.Benchmarks;

/// <summary>One steady frame of each built screen on the headless host: update, animation, layout and the draw list.</summary>
[MemoryDiagnoser]
public class ScreenFrameBenchmark
{
    private ScreenRig _rig = null!;

    [Params("map", "Farm", "Forest", "catch", "reveal", "fight", "collection", "shop")]
    public string Screen { get; set; } = "map";

    [GlobalSetup]
    public void Setup() => _rig = new ScreenRig(Screen);

    [Benchmark]
    public bool Frame() => _rig.Host.Step();

    [GlobalCleanup]
    public void Cleanup() => _rig.Dispose();
}
