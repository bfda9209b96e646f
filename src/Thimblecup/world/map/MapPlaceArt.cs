/*
 * Draws one small picture per destination out of vector shapes, and makes a washed-out copy of a
 * finished picture. Paint chooses the scene method; each scene lays its patch of land with Ground
 * first and then adds its shapes from back to front, since a later shape covers an earlier one.
 * Positions are pixels on the place's own canvas, with y growing downwards. Faded works on
 * finished pixels, so it needs no knowledge of the scene. The class keeps no pictures between
 * calls.
 */
using System.Numerics;
using Thimblecup.Art.UI;
using Thimblecup.Engine.Drawing.Painting;
using Thimblecup.Engine.Drawing;
using Thimblecup.Engine.Mathematics;
using Thimblecup.Scenes;

namespace Thimblecup.World.Map;

/// <summary>
/// The painted places laid on the map: a little diorama per destination on its own patch of ground, and the
/// faded look of a place the player's boots cannot reach yet. Moving parts (windmill sails, ripples,
/// fireflies) are separate pictures animated on top.
/// </summary>
public static class MapPlaceArt
{
    /// <summary>
    /// The scenes mix fractions of this size with fixed pixel positions, so a new size would move
    /// the ground and water but leave the buildings and plants where they are.
    /// </summary>
    public const int WIDTH = 340;
    public const int HEIGHT = 280;

    /// <summary>Where the windmill's sails turn, in place coordinates.</summary>
    public static readonly Vector2 WindmillHub = new(250, 92);

    /// <summary>
    /// The destination goes into the texture's name, so Lake gives "Place Lake".
    /// </summary>
    public static Texture Paint(EDestinationName destination) => Painter.MakeTexture(WIDTH, HEIGHT, p =>
    {
        switch (destination)
        {
            case EDestinationName.Lake:
                PaintLake(p);
                break;
            case EDestinationName.Forest:
                PaintForest(p);
                break;
            case EDestinationName.Swamp:
                PaintSwamp(p);
                break;
            // Whatever has no case above gets the farm, None included, so a new destination shows
            // a farm until it has a case of its own.
            default:
                PaintFarm(p);
                break;
        }
    }, $"Place {destination}");

    /// <summary>The same place drained towards old paper, for a place out of reach.</summary>
    public static Texture Faded(Texture source)
    {
        // The result goes into a new texture of the same size, so the source stays as it is and
        // one index fits both pixel arrays.
        var result = new Texture(source.Width, source.Height, source.Name + " faded");
        var paper = MapPalette.PaperDark;
        for (var i = 0; i < source.Pixels.Length; i++)
        {
            var c = source.Pixels[i].ToColor();
            // The weights add up to 1, so white stays 1 and black stays 0; green counts most, as
            // it does for the eye.
            var grey = c.R * 0.3f + c.G * 0.59f + c.B * 0.11f;
            // Red keeps the most and blue the least, which gives the warm tint: white becomes (1,
            // 0.9, 0.72) and black (0.05, 0.05, 0.04).
            var sepia = new Color(grey * 0.95f + 0.05f, grey * 0.85f + 0.05f, grey * 0.68f + 0.04f);
            var mixed = Color.Lerp(sepia, paper, 0.35f);
            // The alpha is scaled and not replaced, so clear pixels around the place stay clear
            // while solid ones drop to 0.92.
            result.Pixels[i] = mixed.WithAlpha(c.A * 0.92f).ToColor32();
        }

        // The loop writes straight into the pixel array, so the texture is told of the change
        // once, after the last pixel.
        result.MarkChanged();
        return result;
    }

    /// <summary>
    /// Paints the land that a scene stands on, centred at about (170, 185). It must come before the
    /// rest of the scene, which it would otherwise cover. The seed shapes both the edge and the
    /// paper grain.
    /// </summary>
    private static void Ground(Painter p, Color grass, int seed)
    {
        var ground = MapBrush.Blob(new Vector2(WIDTH / 2f, HEIGHT * 0.66f), WIDTH * 0.44f, HEIGHT * 0.27f, seed, 0.08f, 16);
        p.DropShadow(ground, new Vector2(4, 8), 8f, new Color(0.16f, 0.1f, 0.04f, 0.4f));
        p.Outline(ground, new LinearGradient(new Vector2(0, HEIGHT * 0.4f), new Vector2(0, HEIGHT * 0.92f), Color.Lerp(grass, Color.White, 0.15f), Color.Lerp(grass, MapPalette.Ink, 0.15f)), MapBrush.INK);
        // The clip keeps the grain inside the land. Without the matching Restore it would also cut
        // off what the scene draws next.
        p.Save();
        p.ClipToPath(ground);
        p.ApplyPaperTexture(0.1f, 0.8f, seed);
        p.Restore();
    }

