using System.Numerics;
using Thimblecup.Art.UI;
using Thimblecup.Engine.Core;
using Thimblecup.Engine.Drawing.Painting;
using Thimblecup.Engine.Drawing;
using Thimblecup.Engine.Mathematics;
using Thimblecup.Scenes;

namespace Thimblecup.Capture.Catch;

/// <summary>
/// The painted pieces of the catch bar: the wooden plank, the paper track, the zones (plain and the two
/// accessibility patterns), the cursor pin, and the overlays for flashes and honey. Each is painted once
/// and shared; zone and flash sprites are painted white so an image colour tints them.
/// </summary>
public static class CatchBarArt
{
    private static Sprite? _plank;
    private static Sprite? _track;
    private static Sprite? _zone;
    private static Sprite? _patternGreen;
    private static Sprite? _patternBlue;
    private static Sprite? _cursor;
    private static Sprite? _flash;
    private static Sprite? _honey;
    private static Sprite? _tick;

    /// <summary>The wooden board the bar is set in.</summary>
    public static Sprite Plank => _plank ??= MakePlank();

    /// <summary>The paper strip the cursor runs along.</summary>
    public static Sprite Track => _track ??= MakeTrack();

    /// <summary>A zone, painted white: the image colour gives it its meaning.</summary>
    public static Sprite Zone => _zone ??= MakeZone(EZonePattern.Plain, "catch-zone");

    /// <summary>The catch zone with the patterns option: bold stripes.</summary>
    public static Sprite PatternGreen => _patternGreen ??= MakeZone(EZonePattern.Stripes, "catch-zone-stripes");

    /// <summary>The approach zone with the patterns option: hollow with a heavy rim.</summary>
    public static Sprite PatternBlue => _patternBlue ??= MakeZone(EZonePattern.Hollow, "catch-zone-hollow");

    /// <summary>The cursor: a pin with a head above the track and a point below.</summary>
    public static Sprite Cursor => _cursor ??= MakeCursor();

    /// <summary>A soft white glow the size of the track, for the result flashes.</summary>
    public static Sprite Flash => _flash ??= MakeFlash();

    /// <summary>Honey spread over the track, dripping from its lower edge.</summary>
    public static Sprite Honey => _honey ??= MakeHoney();

    /// <summary>A small tick for the track's quarter marks.</summary>
    public static Sprite Tick => _tick ??= new Sprite(Painter.MakeTexture(8, 20, p =>
        p.FillRoundedRect(new Rect(1, 1, 6, 18), 3f, InkFaint), "catch-tick"));

    private static Color InkFaint => GameColors.Ink.WithAlpha(0.28f);

    private static Sprite MakePlank()
    {
        var style = PanelStyle.Wood with { Radius = 26f, BorderWidth = 3.5f, Shadow = 8f, SurfaceStrength = 0.32f, Seed = 7 };
        var inset = PanelMaker.SliceInset(style);
        var texture = PanelMaker.Make(256, 160, style, "catch-plank");
        return Sprite.FromTexture(texture, new Vector4(inset + 4, inset + 4, inset + 4, inset + 8));
    }

    private static Sprite MakeTrack()
    {
        const int W = 200;
        const int H = 80;
        var texture = Painter.MakeTexture(W, H, p =>
        {
            var r = new Rect(4, 4, W - 8, H - 8);
            var shape = new PathBuilder().AddRoundedRect(r, 22f);
            p.Fill(shape, new LinearGradient(new Vector2(0, r.Y), new Vector2(0, r.YMax), Color.Hex("#efe1c0"), GameColors.Paper));
            p.Save();
            p.ClipToPath(shape);
            p.ApplyPaperTexture(r, 0.08f, 1f, 5);

            // Sunk into the board: a shadow along the top inside edge.
            p.Stroke(new PathBuilder().AddRoundedRect(new Rect(r.X, r.Y + 5, r.Width, r.Height + 6), 22f), new Color(0.25f, 0.14f, 0.05f, 0.25f), 9f);
            p.Restore();
            p.Stroke(shape, GameColors.Ink, 3.5f);
        }, "catch-track");
        return Sprite.FromTexture(texture, new Vector4(30, 30, 30, 30));
    }

    private static Sprite MakeZone(EZonePattern pattern, string name)
    {
        const int W = 64;
        const int H = 64;
        var texture = Painter.MakeTexture(W, H, p =>
        {
            var r = new Rect(2.5f, 2.5f, W - 5, H - 5);
            var shape = new PathBuilder().AddRoundedRect(r, 12f);
            p.Fill(shape, new LinearGradient(new Vector2(0, r.Y), new Vector2(0, r.YMax), Color.White, new Color(0.86f, 0.86f, 0.86f)));
            p.Save();
            p.ClipToPath(shape);
            switch (pattern)
            {
                case EZonePattern.Stripes:
                    for (var y = 9f; y < H; y += 13f)
                    {
                        p.FillRect(new Rect(0, y, W, 6f), new Color(0.42f, 0.42f, 0.42f));
                    }

                    break;
                case EZonePattern.Hollow:
                    p.Fill(new PathBuilder().AddRoundedRect(new Rect(r.X + 11, r.Y + 11, r.Width - 22, r.Height - 22), 5f), new Color(1f, 1f, 1f, 0.55f));
                    p.Stroke(new PathBuilder().AddRoundedRect(new Rect(r.X + 8, r.Y + 8, r.Width - 16, r.Height - 16), 7f), new Color(0.38f, 0.38f, 0.38f), 5f);
                    break;
            }

            // Light from above: a pale lip along the top.
            p.Stroke(new PathBuilder().MoveTo(r.X + 8, r.Y + 6).LineTo(r.XMax - 8, r.Y + 6), new Color(1f, 1f, 1f, 0.6f), 3f);
            p.Restore();
            p.Stroke(shape, GameColors.Ink.WithAlpha(0.85f), 2.5f);
        }, name);
        return Sprite.FromTexture(texture, new Vector4(16, 16, 16, 16));
    }

