/*
 * Checks the link between a species and its painted art: what Attach sets on the species, when the
 * picture gets its pixels, and whether figures made from it carry the right bug. Attach comes
 * first in each test, and the picture is then painted either on request or by the background
 * painter.
 */
using Thimblecup.Art.Bugs;
using Thimblecup.Bugs;
using Thimblecup.Engine.Core;

namespace Thimblecup.Tests.Art.Bugs;

public sealed class BugArtTests : ArtTestBase
{
    [Fact]
    public void AttachingHandsOutTemplatesAndAPictureThatIsPaintedWhenAskedFor()
    {
        var species = Species("velvet-luna");
        BugArt.Attach([species], paintInBackground: false);

        Assert.NotNull(species.FigureTemplate);
        Assert.NotNull(species.UITemplate);
        // The sprite exists already but is fully transparent, so screens can hold it before it is
        // painted.
        Assert.All(species.FullSprite!.Texture.Pixels, p => Assert.Equal(0, p.A));
        Assert.False(BugArt.IsPictureReady(species));

        var picture = BugArt.GetPicture(species);
        // Painting fills the sprite handed out earlier rather than replacing it, so holders of the
        // old reference see the finished picture.
        Assert.Same(species.FullSprite, picture.Picture);
        Assert.True(BugArt.IsPictureReady(species));
        Assert.Contains(picture.Picture.Texture.Pixels, p => p.A == 255);
        Assert.Contains(picture.Silhouette.Texture.Pixels, p => p.A == 255);
    }

    [Fact]
    public void TheBackgroundPainterFillsThePicturesBetweenFrames()
    {
        var species = Species("buttonbug");
        BugArt.Attach([species]);
        // Frames run much faster than the painter; give it real time between them.
        Host.StepUntil(() =>
        {
            Thread.Sleep(5);
            return BugArt.IsPictureReady(species);
        }, 3000);

        // Asserts the condition itself, so the test does not rely on why the wait ended.
        Assert.True(BugArt.IsPictureReady(species));
        Assert.Contains(species.FullSprite!.Texture.Pixels, p => p.A == 255);
    }

    [Fact]
    public void TheSpeciesFigureShowsTheBugItIsMadeFor()
    {
        var species = Species("thorncap");
        BugArt.Attach([species], paintInBackground: false);
        var bug = Bug("thorncap", isShiny: false);

        var figure = BugsManager.InstantiateBug(bug, new SceneObject("Slot").Transform);
        Assert.Same(bug, figure.GetComponent<BugView>()!.Data);

        // The screen template is called without a parent and must still build a UIBug.
        var screen = species.UITemplate!(null).GetComponent<UIBug>();
        Assert.NotNull(screen);
    }
}
