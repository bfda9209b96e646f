/*
 * Paints the fight HUD's textures from vector shapes. Each texture method passes
 * Painter.MakeTexture a fixed size, a drawing callback and a label that includes the arguments, so
 * variants get different labels. Coordinates are pixels with y growing downwards, and shapes are
 * layered in painting order, usually shadow, body, then details. Modifier icons take two steps:
 * ModifierLook reduces a modifier to a short string, and ModifierIcon parses that string to pick
 * colour and symbol, so the two must agree on its words. Arrow and Drop hold outlines that the
 * texture methods place and colour.
 */
using System.Numerics;
using Thimblecup.Art.UI;
using Thimblecup.Engine.Drawing;
using Thimblecup.Engine.Drawing.Painting;
using Thimblecup.Engine.Mathematics;

namespace Thimblecup.Fight.Scene.Hud;

/// <summary>The fight HUD's pictures: portrait frames, the energy drop, the deck, the pusher gauges, modifier icons, the start banners, the end bursts and the badges.</summary>
internal static class FightHudArt
{
    /// <summary>
    /// The side colours tint the portrait frame and the pusher fill here, and the name ribbon in
    /// FightHudBuilder, so a change shows in all three.
    /// </summary>
    public static readonly Color PlayerColor = Color.Hex("#4f8fc9");
    public static readonly Color OpponentColor = Color.Hex("#d9534f");

    public static Texture PortraitFrame(bool isPlayer, bool isBoss) => Painter.MakeTexture(220, 220, p =>
    {
        var colour = isPlayer ? PlayerColor : OpponentColor;
        // Radius 100 around (110, 108) leaves 8 pixels above and 12 below, the larger gap making
        // room for the shadow, which is shifted 6 down.
        var ring = PathBuilder.Circle(new Vector2(110, 108), 100);
        p.DropShadow(ring, new Vector2(0, 6), 6f, GameColors.Shadow);
        p.Outline(ring, new LinearGradient(new Vector2(0, 8), new Vector2(0, 208), Color.Lerp(colour, Color.White, 0.25f), Color.Lerp(colour, GameColors.Ink, 0.25f)), 4f);
        // The paler disc of radius 86 covers the middle of the coloured one, which leaves a rim 14
        // wide.
        p.Outline(PathBuilder.Circle(new Vector2(110, 108), 86), new RadialGradient(new Vector2(110, 80), 110, Color.Hex("#fffaf0"), Color.Hex("#efdcb8")), 3f);
        if (isBoss)
        {
            for (var i = 0; i < 5; i++)
            {
                // Spreads five stars over the upper arc. With y pointing down, 1.5π is straight
                // up: i = 0 gives 1.15π (207°), i = 2 gives 1.5π (270°) and i = 4 gives 1.85π
                // (333°), symmetrical about the top.
                var a = MathF.PI * (1.15f + i * 0.175f);
                var c = new Vector2(110, 108) + new Vector2(MathF.Cos(a), MathF.Sin(a)) * 100;
                p.Outline(new PathBuilder().AddStar(c, 16, 7, 5, a), Color.Hex("#f2b441"), 2.5f);
            }
        }
    }, $"fight frame {isPlayer} {isBoss}");

    /// <summary>A white ring, tinted and filled around the energy drop.</summary>
    public static Texture Ring() => Painter.MakeTexture(160, 160, p =>
    {
        // Both circles are in one path, so the even-odd rule leaves the inner one empty and fills
        // a band 16 wide, from radius 58 to 74. With the default of one filled disc the drop
        // behind it would be framed by a plate, not a ring. White lets the image colour decide the
        // tint: FightHudBuilder uses the ring once as a track and once as the filling part.
        var ring = new PathBuilder().AddCircle(new Vector2(80, 80), 74).AddCircle(new Vector2(80, 80), 58);
        p.Fill(ring, Color.White, FillRule.EvenOdd);
        p.Stroke(PathBuilder.Circle(new Vector2(80, 80), 74), GameColors.Ink, 3f);
        p.Stroke(PathBuilder.Circle(new Vector2(80, 80), 58), GameColors.Ink, 3f);
    }, "fight energy ring");