    private static void PaintFarm(Painter p)
    {
        Ground(p, Color.Hex("#9cc45e"), 21);

        // Field rows in front.
        p.Save();
        // The same blob as in Ground, with the same seed 21 but radii smaller by one hundredth of
        // the canvas, so the rows end about 3 pixels inside the inked edge. A new seed or shape in
        // Ground has to be repeated here.
        p.ClipToPath(MapBrush.Blob(new Vector2(WIDTH / 2f, HEIGHT * 0.66f), WIDTH * 0.43f, HEIGHT * 0.26f, 21, 0.08f, 16));
        for (var i = 0; i < 6; i++)
        {
            // The rows lie at 196, 210 and so on to 266; the clip trims what runs past the land.
            var y = 196 + i * 14;
            p.Stroke(new PathBuilder().MoveTo(20, y).QuadTo(new Vector2(170, y - 12), new Vector2(320, y)), Color.Hex("#c99a4a"), 7f);
            p.Stroke(new PathBuilder().MoveTo(20, y + 4).QuadTo(new Vector2(170, y - 8), new Vector2(320, y + 4)), Color.Hex("#7ea447").WithAlpha(0.8f), 3f);
        }

        p.Restore();

        // The windmill tower (the sails turn on top of it).
        p.Outline(new PathBuilder().AddPolygon([new(234, 178), new(240, 96), new(260, 96), new(268, 178)]), Color.Hex("#efe1c4"), MapBrush.INK);
        // The cap spans y 76 to 100 around x 250, so WindmillHub at (250, 92) lies on it. Move the
        // tower, the cap and the hub together.
        p.Outline(new PathBuilder().AddPolygon([new(234, 100), new(250, 76), new(266, 100)]), Color.Hex("#8a5a34"), MapBrush.INK);
        p.Outline(new PathBuilder().AddRoundedRect(new Rect(244, 150, 14, 28), 6), Color.Hex("#7a4b2a"), 2f);

        // The red barn.
        var barn = new PathBuilder().AddPolygon([new(86, 190), new(86, 118), new(136, 84), new(186, 118), new(186, 190)]);
        p.DropShadow(barn, new Vector2(3, 4), 4f, new Color(0.1f, 0.05f, 0, 0.35f));
        p.Outline(barn, new LinearGradient(new Vector2(86, 90), new Vector2(186, 190), Color.Hex("#d9533b"), Color.Hex("#a8372a")), MapBrush.INK);
        // The roof is a bent band drawn over the top edge of the walls, reaching 8 pixels past
        // them on each side.
        p.Outline(new PathBuilder().AddPolygon([new(78, 122), new(136, 78), new(194, 122), new(186, 126), new(136, 90), new(86, 126)]), Color.Hex("#5b3b2a"), MapBrush.INK * 0.8f);
        // The door's rectangle is kept so that the two crossed boards below run exactly from
        // corner to corner.
        var door = new Rect(114, 140, 44, 50);
        p.Outline(new PathBuilder().AddRect(door), Color.Hex("#f3e6cc"), 2.5f);
        p.StrokeLine(new Vector2(door.X, door.Y), new Vector2(door.X + door.Width, door.Y + door.Height), Color.Hex("#b84330"), 4f);
        p.StrokeLine(new Vector2(door.X + door.Width, door.Y), new Vector2(door.X, door.Y + door.Height), Color.Hex("#b84330"), 4f);
        p.Outline(new PathBuilder().AddCircle(new Vector2(136, 112), 9), Color.Hex("#f3e6cc"), 2f);

        // Haystack and fence.
        var hay = new PathBuilder().MoveTo(190, 204).QuadTo(new Vector2(214, 150), new Vector2(238, 204)).Close();
        p.Outline(hay, Color.Hex("#eac65c"), MapBrush.INK * 0.8f);
        for (var i = 0; i < 4; i++)
        {
            p.StrokeLine(new Vector2(200 + i * 8, 200), new Vector2(208 + i * 6, 178), Color.Hex("#b8913a"), 1.5f);
        }

        for (var i = 0; i < 5; i++)
        {
            var x = 30 + i * 14;
            p.Outline(new PathBuilder().AddRect(new Rect(x, 168, 6, 30)), Color.Hex("#f1e6d0"), 2f);
        }

        // The rail starts 4 pixels before the first post and ends 4 pixels after the last, which
        // covers x 86 to 92.
        p.Outline(new PathBuilder().AddRect(new Rect(26, 176, 70, 5)), Color.Hex("#f1e6d0"), 1.8f);
        MapBrush.Tree(p, new Vector2(304, 200), 44f, Color.Hex("#67a14a"), 5);
    }

