/*
 * Paints the shop's pictures in code: each method hands Painter.MakeTexture a size, a drawing
 * callback and a name, and three of them wrap the texture as a sliced sprite. Later calls cover
 * earlier ones, so the order inside a callback is the depth order: usually shadow, filled shape,
 * surface texture, then ink. Surface texture and stripes that must stay inside a shape are drawn
 * between Save and Restore under a clip. The things on sale all go through Goods, which gives
 * their painters a shared 100-unit grid and ground shadow.
 */
using System.Numerics;
using Thimblecup.Art.UI;
using Thimblecup.Engine.Drawing;
using Thimblecup.Engine.Drawing.Painting;
using Thimblecup.Engine.Mathematics;
using Thimblecup.Persistence;

namespace Thimblecup.World.Shop.Screen;

/// <summary>
/// The shop's pictures: the market stall (back wall, awning, sign, counter), the goods on sale (boots, field
/// book, magnifying glass, bug net, candy pack, honey jar), and the small things on the cards (pins, price
/// tags, level pips, tags). Painters only; <see cref="ShopArtCache"/> paints each once and keeps it.
/// </summary>
internal static class ShopArt
{
    /// <summary>
    /// The wall, awning, fringe and counter all take this width. The shelf, its brackets and the
    /// beam's bolts use fixed positions or steps, so check those by eye when the width changes.
    /// </summary>
    public const int STALL_WIDTH = 1650;
    public const int STALL_HEIGHT = 956;

    /// <summary>The back wall is soft wood and shade only, so it is painted at half size and shown scaled up.</summary>
    private const float WALL_SCALE = 0.5f;

    public const int AWNING_HEIGHT = 150;
    /// <summary>
    /// Nominal depth of the scallops in the fringe; the texture is 14 taller, which leaves room for
    /// their shadow.
    /// </summary>
    public const int FRINGE_HEIGHT = 56;
    public const int COUNTER_HEIGHT = 250;
    public const int BOARD_WIDTH = 360;
    public const int BOARD_HEIGHT = 700;
    /// <summary>
    /// Side of the square texture for each thing on sale; at 200 one design unit of the goods
    /// painters is 2 pixels.
    /// </summary>
    public const int GOODS_SIZE = 200;

    /// <summary>Stripes of the awning, shared with the fringe so the scallops continue them.</summary>
    private const float STRIPE = 110f;

    /// <summary>
    /// The two awning colours come back on the counter's painted band, and the red also on the
    /// stitching of the pale scallops, so a change here recolours all of these together.
    /// </summary>
    private static readonly Color _stripeRed = Color.Hex("#d9534f");
    private static readonly Color _stripeCream = Color.Hex("#fff3dc");
    private static readonly Color _wallLight = Color.Hex("#b9824f");
    private static readonly Color _wallDark = Color.Hex("#8a5430");

    /// <summary>The back wall of vertical boards, two posts, and the shelf the cards stand on.</summary>
    public static Texture Wall(float shelfY) => Painter.MakeTexture((int)(STALL_WIDTH * WALL_SCALE), (int)(STALL_HEIGHT * WALL_SCALE), p =>
    {
        // From here on the drawing uses full stall units, although the texture is only 825 by 478
        // pixels; shelfY is therefore given in stall units too.
        p.Scale(WALL_SCALE);
        const int BOARDS = 11;
        var boardWidth = STALL_WIDTH / (float)BOARDS;
        for (var i = 0; i < BOARDS; i++)
        {
            // The tone depends only on the board's index and fixed numbers, so each board gets its
            // own shade without any random state.
            var tone = Color.Lerp(_wallLight, Color.Hex("#a8703f"), Noise.Hash(i, 3, 11));
            // Boards are 150 wide (1650 / 11), and each is painted 1 unit wider so that no gap
            // shows at the seam; the next board covers the overlap.
            var rect = new Rect(i * boardWidth, 0, boardWidth + 1, STALL_HEIGHT);
            // Each board starts 28% towards black at the top and reaches its plain tone at the
            // bottom.
            p.FillRect(rect, new LinearGradient(new Vector2(0, 0), new Vector2(0, STALL_HEIGHT), Color.Lerp(tone, Color.Black, 0.28f), tone));
            p.StrokeLine(new Vector2(rect.X, 0), new Vector2(rect.X, STALL_HEIGHT), _wallDark.WithAlpha(0.9f), 4f);
            // Two nails per board, on its centre line; the hashed offset moves them up and down so
            // that they don't line up across the wall.
            p.FillCircle(new Vector2(rect.X + boardWidth / 2f, 200 + Noise.Hash(i, 1) * 40), 4f, _wallDark);
            p.FillCircle(new Vector2(rect.X + boardWidth / 2f, 560 + Noise.Hash(i, 2) * 40), 4f, _wallDark);
        }

        // The quarter turn is passed here, for a wall of upright boards; the beam, the sign and
        // the counter leave that argument out.
        p.ApplyWoodGrain(new Rect(0, 0, STALL_WIDTH, STALL_HEIGHT), 0.22f, 0.8f, 31, MathF.PI / 2f);

        // The shelf under the equipment: a thick plank on two brackets.
        var shelf = new Rect(24, shelfY, 1220, 30);
        // The shadow is painted after the boards and before the plank, so it falls on the wall and
        // the plank covers its upper part.
        p.DropShadow(PathBuilder.Rectangle(shelf), new Vector2(0, 14), 12f, GameColors.Shadow);
        p.Outline(new PathBuilder().AddRoundedRect(shelf, 4), new LinearGradient(new Vector2(0, shelf.Y), new Vector2(0, shelf.YMax), GameColors.WoodLight, GameColors.Wood), 4f);
        // Three brackets, all within the plank's span of 24 to 1244. Each hangs from the plank's
        // lower edge and tapers from 28 units wide to 8 over a height of 60.
        foreach (var x in new[] { 140f, 640f, 1130f })
        {
            var bracket = PathBuilder.Polygon(new Vector2(x - 14, shelf.YMax), new Vector2(x + 14, shelf.YMax), new Vector2(x + 4, shelf.YMax + 60), new Vector2(x - 4, shelf.YMax + 60));
            p.Outline(bracket, GameColors.WoodDark, 3f);
        }

        // The two posts that hold the awning, in front of the wall.
        foreach (var x in new[] { 0f, STALL_WIDTH - 44f })
        {
            var post = new Rect(x, 0, 44, STALL_HEIGHT);
            // The shadow points inwards, to the right from the left post and to the left from the
            // right one; outwards it would fall off the picture.
            p.DropShadow(PathBuilder.Rectangle(post), new Vector2(x == 0 ? 10 : -10, 0), 10f, GameColors.Shadow);
            // The gradient is given in picture coordinates, not relative to the post, so it has to
            // start at x for both posts to show the full range from light to dark.
            p.Outline(PathBuilder.Rectangle(post), new LinearGradient(new Vector2(x, 0), new Vector2(x + 44, 0), GameColors.WoodLight, GameColors.WoodDark), 4f);
        }

        // Evening light from the top, darker corners.
        var center = new Vector2(STALL_WIDTH / 2f, STALL_HEIGHT * 0.4f);
        // The area is given in texture pixels, not in the scaled units used above, hence the sizes
        // multiplied by WALL_SCALE here and the x and y divided by it inside.
        p.ModulateBrightness(new Rect(0, 0, STALL_WIDTH * WALL_SCALE, STALL_HEIGHT * WALL_SCALE), (x, y) =>
        {
            // Distance from the centre (825, 382.4) as a share of 1155 units. The factor is 1.08
            // at the centre, where d is 0, and about 0.78 in a bottom corner, where d is about
            // 0.87. Squaring d keeps the middle even and puts most of the fall-off near the edges.
            var d = Vector2.Distance(new Vector2(x / WALL_SCALE, y / WALL_SCALE), center) / (STALL_WIDTH * 0.7f);
            return 1.08f - 0.4f * d * d;
        });
    }, "Shop wall");

