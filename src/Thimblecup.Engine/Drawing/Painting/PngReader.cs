/*
 * Decodes an image stream into a Texture, four bytes per pixel whatever the source format. The
 * path overload opens the file, names the texture after it without the extension, and passes on to
 * the stream overload.
 */
using StbImageSharp;
using Thimblecup.Engine.Mathematics;

namespace Thimblecup.Engine.Drawing.Painting;

/// <summary>Loads PNG (and the other formats stb_image knows) into RGBA textures.</summary>
public static class PngReader
{
    public static Texture Read(string path)
    {
        using var file = File.OpenRead(path);
        return Read(file, Path.GetFileNameWithoutExtension(path));
    }

    public static Texture Read(Stream stream, string name = "")
    {
        var image = ImageResult.FromStream(stream, ColorComponents.RedGreenBlueAlpha);
        var texture = new Texture(image.Width, image.Height, name);
        var data = image.Data;
        for (var i = 0; i < texture.Pixels.Length; i++)
        {
            var o = i * 4;
            texture.Pixels[i] = new Color32(data[o], data[o + 1], data[o + 2], data[o + 3]);
        }

        // The loop writes straight into Pixels, so the change is reported once, after the last
        // pixel.
        texture.MarkChanged();
        return texture;
    }
}
