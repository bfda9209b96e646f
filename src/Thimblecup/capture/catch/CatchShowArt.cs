using System.Numerics;
using Thimblecup.Art.UI;
using Thimblecup.Engine.Core;
using Thimblecup.Engine.Drawing.Painting;
using Thimblecup.Engine.Drawing;
using Thimblecup.Engine.Mathematics;
using Thimblecup.Scenes;

namespace Thimblecup.Capture.Catch;

/// <summary>
/// The painted pieces of the show after a catch: the sunburst behind the bug, the "new" tag, the shiny
/// star, and the size gauge with its marker. Painted once and shared.
/// </summary>
public static class CatchShowArt
{
    /// <summary>Width of the gauge texture's painted track inside its margins, in pixels on each side.</summary>
    public const int GAUGE_MARGIN = 10;

    private static Sprite? _sunburst;
    private static Sprite? _newTag;
    private static Sprite? _star;
    private static Sprite? _gauge;
    private static Sprite? _gaugeMarker;

    /// <summary>Soft rays round a warm glow; it turns slowly behind the caught bug.</summary>
    public static Sprite Sunburst => _sunburst ??= new Sprite(Painter.MakeTexture(512, 512, PaintSunburst, "catch-sunburst"));

    /// <summary>A red tag with a notch, tinted white-free so text sits on it.</summary>
    public static Sprite NewTag => _newTag ??= Sprite.FromTexture(Painter.MakeTexture(220, 84, PaintTag, "catch-new-tag"), new Vector4(40, 20, 50, 20));

    /// <summary>A gold sparkle star for shiny bugs.</summary>
    public static Sprite Star => _star ??= new Sprite(Painter.MakeTexture(96, 96, PaintStar, "catch-star"));

    /// <summary>The size gauge: a track from small (left) to big (right) with tick marks.</summary>
    public static Sprite Gauge => _gauge ??= Sprite.FromTexture(Painter.MakeTexture(256, 56, PaintGauge, "catch-gauge"), new Vector4(30, 20, 30, 20));

    /// <summary>The marker riding above the gauge, pointing down at the value.</summary>
    public static Sprite GaugeMarker => _gaugeMarker ??= new Sprite(Painter.MakeTexture(48, 56, PaintMarker, "catch-gauge-marker"));

    [StaticStateReset]
    internal static void Reset()
    {
        _sunburst = null;
        _newTag = null;
        _star = null;
        _gauge = null;
        _gaugeMarker = null;
    }

    private static void PaintSunburst(Painter p)
    {
        var c = new Vector2(256, 256);
        p.FillCircle(c, 250f, new RadialGradient(c, 250f,
            new GradientStop(0f, Color.Hex("#fff3c4").WithAlpha(0.95f)),
            new GradientStop(0.45f, Color.Hex("#ffe08a").WithAlpha(0.55f)),
            new GradientStop(1f, Color.Hex("#ffd36b").WithAlpha(0f))));
        const int RAYS = 14;
        Span<Vector2> ray = stackalloc Vector2[4];
        for (var i = 0; i < RAYS; i++)
        {
            var a = i * MathF.Tau / RAYS;
            var w = MathF.PI / RAYS * 0.55f;
            ray[0] = c + (Dir(a - 0.05f) * 60f);
            ray[1] = c + (Dir(a - w) * 250f);
            ray[2] = c + (Dir(a + w) * 250f);
            ray[3] = c + (Dir(a + 0.05f) * 60f);
            p.Fill(new PathBuilder().AddPolygon(ray), new RadialGradient(c, 250f,
                new GradientStop(0f, new Color(1f, 1f, 1f, 0.55f)),
                new GradientStop(1f, new Color(1f, 1f, 1f, 0f))));
        }
    }

    private static void PaintTag(Painter p)
    {
        var tag = new PathBuilder().MoveTo(10, 10).LineTo(210, 10).LineTo(186, 40).LineTo(210, 70).LineTo(10, 70).Close();
        p.DropShadow(tag, new Vector2(0, 4), 3f, GameColors.Shadow);
        p.Fill(tag, new LinearGradient(new Vector2(0, 10), new Vector2(0, 70), Color.Hex("#ef6b5e"), Color.Hex("#c4413a")));
        p.Save();
        p.ClipToPath(tag);
        p.StrokeLine(new Vector2(10, 18), new Vector2(200, 18), new Color(1f, 1f, 1f, 0.35f), 3f);
        p.Restore();
        p.Stroke(tag, GameColors.Ink, 3f);
    }

    private static void PaintStar(Painter p)
    {
        var c = new Vector2(48, 48);
        var star = new PathBuilder().AddStar(c, 42f, 18f, 4, -MathF.PI / 2f);
        p.DropShadow(star, new Vector2(0, 3), 3f, GameColors.Shadow);
        p.Fill(star, new RadialGradient(c - new Vector2(6, 8), 44f, Color.Hex("#fff6c2"), Color.Hex("#f2b441")));
        p.Stroke(star, GameColors.Ink, 3f);
        var small = new PathBuilder().AddStar(new Vector2(74, 24), 12f, 5f, 4, -MathF.PI / 2f);
        p.Outline(small, Color.Hex("#fff6c2"), 2f);
    }

    private static void PaintGauge(Painter p)
    {
        var r = new Rect(GAUGE_MARGIN, 8, 256 - (2 * GAUGE_MARGIN), 40);
        var shape = new PathBuilder().AddRoundedRect(r, 18f);
        p.DropShadow(shape, new Vector2(0, 3), 3f, GameColors.Shadow);
        p.Fill(shape, new LinearGradient(new Vector2(r.X, 0), new Vector2(r.XMax, 0),
            new GradientStop(0f, Color.Hex("#bfe3a0")),
            new GradientStop(0.5f, Color.Hex("#f6dd7a")),
            new GradientStop(1f, Color.Hex("#f29a4a"))));
        p.Save();
        p.ClipToPath(shape);
        p.StrokeLine(new Vector2(r.X, r.Y + 8), new Vector2(r.XMax, r.Y + 8), new Color(1f, 1f, 1f, 0.5f), 4f);
        p.Restore();
        p.Stroke(shape, GameColors.Ink, 3f);
    }

    private static void PaintMarker(Painter p)
    {
        Span<Vector2> pin = stackalloc Vector2[] { new(6, 6), new(42, 6), new(42, 26), new(24, 50), new(6, 26) };
        var shape = new PathBuilder().AddPolygon(pin);
        p.DropShadow(shape, new Vector2(1, 3), 2f, GameColors.Shadow);
        p.Fill(shape, new LinearGradient(new Vector2(0, 6), new Vector2(0, 50), Color.Hex("#fff6e0"), Color.Hex("#e9d4a8")));
        p.Stroke(shape, GameColors.Ink, 3f);
        p.FillCircle(new Vector2(24, 18), 5f, GameColors.Berry);
    }

    private static Vector2 Dir(float angle) => new(MathF.Cos(angle), MathF.Sin(angle));
}
