/*
 * Builds a small round picture for a bug type out of vector shapes and keeps the finished sprite
 * in a static dictionary, so later requests get the same object. On a miss, Get has Paint draw
 * into a new texture, wraps that in a sprite and stores it. The dictionary is plain and unlocked,
 * so calls need to come from one thread at a time.
 */
using System.Numerics;
using Thimblecup.Engine.Core;
using Thimblecup.Engine.Drawing.Painting;
using Thimblecup.Engine.Drawing;
using Thimblecup.Engine.Mathematics;
using Thimblecup.Bugs;

namespace Thimblecup.Art.Icons;

/// <summary>The painted badge of each kind of bug, painted once on first use (treehoppers share the grasshopper's badge). Screens take it through <c>UIParams.GetBugTypeIcon</c>.</summary>
public static class BugTypeIcons
{
    private static readonly Dictionary<EBugType, Sprite> _icons = new();

    public static Sprite Get(EBugType type)
    {
        // The key is the type itself, so two types that fall to Paint's default case look alike
        // but hold separate sprites.
        var key = type;
        if (!_icons.TryGetValue(key, out var sprite))
        {
            sprite = new Sprite(Painter.MakeTexture(72, 72, p => Paint(p, key), $"type icon {key}"));
            // Stored only once painting has finished: if Paint throws, no entry remains and the
            // next call tries again.
            _icons[key] = sprite;
        }

        return sprite;
    }

