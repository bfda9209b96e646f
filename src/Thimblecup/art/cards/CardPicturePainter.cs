using System.Numerics;
using Thimblecup.Engine.Drawing;
using Thimblecup.Engine.Drawing.Painting;
using Thimblecup.Engine.Mathematics;
using Thimblecup.Fight;

namespace Thimblecup.Art.Cards;

/// <summary>
/// Paints a card picture: a sunlit backdrop in the card's category colour, the card's motifs lifted off it
/// by one soft shadow, paper grain over all, inside a rounded ink frame. Designed at 240 x 170 units and
/// painted at any scale.
/// </summary>
public static class CardPicturePainter
{
    public const float DESIGN_WIDTH = 240f;
    public const float DESIGN_HEIGHT = 170f;

    private const float CORNER = 14f;
    private const float INK = 2.4f;

    /// <summary>Whether a picture exists for the image name.</summary>
    public static bool HasPicture(string imageName) => CardPictureBook.Contains(imageName);

    /// <summary>Every image name with a picture.</summary>
    public static IReadOnlyCollection<string> ImageNames => CardPictureBook.Names;

    /// <summary>The picture as a new texture, <paramref name="scale"/> pixels per design unit.</summary>
    public static Texture Paint(string imageName, ECardCategory category, float scale)
    {
        var width = (int)MathF.Round(DESIGN_WIDTH * scale);
        var height = (int)MathF.Round(DESIGN_HEIGHT * scale);
        var texture = new Texture(width, height, "card " + imageName);
        Array.Copy(PaintPixels(imageName, category, width, height), texture.Pixels, texture.Pixels.Length);
        texture.MarkChanged();
        return texture;
    }

    /// <summary>The picture's pixels at the given size; any thread. An unknown name throws.</summary>
    public static Color32[] PaintPixels(string imageName, ECardCategory category, int width, int height)
    {
        var motifLayer = PaintMotifs(imageName, width, height);
        var scale = MathF.Min(width / DESIGN_WIDTH, height / DESIGN_HEIGHT);
        var frame = new Rect(0.75f, 0.75f, DESIGN_WIDTH - 1.5f, DESIGN_HEIGHT - 1.5f);

        var p = new Painter(width, height, "card " + imageName);
        p.Scale(scale);
        var shape = PathBuilder.RoundedRect(frame, CORNER);
        p.ClipToPath(shape);
        CardBackdrop.Paint(p, category, Seed(imageName));
        p.ResetTransform();

        // One shadow under all the motifs, so they sit on the backdrop like cut-outs.
        var shadow = TextureTools.GaussianBlur(TextureTools.Silhouette(motifLayer, CardPalette.Plum.WithAlpha(0.42f)), 2.6f * scale);
        p.DrawTexture(shadow, new Vector2(2.2f, 3.6f) * scale);
        p.DrawTexture(motifLayer, Vector2.Zero);
        p.ApplyPaperTexture(0.07f, scale * 0.8f, Seed(imageName) & 0xff);

        p.ResetClip();
        p.Scale(scale);
        p.Stroke(shape, CardPalette.Dark(CardPalette.Category(category), 0.5f).WithAlpha(0.35f), 7f);
        p.Stroke(shape, Painter.Ink, 2.2f);
        return p.ToTexture().Pixels;
    }

    /// <summary>The motifs alone on a clear layer, before backdrop and shadow.</summary>
    internal static Texture PaintMotifs(string imageName, int width, int height)
    {
        var motifs = CardPictureBook.Find(imageName) ?? throw new ArgumentException($"No card picture is drawn for the image name \"{imageName}\"", nameof(imageName));
        var front = new Painter(width, height, "card motifs");
        front.Scale(MathF.Min(width / DESIGN_WIDTH, height / DESIGN_HEIGHT));
        motifs(new Sketch(front, INK));
        return front.ToTexture();
    }

    // A stable number per name (string hashes change between runs).
    private static int Seed(string name)
    {
        var h = 17;
        foreach (var c in name)
        {
            h = h * 31 + c;
        }

        return h & 0x7fffffff;
    }
}