    /// <summary>The striped canvas of the awning on its beam; the scalloped edge is the fringe, which flutters.</summary>
    public static Texture Awning() => Painter.MakeTexture(STALL_WIDTH, AWNING_HEIGHT + 16, p =>
    {
        // The canvas starts at y 20, behind the beam that is painted over it later, and ends at
        // AWNING_HEIGHT; the 16 rows below that are for its shadow.
        var canvas = new PathBuilder().MoveTo(0, 20).LineTo(STALL_WIDTH, 20).LineTo(STALL_WIDTH, AWNING_HEIGHT).LineTo(0, AWNING_HEIGHT).Close();
        p.DropShadow(canvas, new Vector2(0, 8), 8f, GameColors.Shadow);
        // The stripes and folds are plain rectangles starting at y 0, so the clip trims them to
        // the canvas.
        p.Save();
        p.ClipToPath(canvas);
        // Each step paints a red and a cream stripe, 220 wide together. The eighth pair starts at
        // 1540, so its cream half lies outside the picture and the awning shows 15 stripes, red at
        // both ends.
        for (var x = 0f; x < STALL_WIDTH; x += STRIPE * 2f)
        {
            p.FillRect(new Rect(x, 0, STRIPE, AWNING_HEIGHT), new LinearGradient(new Vector2(0, 20), new Vector2(0, AWNING_HEIGHT), _stripeRed, Color.Hex("#b83f3b")));
            p.FillRect(new Rect(x + STRIPE, 0, STRIPE, AWNING_HEIGHT), new LinearGradient(new Vector2(0, 20), new Vector2(0, AWNING_HEIGHT), _stripeCream, Color.Hex("#ecdcbc")));
        }

        p.ApplyPaperTexture(new Rect(0, 0, STALL_WIDTH, AWNING_HEIGHT), 0.08f, 1.4f, 7);

        // Folds of the canvas: soft light and shade bands along each stripe.
        for (var x = 0f; x < STALL_WIDTH; x += STRIPE)
        {
            // This loop steps by one stripe, not by a pair: the shade covers the right 30% of each
            // stripe (77 to 110) and the light a narrow band near its left edge (6 to 25.8).
            p.FillRect(new Rect(x + STRIPE * 0.7f, 0, STRIPE * 0.3f, AWNING_HEIGHT), new Color(0f, 0f, 0f, 0.07f));
            p.FillRect(new Rect(x + 6f, 0, STRIPE * 0.18f, AWNING_HEIGHT), new Color(1f, 1f, 1f, 0.08f));
        }

        p.Restore();
        // Stroked after Restore, since under the clip only the inner half of the line would show.
        p.Stroke(canvas, GameColors.Ink, 3.5f);

        // The beam it hangs from.
        var beam = new Rect(-4, 0, STALL_WIDTH + 8, 28);
        // The beam reaches 4 units past both sides, which puts its end outlines outside the
        // picture so that it seems to run on. It covers the top of the canvas down to y 28.
        p.Outline(PathBuilder.Rectangle(beam), new LinearGradient(new Vector2(0, 0), new Vector2(0, 28), GameColors.WoodLight, GameColors.WoodDark), 4f);
        p.ApplyWoodGrain(beam, 0.25f, 1f, 5);
        // Bolts at 60, 320 and so on up to 1620, seven in all, on the beam's middle line.
        for (var x = 60f; x < STALL_WIDTH; x += 260f)
        {
            p.FillCircle(new Vector2(x, 14), 4f, GameColors.Ink);
        }
    }, "Shop awning");

