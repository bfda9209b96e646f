using BenchmarkDotNet.Attributes;
using Thimblecup.Audio.Recipes;

namespace Thimblecup.Benchmarks;

/// <summary>
/// Making the clips the start-up workers make: the menu track (first in the queue, so it decides when the menu's
/// music can start), an ambiance, and a sound. The allocated bytes are what the clip keeps resident.
/// </summary>
[MemoryDiagnoser]
public class AudioRenderBenchmark
{
    [Benchmark]
    public int MenuTrack() => AudioRecipes.Render("menu").Samples;

    [Benchmark]
    public int FarmAmbiance() => AudioRecipes.Render("farm").Samples;

    [Benchmark]
    public int BookPage() => AudioRecipes.Render("book-page-1").Samples;
}
