/*
 * Supplies the catch screen's sprites, painting each one in code the first time it is asked for. A
 * property or Kid hands a paint callback to Painter.MakeTexture, wraps the texture in a Sprite and
 * keeps it in a static field, so later reads return the same object. The callbacks work in texture
 * pixels with y growing downwards and paint from back to front, so the order of statements decides
 * what covers what. Where a pattern must stay inside a shape, they clip between Save and Restore.
 * Reset empties the fields, and the next read paints again.
 */
using System.Numerics;
using Thimblecup.Art.UI;
using Thimblecup.Engine.Core;
using Thimblecup.Engine.Drawing.Painting;
using Thimblecup.Engine.Drawing;
using Thimblecup.Engine.Mathematics;
using Thimblecup.Scenes;

namespace Thimblecup.Capture.Catch;

/// <summary>
/// The painted pieces around the bar: the butterfly net, the bug's shadow, the vignette that pulls the eye
/// to the bug, the kid in two walking poses, the stepping stones of the distance path, and the honey,
/// candy and net icons. Painted once and shared.
/// </summary>
public static class CatchSceneArt
{
    /// <summary>The net sprite's hoop centre, in texture pixels (its pivot).</summary>
    public static readonly Vector2 NET_HOOP = new(190, 170);

    /// <summary>
    /// The two wood tones are used by the large net, its icon and the small net on the kid's
    /// shoulder, so changing one alters three pictures. The tones from skin to shorts are used by
    /// the kid alone.
    /// </summary>
    private static readonly Color _wood = Color.Hex("#b8773f");
    private static readonly Color _woodLight = Color.Hex("#dca066");
    private static readonly Color _skin = Color.Hex("#f4c9a2");
    private static readonly Color _hair = Color.Hex("#7a4a2a");
    private static readonly Color _straw = Color.Hex("#f2cf6b");
    private static readonly Color _shirt = Color.Hex("#e46a55");
    private static readonly Color _shorts = Color.Hex("#4f7fb8");

    /// <summary>
    /// Each field stays null until its property is first read. The kid has one slot per walking
    /// pose, so either pose can be painted without the other.
    /// </summary>
    private static Sprite? _net;
    private static Sprite? _shadow;
    private static Sprite? _vignette;
    private static Sprite?[] _kid = new Sprite?[2];
    private static Sprite? _stone;
    private static Sprite? _dot;
    private static Sprite? _honeyJar;
    private static Sprite? _candy;
    private static Sprite? _netIcon;
    private static Sprite? _dust;

    /// <summary>
    /// The pivot is a fraction of the texture: 190 / 460 is about 0.41 and 170 / 580 about 0.29.
    /// Placing the sprite therefore places the hoop's centre, not the picture's middle. The size is
    /// written twice here and both must change together, or the pivot slides off the hoop.
    /// </summary>
    public static Sprite Net => _net ??= new Sprite(Painter.MakeTexture(460, 580, PaintNet, "catch-net"), pivot: NET_HOOP / new Vector2(460, 580));

    /// <summary>A soft oval shadow to stand a figure on.</summary>
    public static Sprite Shadow => _shadow ??= new Sprite(Painter.MakeTexture(260, 90, p =>
        p.DropShadow(PathBuilder.Ellipse(new Vector2(130, 45), 95, 22), Vector2.Zero, 12f, new Color(0.12f, 0.07f, 0.04f, 0.55f)), "catch-shadow"));

    /// <summary>Dark corners over the blurred scene, clear in the middle; stretch it over the screen.</summary>
    public static Sprite Vignette => _vignette ??= new Sprite(Painter.MakeTexture(192, 108, p =>
        p.FillRect(new Rect(0, 0, 192, 108), new RadialGradient(new Vector2(96, 50), 112f,
            new GradientStop(0f, new Color(0.1f, 0.05f, 0.02f, 0f)),
            new GradientStop(0.55f, new Color(0.1f, 0.05f, 0.02f, 0.08f)),
            new GradientStop(1f, new Color(0.1f, 0.05f, 0.02f, 0.5f)))), "catch-vignette"));

    /// <summary>The kid walking to the right; <paramref name="frame"/> 0 has the legs apart, 1 together.</summary>
    public static Sprite Kid(int frame) =>
        _kid[frame & 1] ??= new Sprite(Painter.MakeTexture(150, 170, p => PaintKid(p, frame & 1), $"catch-kid-{frame & 1}"), pivot: new Vector2(66f / 150f, 160f / 170f));