    /// <summary>The scalloped edge under the awning, one scallop per stripe.</summary>
    public static Texture Fringe() => Painter.MakeTexture(STALL_WIDTH, FRINGE_HEIGHT + 14, p =>
    {
        // 1650 / 110 gives exactly 15 scallops; rounding up means a width that is not a whole
        // number of stripes still ends in a cut-off scallop, not a gap.
        var count = (int)MathF.Ceiling(STALL_WIDTH / STRIPE);
        for (var i = 0; i < count; i++)
        {
            var x = i * STRIPE;
            // The curve's control points lie at y 60 but the curve only goes three quarters of the
            // way to them: its lowest point is 0.25 * 8 + 0.75 * 60 = 47.
            var scallop = new PathBuilder().MoveTo(x, 0).LineTo(x + STRIPE, 0).LineTo(x + STRIPE, 8)
                .CubicTo(new Vector2(x + STRIPE, FRINGE_HEIGHT + 4), new Vector2(x, FRINGE_HEIGHT + 4), new Vector2(x, 8)).Close();
            // Even scallops are red because the awning also starts with red at x 0. The colours
            // meet only while both pictures are shown with the same left edge and scale.
            var red = i % 2 == 0;
            // Shadow and scallop are painted one pair at a time from left to right, so a scallop's
            // shadow can fall on its left neighbour but not on the right one.
            p.DropShadow(scallop, new Vector2(0, 6), 5f, GameColors.Shadow);
            p.Outline(scallop, new LinearGradient(new Vector2(0, 0), new Vector2(0, FRINGE_HEIGHT), red ? Color.Hex("#c9474a") : Color.Hex("#f4e6c8"), red ? Color.Hex("#a3383a") : Color.Hex("#dcc8a2")), 3f);
            // A line of stitching that follows the edge from inside: its lowest point is at y 39,
            // 8 above that of the scallop.
            p.Stroke(new PathBuilder().MoveTo(x + 12, 12).CubicTo(new Vector2(x + 14, FRINGE_HEIGHT - 8), new Vector2(x + STRIPE - 14, FRINGE_HEIGHT - 8), new Vector2(x + STRIPE - 12, 12)),
                red ? Color.Hex("#f2b441") : _stripeRed.WithAlpha(0.7f), 3f);
        }
    }, "Shop awning fringe");

    /// <summary>A hanging wooden sign on two ropes; the lettering goes on it as text.</summary>
    public static Texture Sign() => Painter.MakeTexture(420, 150, p =>
    {
        // The ropes come first and end at y 52, so the board, which starts at y 44, covers their
        // ends; the two nail heads painted last sit where they meet it.
        p.StrokeLine(new Vector2(90, 0), new Vector2(110, 52), Color.Hex("#7a5a3a"), 5f);
        p.StrokeLine(new Vector2(330, 0), new Vector2(310, 52), Color.Hex("#7a5a3a"), 5f);
        var board = new PathBuilder().AddRoundedRect(new Rect(40, 44, 340, 96), 18);
        p.DropShadow(board, new Vector2(0, 8), 8f, GameColors.Shadow);
        p.Outline(board, new LinearGradient(new Vector2(0, 44), new Vector2(0, 140), GameColors.WoodLight, GameColors.Wood), 4f);
        p.Save();
        p.ClipToPath(board);
        p.ApplyWoodGrain(new Rect(40, 44, 340, 96), 0.3f, 0.8f, 9);
        p.Restore();
        // A carved border 12 units inside the board on each side, stroked after Restore and over
        // the grain.
        p.Stroke(new PathBuilder().AddRoundedRect(new Rect(52, 56, 316, 72), 12), GameColors.WoodDark.WithAlpha(0.6f), 2.5f);
        p.FillCircle(new Vector2(110, 54), 5f, GameColors.Ink);
        p.FillCircle(new Vector2(310, 54), 5f, GameColors.Ink);
    }, "Shop sign");

    /// <summary>The counter's front in the foreground: planks under a thick top, a cash box and a bell on it.</summary>
    public static Texture Counter() => Painter.MakeTexture(STALL_WIDTH, COUNTER_HEIGHT, p =>
    {
        // Only the planks and the top are painted here; the cash box and the bell are a picture of
        // their own, from CashBox. The front is inset 30 on both sides so that the top juts out
        // over it.
        var front = new Rect(30, 40, STALL_WIDTH - 60, COUNTER_HEIGHT - 40);
        p.Fill(PathBuilder.Rectangle(front), new LinearGradient(new Vector2(0, front.Y), new Vector2(0, front.YMax), GameColors.Wood, GameColors.WoodDark));
        p.ApplyWoodGrain(front, 0.3f, 0.9f, 13);
        const int PLANKS = 9;
        var plank = front.Width / PLANKS;
        // Nine planks have eight seams between them; the loop skips both ends because the outline
        // of the front marks those.
        for (var i = 1; i < PLANKS; i++)
        {
            var x = front.X + i * plank;
            p.StrokeLine(new Vector2(x, front.Y), new Vector2(x, front.YMax), GameColors.WoodDark, 3f);
            p.StrokeLine(new Vector2(x + 3, front.Y), new Vector2(x + 3, front.YMax), GameColors.WoodLight.WithAlpha(0.4f), 1.5f);
        }

        // A painted band along the front, in the awning's colours.
        p.FillRect(new Rect(front.X, front.Y + 56, front.Width, 20), _stripeRed.WithAlpha(0.85f));
        // The wide red band covers y 96 to 116 and this thin one 120 to 126, which leaves 4 units
        // of wood between them.
        p.FillRect(new Rect(front.X, front.Y + 80, front.Width, 6), _stripeCream.WithAlpha(0.8f));
        p.Stroke(PathBuilder.Rectangle(front), GameColors.Ink, 4f);

        // The top covers y 12 to 52 and so hides the upper 12 units of the front with its outline;
        // being painted later, it also throws its shadow on the front.
        var top = new PathBuilder().AddRoundedRect(new Rect(0, 12, STALL_WIDTH, 40), 10);
        p.DropShadow(top, new Vector2(0, 10), 8f, GameColors.Shadow);
        p.Outline(top, new LinearGradient(new Vector2(0, 12), new Vector2(0, 52), GameColors.WoodLight, GameColors.Wood), 4f);
        p.Save();
        p.ClipToPath(top);
        p.ApplyWoodGrain(new Rect(0, 12, STALL_WIDTH, 40), 0.28f, 1f, 17);
        p.Restore();
        p.StrokeLine(new Vector2(14, 22), new Vector2(STALL_WIDTH - 14, 22), Color.White.WithAlpha(0.3f), 2f);
    }, "Shop counter");