    private static void PaintLake(Painter p)
    {
        Ground(p, Color.Hex("#8fc266"), 22);
        // The water is narrower and lower than the land on purpose of layout: radii of about 116
        // by 53 against 150 by 76 leave a grassy bank around it.
        var water = MapBrush.Blob(new Vector2(WIDTH / 2f, HEIGHT * 0.64f), WIDTH * 0.34f, HEIGHT * 0.19f, 5, 0.07f, 14);
        p.Outline(water, new RadialGradient(new Vector2(WIDTH / 2f - 20, HEIGHT * 0.6f), 130, Color.Hex("#8fd0ee"), Color.Hex("#3f8fc0")), MapBrush.INK);
        p.Save();
        // The wave lines are clipped to the water, and the Restore after them frees the pads,
        // jetty and reeds to reach over the bank.
        p.ClipToPath(water);
        for (var i = 0; i < 4; i++)
        {
            var y = 160 + i * 16;
            p.Stroke(new PathBuilder().MoveTo(90 + i * 10, y).QuadTo(new Vector2(130 + i * 10, y - 6), new Vector2(170 + i * 10, y)), Color.White.WithAlpha(0.5f), 2.5f);
        }

        p.Restore();

        // Lily pads and a pink flower.
        Vector2[] pads = [new(214, 196), new(236, 210), new(120, 200)];
        foreach (var pad in pads)
        {
            // The arc starts at 0.5 radians and sweeps a full turn less 1, leaving a gap from -0.5
            // to 0.5. The line to the centre turns that gap into the leaf's notch.
            var leaf = new PathBuilder().AddArc(pad, 15, 9, 0.5f, MathF.Tau - 1f).LineTo(pad).Close();
            p.Outline(leaf, Color.Hex("#5da34a"), 2f);
        }

        // The flower sits 6 pixels above the centre of the first pad, so the two move together.
        p.FillCircle(new Vector2(214, 190), 6, Color.Hex("#f59ab6"));
        p.FillCircle(new Vector2(214, 190), 2.5f, Color.Hex("#f7dc6f"));

        // The jetty on stilts.
        for (var i = 0; i < 5; i++)
        {
            // Planks 15 wide at steps of 16 leave a narrow gap, and each lies 6 lower than the
            // last, so the jetty slopes down to the right.
            p.Outline(new PathBuilder().AddRoundedRect(new Rect(54 + i * 16, 150 + i * 6, 15, 30), 2), Color.Hex("#b07a45"), 2f);
        }

        p.Outline(new PathBuilder().AddRect(new Rect(60, 176, 4, 22)), Color.Hex("#7a4b2a"), 1.5f);
        p.Outline(new PathBuilder().AddRect(new Rect(120, 196, 4, 18)), Color.Hex("#7a4b2a"), 1.5f);

        // Reeds, a stone, a tree.
        for (var i = 0; i < 5; i++)
        {
            // The remainders vary the foot and the size of the reeds (54, 62, 70, 54, 62) so that
            // they do not stand as an even row.
            MapBrush.Cattail(p, new Vector2(262 + i * 10, 190 - (i % 2) * 6), 54 + (i % 3) * 8, -6 + i * 3);
        }

        p.Outline(MapBrush.Blob(new Vector2(104, 222), 16, 10, 9), Color.Hex("#a8a39a"), 2f);
        MapBrush.Tree(p, new Vector2(70, 138), 48f, Color.Hex("#5f9e4a"), 8);
        MapBrush.Tuft(p, new Vector2(160, 232), 14, Color.Hex("#4f7f34"));
    }