    public static Texture EnergyDrop() => Painter.MakeTexture(120, 140, p =>
    {
        // Spans x 8 to 112 and y 6 to 118 in a 120 by 140 texture, so outline and shadow have room
        // around it.
        var drop = Drop(new Vector2(60, 6), 112, 52);
        p.DropShadow(drop, new Vector2(0, 5), 5f, GameColors.Shadow);
        p.Outline(drop, new LinearGradient(new Vector2(0, 10), new Vector2(0, 130), Color.Hex("#ffe07a"), Color.Hex("#e0901a")), 4f);
        p.FillEllipse(new Vector2(40, 76), 9, 18, new Color(1f, 1f, 1f, 0.4f));
    }, "fight energy drop");

    public static Texture DeckIcon() => Painter.MakeTexture(96, 120, p =>
    {
        // Counts down so that the rear cards are painted first and the front one, i = 0, lands on
        // top. Each card behind is shifted 7 right and 5 down.
        for (var i = 2; i >= 0; i--)
        {
            var card = new PathBuilder().AddRoundedRect(new Rect(14 + i * 7, 10 + i * 5, 58, 84), 8);
            p.Outline(card, i == 0 ? Color.Hex("#fff6e0") : Color.Hex("#e8d6b0"), 3f);
        }

        // (43, 52) is the centre of the front card: 14 + 58 / 2 and 10 + 84 / 2. Move the star
        // along with the card.
        p.Outline(new PathBuilder().AddStar(new Vector2(43, 52), 16, 7, 5), Color.Hex("#f2b441"), 2f);
    }, "fight deck icon");

    /// <summary>A round medal with an arrow pointing at the other side: the empty glass of the pusher gauge.</summary>
    public static Texture PusherIcon(bool isPlayer) => Painter.MakeTexture(120, 120, p =>
    {
        var disc = PathBuilder.Circle(new Vector2(60, 58), 52);
        p.DropShadow(disc, new Vector2(0, 4), 4f, GameColors.Shadow);
        p.Outline(disc, Color.Hex("#efe2c4"), 4f);
        // The translucent colour also makes Arrow drop its ink outline, so the empty medal shows
        // just a faint mark.
        Arrow(p, isPlayer, GameColors.InkSoft.WithAlpha(0.35f));
    }, $"fight pusher {isPlayer}");

    public static Texture PusherIconFill(bool isPlayer) => Painter.MakeTexture(120, 120, p =>
    {
        var colour = isPlayer ? PlayerColor : OpponentColor;
        // Same centre and radius as the disc in PusherIcon. The fill is laid over that medal and
        // revealed by angle, so the two would no longer line up if one were changed alone.
        var disc = PathBuilder.Circle(new Vector2(60, 58), 52);
        p.Fill(disc, new RadialGradient(new Vector2(46, 40), 70, Color.Lerp(colour, Color.White, 0.3f), colour));
        p.Stroke(disc, GameColors.Ink, 4f);
        Arrow(p, isPlayer, GameColors.Cream);
    }, $"fight pusher fill {isPlayer}");

    public static Texture PushArrow() => Painter.MakeTexture(140, 80, p =>
    {
        // Mirrored about y = 40: the shaft runs from 26 to 54 and the head from 6 to 74, with the
        // tip at (132, 40).
        var arrow = PathBuilder.Polygon(new Vector2(8, 26), new Vector2(84, 26), new Vector2(84, 6), new Vector2(132, 40), new Vector2(84, 74), new Vector2(84, 54), new Vector2(8, 54));
        p.DropShadow(arrow, new Vector2(0, 4), 3f, GameColors.Shadow);
        p.Outline(arrow, new LinearGradient(new Vector2(0, 6), new Vector2(0, 74), Color.Hex("#ffe07a"), Color.Hex("#f29a2a")), 3.5f);
    }, "fight push arrow");

    public static Texture HoldShield() => Painter.MakeTexture(100, 110, p =>
    {
        // The second curve mirrors the first about x = 50 (92 and 8, 74 and 26), so control points
        // must be changed in pairs.
        var shield = new PathBuilder().MoveTo(50, 6).LineTo(92, 20).CubicTo(new Vector2(92, 62), new Vector2(74, 90), new Vector2(50, 104))
            .CubicTo(new Vector2(26, 90), new Vector2(8, 62), new Vector2(8, 20)).Close();
        p.DropShadow(shield, new Vector2(0, 4), 3f, GameColors.Shadow);
        p.Outline(shield, new LinearGradient(new Vector2(0, 6), new Vector2(0, 104), Color.Hex("#b9d8f0"), Color.Hex("#5f8fb8")), 3.5f);
        p.StrokeLine(new Vector2(50, 20), new Vector2(50, 90), Color.Hex("#fff6e0").WithAlpha(0.7f), 5f);
    }, "fight hold shield");