    /// <summary>A cash box with a coin slot and a brass bell, painted on the counter beside the goods.</summary>
    public static Texture CashBox() => Painter.MakeTexture(360, 180, p =>
    {
        var box = new PathBuilder().AddRoundedRect(new Rect(20, 70, 200, 100), 10);
        p.DropShadow(box, new Vector2(0, 6), 6f, GameColors.Shadow);
        p.Outline(box, new LinearGradient(new Vector2(0, 70), new Vector2(0, 170), Color.Hex("#4f8a6a"), Color.Hex("#2f5e46")), 4f);
        p.Outline(new PathBuilder().AddRoundedRect(new Rect(70, 84, 100, 14), 6), Color.Hex("#1e3a2c"), 2.5f);
        p.Outline(new PathBuilder().AddRoundedRect(new Rect(96, 120, 48, 26), 6), GameColors.Honey, 2.5f);
        // Coins piled beside it.
        for (var i = 0; i < 4; i++)
        {
            // The coins go from the bottom up, at y 160, 150, 140 and 130, so each lies on the one
            // before; i % 2 shifts every other coin by 8 to make the pile uneven.
            var c = new Vector2(246 + (i % 2) * 8, 160 - i * 10);
            p.Outline(PathBuilder.Ellipse(c, 22, 8), new LinearGradient(c - new Vector2(0, 8), c + new Vector2(0, 8), Color.Hex("#ffd966"), Color.Hex("#d19a1e")), 2.5f);
        }

        // The bell.
        var bell = new PathBuilder().MoveTo(288, 150).QuadTo(new Vector2(290, 104), new Vector2(318, 102)).QuadTo(new Vector2(346, 104), new Vector2(348, 150)).Close();
        // The bell's base is painted before the bell, whose lower edge at y 150 overlaps it by 2
        // units, so the bell seems to stand on it.
        p.Outline(new PathBuilder().AddRoundedRect(new Rect(278, 148, 80, 14), 6), GameColors.WoodDark, 3f);
        p.Outline(bell, new RadialGradient(new Vector2(306, 116), 46, Color.Hex("#ffe7a0"), Color.Hex("#c98f1c")), 3f);
        p.Outline(PathBuilder.Circle(new Vector2(318, 96), 7), Color.Hex("#e8b21f"), 2.5f);
        p.FillEllipse(new Vector2(304, 118), 6, 10, Color.White.WithAlpha(0.55f));
    }, "Shop cash box");

    /// <summary>A terracotta pot with a fern, for the end of the counter; the leaves are a picture of their own so they can stir.</summary>
    public static Texture Pot() => Painter.MakeTexture(120, 70, p =>
    {
        var pot = PathBuilder.Polygon(new Vector2(22, 14), new Vector2(98, 14), new Vector2(88, 66), new Vector2(32, 66));
        p.DropShadow(pot, new Vector2(0, 4), 4f, GameColors.Shadow);
        p.Outline(pot, new LinearGradient(new Vector2(22, 0), new Vector2(98, 0), Color.Hex("#e08a5a"), Color.Hex("#b0552e")), 3f);
        // The rim is painted over the pot's top edge at y 14, and at 88 units it is wider than the
        // pot's 76, so it stands out on both sides.
        p.Outline(new PathBuilder().AddRoundedRect(new Rect(16, 4, 88, 18), 5), Color.Hex("#d27a4a"), 3f);
        p.StrokeLine(new Vector2(40, 34), new Vector2(80, 34), Color.Hex("#f2b48a").WithAlpha(0.7f), 3f);
    }, "Shop pot");

    /// <summary>
    /// Seven fronds fan out from one root near the bottom centre. Each is a curved stem with seven
    /// pairs of leaves that get smaller towards the tip.
    /// </summary>
    public static Texture Fern() => Painter.MakeTexture(160, 130, p =>
    {
        var root = new Vector2(80, 128);
        // Leanings in radians from straight up, negative to the left; the uneven steps keep the
        // plant from looking mirrored.
        float[] angles = [-1.05f, -0.65f, -0.3f, 0.05f, 0.4f, 0.75f, 1.1f];
        for (var i = 0; i < angles.Length; i++)
        {
            // An angle of 0 points right and y grows downwards, so subtracting a quarter turn
            // makes 0 point straight up.
            var a = angles[i] - MathF.PI / 2f;
            // Fronds get shorter the more they lean: about 94.7 units at 0.05 and 67.4 at 1.1.
            var length = 96f - MathF.Abs(angles[i]) * 26f;
            var tip = root + new Vector2(MathF.Cos(a), MathF.Sin(a)) * length;
            // The curve's control point lies 55% of the way to the tip, pushed outwards by the
            // leaning and 6 units up, so outer fronds arch more; at 1.1 the push is 15.4 to the
            // right.
            var bend = root + new Vector2(MathF.Cos(a), MathF.Sin(a)) * length * 0.55f + new Vector2(angles[i] * 14f, -6f);
            var green = Color.Lerp(Color.Hex("#5f9e46"), Color.Hex("#3f7a34"), Noise.Hash(i, 4, 2));
            // The same curve is stroked twice, 5 wide in ink and then 2.5 wide in green, which
            // leaves a dark rim of 1.25 on each side.
            p.Stroke(new PathBuilder().MoveTo(root).QuadTo(bend, tip), Painter.Ink, 5f);
            p.Stroke(new PathBuilder().MoveTo(root).QuadTo(bend, tip), green, 2.5f);
            for (var k = 1; k < 8; k++)
            {
                var t = k / 8f;
                // The point at t on the very curve that QuadTo draws, found by blending along both
                // legs and then between the results; with any other formula the leaves would come
                // off the stem.
                var at = Vector2.Lerp(Vector2.Lerp(root, bend, t), Vector2.Lerp(bend, tip, t), t);
                // At a right angle to the frond's straight direction, not to its curve. The reach
                // falls from 14.5 units at the first pair to 5.5 at the last.
                var side = new Vector2(-MathF.Sin(a), MathF.Cos(a)) * (12f * (1f - t) + 4f);
                foreach (var sign in new[] { -1f, 1f })
                {
                    var leaf = at + side * sign;
                    // Each leaf is an ellipse centred halfway between the stem and its outer
                    // point. The rotation is given that centre, as it would otherwise swing the
                    // leaf around the picture's corner; the half radian with the side's sign tilts
                    // a pair as mirror images.
                    p.Outline(PathBuilder.Ellipse((at + leaf) / 2f, 7f * (1f - t) + 3f, 3.2f).Transform(Matrix3x2.CreateRotation(a + MathF.PI / 2f + sign * 0.5f, (at + leaf) / 2f)), green, 1.5f);
                }
            }
        }
    }, "Shop fern");

