using System.Numerics;
using Thimblecup.Art.Cards;
using Thimblecup.Engine.Drawing;
using Thimblecup.Engine.Drawing.Painting;
using Thimblecup.Engine.Mathematics;
using Thimblecup.World.People;

namespace Thimblecup.Art.Faces;

/// <summary>
/// Paints a person's head and shoulders from a <see cref="FaceRecipe"/>, in one of three moods: neutral,
/// attack (brows down, shouting) and ouch (eyes squeezed shut, teeth gritted, head knocked aside). The
/// background stays clear so the portrait sits in any frame. Any thread; a bad recipe throws with every fault.
/// </summary>
public static class FacePainter
{
    public const int SIZE = 256;

    private const float INK = 3.4f;

    /// <summary>The portrait as a new texture of <paramref name="size"/> pixels square.</summary>
    public static Texture Paint(FaceRecipe recipe, EFaceMood mood, int size = SIZE)
    {
        var texture = new Texture(size, size, $"face {mood}");
        Array.Copy(PaintPixels(recipe, mood, size), texture.Pixels, texture.Pixels.Length);
        texture.MarkChanged();
        return texture;
    }

    /// <summary>The three moods' pixels, neutral, attack, ouch.</summary>
    public static Color32[][] PaintMoods(FaceRecipe recipe, int size = SIZE) =>
        [PaintPixels(recipe, EFaceMood.Neutral, size), PaintPixels(recipe, EFaceMood.Attack, size), PaintPixels(recipe, EFaceMood.Ouch, size)];

    public static Color32[] PaintPixels(FaceRecipe recipe, EFaceMood mood, int size)
    {
        var look = new FaceLook(recipe, mood);
        var p = new Painter(size, size, "face");
        p.Scale(size / FaceLook.BOX);
        var s = new Sketch(p, INK);

        // Long hair falls behind the shoulders; the head moves with the mood.
        p.Save();
        MoveHead(p, mood);
        FaceHair.Back(s, look);
        p.Restore();
        Shoulders(s, look);
        p.Save();
        MoveHead(p, mood);
        Head(s, look);
        FaceWear.Marks(s, look);
        FaceFeatures.Eyes(s, look);
        FaceFeatures.Brows(s, look);
        FaceFeatures.Nose(s, look);
        FaceFeatures.Mouth(s, look);
        FaceWear.Moustache(s, look);
        FaceHair.Front(s, look);
        FaceWear.Accessory(s, look);
        FaceFeatures.MoodMarks(s, look);
        p.Restore();

        return p.ToTexture().Pixels;
    }

    /// <summary>Thrust forward to shout, knocked aside when hit.</summary>
    private static void MoveHead(Painter p, EFaceMood mood)
    {
        var pivot = new Vector2(128, 206);
        switch (mood)
        {
            case EFaceMood.Attack:
                p.Translate(0, 4);
                p.Rotate(-0.05f, pivot);
                p.Translate(pivot);
                p.Scale(1.04f);
                p.Translate(-pivot);
                break;
            case EFaceMood.Ouch:
                p.Translate(6, 2);
                p.Rotate(0.12f, pivot);
                break;
        }
    }

    private static void Shoulders(Sketch s, FaceLook look)
    {
        var body = new PathBuilder().MoveTo(40, 262).QuadTo(new Vector2(36, 214), new Vector2(84, 204)).LineTo(172, 204)
            .QuadTo(new Vector2(220, 214), new Vector2(216, 262)).Close();
        s.Shape(body, Sketch.Shade(look.Shirt, 200, 262, 0.25f, 0.8f));
        s.P.Save();
        s.P.ClipToPath(body);
        s.P.FillRect(new Rect(30, 246, 200, 20), CardPalette.Dark(look.Shirt, 0.85f));
        s.P.Restore();
        var neck = new PathBuilder().AddRoundedRect(new Rect(106, 170, 44, 44), 12);
        s.Shape(neck, Sketch.Shade(look.Skin, 170, 214, 0f, 0.8f));
        s.P.FillEllipse(new Vector2(128, 184), 22, 10, look.SkinShade.WithAlpha(0.6f));
        // A round collar in the shirt's light tone.
        var collar = new PathBuilder().MoveTo(98, 204).QuadTo(new Vector2(128, 238), new Vector2(158, 204)).LineTo(148, 202)
            .QuadTo(new Vector2(128, 224), new Vector2(108, 202)).Close();
        s.Shape(collar, CardPalette.Light(look.Shirt, 0.5f), 0.8f);
    }

    private static void Head(Sketch s, FaceLook look)
    {
        foreach (var x in (ReadOnlySpan<float>)[64, 192])
        {
            s.Shape(PathBuilder.Circle(new Vector2(x, 130), 13), look.Skin);
            s.P.FillCircle(new Vector2(x + (x < 128 ? 2 : -2), 131), 6, look.SkinShade);
        }

        var head = HeadPath();
        s.Shape(head, new RadialGradient(new Vector2(112, 100), 110, look.SkinLight, look.SkinShade));
        s.Shine(new Vector2(100, 78), 16, 8, 0.18f, -0.4f);
    }

    internal static PathBuilder HeadPath() => new PathBuilder().AddSmoothClosedCurve(
    [
        new(128, 50), new(168, 57), new(188, 88), new(191, 128), new(180, 162), new(154, 186), new(128, 193),
        new(102, 186), new(76, 162), new(65, 128), new(68, 88), new(88, 57),
    ], 0.9f);
}
