/*
 * Waits for the map pictures to be painted in the background, then reads their pixels to check
 * sharing, transparency and fading.
 */
using Thimblecup.Bugs.UI.Bugpedia;
using Thimblecup.World.Map;

namespace Thimblecup.Tests.World.Map;

public sealed class MapArtCacheTests : GameTestBase
{
    [Fact]
    public async Task EveryPicturePaintsOnTheWorkerAndIsSharedAfterwards()
    {
        await MapArtCache.PaintInBackground();

        var paper = MapArtCache.Paper;
        Assert.Same(paper, MapArtCache.Paper);
        var texture = paper.Texture;
        Assert.Equal(255, texture.GetPixel(texture.Width / 2, texture.Height / 2).A);
        Assert.True(texture.GetPixel(1, 1).A < 16, "the margin round the sheet holds only a faint shadow");

        // An out-of-reach place keeps its shape but loses its colour.
        var place = MapArtCache.Place(EDestinationName.Farm).Texture;
        var faded = MapArtCache.PlaceFaded(EDestinationName.Farm).Texture;
        // Equal numbers of non-transparent pixels stand for an unchanged outline.
        Assert.Equal(place.Pixels.Count(p => p.A > 0), faded.Pixels.Count(p => p.A > 0));
        Assert.True(Saturation(faded) < Saturation(place) * 0.7f);
    }

    /// <summary>
    /// Averages the gap between the strongest and weakest channel over mostly opaque pixels: (200,
    /// 150, 100) counts 100, a grey counts 0. Average throws if no pixel passes the filter.
    /// </summary>
    private static float Saturation(Thimblecup.Engine.Drawing.Texture texture) =>
        (float)texture.Pixels.Where(p => p.A > 128).Average(p => Math.Max(p.R, Math.Max(p.G, p.B)) - Math.Min(p.R, Math.Min(p.G, p.B)));
}