    /// <summary>The board on the right that shows what the player has: cork in a wooden frame.</summary>
    public static Texture Board() => Painter.MakeTexture(BOARD_WIDTH, BOARD_HEIGHT, p =>
    {
        // The frame ends 12 units above the bottom of the texture but only 6 from the other edges,
        // because its shadow falls downwards.
        var outer = new PathBuilder().AddRoundedRect(new Rect(6, 6, BOARD_WIDTH - 12, BOARD_HEIGHT - 18), 16);
        p.DropShadow(outer, new Vector2(0, 8), 8f, GameColors.Shadow);
        p.Outline(outer, new LinearGradient(new Vector2(0, 0), new Vector2(BOARD_WIDTH, BOARD_HEIGHT), GameColors.WoodLight, GameColors.WoodDark), 4f);
        // The numbers leave 20 units of wooden frame on each side; change them together with those
        // of the outer rectangle.
        var cork = new Rect(26, 26, BOARD_WIDTH - 52, BOARD_HEIGHT - 58);
        var corkPath = new PathBuilder().AddRoundedRect(cork, 8);
        p.Fill(corkPath, new LinearGradient(new Vector2(0, cork.Y), new Vector2(0, cork.YMax), Color.Hex("#d8b27a"), Color.Hex("#c49560")));
        p.Save();
        p.ClipToPath(corkPath);
        p.ApplyPaperTexture(cork, 0.28f, 0.5f, 23);
        for (var i = 0; i < 160; i++)
        {
            // The second hash argument differs for x, y and size, so the three don't follow each
            // other; with the same number the flecks would lie on a diagonal. The clip cuts flecks
            // at the edge of the cork.
            var at = new Vector2(cork.X + Noise.Hash(i, 1, 5) * cork.Width, cork.Y + Noise.Hash(i, 2, 5) * cork.Height);
            p.FillCircle(at, 1.2f + Noise.Hash(i, 3, 5) * 1.6f, Color.Hex("#8f6436").WithAlpha(0.45f));
        }

        p.Restore();
        p.Stroke(corkPath, GameColors.Ink.WithAlpha(0.8f), 3f);
    }, "Shop equipped board");

    /// <summary>A paper card for an offer, with a pushpin at the top. Sliced, so every offer size shares it.</summary>
    public static Sprite OfferCard()
    {
        var texture = Painter.MakeTexture(160, 200, p =>
        {
            var body = new PathBuilder().AddRoundedRect(new Rect(8, 14, 144, 176), 14);
            p.DropShadow(body, new Vector2(0, 6), 6f, GameColors.Shadow);
            p.Fill(body, new LinearGradient(new Vector2(0, 14), new Vector2(0, 190), Color.Lerp(GameColors.Paper, Color.White, 0.3f), Color.Lerp(GameColors.Paper, GameColors.PaperShade, 0.6f)));
            p.Save();
            p.ClipToPath(body);
            p.ApplyPaperTexture(new Rect(8, 14, 144, 176), 0.1f, 1f, 3);
            p.Restore();
            p.Stroke(body, GameColors.Ink, 3.5f);
            // The pin's shadow lies on the paper at y 22, and the pin painted over it is centred
            // on the card's top edge at y 14, so half of it stands above the card.
            p.FillEllipse(new Vector2(80, 22), 10, 4, GameColors.Shadow);
            p.Outline(PathBuilder.Circle(new Vector2(80, 14), 10), new RadialGradient(new Vector2(76, 10), 12, Color.Hex("#f08a7e"), GameColors.Berry), 2.5f);
            p.FillCircle(new Vector2(77, 11), 3f, Color.White.WithAlpha(0.7f));
        }, "Shop offer card");
        // The borders must hold the rounded corners, which end at most 28 units from the texture's
        // edges, so that stretching the card doesn't distort them.
        return Sprite.FromTexture(texture, new Vector4(40, 48, 40, 40));
    }

    /// <summary>A soft honey glow round an offer: the focus of the keyboard or pad, and the pointer's hover.</summary>
    public static Sprite FocusGlow()
    {
        var texture = Painter.MakeTexture(160, 160, p =>
        {
            // Rings only, widest and faintest first, so the middle stays clear over the control.
            for (var i = 0; i < 6; i++)
            {
                // The outward growth runs 12, 10 and so on down to 2 while the alpha climbs from
                // 0.12 to 0.52. The rings are 2 apart and 5 wide, so they overlap and blend into
                // one glow.
                var grow = 12f - i * 2f;
                // The corner radius grows with the ring, which keeps the gap between rings the
                // same round the corners as along the sides.
                var ring = new PathBuilder().AddRoundedRect(new Rect(26 - grow, 26 - grow, 108 + grow * 2f, 108 + grow * 2f), 22 + grow);
                p.Stroke(ring, GameColors.Honey.WithAlpha(0.12f + i * 0.08f), 5f);
            }

            p.Stroke(new PathBuilder().AddRoundedRect(new Rect(24, 24, 112, 112), 20), Color.Hex("#ffe08a"), 6f);
            p.Stroke(new PathBuilder().AddRoundedRect(new Rect(27, 27, 106, 106), 17), Color.White.WithAlpha(0.7f), 2f);
        }, "Shop focus glow");
        // The widest ring starts 14 from the edge with a corner radius of 34, so its corners end
        // at 48, just inside the 50 border; a wider glow needs wider borders.
        return Sprite.FromTexture(texture, new Vector4(50, 50, 50, 50));
    }

