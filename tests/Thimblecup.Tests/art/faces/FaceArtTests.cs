/*
 * Checks the store that hands out a person's three portraits for a face recipe. Attach returns
 * blank portraits and can leave the painting to background workers, while Get paints before it
 * returns. Portraits are shared by recipe value, and a recipe with a fault is refused by both
 * calls.
 */
using Thimblecup.Art.Faces;

namespace Thimblecup.Tests.Art.Faces;

public sealed class FaceArtTests : ArtTestBase
{
    [Fact]
    public void AttachingHandsOutBlankPortraitsThatTheWorkersPaint()
    {
        var recipe = FaceCheckTests.Sound;
        var portraits = FaceArt.Attach(recipe);

        Assert.Equal((FacePainter.SIZE, FacePainter.SIZE), (portraits.Neutral.Texture.Width, portraits.Neutral.Texture.Height));
        Assert.Equal(3, new[] { portraits.Neutral, portraits.Attack, portraits.Ouch }.Distinct().Count());
        // A recipe with the same words is the same person.
        Assert.Same(portraits.Ouch, FaceArt.Attach(recipe with { }).Ouch);

        Host.StepUntil(() =>
        {
            Thread.Sleep(5);
            return FaceArt.IsReady(recipe);
        }, 3000);
        Assert.True(FaceArt.IsReady(recipe));
        Assert.All(Enum.GetValues<EFaceMood>(), m => Assert.Contains(portraits[m].Texture.Pixels, p => p.A == 255));
    }

    [Fact]
    public void ABadRecipeIsRefusedBeforeAnythingIsHandedOut()
    {
        var bad = FaceCheckTests.Sound with { Hair = "afro" };

        Assert.Throws<ArgumentException>(() => FaceArt.Attach(bad));
        Assert.Throws<ArgumentException>(() => FaceArt.Get(bad));
        // Asking about a bad recipe answers false, where Attach and Get throw.
        Assert.False(FaceArt.IsReady(bad));
    }

    [Fact]
    public void GetPaintsAPersonAtOnce()
    {
        var recipe = FaceCheckTests.Sound with { Hair = "mohawk", Accessory = "crown" };
        FaceArt.Attach(recipe, paintInBackground: false);
        // With background painting off, nothing paints until Get is called, so the change to ready
        // must come from that call.
        Assert.False(FaceArt.IsReady(recipe));

        var portraits = FaceArt.Get(recipe);

        Assert.True(FaceArt.IsReady(recipe));
        Assert.Contains(portraits.Attack.Texture.Pixels, p => p.A == 255);
    }
}
