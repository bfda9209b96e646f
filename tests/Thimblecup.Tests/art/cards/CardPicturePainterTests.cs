/*
 * Checks the painter that composes a card picture from an image name and a category. One test asks
 * whether the names used by the content are known to the painter, and another compares the motif
 * layers of the known names in pairs. The rest paint whole pictures and look at the frame, the
 * category colour and the refusal of an unknown name. Pixel counts are held against fractions of
 * the canvas, so small differences in edges do not matter.
 */
using Thimblecup.Art.Cards;
using Thimblecup.Bugs.Content;
using Thimblecup.Fight;

namespace Thimblecup.Tests.Art.Cards;

public sealed class CardPicturePainterTests
{
    /// <summary>
    /// The whole-picture test expects Paint to return exactly this size, so these must change
    /// together with the painter's own size. The canvas has 120 x 85 = 10200 pixels.
    /// </summary>
    private const int WIDTH = 120;
    private const int HEIGHT = 85;

    [Fact]
    public void EveryCardInContentHasAPicture()
    {
        var missing = BugsContent.Default.Cards.Where(c => !CardPicturePainter.HasPicture(c.ImageName)).Select(c => $"{c.CardID} ({c.ImageName})").ToList();
        Assert.True(missing.Count == 0, "Cards without a picture: " + string.Join(", ", missing));
    }

    [Fact]
    public void EveryPictureDrawsItsOwnMotifs()
    {
        // The motif layer alone: a composition drawn off the canvas, or one copied under two names, shows here.
        var layers = CardPicturePainter.ImageNames.ToDictionary(n => n, n => CardPicturePainter.PaintMotifs(n, WIDTH, HEIGHT).Pixels);
        foreach (var (name, pixels) in layers)
        {
            // At least 851 of the 10200 pixels must be opaque.
            Assert.True(PixelCompare.CountOpaque(pixels) > WIDTH * HEIGHT / 12, $"{name} draws almost nothing");
        }

        var names = layers.Keys.ToList();
        for (var i = 0; i < names.Count; i++)
        {
            // Starting at i + 1 compares a pair once and never a layer with itself. More than 510
            // pixels must differ.
            for (var j = i + 1; j < names.Count; j++)
            {
                var differ = PixelCompare.CountDifferent(layers[names[i]], layers[names[j]]);
                Assert.True(differ > WIDTH * HEIGHT / 20, $"{names[i]} and {names[j]} look nearly the same ({differ} pixels differ)");
            }
        }
    }

    [Theory]
    [InlineData(ECardCategory.Buff)]
    [InlineData(ECardCategory.Knockback)]
    [InlineData(ECardCategory.None)]
    public void APictureFillsItsFrameAndTakesItsCategoryColour(ECardCategory category)
    {
        var texture = CardPicturePainter.Paint("nudge", category, 0.5f);

        Assert.Equal((WIDTH, HEIGHT), (texture.Width, texture.Height));
        // Opaque inside the frame, clear in the rounded corners.
        Assert.Equal(255, texture.GetPixel(WIDTH / 2, 6).A);
        Assert.Equal(0, texture.GetPixel(0, 0).A);
        // The second picture needs a category other than the one under test, so Buff is compared
        // with Debuff and the others with Buff. Name and last argument stay equal, which leaves
        // the category as the cause of the more than 3400 differing pixels.
        var other = CardPicturePainter.Paint("nudge", category == ECardCategory.Buff ? ECardCategory.Debuff : ECardCategory.Buff, 0.5f);
        Assert.True(PixelCompare.CountDifferent(texture.Pixels, other.Pixels) > WIDTH * HEIGHT / 3);
    }

    [Fact]
    public void AnUnknownImageNameIsRefusedByName()
    {
        var e = Assert.Throws<ArgumentException>(() => CardPicturePainter.Paint("no-such-card", ECardCategory.Buff, 0.5f));
        Assert.Contains("no-such-card", e.Message, StringComparison.Ordinal);
    }
}
