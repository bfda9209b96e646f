using BenchmarkDotNet.Attributes;
using Thimblecup.Persistence;
using Thimblecup.World.Shop.Screen;

namespace Thimblecup.Benchmarks;

/// <summary>Painting the shop's pictures at the sizes the screen shows them: the stall's big pieces and one piece of equipment.</summary>
[MemoryDiagnoser]
public class ShopArtPaintingBenchmark
{
    [Benchmark]
    public int PaintWall() => ShopArt.Wall(ShopArtCache.SHELF_Y).Width;

    [Benchmark]
    public int PaintAwningAndFringe() => ShopArt.Awning().Width + ShopArt.Fringe().Width;

    [Benchmark]
    public int PaintCounter() => ShopArt.Counter().Width;

    [Benchmark]
    public int PaintBoard() => ShopArt.Board().Width;

    [Benchmark]
    public int PaintEquipment() => ShopArt.Equipment(EPlayerEquipment.Net).Width;
}
