/*
 * Checks how card pictures get from blank sprites to painted ones. CardArt.Attach gives the cards
 * blank images at once, and the pixels arrive later, either on demand through GetPicture or from a
 * background worker while frames are stepped. Painting goes into the sprite a card already holds,
 * so references taken early stay valid. The last test drives PictureWorkshop directly with a
 * painter that throws.
 */
using Thimblecup.Art.Cards;
using Thimblecup.Bugs.Content;
using Thimblecup.Engine.Logging;
using Thimblecup.Engine.Mathematics;

namespace Thimblecup.Tests.Art.Cards;

public sealed class CardArtTests : ArtTestBase
{
    [Fact]
    public void AttachingGivesEveryCardABlankPictureThatIsPaintedWhenAskedFor()
    {
        var cards = BugsContent.Default.Cards.Take(3).ToList();
        CardArt.Attach(cards, paintInBackground: false);

        foreach (var card in cards)
        {
            var image = card.Image!;
            Assert.Equal((CardArt.PictureWidth, CardArt.PictureHeight), (image.Texture.Width, image.Texture.Height));
            Assert.All(image.Texture.Pixels, p => Assert.Equal(0, p.A));
            Assert.False(CardArt.IsPictureReady(card));
        }

        // Only the middle card is asked for, so the first one must still be unpainted afterwards.
        var picture = CardArt.GetPicture(cards[1]);
        Assert.Same(cards[1].Image, picture);
        Assert.True(CardArt.IsPictureReady(cards[1]));
        Assert.Contains(picture.Texture.Pixels, p => p.A == 255);
        Assert.False(CardArt.IsPictureReady(cards[0]));
    }

    [Fact]
    public void TheBackgroundWorkerFillsEveryPictureBetweenFrames()
    {
        var cards = BugsContent.Default.Cards.Take(4).ToList();
        CardArt.Attach(cards);
        // Versions are read before any frame is stepped; the later NotEqual check relies on the
        // pixels landing during the stepping.
        var versions = cards.Select(c => c.Image!.Texture.Version).ToList();
        Host.StepUntil(() =>
        {
            // Stepped frames can run faster than real time, so the sleep gives the worker thread a
            // chance to paint.
            Thread.Sleep(5);
            return cards.All(CardArt.IsPictureReady);
        }, 3000);

        Assert.All(cards, c => Assert.True(CardArt.IsPictureReady(c), c.CardID));
        Assert.All(cards.Zip(versions), pair => Assert.NotEqual(pair.Second, pair.First.Image!.Texture.Version));
        Assert.All(cards, c => Assert.Contains(c.Image!.Texture.Pixels, p => p.A == 255));
    }

    [Fact]
    public void APaintingThatFailsLeavesABlankPictureAndSaysWhy()
    {
        // Each key yields two pictures of 4 x 4, hence two arrays of 16 pixels. The key "bad"
        // throws instead.
        var workshop = new PictureWorkshop<string>("test picture", 4, 4, 2, key => key == "bad" ? throw new InvalidOperationException("no paint") : [new Color32[16], new Color32[16]], key => key);

        var sprites = workshop.Complete("bad");

        Assert.Equal(2, sprites.Length);
        // A failed key still counts as ready, and its two sprites are still returned.
        Assert.True(workshop.IsReady("bad"));
        Assert.Equal(1, CountLogged(LogLevel.Error, "test picture bad: no paint"));
    }
}