    /// <summary>A flat stepping stone marking one distance place.</summary>
    public static Sprite Stone => _stone ??= new Sprite(Painter.MakeTexture(64, 36, p =>
    {
        var shape = PathBuilder.Ellipse(new Vector2(32, 17), 27, 12);
        p.DropShadow(shape, new Vector2(0, 3), 2f, GameColors.Shadow);
        // The gradient runs from y 5 to y 29, which are the top and bottom of the ellipse (17
        // minus and plus 12). Moving or resizing the stone means moving these too.
        p.Fill(shape, new LinearGradient(new Vector2(0, 5), new Vector2(0, 29), Color.Hex("#d8d2c4"), Color.Hex("#a99f8d")));
        p.Stroke(shape, GameColors.Ink, 2.5f);
        p.FillEllipse(new Vector2(24, 13), 8, 3, new Color(1f, 1f, 1f, 0.45f));
    }, "catch-stone"));

    /// <summary>A footprint dot on the path between stones.</summary>
    public static Sprite Dot => _dot ??= new Sprite(Painter.MakeTexture(16, 12, p =>
        p.FillEllipse(new Vector2(8, 6), 6, 4, GameColors.InkSoft.WithAlpha(0.45f)), "catch-dot"));

    public static Sprite HoneyJar => _honeyJar ??= new Sprite(Painter.MakeTexture(112, 120, PaintHoneyJar, "catch-honey-jar"));

    public static Sprite Candy => _candy ??= new Sprite(Painter.MakeTexture(96, 56, PaintCandy, "catch-candy"));

    public static Sprite NetIcon => _netIcon ??= new Sprite(Painter.MakeTexture(110, 110, PaintNetIcon, "catch-net-icon"));

    /// <summary>A puff of dust left behind by a bug that got away.</summary>
    public static Sprite Dust => _dust ??= new Sprite(Painter.MakeTexture(200, 110, p =>
    {
        // The three circles overlap and together span x 26 to 178 and y 10 to 102, which leaves
        // room for the outline inside the 200 by 110 texture.
        var puff = new PathBuilder().AddCircle(new Vector2(60, 70), 34).AddCircle(new Vector2(105, 52), 42).AddCircle(new Vector2(148, 72), 30);
        p.Fill(puff, Color.Hex("#f3ead6").WithAlpha(0.9f));
        p.Stroke(puff, GameColors.InkSoft.WithAlpha(0.5f), 3f);
        p.FillCircle(new Vector2(92, 40), 10, new Color(1f, 1f, 1f, 0.6f));
    }, "catch-dust"));

    [StaticStateReset]
    internal static void Reset()
    {
        // A new cached sprite needs its own line here, or it outlives the reset. Sprites already
        // handed out stay with whoever holds them; only these references go.
        _net = null;
        _shadow = null;
        _vignette = null;
        // A fresh array rather than null, because Kid indexes it without a null check.
        _kid = new Sprite?[2];
        _stone = null;
        _dot = null;
        _honeyJar = null;
        _candy = null;
        _netIcon = null;
        _dust = null;
    }