    /// <summary>A paper price tag on a string, hung from the top centre so it can swing.</summary>
    public static Texture PriceTag() => Painter.MakeTexture(180, 130, p =>
    {
        // The string starts at the middle of the top edge, the point the tag has to turn about,
        // and is painted first so that the tag covers its lower end.
        p.StrokeLine(new Vector2(90, 0), new Vector2(90, 24), Color.Hex("#7a5a3a"), 3f);
        // Mirrored about x 90, in line with the string, with sloping shoulders from y 20 to 40
        // that make room for the eyelet.
        var tag = new PathBuilder().MoveTo(70, 20).LineTo(110, 20).LineTo(168, 40).LineTo(168, 120).LineTo(12, 120).LineTo(12, 40).Close();
        p.DropShadow(tag, new Vector2(0, 5), 4f, GameColors.Shadow);
        p.Outline(tag, new LinearGradient(new Vector2(0, 20), new Vector2(0, 120), Color.Hex("#fff8e6"), Color.Hex("#efdcb4")), 3f);
        p.Outline(PathBuilder.Circle(new Vector2(90, 32), 6), Color.Hex("#c9b48c"), 2f);
        p.Stroke(new PathBuilder().AddRoundedRect(new Rect(20, 46, 140, 66), 6), GameColors.Berry.WithAlpha(0.35f), 2f);
    }, "Shop price tag");

    /// <summary>One level pip: filled in honey for a level held, an empty ring for one still to buy.</summary>
    public static Texture Pip(bool filled) => Painter.MakeTexture(32, 32, p =>
    {
        // Both kinds share this circle and the texture size, so one can replace the other in a row
        // without a shift.
        var dot = PathBuilder.Circle(new Vector2(16, 16), 12);
        if (filled)
        {
            p.Outline(dot, new RadialGradient(new Vector2(12, 11), 14, Color.Hex("#ffe08a"), Color.Hex("#d9921c")), 2.5f);
            p.FillCircle(new Vector2(12, 11), 3f, Color.White.WithAlpha(0.7f));
        }
        else
        {
            p.Outline(dot, GameColors.PaperShade, 2.5f, GameColors.InkSoft);
        }
    }, filled ? "Shop pip full" : "Shop pip empty");

    /// <summary>The upgradable tag: a green disc with an arrow up, at an offer's corner.</summary>
    public static Texture UpgradeTag() => Painter.MakeTexture(80, 80, p =>
    {
        var disc = PathBuilder.Circle(new Vector2(40, 40), 32);
        p.DropShadow(disc, new Vector2(0, 3), 3f, GameColors.Shadow);
        p.Outline(disc, new RadialGradient(new Vector2(32, 30), 40, Color.Hex("#9fd67f"), Color.Hex("#4f8a3a")), 3.5f);
        // Mirrored about x 40. Its tip is its farthest corner from the disc's centre, 24 units
        // away, so at least 8 of the disc's radius of 32 stays green around it.
        var arrow = PathBuilder.Polygon(new Vector2(40, 16), new Vector2(60, 38), new Vector2(48, 38), new Vector2(48, 62), new Vector2(32, 62), new Vector2(32, 38), new Vector2(20, 38));
        p.Outline(arrow, Color.Hex("#fffaf0"), 3f);
    }, "Shop upgrade tag");

    /// <summary>A red disc with a white cross: the badge is missing.</summary>
    public static Texture Cross() => Painter.MakeTexture(56, 56, p =>
    {
        var disc = PathBuilder.Circle(new Vector2(28, 28), 23);
        p.Outline(disc, Color.Hex("#c2412f"), 3f);
        // The second MoveTo lifts the pen, so both arms belong to one path and are painted in one
        // stroke.
        p.Stroke(new PathBuilder().MoveTo(19, 19).LineTo(37, 37).MoveTo(37, 19).LineTo(19, 37), Color.White, 6f);
    }, "Shop cross");

    /// <summary>A gold ribbon for the max tag; the word goes on it as text.</summary>
    public static Texture MaxRibbon() => Painter.MakeTexture(200, 70, p =>
    {
        // The point at (18, 42) cuts the swallowtail notch halfway up the tail's end. Both tails
        // run to 16 units inside the band, which is painted later and hides their inner ends.
        var tailLeft = PathBuilder.Polygon(new Vector2(4, 22), new Vector2(40, 22), new Vector2(40, 62), new Vector2(4, 62), new Vector2(18, 42));
        var tailRight = PathBuilder.Polygon(new Vector2(196, 22), new Vector2(160, 22), new Vector2(160, 62), new Vector2(196, 62), new Vector2(182, 42));
        p.Outline(tailLeft, Color.Hex("#b8801a"), 3f);
        p.Outline(tailRight, Color.Hex("#b8801a"), 3f);
        var band = new PathBuilder().AddRoundedRect(new Rect(24, 8, 152, 50), 8);
        p.DropShadow(band, new Vector2(0, 4), 4f, GameColors.Shadow);
        p.Outline(band, new LinearGradient(new Vector2(0, 8), new Vector2(0, 58), Color.Hex("#ffe08a"), Color.Hex("#e0a92a")), 3.5f);
    }, "Shop max ribbon");

    /// <summary>A rounded white plate, tinted by the badge element to say whether the badge is there.</summary>
    public static Sprite Plate()
    {
        var texture = Painter.MakeTexture(96, 96, p =>
        {
            var plate = new PathBuilder().AddRoundedRect(new Rect(6, 6, 84, 84), 18);
            // Filled with white so that a tint gives the plate the tint's own colour.
            p.Fill(plate, Color.White);
            p.Stroke(plate, GameColors.Ink, 3f);
        }, "Shop plate");
        // The corners end 24 units from the edge (6 + 18), within the 30 border, so one plate can
        // be stretched to other sizes.
        return Sprite.FromTexture(texture, new Vector4(30, 30, 30, 30));
    }

    /// <summary>The picture of a piece of equipment, as it lies on the stall.</summary>
    public static Texture Equipment(EPlayerEquipment type) => Goods(type.ToString(), p =>
    {
        switch (type)
        {
            case EPlayerEquipment.Boots:
                PaintBoots(p);
                break;
            case EPlayerEquipment.Book:
                PaintBook(p);
                break;
            case EPlayerEquipment.Glass:
                PaintGlass(p);
                break;
            // The net is also what a value without a case gets, with no exception, so a new kind
            // of equipment needs its own case here to get its own picture.
            default:
                PaintNet(p);
                break;
        }
    });

