/*
 * Checks the painted figures by their pixels: that parts are visible, species differ, the shiny
 * palette changes only colour, and silhouettes match the figure's shape. The tests get parts from
 * the renderer, and two of them have the picture painter compose the parts into one texture.
 * Comparisons of palette and size look at the abdomen alone, through the Art helper.
 */
using Thimblecup.Art.Bugs;
using Thimblecup.Bugs.Content;
using Thimblecup.Engine.Core;
using Thimblecup.Engine.Drawing;
using Thimblecup.Engine.Mathematics;

namespace Thimblecup.Tests.Art.Bugs;

public sealed class BugFigureRendererTests : IDisposable
{
    /// <summary>
    /// This class does not derive from GameTestBase, so it resets class-level state itself, before
    /// and after each test.
    /// </summary>
    public BugFigureRendererTests() => StaticState.ResetAll();

    [Fact]
    public void EverySpeciesPaintsVisiblePartsAndNoTwoLookTheSame()
    {
        // Maps the hash of a composed figure to the species that produced it, so a clash can name
        // both.
        var looks = new Dictionary<string, string>();
        foreach (var species in BugsContent.Default.Species)
        {
            var parts = BugFigureRenderer.GetParts(species, false, EBugFigureSize.Small);
            // Parts without a sprite are passed over; the others need at least four pixels that
            // count as visible.
            Assert.All(parts.Parts.Where(p => p.Sprite != null), p => Assert.True(Visible(p.Sprite!.Texture) > 3, $"{species} {p.Name} is blank"));
            Assert.Contains(parts.Parts, p => p.Role == EBugPartRole.Segment);

            var figure = BugPicturePainter.ComposeRest(parts, 2f, out _, out _, species.BugSpeciesID);
            var look = Convert.ToHexString(System.Security.Cryptography.SHA256.HashData(System.Runtime.InteropServices.MemoryMarshal.AsBytes(figure.Pixels.AsSpan())));
            // The lookup runs before the message is built, so twin already holds the earlier
            // species when it is needed.
            Assert.False(looks.TryGetValue(look, out var twin), $"{species} looks exactly like {twin}");
            looks[look] = species.BugSpeciesID;
        }
    }

    [Fact]
    public void TheShinyPaletteRecoloursTheBodyAndKeepsItsShape()
    {
        var species = BugsContent.Default.GetSpecies("buttonbug")!;
        var normal = Art(BugFigureRenderer.GetParts(species, false, EBugFigureSize.Small));
        var shiny = Art(BugFigureRenderer.GetParts(species, true, EBugFigureSize.Small));

        Assert.Equal((normal.Width, normal.Height), (shiny.Width, shiny.Height));
        // Equal alpha, pixel by pixel, is what proves the shape unchanged; colour is judged
        // separately below.
        Assert.Equal(normal.Pixels.Select(p => p.A), shiny.Pixels.Select(p => p.A));
        Assert.True(MeanDistance(normal, shiny) > 0.05f, "the shiny body should be another colour");
    }

    [Fact]
    public void TheSilhouetteKeepsTheFigureShapeInOneColour()
    {
        var species = BugsContent.Default.GetSpecies("pumpkin-knight")!;
        var parts = BugFigureRenderer.GetParts(species, false, EBugFigureSize.Small);
        var picture = BugPicturePainter.Paint(parts, "test");
        // Composed with the picture's own margin, so that one index means the same point in figure
        // and silhouette.
        var figure = BugPicturePainter.ComposeRest(parts, BugPicturePainter.MARGIN, out _, out _, "test");
        var silhouette = picture.Silhouette.Texture.Pixels;
        var ink = BugPicturePainter.SilhouetteColor.ToColor32();

        Assert.Equal(figure.Pixels.Length, silhouette.Length);
        // Fully transparent pixels are left out, since their colour does not show.
        Assert.All(silhouette.Where(p => p.A > 0), p => Assert.Equal((ink.R, ink.G, ink.B), (p.R, p.G, p.B)));
        // Only fully opaque and fully clear points are compared; soft edge pixels, with alpha 1 to
        // 254, may differ.
        for (var i = 0; i < silhouette.Length; i++)
        {
            if (figure.Pixels[i].A == 255)
            {
                Assert.Equal(255, silhouette[i].A);
            }
            else if (figure.Pixels[i].A == 0)
            {
                Assert.Equal(0, silhouette[i].A);
            }
        }

        // The picture itself also covers every point of the shape (under its paper rim).
        Assert.All(Enumerable.Range(0, silhouette.Length).Where(i => silhouette[i].A == 255), i => Assert.Equal(255, picture.Picture.Texture.Pixels[i].A));
    }

    [Fact]
    public void PartsArePaintedOncePerPaletteAndSizeAtTheSizesResolution()
    {
        var species = BugsContent.Default.GetSpecies("honeydrop")!;
        var small = BugFigureRenderer.GetParts(species, false, EBugFigureSize.Small);
        var medium = BugFigureRenderer.GetParts(species, false, EBugFigureSize.Medium);

        // Asking again must return the same object, while another palette must give a different
        // one.
        Assert.Same(small, BugFigureRenderer.GetParts(species, false, EBugFigureSize.Small));
        Assert.NotSame(small, BugFigureRenderer.GetParts(species, true, EBugFigureSize.Small));
        var (a, b) = (Art(small), Art(medium));
        // The cast avoids integer division: widths of 100 and 190 give 1.9, which is in range,
        // where whole numbers would give 1.
        Assert.InRange(b.Width / (float)a.Width, 1.5f, 2.2f);

        // Figure units are the same at every size.
        Assert.Equal(small.Find(BugPartNames.Art(BugPartNames.ABDOMEN))!.Sprite!.Size.X, medium.Find(BugPartNames.Art(BugPartNames.ABDOMEN))!.Sprite!.Size.X, 2f);
    }

    public void Dispose() => StaticState.ResetAll();

    private static Texture Art(BugFigureParts parts) => parts.Find(BugPartNames.Art(BugPartNames.ABDOMEN))!.Sprite!.Texture;

    private static int Visible(Texture t) => t.Pixels.Count(p => p.A > 60);

    /// <summary>
    /// Average colour difference from 0 to 1 over the points that are nearly opaque in the first
    /// texture. A pixel that differs by 60 in red alone adds 60 / 765, about 0.08. Both textures
    /// must have the same layout, which the caller checks first.
    /// </summary>
    private static float MeanDistance(Texture a, Texture b)
    {
        var sum = 0f;
        var n = 0;
        for (var i = 0; i < a.Pixels.Length; i++)
        {
            if (a.Pixels[i].A > 200)
            {
                var (p, q) = (a.Pixels[i], b.Pixels[i]);
                sum += (Math.Abs(p.R - q.R) + Math.Abs(p.G - q.G) + Math.Abs(p.B - q.B)) / (3f * 255f);
                n++;
            }
        }

        // With no opaque pixel there is nothing to average, and 0 avoids dividing by zero.
        return n == 0 ? 0f : sum / n;
    }
}