    private static void PaintNet(Painter p)
    {
        // With these radii the hoop spans x 40 to 340 and y 52 to 288. The handle, bag and rim are
        // mostly placed relative to c, but the handle's far end, the wood grain and the grip use
        // fixed pixels and do not follow if the hoop moves.
        var c = NET_HOOP;
        const float RX = 150f;
        const float RY = 118f;

        // The handle first: it runs from the hoop's lower right down off the picture.
        var handle = new PathBuilder().AddCapsule(new Vector2(c.X + 118, c.Y + 86), new Vector2(430, 560), 15f);
        p.DropShadow(handle, new Vector2(6, 8), 6f, GameColors.Shadow);
        p.Outline(handle, new LinearGradient(new Vector2(c.X + 100, 0), new Vector2(c.X + 150, 0), _woodLight, _wood), 3.5f);
        // The grain is laid over a plain rectangle, so the clip keeps it on the handle. Without
        // the Restore, the grip and everything after it would be cut to the handle's shape as
        // well.
        p.Save();
        p.ClipToPath(handle);
        p.ApplyWoodGrain(new Rect(250, 230, 210, 350), 0.25f, 0.8f, 4, 1.05f);
        p.Restore();
        var grip = new PathBuilder().AddCapsule(new Vector2(392, 478), new Vector2(425, 548), 18f);
        p.Outline(grip, Color.Hex("#5b8f52"), 3f);
        for (var i = 0; i < 4; i++)
        {
            // Gives 0.15, 0.37, 0.59 and 0.81 along the grip, so the four wraps are evenly spaced
            // and clear of both ends. The end points repeat those of the grip capsule and must
            // move with it.
            var t = 0.15f + (i * 0.22f);
            var a = Vector2.Lerp(new Vector2(392, 478), new Vector2(425, 548), t);
            p.StrokeLine(a + new Vector2(-17, 6), a + new Vector2(17, -6), GameColors.Ink.WithAlpha(0.5f), 2.5f);
        }

        // The bag hangs behind the hoop, sagging away from us.
        var bag = new PathBuilder().MoveTo(c.X - RX + 10, c.Y).CubicTo(new Vector2(c.X - RX + 20, c.Y + 230), new Vector2(c.X + 40, c.Y + 300), new Vector2(c.X + 70, c.Y + 250))
            .CubicTo(new Vector2(c.X + 120, c.Y + 180), new Vector2(c.X + RX, c.Y + 90), new Vector2(c.X + RX - 6, c.Y)).Close();
        p.Fill(bag, new Color(0.98f, 0.96f, 0.9f, 0.35f));
        p.Save();
        p.ClipToPath(bag);
        // The rectangle reaches from the hoop's middle at y 170 down to 490. The bag's control
        // points go no lower than 470, so the mesh covers it to the bottom.
        Mesh(p, new Rect(c.X - RX, c.Y, RX * 2f, 320f), 0.22f);
        p.Restore();
        p.Stroke(bag, GameColors.Ink.WithAlpha(0.55f), 2.5f);

        // Mesh across the hoop.
        var hoop = PathBuilder.Ellipse(c, RX, RY);
        p.Fill(hoop, new Color(1f, 0.98f, 0.92f, 0.22f));
        p.Save();
        p.ClipToPath(hoop);
        Mesh(p, new Rect(c.X - RX, c.Y - RY, RX * 2f, RY * 2f), 0.3f);
        p.Restore();

        // The rim: ink, then cane, then a light line along it.
        p.DropShadow(hoop, new Vector2(5, 7), 5f, GameColors.Shadow);
        // The same path is stroked twice, 19 wide and then 12, which leaves 3.5 pixels of ink
        // showing on either side of the cane. Swapping the two would bury the wood.
        p.Stroke(hoop, GameColors.Ink, 19f);
        p.Stroke(hoop, _wood, 12f);
        p.Stroke(PathBuilder.Ellipse(c + new Vector2(-1, -2), RX - 1, RY - 1), _woodLight, 4f);
        p.Stroke(new PathBuilder().AddArc(c, RX, RY, MathF.PI * 1.1f, MathF.PI * 0.5f), new Color(1f, 1f, 1f, 0.6f), 2.5f);
    }

    /// <summary>
    /// Draws two crossing sets of 45 degree lines. They run past the sides of the area by up to its
    /// height, so each caller sets a clip first.
    /// </summary>
    private static void Mesh(Painter p, Rect area, float alpha)
    {
        var ink = GameColors.Ink.WithAlpha(alpha);
        // Starts one area height left of the edge, so that diagonals entering through the left
        // side are drawn too. For the icon's area (x 10, width 70, height 60) x takes -50, -28,
        // -6, 16, 38 and 60; starting at 10 would leave the lower left corner without its falling
        // lines.
        for (var x = area.X - area.Height; x < area.XMax; x += 22f)
        {
            p.StrokeLine(new Vector2(x, area.Y), new Vector2(x + area.Height, area.YMax), ink, 1.6f);
            // The mirrored line starts at x plus the height, so the same range of x covers the
            // area up to its lower right corner.
            p.StrokeLine(new Vector2(x + area.Height, area.Y), new Vector2(x, area.YMax), ink, 1.6f);
        }
    }

