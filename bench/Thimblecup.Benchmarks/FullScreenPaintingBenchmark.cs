using System.Numerics;
using BenchmarkDotNet.Attributes;
using Thimblecup.Engine.Drawing.Painting;
using Thimblecup.Engine.Mathematics;

namespace Thimblecup.Benchmarks;

/// <summary>
/// Painting a full-screen texture the way the backdrops and places are painted (a gradient sky, soft hills
/// with shadows, paper grain over all): time and allocation per texture. The working buffer is the large
/// allocation a painter makes; a pooled one is reused from texture to texture.
/// </summary>
[MemoryDiagnoser]
public class FullScreenPaintingBenchmark
{
    [Params(1280, 1920)]
    public int Width { get; set; }

    private int Height => Width * 9 / 16;

    [Benchmark]
    public int PaintFullScreen() => Painter.MakeTexture(Width, Height, Paint, "full screen").Pixels.Length;

    private void Paint(Painter p)
    {
        var w = Width;
        var h = Height;
        p.FillRect(new Rect(0, 0, w, h), new LinearGradient(Vector2.Zero, new Vector2(0, h), Color.Hex("#fbe3a0"), Color.Hex("#eeaa55")));
        for (var i = 0; i < 3; i++)
        {
            var baseline = h * (0.62f + 0.1f * i);
            var hill = new PathBuilder().MoveTo(-40, baseline).QuadTo(new Vector2(w * 0.3f, baseline - 90), new Vector2(w * 0.6f, baseline - 20))
                .QuadTo(new Vector2(w * 0.85f, baseline + 30), new Vector2(w + 40, baseline - 50)).LineTo(w + 40, h + 20).LineTo(-40, h + 20).Close();
            p.DropShadow(hill, new Vector2(0, -4), 10f, new Color(0.1f, 0.05f, 0.02f, 0.18f));
            p.Outline(hill, Color.Lerp(Color.Hex("#8cc26a"), Color.Hex("#3f6a52"), i / 3f), 3f);
        }

        p.ApplyPaperTexture(0.11f);
    }
}