    private static void PaintForest(Painter p)
    {
        Ground(p, Color.Hex("#5f9a4c"), 23);
        // The trees go from back to front: feet at y 168 to 182 first, then 206, 216 and 226, so
        // that nearer trees cover farther ones.
        MapBrush.Pine(p, new Vector2(86, 182), 120f, Color.Hex("#2f6e46"));
        MapBrush.Pine(p, new Vector2(268, 178), 128f, Color.Hex("#346f48"));
        MapBrush.Tree(p, new Vector2(176, 168), 116f, Color.Hex("#4c8d3e"), 12);
        MapBrush.Pine(p, new Vector2(130, 206), 96f, Color.Hex("#3d7f4e"));
        MapBrush.Tree(p, new Vector2(226, 216), 84f, Color.Hex("#6aa84f"), 13);
        MapBrush.Tree(p, new Vector2(60, 226), 60f, Color.Hex("#5b9a46"), 14);

        // Mushrooms and a fallen log in front.
        Vector2[] caps = [new(150, 236), new(166, 242), new(292, 228)];
        foreach (var c in caps)
        {
            p.Outline(new PathBuilder().AddRoundedRect(new Rect(c.X - 3, c.Y - 12, 6, 13), 2), Color.Hex("#f3ead8"), 1.6f);
            // Half a turn starting at pi passes over the top, as y grows downwards. Its centre is
            // at the stem's upper end, so the flat side of the cap rests there.
            var cap = new PathBuilder().AddArc(c - new Vector2(0, 12), 11, 9, MathF.PI, MathF.PI).Close();
            p.Outline(cap, Color.Hex("#d8412f"), 1.8f);
            p.FillCircle(c + new Vector2(-4, -16), 2f, Color.White);
            p.FillCircle(c + new Vector2(4, -15), 1.6f, Color.White);
        }

        p.Outline(new PathBuilder().AddCapsule(new Vector2(196, 246), new Vector2(262, 240), 9), Color.Hex("#8d5b33"), 2.4f);
        // The cut face shares its centre with the log's right end; move both together.
        p.Outline(new PathBuilder().AddEllipse(new Vector2(262, 240), 6, 8), Color.Hex("#d7b083"), 1.8f);
    }

    private static void PaintSwamp(Painter p)
    {
        Ground(p, Color.Hex("#7e8c4a"), 24);
        var water = MapBrush.Blob(new Vector2(WIDTH / 2f + 10, HEIGHT * 0.67f), WIDTH * 0.33f, HEIGHT * 0.17f, 7, 0.12f, 14);
        p.Outline(water, new RadialGradient(new Vector2(WIDTH / 2f, HEIGHT * 0.66f), 120, Color.Hex("#7d9462"), Color.Hex("#4b5e3a")), MapBrush.INK);
        p.Save();
        p.ClipToPath(water);
        for (var i = 0; i < 6; i++)
        {
            // The remainders stagger the spots between y 184 and 196 and cycle their radius
            // through 4, 5 and 6.
            p.FillCircle(new Vector2(110 + i * 26, 184 + (i % 2) * 12), 4 + i % 3, Color.Hex("#a6b870").WithAlpha(0.8f));
        }

        p.Restore();

        // The dead tree with crooked branches and hanging moss.
        var trunk = new PathBuilder().AddPolygon([new(84, 196), new(96, 120), new(86, 84), new(100, 82), new(108, 116), new(128, 92), new(136, 98), new(112, 132), new(110, 196)]);
        p.Outline(trunk, Color.Hex("#6a5240"), MapBrush.INK);
        // The branch is stroked twice along one curve: ink 7 wide, then bark 3.5 wide, which
        // leaves 1.75 of ink on each side. Both curves must stay equal.
        p.Stroke(new PathBuilder().MoveTo(96, 110).QuadTo(new Vector2(74, 100), new Vector2(62, 78)), MapPalette.Ink, 7f);
        p.Stroke(new PathBuilder().MoveTo(96, 110).QuadTo(new Vector2(74, 100), new Vector2(62, 78)), Color.Hex("#6a5240"), 3.5f);
        for (var i = 0; i < 4; i++)
        {
            // The moss starts lower and ends higher with each strand, so the lengths shrink from
            // 32 to 17 pixels towards the right.
            var x = 70 + i * 16;
            p.Stroke(new PathBuilder().MoveTo(x, 96 + i * 3).QuadTo(new Vector2(x + 3, 112), new Vector2(x - 1, 128 - i * 2)), Color.Hex("#9fae5e"), 3f);
        }

        // Cattails, a lily and a mossy stump.
        for (var i = 0; i < 6; i++)
        {
            MapBrush.Cattail(p, new Vector2(236 + i * 12, 196 - (i % 3) * 5), 64 + (i % 2) * 12, -10 + i * 4);
        }

        MapBrush.Cattail(p, new Vector2(150, 206), 50, 6);
        p.Outline(new PathBuilder().AddArc(new Vector2(180, 200), 14, 8, 0.4f, MathF.Tau - 0.8f).LineTo(new Vector2(180, 200)).Close(), Color.Hex("#6d9444"), 1.8f);
        p.Outline(new PathBuilder().AddRoundedRect(new Rect(286, 220, 30, 22), 6), Color.Hex("#7b5b3f"), 2f);
        // The moss is centred on the stump's top edge and is exactly as wide as the stump, 30
        // pixels.
        p.FillEllipse(new Vector2(301, 220), 15, 5, Color.Hex("#8da050"));

        // A wisp of mist.
        p.DropShadow(new PathBuilder().AddCapsule(new Vector2(120, 166), new Vector2(240, 170), 8), Vector2.Zero, 6f, Color.White.WithAlpha(0.45f));
    }
}