    /// <summary>
    /// Kid masks the frame to 0 or 1 before it gets here. Only the feet differ between the poses;
    /// everything above the hips stays put, so swapping sprites moves the legs alone.
    /// </summary>
    private static void PaintKid(Painter p, int frame)
    {
        var ink = GameColors.Ink;

        // Net over the shoulder, behind everything.
        p.StrokeLine(new Vector2(56, 96), new Vector2(14, 30), ink, 9f);
        p.StrokeLine(new Vector2(56, 96), new Vector2(14, 30), _wood, 5f);
        var hoop = PathBuilder.Ellipse(new Vector2(20, 26), 17, 13);
        p.Fill(hoop, new Color(1f, 1f, 1f, 0.35f));
        p.Stroke(hoop, ink, 6f);
        p.Stroke(hoop, _woodLight, 3f);

        // Legs: apart while striding, together between strides.
        var (backFoot, frontFoot) = frame == 0 ? (new Vector2(50, 152), new Vector2(86, 152)) : (new Vector2(62, 154), new Vector2(72, 154));
        // The front leg comes second because the shoes overlap in the closed pose: with feet at x
        // 62 and 72 they cover 54 to 72 and 64 to 82.
        Leg(p, new Vector2(62, 118), backFoot, _skin, ink);
        Leg(p, new Vector2(72, 118), frontFoot, _skin, ink);

        var shorts = new PathBuilder().AddRoundedRect(new Rect(52, 108, 32, 22), 7f);
        p.Outline(shorts, _shorts, 3f);

        var body = new PathBuilder().AddRoundedRect(new Rect(48, 74, 40, 42), 13f);
        p.Fill(body, _shirt);
        p.Save();
        p.ClipToPath(body);
        // Stripes fall at y 80, 91, 102 and 113. They are wider than the shirt and the last runs
        // past its hem at 116, so the clip trims them to the rounded body.
        for (var y = 80f; y < 120f; y += 11f)
        {
            p.FillRect(new Rect(40, y, 60, 4.5f), Color.Hex("#fff1dd"));
        }

        p.Restore();
        // Stroked after the stripes and outside the clip, so the stripes cannot paint over the
        // outline and its outer half is not cut away.
        p.Stroke(body, ink, 3f);

        // The arm holds the net handle at the shoulder.
        var arm = new PathBuilder().AddCapsule(new Vector2(70, 84), new Vector2(58, 100), 6f);
        p.Outline(arm, _skin, 2.5f);

        // Head, hair and a sun hat with a red band.
        var head = PathBuilder.Circle(new Vector2(72, 56), 23);
        p.Outline(head, _skin, 3f);
        p.Fill(new PathBuilder().AddEllipse(new Vector2(58, 52), 12, 14), _hair);
        p.FillCircle(new Vector2(84, 58), 3.3f, ink);
        p.FillCircle(new Vector2(85, 57), 1.1f, Color.White);
        p.FillEllipse(new Vector2(80, 67), 5, 3, Color.Hex("#ff8f8f").WithAlpha(0.6f));
        p.StrokeLine(new Vector2(91, 62), new Vector2(94, 64), ink, 2f);
        // The ear follows the hair because the hair patch reaches over its place and would hide
        // it.
        var ear = PathBuilder.Circle(new Vector2(63, 60), 5);
        p.Outline(ear, _skin, 2f);

        var brim = PathBuilder.Ellipse(new Vector2(72, 40), 36, 8);
        var crown = new PathBuilder().MoveTo(52, 40).CubicTo(new Vector2(52, 14), new Vector2(92, 14), new Vector2(92, 40)).Close();
        p.Outline(crown, _straw, 3f);
        p.FillRect(new Rect(53, 31, 38, 7), GameColors.Berry);
        p.Outline(brim, _straw, 3f);
        p.StrokeLine(new Vector2(44, 39), new Vector2(100, 39), Color.Hex("#c99a3c").WithAlpha(0.6f), 2f);
    }

    /// <summary>
    /// The leg stops 6 pixels above the foot point, and the shoe painted afterwards covers its end.
    /// The shoe reaches 8 pixels behind that point and 10 ahead, so the toes point right, the way
    /// the kid walks.
    /// </summary>
    private static void Leg(Painter p, Vector2 hip, Vector2 foot, Color skin, Color ink)
    {
        var leg = new PathBuilder().AddCapsule(hip, foot - new Vector2(0, 6), 5.5f);
        p.Outline(leg, skin, 2.5f);
        var shoe = new PathBuilder().AddRoundedRect(new Rect(foot.X - 8, foot.Y - 9, 18, 10), 5f);
        p.Outline(shoe, Color.Hex("#6b3d2a"), 2.5f);
    }