    /// <summary>
    /// FightHudBuilder uses this disc for the background, foreground and flash of a modifier icon,
    /// so its outline shapes all three layers.
    /// </summary>
    public static Texture ModifierBack() => Painter.MakeTexture(96, 96, p =>
    {
        var disc = PathBuilder.Circle(new Vector2(48, 46), 42);
        p.DropShadow(disc, new Vector2(0, 3), 3f, GameColors.Shadow);
        p.Fill(disc, Color.Hex("#3a2a20").WithAlpha(0.55f));
        p.Stroke(disc, GameColors.Ink, 3f);
    }, "fight modifier back");

    /// <summary>Which picture a modifier shows: its effect, and for stats which stat and whether it goes up.</summary>
    public static string ModifierLook(FightModifierData modifier)
    {
        if (modifier.Effect != EModifierEffect.Stats)
        {
            // For the three effects listed below, the sign of Strength gives the direction, and
            // zero counts as up: CostChange with -1 becomes "CostChange down", with 0 "CostChange
            // up". Other effects return their bare name.
            var amount = modifier.Stats.Strength;
            return modifier.Effect switch
            {
                EModifierEffect.CostChange or EModifierEffect.CostKnockbackChange or EModifierEffect.KnockbackPower => $"{modifier.Effect} {(amount < 0 ? "down" : "up")}",
                _ => modifier.Effect.ToString(),
            };
        }

        var s = modifier.Stats;
        // The stat with the largest absolute value wins, and ties go to strength, then defense,
        // then energy. Strength 2, Defense -3, Energy 1 gives "def"; three zeros give "str". The
        // direction comes from IsBuff, not from the sign of that stat.
        var stat = Math.Abs(s.Strength) >= Math.Abs(s.Defense) && Math.Abs(s.Strength) >= Math.Abs(s.Energy) ? "str" : Math.Abs(s.Defense) >= Math.Abs(s.Energy) ? "def" : "nrg";
        return $"Stats {stat} {(modifier.IsBuff ? "up" : "down")}";
    }

