/*
 * Compares pictures painted ahead on workers with the same pictures painted directly, and checks
 * that caches asked from many threads hand out a single object. Draw is the shared test picture;
 * it has to give identical pixels on every run, because the first test compares separate paintings
 * of it.
 */
using System.Numerics;
using Thimblecup.Art;
using Thimblecup.Art.Places;
using Thimblecup.Art.UI;
using Thimblecup.Engine.Drawing;
using Thimblecup.Engine.Drawing.Painting;
using Thimblecup.Engine.Mathematics;
using Thimblecup.Frame.Transition;
using Thimblecup.Scenes;

namespace Thimblecup.Tests.Art;

/// <summary>Art painted on workers and handed to the main thread: the same pictures, each painted once.</summary>
public sealed class PaintAheadTests : GameTestBase
{
    [Fact]
    public void APictureHandedOutBlankGetsItsPixelsBetweenFramesOrWhenCompleted()
    {
        var expected = Painter.MakeTexture(96, 64, Draw).Pixels;

        var between = PaintAhead.Texture(96, 64, Draw, "between frames");
        var asked = PaintAhead.Texture(96, 64, Draw, "asked for");
        // The texture has its full size, 6144 pixels, before its painting is known to be done.
        Assert.Equal(96 * 64, between.Pixels.Length);

        // Complete forces this one through at once; the other is left to arrive while the host
        // steps, within 600 steps.
        PaintAhead.Complete(asked);
        Assert.Equal(expected, asked.Pixels);
        Assert.True(Host.StepUntil(() => PaintAhead.Pending == 0, 600));
        Assert.Equal(expected, between.Pixels);
        Assert.True(between.Version > 0);
    }

    [Fact]
    public void TheSceneChangeCoverIsTheSamePictureWhenPaintedOnAWorker()
    {
        PaintAhead.Synchronous = true;
        var direct = TransitionArt.Medallion.Texture.Pixels;
        // The reset stands between the two reads so that the second does not simply return the
        // medallion painted by the first; the direct pixels are taken before it.
        StaticStateReset();

        var ahead = TransitionArt.Medallion.Texture;
        PaintAhead.Complete(ahead);
        Assert.Equal(direct, ahead.Pixels);
    }

    [Fact]
    public void ManyThreadsAskingForOnePictureGetOneSpritePaintedOnce()
    {
        var cache = new SpriteCache("concurrency test");
        var paints = 0;
        var sprites = new Sprite[16];
        Parallel.For(0, sprites.Length, new ParallelOptions { MaxDegreeOfParallelism = 8 }, i =>
        {
            sprites[i] = cache.Get("disc", () =>
            {
                // Interlocked, because a faulty cache would run this on several threads at once
                // and a plain increment could lose a count, hiding a second painting.
                Interlocked.Increment(ref paints);
                return new Sprite(Painter.MakeTexture(120, 120, Draw, "disc"));
            });
        });

        Assert.Equal(1, paints);
        Assert.All(sprites, s => Assert.Same(sprites[0], s));
    }

    [Fact]
    public void SharedCachesAskedFromWorkersAndTheMainThreadHandOutOnePicture()
    {
        var backdrops = new Sprite[6];
        var places = new PlacePainting[6];
        var panels = new Sprite[6];
        // Parallel.For may also run iterations on the calling thread, which brings the main thread
        // in beside the workers. Each iteration writes only its own slots, so the arrays need no
        // lock.
        Parallel.For(0, 6, i =>
        {
            backdrops[i] = Backdrops.Get(SceneLooks.Intro.Backdrop);
            places[i] = PlaceArtCache.Place(ECapturePlace.Lake);
            panels[i] = GameSkin.Panel;
        });

        Assert.All(backdrops, s => Assert.Same(backdrops[0], s));
        Assert.All(places, p => Assert.Same(places[0], p));
        Assert.All(panels, s => Assert.Same(panels[0], s));
        Assert.NotNull(places[0].Blurred);
    }

    private static void StaticStateReset() => Thimblecup.Engine.Core.StaticState.ResetAll();

    private static void Draw(Painter p)
    {
        p.FillCircle(new Vector2(40, 30), 24f, Color.Hex("#6fae58"));
        p.Stroke(PathBuilder.Circle(new Vector2(40, 30), 24f), Painter.Ink, 3f);
        p.ApplyPaperTexture(0.12f);
    }
}