    private static void PaintHoneyJar(Painter p)
    {
        var jar = new PathBuilder().AddRoundedRect(new Rect(16, 30, 80, 82), 24f);
        p.DropShadow(jar, new Vector2(0, 4), 3f, GameColors.Shadow);
        p.Fill(jar, new LinearGradient(new Vector2(0, 30), new Vector2(0, 112), Color.Hex("#ffd36b"), Color.Hex("#e2901c")));
        p.FillEllipse(new Vector2(36, 62), 8, 20, new Color(1f, 1f, 1f, 0.45f));
        p.Stroke(jar, GameColors.Ink, 3f);

        var label = new PathBuilder().AddRoundedRect(new Rect(34, 62, 46, 30), 6f);
        p.Outline(label, GameColors.Paper, 2.5f);
        Span<Vector2> hex = stackalloc Vector2[6];
        for (var i = 0; i < 6; i++)
        {
            // Corners lie 60 degrees apart at radius 9 around (57, 77), the middle of the label.
            // The first is at (66, 77) and the second near (61.5, 84.8), so the cell has flat top
            // and bottom sides.
            var a = i * MathF.Tau / 6f;
            hex[i] = new Vector2(57, 77) + (new Vector2(MathF.Cos(a), MathF.Sin(a)) * 9f);
        }

        p.Outline(new PathBuilder().AddPolygon(hex), GameColors.Honey, 2f);

        // Cloth cover tied on with string.
        var cloth = new PathBuilder().MoveTo(10, 34).QuadTo(new Vector2(56, 6), new Vector2(102, 34)).LineTo(92, 42).LineTo(20, 42).Close();
        // Painted after the jar to cover its top edge: the curve peaks at y 20, the jar starts at
        // 30 and the cloth ends at 42, where the string is drawn.
        p.Outline(cloth, GameColors.Berry, 3f);
        p.FillCircle(new Vector2(40, 26), 3f, Color.White.WithAlpha(0.8f));
        p.FillCircle(new Vector2(68, 22), 3f, Color.White.WithAlpha(0.8f));
        p.StrokeLine(new Vector2(20, 42), new Vector2(92, 42), GameColors.Ink, 3f);
    }

    private static void PaintCandy(Painter p)
    {
        // The two wrapper ends mirror each other about x 48. Their inner tips at x 28 and 68 lie
        // within the ball, which spans 24 to 72 and is painted later, so the joins are hidden.
        Span<Vector2> left = stackalloc Vector2[] { new(28, 28), new(6, 12), new(10, 28), new(6, 44) };
        Span<Vector2> right = stackalloc Vector2[] { new(68, 28), new(90, 12), new(86, 28), new(90, 44) };
        p.Outline(new PathBuilder().AddPolygon(left), Color.Hex("#ff9ec4"), 2.5f);
        p.Outline(new PathBuilder().AddPolygon(right), Color.Hex("#ff9ec4"), 2.5f);
        var ball = PathBuilder.Ellipse(new Vector2(48, 28), 24, 19);
        p.DropShadow(ball, new Vector2(0, 3), 2f, GameColors.Shadow);
        p.Fill(ball, Color.Hex("#ff6fa5"));
        p.Save();
        p.ClipToPath(ball);
        // Each stripe leans 22 pixels to the left over the full texture height. The range is wider
        // than the ball to allow for that lean, and the clip removes the excess.
        for (var x = 14f; x < 90f; x += 14f)
        {
            p.StrokeLine(new Vector2(x, 0), new Vector2(x - 22, 56), Color.Hex("#fff1f6"), 5f);
        }

        p.Restore();
        p.FillEllipse(new Vector2(40, 19), 7, 4, new Color(1f, 1f, 1f, 0.6f));
        p.Stroke(ball, GameColors.Ink, 3f);
    }

    private static void PaintNetIcon(Painter p)
    {
        // The handle begins just inside the hoop, so the rim painted last crosses over the join.
        var handle = new PathBuilder().AddCapsule(new Vector2(62, 62), new Vector2(98, 100), 6f);
        p.Outline(handle, _wood, 2.5f);
        var hoop = PathBuilder.Ellipse(new Vector2(44, 42), 32, 28);
        p.Fill(hoop, new Color(1f, 1f, 1f, 0.55f));
        p.Save();
        p.ClipToPath(hoop);
        Mesh(p, new Rect(10, 12, 70, 60), 0.35f);
        p.Restore();
        p.Stroke(hoop, GameColors.Ink, 9f);
        p.Stroke(hoop, _woodLight, 5f);
    }
}
