using System.Numerics;
using Thimblecup.Art.Bugs;
using Thimblecup.Art.Motion;
using Thimblecup.Art.Places;
using Thimblecup.Art.UI;
using Thimblecup.Bugs;
using Thimblecup.Capture.Catch;
using Thimblecup.Engine.Core;
using Thimblecup.Engine.Drawing.Painting;
using Thimblecup.Engine.Drawing;
using Thimblecup.Engine.Mathematics;
using Thimblecup.Engine.Particles;
using Thimblecup.Scenes;

namespace Thimblecup.Capture.Reveal;

/// <summary>
/// The reveal's stage in world space over the blurred place: a darkening veil, a mossy log the bugs stand on,
/// a wooden stand under each bug, and the glow of the uncommon and the rays of the rare ones.
/// </summary>
public static class RevealArt
{
    public const string SORTING_LAYER = "UI";

    /// <summary>Height of the bugs' feet on the stage, in world (reference) pixels.</summary>
    public const float FEET_Y = 650f;

    /// <summary>Sorting order of the bugs' figures; highlights go under, stands further under.</summary>
    public const int FIGURE_ORDER = 20;

    private static readonly Dictionary<string, Texture> _cache = new(StringComparer.Ordinal);

    /// <summary>A bug's stand and its figure under <paramref name="place"/>, the figure's feet on the place's origin.</summary>
    public static SceneObject MakeFigure(BugData bug, Transform place)
    {
        var stand = new SceneObject("Stand", place);
        var standRenderer = stand.AddComponent<SpriteRenderer>();
        standRenderer.Sprite = new Sprite(Stand(), pivot: new Vector2(0.5f, 0.35f));
        standRenderer.SortingLayer = SORTING_LAYER;
        standRenderer.SortingOrder = 4;

        var figure = CatchFigures.MakeCatchFigure(bug, place);
        var offset = 0;
        foreach (var renderer in figure.GetComponentsInChildren<Renderer>(true))
        {
            renderer.SortingLayer = SORTING_LAYER;
            renderer.SortingOrder = FIGURE_ORDER + offset++;
        }

        return figure;
    }

    /// <summary>Places the used stands in a centred row, rarest on the left.</summary>
    public static void ArrangePlaces(IReadOnlyList<Transform> places, int count)
    {
        if (count <= 0)
        {
            return;
        }

        var spacing = MathF.Min(340f, 1500f / count);
        for (var i = 0; i < count; i++)
        {
            places[i].LocalPosition = new Vector2(960f + (i - (count - 1) / 2f) * spacing, FEET_Y);
        }
    }

    /// <summary>Soft sea-blue glow and rising sparkles behind an uncommon bug.</summary>
    public static Template UncommonHighlight => parent => Highlight(parent, FoundEffects.UncommonColor, false);

    /// <summary>Turning golden rays, a warm glow and sparkles behind a rare bug.</summary>
    public static Template RareHighlight => parent => Highlight(parent, FoundEffects.RareColor, true);

    public static Texture Veil() => Cached("veil", () => Painter.MakeTexture(16, 16, p => p.Clear(Color.White), "reveal veil"));

    /// <summary>The mossy log across the stage.</summary>
    public static Texture Log() => Cached("log", () => Painter.MakeTexture(1760, 170, p =>
    {
        var body = PathBuilder.RoundedRect(new Rect(20, 30, 1720, 110), 50f);
        // A plain offset shade: a blurred shadow this long is slow to paint and hardly shows.
        p.FillRoundedRect(new Rect(26, 44, 1720, 110), 50f, new Color(0.1f, 0.05f, 0, 0.28f));
        p.Outline(body, new LinearGradient(new Vector2(0, 30), new Vector2(0, 140), Color.Hex("#a8774e"), Color.Hex("#6e4528")), 4f);
        p.Save();
        p.ClipToPath(body);
        var random = new Random(9);
        for (var i = 0; i < 9; i++)
        {
            var y = 50f + i * 10f;
            p.StrokeLine(new Vector2(40 + (float)random.NextDouble() * 60, y), new Vector2(1680 - (float)random.NextDouble() * 60, y + 2), Color.Hex("#5a3820").WithAlpha(0.5f), 2f);
        }

        p.Restore();
        // A soft band of moss along the top, with a few tufts and a mushroom.
        // The rim is the same circles a little larger in ink: far quicker than stroking them all.
        var moss = new PathBuilder();
        var rim = new PathBuilder();
        for (var x = 50f; x < 1712f; x += 22f)
        {
            var c = new Vector2(x, 44 + 4f * MathF.Sin(x * 0.031f));
            var r = 17f + 5f * MathF.Sin(x * 0.17f) + 3f * MathF.Sin(x * 0.05f);
            moss.AddCircle(c, r);
            rim.AddCircle(c, r + 3f);
        }

        p.Fill(rim, Painter.Ink);
        p.Fill(moss, new LinearGradient(new Vector2(0, 24), new Vector2(0, 64), Color.Hex("#9ccc62"), Color.Hex("#5f9240")));
        for (var i = 0; i < 14; i++)
        {
            var x = 90f + i * 118f + (float)random.NextDouble() * 40f;
            for (var k = -2; k <= 2; k++)
            {
                p.StrokeLine(new Vector2(x + k * 4, 36), new Vector2(x + k * 7, 18 - (float)random.NextDouble() * 8), Color.Hex("#6f9f45"), 2.5f);
            }
        }

        p.Outline(PathBuilder.RoundedRect(new Rect(1626, 12, 10, 22), 4f), Color.Hex("#f6ead2"), 2f);
        p.Outline(new PathBuilder().AddArc(new Vector2(1631, 14), 16f, 11f, MathF.PI, MathF.PI).Close(), Color.Hex("#e0503c"), 2.5f);
        p.ApplyPaperTexture(0.06f, 1f, 3);
    }, "reveal log"));

