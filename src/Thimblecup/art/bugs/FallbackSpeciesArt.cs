/*
 * Paints a generic side-on insect in a species' palette and keeps the finished sprite in a static
 * cache. For is the way in: on a miss it looks up the palette, hands Paint to Painter.MakeTexture
 * and stores the result, and Reset empties the cache. Paint works from back to front in fixed
 * coordinates, with Y growing downwards and the head towards +X, so the order of its calls decides
 * what covers what.
 */
using System.Numerics;
using Thimblecup.Art.UI;
using Thimblecup.Bugs.Figure;
using Thimblecup.Bugs;
using Thimblecup.Engine.Core;
using Thimblecup.Engine.Drawing.Painting;
using Thimblecup.Engine.Drawing;
using Thimblecup.Engine.Mathematics;

namespace Thimblecup.Art.Bugs;

/// <summary>
/// A simple side-on bug in a species' own colours, for species whose figure is not drawn yet: abdomen,
/// thorax and head with eye, antennae and six legs, and wings for the flying body plans. One picture per
/// species and palette, painted on first use.
/// </summary>
public static class FallbackSpeciesArt
{
    /// <summary>
    /// Paint uses literal coordinates laid out for 300 by 240, so changing these sizes alone does
    /// not scale the bug.
    /// </summary>
    public const int WIDTH = 300;
    public const int HEIGHT = 240;

    /// <summary>Where the feet touch the ground, as a fraction of the picture (the sprite's pivot).</summary>
    public static readonly Vector2 FEET = new(0.5f, 0.86f);

    /// <summary>
    /// Plain and shiny pictures have separate entries. The palette is not part of the key, so a
    /// recipe changed after the first call keeps its old picture until Reset.
    /// </summary>
    private static readonly Dictionary<(string Id, bool Shiny), Sprite> _cache = new();

    public static Sprite For(BugDataObject species, bool isShiny)
    {
        ArgumentNullException.ThrowIfNull(species);
        var key = (species.BugSpeciesID, isShiny);
        if (!_cache.TryGetValue(key, out var sprite))
        {
            var palette = species.FigureRecipe.GetPalette(isShiny);
            var texture = Painter.MakeTexture(WIDTH, HEIGHT, p => Paint(p, species.BugType, palette), $"placeholder-bug-{species.BugSpeciesID}{(isShiny ? "-shiny" : "")}");
            sprite = new Sprite(texture, pivot: FEET);
            _cache.Add(key, sprite);
        }

        return sprite;
    }

    [StaticStateReset]
    internal static void Reset() => _cache.Clear();