    public static Texture CandyPack() => Goods("candy pack", PaintCandyPack);

    public static Texture HoneyJar() => Goods("honey jar", PaintHoneyJar);

    /// <summary>Goods are designed in a 100-unit square with a shadow on the ground under them.</summary>
    private static Texture Goods(string name, Action<Painter> paint) => Painter.MakeTexture(GOODS_SIZE, GOODS_SIZE, p =>
    {
        p.Scale(GOODS_SIZE / 100f);
        p.FillEllipse(new Vector2(50, 90), 34, 6, GameColors.Shadow.WithAlpha(0.25f));
        paint(p);
    }, "Shop " + name);

    private static void PaintBoots(Painter p)
    {
        // The second boot is the first shifted by 18, in a darker leather, and is painted over it
        // so that it stands in front.
        foreach (var dx in new[] { 0f, 18f })
        {
            var leather = dx == 0 ? new LinearGradient(new Vector2(0, 14), new Vector2(0, 86), Color.Hex("#c0743c"), Color.Hex("#8a4a24")) : new LinearGradient(new Vector2(0, 14), new Vector2(0, 86), Color.Hex("#b06a36"), Color.Hex("#7a4020"));
            var x = 18 + dx;
            var boot = new PathBuilder().MoveTo(x, 16).LineTo(x + 26, 16).LineTo(x + 27, 56)
                .QuadTo(new Vector2(x + 30, 64), new Vector2(x + 46, 66)).QuadTo(new Vector2(x + 58, 70), new Vector2(x + 56, 84))
                .LineTo(x - 2, 84).QuadTo(new Vector2(x - 4, 56), new Vector2(x, 40)).Close();
            p.Outline(boot, leather, 3f);
            // The sole and then the cuff are painted over the boot to hide its lower and upper
            // outline. The sole runs from x - 3 to x + 57, so on the second boot it ends at 93,
            // inside the 100-unit square.
            p.Outline(new PathBuilder().AddRoundedRect(new Rect(x - 3, 80, 60, 7), 3), Color.Hex("#4a2c17"), 2.5f);
            p.Outline(new PathBuilder().AddRoundedRect(new Rect(x - 2, 12, 30, 9), 3), Color.Hex("#d9a066"), 2.5f);
            for (var i = 0; i < 3; i++)
            {
                p.StrokeLine(new Vector2(x + 6, 30 + i * 8), new Vector2(x + 22, 34 + i * 8), Color.Hex("#f0d9b0"), 2f);
            }
        }
    }

    private static void PaintBook(Painter p)
    {
        var cover = new PathBuilder().MoveTo(16, 20).LineTo(78, 14).LineTo(86, 78).LineTo(22, 86).Close();
        // The pages show as a thin strip below the cover; they share its lower edge and are
        // painted first, so the cover's outline covers the join.
        p.Outline(PathBuilder.Polygon(new Vector2(22, 86), new Vector2(86, 78), new Vector2(86, 84), new Vector2(24, 92)), Color.Hex("#f6ecd4"), 2.5f);
        p.Outline(cover, new LinearGradient(new Vector2(16, 14), new Vector2(86, 86), Color.Hex("#4f9a6c"), Color.Hex("#2c5c40")), 3f);
        p.Stroke(new PathBuilder().MoveTo(26, 20).LineTo(32, 84), Color.Hex("#1f4630"), 4f);
        // A beetle embossed in gold, and a ribbon bookmark.
        p.Outline(PathBuilder.Ellipse(new Vector2(56, 50), 13, 16), Color.Hex("#e2a72a"), 2.5f);
        p.StrokeLine(new Vector2(56, 35), new Vector2(57, 66), Painter.Ink, 2f);
        p.Outline(PathBuilder.Circle(new Vector2(56, 32), 5), Color.Hex("#e2a72a"), 2f);
        // The bookmark starts about where the cover's slanting lower edge runs and hangs over the
        // pages to y 96, with its middle point at 92 making the notch.
        p.Outline(PathBuilder.Polygon(new Vector2(70, 80), new Vector2(76, 80), new Vector2(76, 96), new Vector2(73, 92), new Vector2(70, 96)), GameColors.Berry, 2f);
    }

    private static void PaintGlass(Painter p)
    {
        // The handle starts just inside the rim, which reaches about 63 on the diagonal, so the
        // rim painted over it hides the joint.
        var handle = new PathBuilder().AddCapsule(new Vector2(62, 62), new Vector2(86, 86), 7);
        p.Outline(handle, new LinearGradient(new Vector2(60, 60), new Vector2(88, 88), Color.Hex("#a5643a"), Color.Hex("#6e3c1e")), 3f);
        var center = new Vector2(42, 42);
        p.Outline(PathBuilder.Circle(center, 30), new LinearGradient(new Vector2(12, 12), new Vector2(72, 72), Color.Hex("#f3d27a"), Color.Hex("#b8801a")), 3f);
        // The lens has a radius of 22 on the brass disc of 30, which leaves a ring 8 wide as the
        // frame.
        p.Fill(PathBuilder.Circle(center, 22), new RadialGradient(center - new Vector2(6, 6), 30, Color.Hex("#e6f4fb"), Color.Hex("#9fcbe6")));
        p.Stroke(PathBuilder.Circle(center, 22), Painter.Ink, 2.5f);
        p.Stroke(new PathBuilder().AddArc(center, 15, MathF.PI * 1.05f, MathF.PI * 0.45f), Color.White.WithAlpha(0.9f), 4f);
    }