    private static Sprite MakeCursor()
    {
        const int W = 56;
        const int H = 150;
        var texture = Painter.MakeTexture(W, H, p =>
        {
            var cx = W / 2f;
            var stem = new PathBuilder().AddRoundedRect(new Rect(cx - 4, 30, 8, H - 58), 4f);
            p.DropShadow(stem, new Vector2(2, 3), 2.5f, GameColors.Shadow);
            p.Outline(stem, Color.Hex("#fff6e0"), 2.5f);

            // A round red head above the track, a small point below it.
            var head = PathBuilder.Circle(new Vector2(cx, 22), 17f);
            p.DropShadow(head, new Vector2(2, 3), 3f, GameColors.Shadow);
            p.Fill(head, new RadialGradient(new Vector2(cx - 5, 16), 22f, Color.Hex("#ff7a6a"), GameColors.Berry));
            p.FillCircle(new Vector2(cx - 6, 15), 5f, new Color(1f, 1f, 1f, 0.75f));
            p.Stroke(head, GameColors.Ink, 3f);

            Span<Vector2> tip = stackalloc Vector2[] { new(cx - 12, H - 30), new(cx + 12, H - 30), new(cx, H - 6) };
            var point = new PathBuilder().AddPolygon(tip);
            p.DropShadow(point, new Vector2(2, 3), 2.5f, GameColors.Shadow);
            p.Outline(point, GameColors.Berry, 3f);
        }, "catch-cursor");
        return new Sprite(texture);
    }

    private static Sprite MakeFlash()
    {
        const int W = 128;
        const int H = 80;
        var texture = Painter.MakeTexture(W, H, p =>
        {
            p.Fill(new PathBuilder().AddRoundedRect(new Rect(2, 2, W - 4, H - 4), 24f), new RadialGradient(new Vector2(W / 2f, H / 2f), W * 0.6f, Color.White, new Color(1f, 1f, 1f, 0.55f)));
        }, "catch-flash");
        return Sprite.FromTexture(texture, new Vector4(30, 30, 30, 30));
    }

    private static Sprite MakeHoney()
    {
        const int W = 160;
        const int H = 112;
        var texture = Painter.MakeTexture(W, H, p =>
        {
            var honey = new PathBuilder().MoveTo(24, 4).LineTo(W - 24, 4).QuadTo(new Vector2(W - 4, 4), new Vector2(W - 4, 24)).LineTo(W - 4, 60);

            // Drips hang from the lower edge; only the middle stretches, so they stay round at the ends.
            float[] drips = [W - 30, W - 52, 52, 28];
            float[] lengths = [26, 12, 18, 30];
            var x = W - 4f;
            for (var i = 0; i < drips.Length; i++)
            {
                var d = drips[i];
                var len = lengths[i];
                honey.QuadTo(new Vector2((x + d) / 2f + 6, 66), new Vector2(d + 8, 66));
                honey.CubicTo(new Vector2(d + 8, 66 + len), new Vector2(d - 8, 66 + len), new Vector2(d - 8, 66));
                x = d - 8;
            }

            honey.QuadTo(new Vector2(4, 66), new Vector2(4, 48)).LineTo(4, 24).QuadTo(new Vector2(4, 4), new Vector2(24, 4)).Close();
            p.Fill(honey, new LinearGradient(new Vector2(0, 0), new Vector2(0, H), Color.Hex("#ffd36b").WithAlpha(0.72f), Color.Hex("#e89a22").WithAlpha(0.85f)));
            p.Stroke(honey, Color.Hex("#9a5a12").WithAlpha(0.9f), 2.5f);
            p.Stroke(new PathBuilder().MoveTo(26, 14).LineTo(W - 40, 14), new Color(1f, 1f, 1f, 0.5f), 4f);
            p.FillCircle(new Vector2(W - 26, 30), 4f, new Color(1f, 1f, 1f, 0.6f));
        }, "catch-honey");
        return Sprite.FromTexture(texture, new Vector4(72, 30, 72, 50));
    }

    [StaticStateReset]
    internal static void Reset()
    {
        _plank = null;
        _track = null;
        _zone = null;
        _patternGreen = null;
        _patternBlue = null;
        _cursor = null;
        _flash = null;
        _honey = null;
        _tick = null;
    }
}