    /// <summary>
    /// Coordinates are unscaled pixels of the 72 by 72 texture Get asks for, so a new size there
    /// means reworking the numbers here. Later shapes cover earlier ones, so the order of calls
    /// matters.
    /// </summary>
    private static void Paint(Painter p, EBugType type)
    {
        // Half of 72; the disc's radius of 31 leaves 5 pixels on each side for its rim.
        var c = new Vector2(36, 36);
        var ink = Painter.Ink;
        p.Outline(PathBuilder.Circle(c, 31f), new RadialGradient(c - new Vector2(8, 8), 36f, Color.Hex("#fff6e0"), Color.Hex("#e8d6b0")), 3f);
        var body = Color.Hex("#7a5236");
        var wing = Color.Hex("#d8eef8");
        switch (type)
        {
            case EBugType.Bee:
                p.Outline(PathBuilder.Ellipse(new Vector2(28, 26), 10, 7), wing, 2f);
                p.Outline(PathBuilder.Ellipse(new Vector2(44, 26), 10, 7), wing, 2f);
                // Drawn after the wings to hide their lower edges: it spans y 30 to 54, while they
                // reach down to 33.
                p.Outline(PathBuilder.Ellipse(c + new Vector2(0, 6), 15, 12), Color.Hex("#f2c14e"), 2.5f);
                p.StrokeLine(new Vector2(30, 32), new Vector2(30, 52), ink, 4f);
                p.StrokeLine(new Vector2(40, 32), new Vector2(40, 52), ink, 4f);
                break;
            case EBugType.Beetle:
                p.Outline(PathBuilder.Circle(new Vector2(36, 20), 7), ink, 2f);
                p.Outline(PathBuilder.Ellipse(c + new Vector2(0, 6), 15, 18), Color.Hex("#c8483a"), 2.5f);
                // Runs from y 26 to 58, just inside the body, which spans 24 to 60.
                p.StrokeLine(new Vector2(36, 14 + 12), new Vector2(36, 58), ink, 2.5f);
                p.FillCircle(new Vector2(29, 36), 3f, ink);
                p.FillCircle(new Vector2(43, 44), 3f, ink);
                break;
            case EBugType.Butterfly:
                p.Outline(PathBuilder.Ellipse(new Vector2(24, 28), 12, 12), Color.Hex("#f49ac1"), 2.5f);
                p.Outline(PathBuilder.Ellipse(new Vector2(48, 28), 12, 12), Color.Hex("#f49ac1"), 2.5f);
                p.Outline(PathBuilder.Ellipse(new Vector2(27, 46), 9, 8), Color.Hex("#9fa8ff"), 2.5f);
                p.Outline(PathBuilder.Ellipse(new Vector2(45, 46), 9, 8), Color.Hex("#9fa8ff"), 2.5f);
                // Left and right wings meet at x = 36 (24 + 12 and 48 - 12), and the body goes
                // last to cover that seam.
                p.Outline(PathBuilder.Ellipse(c + new Vector2(0, 2), 3.5f, 17), body, 2f);
                break;
            case EBugType.Crab:
                p.Outline(PathBuilder.Circle(new Vector2(18, 26), 7), Color.Hex("#e36f4f"), 2f);
                p.Outline(PathBuilder.Circle(new Vector2(54, 26), 7), Color.Hex("#e36f4f"), 2f);
                p.StrokeLine(new Vector2(22, 32), new Vector2(28, 38), ink, 3f);
                p.StrokeLine(new Vector2(50, 32), new Vector2(44, 38), ink, 3f);
                // The shell comes after the arms so that it hides their inner ends at y 38.
                p.Outline(PathBuilder.Ellipse(c + new Vector2(0, 8), 16, 11), Color.Hex("#e36f4f"), 2.5f);
                break;
            case EBugType.Dragonfly:
                p.Outline(PathBuilder.Ellipse(new Vector2(22, 26), 14, 5), wing, 2f);
                p.Outline(PathBuilder.Ellipse(new Vector2(50, 26), 14, 5), wing, 2f);
                p.Outline(PathBuilder.Ellipse(new Vector2(24, 36), 12, 4.5f), wing, 2f);
                p.Outline(PathBuilder.Ellipse(new Vector2(48, 36), 12, 4.5f), wing, 2f);
                p.Outline(new PathBuilder().AddCapsule(new Vector2(36, 18), new Vector2(36, 60), 3.5f), Color.Hex("#3f9ad0"), 2f);
                break;
            case EBugType.Fly:
                p.Outline(PathBuilder.Ellipse(new Vector2(26, 28), 11, 7), wing, 2f);
                p.Outline(PathBuilder.Ellipse(new Vector2(46, 28), 11, 7), wing, 2f);
                p.Outline(PathBuilder.Ellipse(c + new Vector2(0, 8), 9, 13), Color.Hex("#4f6a5a"), 2.5f);
                p.Outline(PathBuilder.Circle(new Vector2(36, 24), 6), Color.Hex("#c8483a"), 2f);
                break;
            case EBugType.Mantis:
                p.Outline(PathBuilder.Polygon(new Vector2(28, 14), new Vector2(44, 14), new Vector2(36, 24)), Color.Hex("#7fba58"), 2f);
                p.Outline(new PathBuilder().AddCapsule(new Vector2(36, 26), new Vector2(38, 60), 4f), Color.Hex("#7fba58"), 2f);
                // An open path that folds back up at the elbow; the next one mirrors it about x =
                // 36, so change both together.
                p.Stroke(new PathBuilder().MoveTo(34, 30).LineTo(22, 38).LineTo(26, 26), ink, 3f);
                p.Stroke(new PathBuilder().MoveTo(38, 30).LineTo(50, 38).LineTo(46, 26), ink, 3f);
                break;
            // Also catches a type with no case of its own, which gets this picture instead of an
            // error.
            default:
                // Grasshoppers and treehoppers: a long body with the big jumping legs.
                p.Outline(new PathBuilder().AddCapsule(new Vector2(18, 40), new Vector2(52, 32), 7f), Color.Hex("#8cbf5a"), 2.5f);
                p.Stroke(new PathBuilder().MoveTo(30, 38).LineTo(44, 20).LineTo(54, 50), ink, 3f);
                p.FillCircle(new Vector2(52, 31), 2.5f, ink);
                break;
        }
    }

    /// <summary>
    /// Empties the dictionary in place, so the next Get of each type paints again.
    /// </summary>
    [StaticStateReset]
    internal static void Reset() => _icons.Clear();
}
