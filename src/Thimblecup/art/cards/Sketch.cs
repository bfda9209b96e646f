using System.Numerics;
using Thimblecup.Engine.Drawing.Painting;
using Thimblecup.Engine.Mathematics;

namespace Thimblecup.Art.Cards;

/// <summary>
/// A painter with the card pictures' brush habits: motifs are drawn in a box of 100 units around their
/// origin and placed at any size and angle, while the ink line keeps one width on the finished picture.
/// </summary>
internal sealed class Sketch
{
    /// <summary>The motif box: motifs span about -50 to 50 on both axes.</summary>
    public const float BOX = 100f;

    private readonly Stack<float> _scales = new();
    private float _scale = 1f;

    public Sketch(Painter painter, float inkWidth)
    {
        P = painter;
        BaseInk = inkWidth;
    }

    public Painter P { get; }

    /// <summary>The ink width on the picture, in the picture's own units.</summary>
    public float BaseInk { get; }

    /// <summary>The ink width in the current units.</summary>
    public float Ink => BaseInk / _scale;

    /// <summary>Draws a motif whose 100-unit box becomes <paramref name="size"/> units, centred at <paramref name="at"/>.</summary>
    public void Place(Vector2 at, float size, float rotation, Action<Sketch> motif, bool mirror = false)
    {
        var k = size / BOX;
        P.Save();
        _scales.Push(_scale);
        P.Translate(at);
        if (rotation != 0f)
        {
            P.Rotate(rotation);
        }

        P.Scale(mirror ? -k : k, k);
        _scale *= k;
        motif(this);
        _scale = _scales.Pop();
        P.Restore();
    }

    public void Place(float x, float y, float size, Action<Sketch> motif, float rotation = 0f, bool mirror = false) =>
        Place(new Vector2(x, y), size, rotation, motif, mirror);

    /// <summary>A filled shape with its ink edge.</summary>
    public void Shape(PathBuilder path, Paint fill, float inkScale = 1f) => P.Outline(path, fill, Ink * inkScale);

    /// <summary>
    /// Overlapping pieces read as one: the ink shows only around the outside of the union. Pieces must all
    /// turn the same way (the shape helpers turn clockwise), or their overlaps cancel out.
    /// </summary>
    public void Union(PathBuilder path, Paint fill, float inkScale = 1f)
    {
        P.Stroke(path, Painter.Ink, Ink * inkScale * 2f);
        P.Fill(path, fill);
    }

    public void Line(PathBuilder path, Color color, float widthScale = 1f) => P.Stroke(path, color, Ink * widthScale);

    /// <summary>A stroke with an ink rim, for thick lines such as arrows and gusts.</summary>
    public void InkedLine(PathBuilder path, Color color, float width)
    {
        P.Stroke(path, Painter.Ink, width + Ink * 2f);
        P.Stroke(path, color, width);
    }

    /// <summary>A soft highlight that makes flat shapes look rounded.</summary>
    public void Shine(Vector2 at, float radiusX, float radiusY, float alpha = 0.55f, float rotation = 0f)
    {
        var path = new PathBuilder().AddEllipse(Vector2.Zero, radiusX, radiusY).Transform(Matrix3x2.CreateRotation(rotation) * Matrix3x2.CreateTranslation(at));
        P.Fill(path, Color.White.WithAlpha(alpha));
    }

    /// <summary>A gradient from a lighter top to a darker bottom over <paramref name="top"/> to <paramref name="bottom"/>.</summary>
    public static Paint Shade(Color color, float top, float bottom, float light = 0.3f, float dark = 0.8f) =>
        new LinearGradient(new Vector2(0, top), new Vector2(0, bottom), CardPalette.Light(color, light), CardPalette.Dark(color, dark));

    /// <summary>A radial gradient lit from the upper left.</summary>
    public static Paint Round(Color color, Vector2 center, float radius, float light = 0.35f, float dark = 0.78f) =>
        new RadialGradient(center - new Vector2(radius * 0.35f, radius * 0.4f), radius * 1.5f, CardPalette.Light(color, light), CardPalette.Dark(color, dark));
}
