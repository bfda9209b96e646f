/*
 * Measures how long painting bug figures takes and prints averages, with no limit that could fail
 * the test. It times the figure sizes in turn, then the full picture path, and last lists the five
 * slowest species at medium size.
 */
using System.Diagnostics;
using Thimblecup.Art.Bugs;
using Thimblecup.Bugs.Content;
using Thimblecup.Engine.Core;
using Xunit.Abstractions;

namespace Thimblecup.Tests.Art;

public class ZzProbeTimes(ITestOutputHelper output)
{
    [Fact]
    [Trait("Category", "Visual")]
    public void Probe()
    {
        StaticState.ResetAll();
        var species = BugsContent.Default.Species;
        // An untimed first render keeps one-off start-up costs, such as just-in-time compilation,
        // out of the first figure.
        BugFigureRenderer.Render(species[0].FigureRecipe, "x", false, EBugFigureSize.Medium);
        foreach (var size in Enum.GetValues<EBugFigureSize>())
        {
            var sw = Stopwatch.StartNew();
            foreach (var s in species)
            {
                BugFigureRenderer.Render(s.FigureRecipe, s.BugSpeciesID, false, size);
                BugFigureRenderer.Render(s.FigureRecipe, s.BugSpeciesID, true, size);
            }

            // Divides by species, not by renders, so the figure covers the normal and shiny render
            // together.
            output.WriteLine($"{size}: {sw.Elapsed.TotalMilliseconds / species.Count:F1} ms per species, both palettes");
        }

        var w = Stopwatch.StartNew();
        foreach (var s in species)
        {
            var parts = BugFigureRenderer.Render(s.FigureRecipe, s.BugSpeciesID, false, BugPicturePainter.PICTURE_SIZE);
            BugPicturePainter.PaintFitted(parts, s.BugSpeciesID, BugArt.PICTURE_WIDTH, BugArt.PICTURE_HEIGHT);
        }

        output.WriteLine($"picture: {w.Elapsed.TotalMilliseconds / species.Count:F1} ms per species (large parts + composition)");
        // The query is lazy and runs in the loop below; sorting has to render and time the whole
        // list before the first result comes out.
        var times = species.Select(s => { var t = Stopwatch.StartNew(); BugFigureRenderer.Render(s.FigureRecipe, s.BugSpeciesID, false, EBugFigureSize.Medium); return (s.BugSpeciesID, t.Elapsed.TotalMilliseconds); }).OrderByDescending(x => x.Item2).Take(5);
        foreach (var (id, ms) in times) output.WriteLine($"  slowest medium: {id} {ms:F1} ms");
    }
}