    /// <summary>A round icon for a modifier look (see <see cref="ModifierLook"/>).</summary>
    public static Texture ModifierIcon(string look) => Painter.MakeTexture(96, 96, p =>
    {
        // The first word is the effect and must match the enum member's name; after a rename the
        // icon would fall back to grey and a star. A look beginning with "Stats" needs a second
        // word, since parts[1] is read without a length check.
        var parts = look.Split(' ');
        // A look without a direction, such as "Fast", counts as up.
        var up = !look.EndsWith("down", StringComparison.Ordinal);
        var colour = parts[0] switch
        {
            "Stats" => parts[1] switch { "str" => Color.Hex("#e0603f"), "def" => Color.Hex("#3f86c9"), _ => Color.Hex("#e8b21f") },
            "Fast" => Color.Hex("#5fb8b0"),
            "KnockbackPower" => Color.Hex("#d9603b"),
            "NoKnockback" => Color.Hex("#7a8aa0"),
            "SlowPush" => Color.Hex("#8a6a52"),
            "NoLose" => Color.Hex("#f2b441"),
            "CostChange" or "CostKnockbackChange" => Color.Hex("#b07cc6"),
            "WindMax" => Color.Hex("#8fc2e0"),
            _ => GameColors.WoodGrey,
        };
        // Only lowered stats are dulled, by mixing in 45% of a darker tone. Other effects that go
        // down keep their colour and differ in their symbol.
        if (!up && parts[0] == "Stats")
        {
            colour = Color.Lerp(colour, Color.Hex("#5a4a6a"), 0.45f);
        }

        var c = new Vector2(48, 46);
        var disc = PathBuilder.Circle(c, 42);
        p.Fill(disc, new RadialGradient(c - new Vector2(12, 14), 60, Color.Lerp(colour, Color.White, 0.35f), colour));
        p.Stroke(disc, GameColors.Ink, 3f);
        var cream = GameColors.Cream;
        switch (parts[0])
        {
            case "Stats":
                // The two arrows mirror each other about y = 46, the centre of the disc: tip 16
                // against 76, shaft end 74 against 18.
                var arrow = up
                    ? PathBuilder.Polygon(new Vector2(48, 16), new Vector2(72, 44), new Vector2(58, 44), new Vector2(58, 74), new Vector2(38, 74), new Vector2(38, 44), new Vector2(24, 44))
                    : PathBuilder.Polygon(new Vector2(48, 76), new Vector2(72, 48), new Vector2(58, 48), new Vector2(58, 18), new Vector2(38, 18), new Vector2(38, 48), new Vector2(24, 48));
                p.Outline(arrow, cream, 2.5f);
                break;
            case "Fast":
            case "WindMax":
                // Three speed lines, each 38 long and shifted 6 right and 14 down from the one
                // before. The middle one, at y = 46, crosses the disc's centre height.
                for (var i = 0; i < 3; i++)
                {
                    p.StrokeLine(new Vector2(22 + i * 6, 32 + i * 14), new Vector2(60 + i * 6, 32 + i * 14), cream, 6f);
                }

                break;
            case "NoKnockback":
            case "NoLose":
                // Both protective effects draw the same shield, so the disc colour alone tells
                // them apart.
                var shield = new PathBuilder().MoveTo(48, 16).LineTo(72, 26).CubicTo(new Vector2(72, 52), new Vector2(62, 68), new Vector2(48, 78))
                    .CubicTo(new Vector2(34, 68), new Vector2(24, 52), new Vector2(24, 26)).Close();
                p.Outline(shield, cream, 2.5f);
                break;
            case "SlowPush":
                // A clock face with two hands meeting in the centre.
                p.Outline(PathBuilder.Circle(c, 22), cream, 2.5f);
                p.StrokeLine(c, c + new Vector2(0, -15), GameColors.Ink, 4f);
                p.StrokeLine(c, c + new Vector2(11, 4), GameColors.Ink, 4f);
                break;
            default:
                // Serves the cost and knockback power effects as well as unlisted ones. Direction
                // shows in the number of points: 8 for up, 4 for down.
                p.Outline(new PathBuilder().AddStar(c, 26, 11, up ? 8 : 4), cream, 2.5f);
                break;
        }
    }, "fight modifier " + look);

    public static Texture StartBanner(bool isGo) => Painter.MakeTexture(900, 300, p =>
    {
        var colour = isGo ? Color.Hex("#7fb069") : Color.Hex("#f2b441");
        var burst = new PathBuilder().AddStar(new Vector2(450, 150), 300, 230, 18);
        // Flattens a round burst into a banner. The shift is applied before the squash, so the
        // centre stays in the middle: (150 + 185) × 0.45 is about 151 of 300. The top comes to
        // about 16 and the bottom to about 286, so a new scale factor needs a new shift.
        p.Save();
        p.Scale(1f, 0.45f);
        p.Translate(0, 185);
        p.DropShadow(burst, new Vector2(0, 10), 10f, GameColors.Shadow);
        p.Outline(burst, new RadialGradient(new Vector2(450, 120), 320, Color.Lerp(colour, Color.White, 0.4f), colour), 5f);
        p.Restore();
    }, isGo ? "fight banner go" : "fight banner ready");

    public static Texture EndBurst(bool isWin) => Painter.MakeTexture(700, 700, p =>
    {
        var c = new Vector2(350, 350);
        var colour = isWin ? Color.Hex("#ffe08a") : Color.Hex("#b8c4d8");
        for (var i = 0; i < 16; i++)
        {
            // Sixteen rays 22.5° apart. Each is a wedge 0.18 radians wide, about 10°, and 340
            // long, which stops 10 pixels short of the texture edge.
            var a = i / 16f * MathF.Tau;
            var ray = PathBuilder.Polygon(c, c + new Vector2(MathF.Cos(a - 0.09f), MathF.Sin(a - 0.09f)) * 340, c + new Vector2(MathF.Cos(a + 0.09f), MathF.Sin(a + 0.09f)) * 340);
            p.Fill(ray, colour.WithAlpha(0.35f));
        }

        // The glow fades to alpha 0 exactly at its radius, so it shows no hard rim over the rays.
        p.FillCircle(c, 300, new RadialGradient(c, 300, colour.WithAlpha(0.6f), colour.WithAlpha(0f)));
    }, isWin ? "fight burst win" : "fight burst lose");

