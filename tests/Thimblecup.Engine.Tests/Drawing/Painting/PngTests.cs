/*
 * Checks PNG writing from three sides: decoding with StbImageSharp, which does not depend on the
 * project's own reader, a round trip through a file, and known byte values. The first two share
 * the picture made by Sample, which has a gradient and partial alpha.
 */
using System.Numerics;
using System.Text;
using StbImageSharp;
using Thimblecup.Engine.Drawing.Painting;
using Thimblecup.Engine.Drawing;
using Thimblecup.Engine.Mathematics;

namespace Thimblecup.Engine.Tests.Drawing.Painting;

public class PngTests
{
    /// <summary>
    /// Width and height differ, so swapping them would show.
    /// </summary>
    private static Texture Sample() => Probe.Paint(37, 23, p =>
    {
        p.FillRect(new Rect(0, 0, 37, 23), new LinearGradient(Vector2.Zero, new Vector2(37, 23), Color.Red, Color.Blue.WithAlpha(0.3f)));
        p.FillCircle(new Vector2(18, 11), 8.3f, Color.FromBytes(250, 240, 10, 200));
        p.FillRect(new Rect(30, 0, 7, 23), Color.Clear);
    });

    [Fact]
    public void WrittenPngDecodesToTheSamePixels()
    {
        var texture = Sample();
        var image = ImageResult.FromMemory(PngWriter.Encode(texture), ColorComponents.RedGreenBlueAlpha);

        Assert.Equal((37, 23), (image.Width, image.Height));
        for (var i = 0; i < texture.Pixels.Length; i++)
        {
            var p = texture.Pixels[i];
            // The decoded data is one flat byte array with four bytes per pixel, so pixel i starts
            // at i * 4.
            Assert.Equal((p.R, p.G, p.B, p.A), (image.Data[i * 4], image.Data[i * 4 + 1], image.Data[i * 4 + 2], image.Data[i * 4 + 3]));
        }
    }

    [Fact]
    public void FileRoundTripThroughTheReader()
    {
        var path = Path.Combine(Path.GetTempPath(), $"thimblecup-png-{Guid.NewGuid():N}", "sample.png");
        try
        {
            var texture = Sample();
            // Nothing creates the folder beforehand, so Write has to do it.
            PngWriter.Write(texture, path);
            var back = PngReader.Read(path);

            Assert.Equal("sample", back.Name);
            Assert.Equal(texture.Pixels, back.Pixels);
        }
        finally
        {
            Directory.Delete(Path.GetDirectoryName(path)!, recursive: true);
        }
    }

    [Fact]
    public void ChunksCarryTheStandardCrc()
    {
        // The CRC-32 check value, and the fixed bytes every PNG ends with.
        Assert.Equal(0xCBF43926u, Crc32.Compute(Encoding.ASCII.GetBytes("123456789")));

        var bytes = PngWriter.Encode(new Texture(1, 1));
        // Counting from the end keeps the check independent of how long the image data is.
        Assert.Equal(new byte[] { 0, 0, 0, 0, 0x49, 0x45, 0x4E, 0x44, 0xAE, 0x42, 0x60, 0x82 }, bytes[^12..]);
    }
}
