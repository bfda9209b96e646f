/*
 * Checks that pooled painter buffers carry nothing from one painter to another, whether the
 * painters run one after another or at once. The tests dirty a buffer with a plain full-size
 * colour, then compare later pictures with ones painted beforehand or with known pixels. Picture
 * and Numbered leave parts of the canvas bare or translucent, where leftovers would show.
 */
using System.Numerics;
using Thimblecup.Engine.Core;
using Thimblecup.Engine.Drawing;
using Thimblecup.Engine.Drawing.Painting;
using Thimblecup.Engine.Mathematics;

namespace Thimblecup.Engine.Tests.Drawing.Painting;

/// <summary>Painters share pooled working buffers: what one painter leaves must never show in the next.</summary>
public sealed class PaintBufferPoolTests
{
    private const int W = 200;
    private const int H = 120;

    /// <summary>
    /// xUnit creates a new instance for each test, so the static state is reset before each of
    /// them.
    /// </summary>
    public PaintBufferPoolTests() => StaticState.ResetAll();

    [Fact]
    public void APainterOnAReusedBufferPaintsWhatAFreshOneDoes()
    {
        var fresh = Painter.MakeTexture(W, H, Picture);

        // A busy picture on a larger buffer, given back, then the same picture again on the reused buffer.
        Painter.MakeTexture(W + 20, H + 10, p => p.Clear(Color.Hex("#3366ff")));
        // Shows that a buffer really went back to the pool; without one, the comparison below
        // would prove nothing about reuse.
        Assert.True(Painter.PooledBufferBytes > 0);
        var reused = Painter.MakeTexture(W, H, Picture);

        Assert.Equal(fresh.Pixels, reused.Pixels);
    }

    [Fact]
    public void APainterKeepingItsTexturesPixelsStartsFromThemNotFromTheLastPainter()
    {
        var start = Painter.MakeTexture(W, H, p => p.FillRect(new Rect(0, 0, W / 2, H), Color.Hex("#ff0000")));
        // Leaves green in a working buffer, so a painter that failed to load its texture's own
        // pixels could show green on the left.
        Painter.MakeTexture(W, H, p => p.Clear(Color.Hex("#00ff00")));

        // Only the right half is painted here, so the red on the left has to come from the
        // texture. The pixels are checked after the painter is disposed.
        using (var p = new Painter(start))
        {
            p.FillRect(new Rect(W / 2, 0, W / 2, H), Color.Hex("#0000ff"));
        }

        Assert.Equal(new Color32(255, 0, 0, 255), start.GetPixel(10, 10));
        Assert.Equal(new Color32(0, 0, 255, 255), start.GetPixel(W - 10, 10));
    }

    [Fact]
    public void AnEndedPainterRefusesToDrawAndItsTextureStaysAsPainted()
    {
        var p = new Painter(W, H);
        p.FillCircle(new Vector2(50, 50), 30f, Color.Hex("#2b1d16"));
        var texture = p.ToTexture();
        // A copy is needed, since comparing the texture's array with itself would hide a later
        // write.
        var painted = (Color32[])texture.Pixels.Clone();

        // Another painter now owns the buffer; the ended one must not write into it or into the texture.
        Painter.MakeTexture(W, H, q => q.Clear(Color.Hex("#ffffff")));
        Assert.Throws<ObjectDisposedException>(() => p.FillRect(new Rect(0, 0, 10, 10), Color.Hex("#ff0000")));
        // Unlike drawing, flushing and disposing an ended painter must not throw, and must leave
        // the texture alone.
        p.Flush();
        p.Dispose();

        Assert.Equal(painted, texture.Pixels);
    }

    [Fact]
    public void PaintersOnManyThreadsAtOnceEachGetTheirOwnPicture()
    {
        // The expected pictures are painted one at a time, before any threads compete for buffers.
        var expected = Enumerable.Range(0, 8).Select(i => Painter.MakeTexture(W, H, p => Numbered(p, i)).Pixels).ToArray();

        var results = new Color32[8][];
        // The 64 runs paint each of the eight pictures eight times. Several runs may write the
        // same results entry, but each has first matched the same expected pixels, so the order
        // doesn't matter.
        Parallel.For(0, 64, new ParallelOptions { MaxDegreeOfParallelism = 8 }, n =>
        {
            var i = n % 8;
            var pixels = Painter.MakeTexture(W, H, p => Numbered(p, i)).Pixels;
            Assert.Equal(expected[i], pixels);
            results[i] = pixels;
        });

        Assert.All(results, Assert.NotNull);
    }

    /// <summary>
    /// Nothing clears the canvas first, so the margin outside the shapes reveals what an earlier
    /// painter left.
    /// </summary>
    private static void Picture(Painter p)
    {
        p.FillRoundedRect(new Rect(10, 10, 120, 80), 14f, new LinearGradient(Vector2.Zero, new Vector2(0, H), Color.Hex("#f6cf7e"), Color.Hex("#b86f2c")));
        p.Stroke(PathBuilder.Circle(new Vector2(140, 60), 30f), Painter.Ink, 3f);
        p.ApplyPaperTexture(0.15f);
    }

    /// <summary>
    /// Position, radius, colour and opacity all depend on i, so a buffer shared by two painters
    /// gives a visibly wrong picture. For i from 0 to 7 the opacity runs from 0.4 to 0.89.
    /// </summary>
    private static void Numbered(Painter p, int i)
    {
        p.FillCircle(new Vector2(20 + i * 20, 60), 15f + i, new Color(i / 8f, 0.5f, 1f - i / 8f, 0.4f + i * 0.07f));
        p.ApplyWoodGrain(0.2f, 1f, i + 1);
    }
}