    private static void Paint(Painter p, EBugType type, FigurePalette palette)
    {
        // Body is read first because the fallbacks for belly, wing and pattern derive from it: a
        // palette with only Body still gets a paler belly and darker stripes.
        var body = Read(palette, EFigureColor.Body, Color.Hex("#8a5a34"));
        var belly = Read(palette, EFigureColor.Belly, Color.Lerp(body, Color.White, 0.35f));
        var wing = Read(palette, EFigureColor.Wing, body);
        var eye = Read(palette, EFigureColor.Eye, GameColors.Ink);
        var leg = Read(palette, EFigureColor.Leg, GameColors.Ink);
        var pattern = Read(palette, EFigureColor.Pattern, Color.Lerp(body, GameColors.Ink, 0.4f));
        var ink = GameColors.Ink;
        var flies = type is EBugType.Bee or EBugType.Butterfly or EBugType.Dragonfly or EBugType.Fly;

        // The shadow is centred under the pivot: FEET gives 0.5 * 300 = 150 and 0.86 * 240 =
        // 206.4.
        p.DropShadow(PathBuilder.Ellipse(new Vector2(150, 206), 100, 14), Vector2.Zero, 6f, GameColors.Shadow);

        // Far legs, lighter, behind the body.
        for (var i = 0; i < 3; i++)
        {
            LegPath(p, new Vector2(118 + (i * 30), 150), new Vector2(100 + (i * 42), 204), Color.Lerp(leg, Color.White, 0.25f), ink);
        }

        if (flies)
        {
            // Turning about the ellipse's own centre tilts the wing without moving it; the
            // negative angle raises the end nearer the head.
            var far = PathBuilder.Ellipse(new Vector2(140, 80), 58, 30).Transform(Matrix3x2.CreateRotation(-0.5f, new Vector2(140, 80)));
            p.Fill(far, Color.Lerp(wing, Color.White, 0.5f).WithAlpha(0.55f));
            p.Stroke(far, ink.WithAlpha(0.7f), 2.5f);
        }

        var abdomen = PathBuilder.Ellipse(new Vector2(110, 138), 70, 48);
        // The gradient runs from 90 to 186, the abdomen's top and bottom (138 minus and plus 48).
        p.Fill(abdomen, new LinearGradient(new Vector2(0, 90), new Vector2(0, 186), body, Color.Lerp(body, belly, 0.7f)));
        // The stripes run past the abdomen and are cut at its edge. Restore must come before the
        // outline, or the clip would cut away the outer half of that stroke.
        p.Save();
        p.ClipToPath(abdomen);
        // Gives four stripes, at x = 72, 98, 124 and 150; the next, 176, is past the limit.
        for (var x = 72f; x < 170f; x += 26f)
        {
            p.StrokeLine(new Vector2(x, 90), new Vector2(x - 12, 190), pattern.WithAlpha(0.55f), 7f);
        }

        p.FillEllipse(new Vector2(96, 116), 30, 12, new Color(1f, 1f, 1f, 0.3f));
        p.Restore();
        p.Stroke(abdomen, ink, 3.5f);

        var thorax = PathBuilder.Ellipse(new Vector2(186, 134), 34, 32);
        p.Outline(thorax, new LinearGradient(new Vector2(0, 102), new Vector2(0, 166), Color.Lerp(body, Color.White, 0.12f), belly), 3.5f);

        if (flies)
        {
            var near = PathBuilder.Ellipse(new Vector2(150, 76), 64, 32).Transform(Matrix3x2.CreateRotation(-0.35f, new Vector2(150, 76)));
            p.Fill(near, Color.Lerp(wing, Color.White, 0.3f).WithAlpha(0.7f));
            p.StrokeLine(new Vector2(186, 104), new Vector2(110, 60), ink.WithAlpha(0.35f), 2f);
            p.Stroke(near, ink, 3f);
        }

        var head = PathBuilder.Circle(new Vector2(232, 122), 27);
        p.Outline(head, Color.Lerp(body, Color.White, 0.08f), 3.5f);
        p.FillCircle(new Vector2(242, 114), 10f, eye);
        p.FillCircle(new Vector2(245, 110), 3.5f, Color.White);
        p.FillEllipse(new Vector2(238, 134), 7, 4, Color.Hex("#ff8f8f").WithAlpha(0.5f));

        var antenna = new PathBuilder().MoveTo(236, 98).QuadTo(new Vector2(244, 58), new Vector2(276, 46));
        p.Stroke(antenna, ink, 4f);
        p.FillCircle(new Vector2(276, 46), 6f, ink);
        var antenna2 = new PathBuilder().MoveTo(226, 98).QuadTo(new Vector2(226, 62), new Vector2(250, 40));
        p.Stroke(antenna2, ink, 4f);
        p.FillCircle(new Vector2(250, 40), 6f, ink);

        // Near legs come last so that they cover the body, with feet at y 206, two below the far
        // ones.
        for (var i = 0; i < 3; i++)
        {
            LegPath(p, new Vector2(160 + (i * 22), 160), new Vector2(122 + (i * 50), 206), leg, ink);
        }
    }

    private static void LegPath(Painter p, Vector2 hip, Vector2 foot, Color color, Color ink)
    {
        // The knee sits 10 right of the midpoint and 14 below the hip: hip (160, 160) and foot
        // (122, 206) give (151, 174).
        var knee = new Vector2((hip.X + foot.X) / 2f + 10f, hip.Y + 14f);
        var path = new PathBuilder().MoveTo(hip).LineTo(knee).LineTo(foot);
        // The wide ink stroke goes first; the narrower colour on top leaves a 2.25 rim on each
        // side.
        p.Stroke(path, ink, 9f);
        p.Stroke(path, color, 4.5f);
    }

    /// <summary>
    /// Tests the slot's text first, so GetColor is asked only for slots that hold some.
    /// </summary>
    private static Color Read(FigurePalette palette, EFigureColor slot, Color fallback) =>
        string.IsNullOrEmpty(palette.Get(slot)) ? fallback : palette.GetColor(slot);
}