    private static Texture Stand() => Cached("stand", () => Painter.MakeTexture(250, 110, p =>
    {
        var top = PathBuilder.Ellipse(new Vector2(125, 40), 112, 34);
        var side = new PathBuilder().MoveTo(13, 40).LineTo(13, 66).CubicTo(new Vector2(13, 110), new Vector2(237, 110), new Vector2(237, 66)).LineTo(237, 40).Close();
        p.Outline(side, Color.Hex("#8a5a3b"), 3.5f);
        p.Outline(top, Color.Hex("#e3c596"), 3.5f);
        p.Stroke(PathBuilder.Ellipse(new Vector2(125, 40), 78, 23), Color.Hex("#c49a66"), 2.5f);
        p.Stroke(PathBuilder.Ellipse(new Vector2(125, 40), 42, 12), Color.Hex("#c49a66"), 2.5f);
    }, "reveal stand"));

    private static Texture Glow() => Cached("glow", () => Painter.MakeTexture(420, 420, p =>
        p.FillCircle(new Vector2(210, 210), 205f, new RadialGradient(new Vector2(210, 210), 205f, new Color(1, 1, 1, 0.85f), new Color(1, 1, 1, 0f))), "reveal glow"));

    private static Texture Rays() => Cached("rays", () => Painter.MakeTexture(520, 520, p =>
    {
        var c = new Vector2(260, 260);
        for (var i = 0; i < 16; i++)
        {
            var a = i / 16f * MathF.Tau;
            var b = a + 0.12f;
            p.Fill(PathBuilder.Polygon(c, c + new Vector2(MathF.Cos(a), MathF.Sin(a)) * 255f, c + new Vector2(MathF.Cos(b), MathF.Sin(b)) * 255f),
                new RadialGradient(c, 255f, new Color(1, 1, 1, 0.8f), new Color(1, 1, 1, 0f)));
        }
    }, "reveal rays"));

    private static SceneObject Highlight(Transform? parent, Color color, bool rays)
    {
        var root = new SceneObject(rays ? "Rare Highlight" : "Uncommon Highlight", parent);
        root.Transform.LocalPosition = new Vector2(0f, -120f);
        if (rays)
        {
            var ray = new SceneObject("Rays", root.Transform);
            var rayRenderer = ray.AddComponent<SpriteRenderer>();
            rayRenderer.Sprite = new Sprite(Rays());
            rayRenderer.Color = color.WithAlpha(0.75f);
            rayRenderer.Material = SpriteMaterial.Additive;
            rayRenderer.SortingLayer = SORTING_LAYER;
            rayRenderer.SortingOrder = 1;
            var spin = ray.AddComponent<PropMotion>();
            spin.Motion = EPropMotion.Spin;
            spin.Speed = 16f;
        }

        var glow = new SceneObject("Glow", root.Transform);
        var glowRenderer = glow.AddComponent<SpriteRenderer>();
        glowRenderer.Sprite = new Sprite(Glow());
        glowRenderer.Color = color.WithAlpha(0.9f);
        glowRenderer.Material = SpriteMaterial.Additive;
        glowRenderer.SortingLayer = SORTING_LAYER;
        glowRenderer.SortingOrder = 1;
        var pulse = glow.AddComponent<PropMotion>();
        pulse.Motion = EPropMotion.Pulse;
        pulse.Renderer = glowRenderer;
        pulse.PulseBase = 0.9f;
        pulse.Amount = 0.35f;
        pulse.Speed = 2.2f;

        var sparkle = new SceneObject("Sparkle", root.Transform).AddComponent<ParticleSystem>();
        ParticleBurstPresets.Sparkle(sparkle);
        sparkle.ShapeRadius = 120f;
        sparkle.RateOverTime = rays ? 12f : 7f;
        sparkle.Gravity = new Vector2(0f, -40f);
        sparkle.StartColorA = Color.White;
        sparkle.StartColorB = color;
        sparkle.SortingLayer = SORTING_LAYER;
        sparkle.SortingOrder = 40;
        return root;
    }

    private static Texture Cached(string key, Func<Texture> make)
    {
        if (!_cache.TryGetValue(key, out var texture))
        {
            texture = make();
            _cache[key] = texture;
        }

        return texture;
    }

    [StaticStateReset]
    internal static void Reset() => _cache.Clear();
}