    private static void PaintNet(Painter p)
    {
        var pole = new PathBuilder().AddCapsule(new Vector2(20, 88), new Vector2(52, 46), 4.5f);
        p.Outline(pole, new LinearGradient(new Vector2(20, 88), new Vector2(52, 46), Color.Hex("#c9925a"), Color.Hex("#8a5430")), 2.5f);
        var hoop = new Vector2(64, 32);
        var mesh = new PathBuilder().MoveTo(42, 26).QuadTo(new Vector2(60, 78), new Vector2(78, 60)).QuadTo(new Vector2(92, 42), new Vector2(86, 38)).Close();
        p.Fill(mesh, Color.White.WithAlpha(0.55f));
        p.Save();
        p.ClipToPath(mesh);
        // Sixteen lines lean each way, 7 apart, and cross into a mesh. They start and end well
        // outside the net, and the clip cuts them to its shape.
        for (var i = -6; i < 10; i++)
        {
            p.StrokeLine(new Vector2(30 + i * 7, 10), new Vector2(50 + i * 7, 90), Color.Hex("#8fa9b8"), 1.2f);
            p.StrokeLine(new Vector2(30 + i * 7, 90), new Vector2(50 + i * 7, 10), Color.Hex("#8fa9b8"), 1.2f);
        }

        p.Restore();
        p.Stroke(mesh, Painter.Ink, 2.5f);
        // The hoop is stroked 6 wide in ink and then 3 wide in a pale colour, which leaves an ink
        // edge of 1.5 on both sides. Both strokes need the same rotation about the hoop's own
        // centre, and they come last to cover the net's upper edge.
        p.Stroke(PathBuilder.Ellipse(hoop, 23, 11).Transform(System.Numerics.Matrix3x2.CreateRotation(0.45f, hoop)), Painter.Ink, 6f);
        p.Stroke(PathBuilder.Ellipse(hoop, 23, 11).Transform(System.Numerics.Matrix3x2.CreateRotation(0.45f, hoop)), Color.Hex("#d9d2c0"), 3f);
    }

    private static void PaintCandyPack(Painter p)
    {
        // A paper bag with candies peeking out.
        foreach (var (at, color) in new[] { (new Vector2(36, 26), Color.Hex("#e86aa6")), (new Vector2(54, 20), Color.Hex("#6ab4e8")), (new Vector2(68, 28), Color.Hex("#f2b441")) })
        {
            // The twisted wrapper ends point inwards and touch the sweet's edge 8 units from its
            // centre; the circle painted next covers those points.
            p.Outline(PathBuilder.Polygon(at + new Vector2(-14, -5), at + new Vector2(-8, 0), at + new Vector2(-14, 5)), color, 2f);
            p.Outline(PathBuilder.Polygon(at + new Vector2(14, -5), at + new Vector2(8, 0), at + new Vector2(14, 5)), color, 2f);
            p.Outline(PathBuilder.Circle(at, 8), new RadialGradient(at - new Vector2(3, 3), 10, Color.Lerp(color, Color.White, 0.4f), color), 2f);
        }

        // Painted after the sweets so that they seem to be inside: the bag's mouth is at y 34, and
        // the third sweet reaches down to 36.
        var bag = new PathBuilder().MoveTo(20, 34).LineTo(80, 34).LineTo(86, 88).LineTo(14, 88).Close();
        p.Outline(bag, new LinearGradient(new Vector2(0, 34), new Vector2(0, 88), Color.Hex("#f4e0b8"), Color.Hex("#d6b482")), 3f);
        // The zigzag has its ends at the bag's upper corners and dips 8 units every 12, giving
        // five notches across the 60-unit mouth.
        p.Stroke(new PathBuilder().MoveTo(20, 34).LineTo(26, 42).LineTo(32, 34).LineTo(38, 42).LineTo(44, 34).LineTo(50, 42).LineTo(56, 34).LineTo(62, 42).LineTo(68, 34).LineTo(74, 42).LineTo(80, 34), Painter.Ink, 2.5f);
        p.Outline(PathBuilder.Circle(new Vector2(50, 64), 12), GameColors.Berry, 2.5f);
        p.FillEllipse(new Vector2(46, 60), 3, 2, Color.White.WithAlpha(0.8f));
    }

    private static void PaintHoneyJar(Painter p)
    {
        var jar = new PathBuilder().MoveTo(26, 34).QuadTo(new Vector2(16, 40), new Vector2(18, 62)).QuadTo(new Vector2(20, 88), new Vector2(50, 88))
            .QuadTo(new Vector2(80, 88), new Vector2(82, 62)).QuadTo(new Vector2(84, 40), new Vector2(74, 34)).Close();
        p.Outline(jar, new RadialGradient(new Vector2(40, 52), 44, Color.Hex("#ffd36b"), Color.Hex("#d98a12")), 3f);
        p.FillEllipse(new Vector2(34, 54), 5, 11, Color.White.WithAlpha(0.55f));
        // The cloth hides the jar's flat top at y 34; its lower edge sags from 36 at the sides to
        // 39 in the middle.
        var cloth = new PathBuilder().MoveTo(20, 24).LineTo(80, 24).LineTo(84, 36).QuadTo(new Vector2(50, 42), new Vector2(16, 36)).Close();
        p.Outline(cloth, Color.Hex("#e9e1d0"), 2.5f);
        p.Save();
        p.ClipToPath(cloth);
        // Nine stripes, 4 wide with gaps of 4, as upright rectangles taller than the cloth; the
        // clip gives them its sagging edge.
        for (var x = 16; x < 86; x += 8)
        {
            p.FillRect(new Rect(x, 22, 4, 20), GameColors.Berry.WithAlpha(0.75f));
        }

        p.Restore();
        // The stripes have painted over the inner half of the cloth's outline, so it is stroked
        // again after Restore.
        p.Stroke(cloth, Painter.Ink, 2.5f);
        p.StrokeLine(new Vector2(20, 34), new Vector2(80, 34), Color.Hex("#7a5a3a"), 2.5f);
        // The label goes on after the jar's shine, so it stays evenly coloured; the mark on it is
        // centred at (50, 66), the label's own middle.
        p.Outline(new PathBuilder().AddRoundedRect(new Rect(32, 56, 36, 20), 4), Color.Hex("#fff6e0"), 2f);
        p.FillEllipse(new Vector2(50, 66), 8, 5, Color.Hex("#e8b21f"));
        p.StrokeLine(new Vector2(44, 66), new Vector2(56, 66), Painter.Ink, 1.5f);
    }
}