    /// <summary>A ribbon medal; each badge level has its own colour and number of points.</summary>
    public static Texture Badge(int level) => Painter.MakeTexture(200, 240, p =>
    {
        Color[] colours = [Color.Hex("#7fb069"), Color.Hex("#4f8fc9"), Color.Hex("#b07cc6"), Color.Hex("#f2b441")];
        // Levels 1 to 4 pick the four colours in order; lower levels take the first and higher
        // ones the last.
        var colour = colours[Math.Clamp(level - 1, 0, colours.Length - 1)];
        // The ribbon tails mirror each other about x = 100 and are painted first, so the medal
        // covers their upper ends.
        p.Outline(PathBuilder.Polygon(new Vector2(60, 120), new Vector2(100, 130), new Vector2(84, 230), new Vector2(64, 206), new Vector2(40, 220)), Color.Hex("#d9534f"), 3f);
        p.Outline(PathBuilder.Polygon(new Vector2(140, 120), new Vector2(100, 130), new Vector2(116, 230), new Vector2(136, 206), new Vector2(160, 220)), Color.Hex("#c0392b"), 3f);
        // The point count follows the unclamped level: 12 points at level 1, 18 at level 4, and 20
        // at level 5, which still has the last colour.
        var medal = new PathBuilder().AddStar(new Vector2(100, 92), 84, 68, 10 + (level * 2));
        p.DropShadow(medal, new Vector2(0, 5), 5f, GameColors.Shadow);
        p.Outline(medal, new RadialGradient(new Vector2(80, 70), 110, Color.Lerp(colour, Color.White, 0.4f), colour), 4f);
        p.Outline(PathBuilder.Circle(new Vector2(100, 92), 48), new RadialGradient(new Vector2(86, 76), 60, Color.Hex("#fff2b0"), Color.Hex("#e0a92a")), 3f);
        p.Outline(new PathBuilder().AddStar(new Vector2(100, 92), 30, 13, 5), GameColors.Cream, 2.5f);
    }, $"fight badge {level}");

    private static void Arrow(Painter p, bool pointsRight, Color colour)
    {
        var arrow = PathBuilder.Polygon(new Vector2(24, 48), new Vector2(64, 48), new Vector2(64, 30), new Vector2(96, 58), new Vector2(64, 86), new Vector2(64, 68), new Vector2(24, 68));
        if (!pointsRight)
        {
            // Mirrors x within a texture 120 wide: the flip comes first, then the shift, so the
            // tip moves from 96 to 24. The path is changed in place. A caller with another texture
            // width would need a different shift.
            arrow.Transform(Matrix3x2.CreateScale(-1f, 1f) * Matrix3x2.CreateTranslation(120f, 0f));
        }

        // A translucent arrow is outlined in its own colour, because a solid ink edge would stand
        // out against it.
        p.Outline(arrow, colour, 3f, colour.A < 1f ? colour : GameColors.Ink);
    }

    /// <summary>
    /// Traces four curves clockwise from the tip, the left side mirroring the right. The widest
    /// point lies at 60% of the height; for the energy drop that is 6 + 67.2 = 73.2. Control points
    /// directly above and below it, and level with the bottom, keep those joins smooth, so the tip
    /// is the one sharp corner.
    /// </summary>
    private static PathBuilder Drop(Vector2 tip, float height, float halfWidth)
    {
        var bottom = tip.Y + height;
        var mid = tip.Y + (height * 0.6f);
        return new PathBuilder().MoveTo(tip).CubicTo(new Vector2(tip.X + (halfWidth * 0.3f), tip.Y + (height * 0.25f)), new Vector2(tip.X + halfWidth, mid - (height * 0.12f)), new Vector2(tip.X + halfWidth, mid))
            .CubicTo(new Vector2(tip.X + halfWidth, bottom - (height * 0.1f)), new Vector2(tip.X + (halfWidth * 0.55f), bottom), new Vector2(tip.X, bottom))
            .CubicTo(new Vector2(tip.X - (halfWidth * 0.55f), bottom), new Vector2(tip.X - halfWidth, bottom - (height * 0.1f)), new Vector2(tip.X - halfWidth, mid))
            .CubicTo(new Vector2(tip.X - halfWidth, mid - (height * 0.12f)), new Vector2(tip.X - (halfWidth * 0.3f), tip.Y + (height * 0.25f)), tip).Close();
    }
}
