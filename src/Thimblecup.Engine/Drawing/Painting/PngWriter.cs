/*
 * Encodes a Texture as a PNG: signature, header chunk, one compressed data chunk and an empty end
 * chunk, in that order. The path and byte array overloads only supply a stream to the stream
 * overload, which does the work and leaves the stream open. CompressRows builds the whole pixel
 * data in memory first, because a chunk starts with its length.
 */
using System.Buffers.Binary;
using System.IO.Compression;
using System.Text;

namespace Thimblecup.Engine.Drawing.Painting;

/// <summary>
/// Writes a texture as an 8-bit RGBA PNG. Each row is stored raw or with the Sub filter, whichever looks
/// smaller; painted art is mostly flat colour and gradients, where Sub wins.
/// </summary>
public static class PngWriter
{
    private static readonly byte[] _signature = { 137, 80, 78, 71, 13, 10, 26, 10 };

    public static void Write(Texture texture, string path)
    {
        // Resolving the full path first lets a bare file name work too; its folder is then the
        // current directory.
        var folder = Path.GetDirectoryName(Path.GetFullPath(path));
        if (!string.IsNullOrEmpty(folder))
        {
            Directory.CreateDirectory(folder);
        }

        using var file = File.Create(path);
        Write(texture, file);
    }

    public static byte[] Encode(Texture texture)
    {
        using var memory = new MemoryStream();
        Write(texture, memory);
        return memory.ToArray();
    }

    public static void Write(Texture texture, Stream stream)
    {
        stream.Write(_signature);

        Span<byte> header = stackalloc byte[13];
        BinaryPrimitives.WriteInt32BigEndian(header, texture.Width);
        BinaryPrimitives.WriteInt32BigEndian(header[4..], texture.Height);
        header[8] = 8; // bits per channel
        header[9] = 6; // colour type RGBA
        header[10] = 0; // deflate
        header[11] = 0; // adaptive filtering
        header[12] = 0; // not interlaced
        WriteChunk(stream, "IHDR", header);

        WriteChunk(stream, "IDAT", CompressRows(texture));
        WriteChunk(stream, "IEND", ReadOnlySpan<byte>.Empty);
    }

    private static byte[] CompressRows(Texture texture)
    {
        var stride = texture.Width * 4;
        var raw = new byte[stride];
        var sub = new byte[stride];
        using var compressed = new MemoryStream();
        // This block must end before ToArray is called, since disposing the zlib stream is what
        // writes its last data and checksum.
        using (var zlib = new ZLibStream(compressed, CompressionLevel.Optimal, leaveOpen: true))
        {
            var pixels = texture.Pixels;
            for (var y = 0; y < texture.Height; y++)
            {
                for (var x = 0; x < texture.Width; x++)
                {
                    var p = pixels[y * texture.Width + x];
                    var o = x * 4;
                    raw[o] = p.R;
                    raw[o + 1] = p.G;
                    raw[o + 2] = p.B;
                    raw[o + 3] = p.A;
                }

                long rawCost = 0, subCost = 0;
                for (var i = 0; i < stride; i++)
                {
                    // Subtracts the same channel of the pixel to the left, modulo 256, so 10 after
                    // 250 is stored as 16. The first pixel has no left neighbour and stays raw.
                    sub[i] = (byte)(raw[i] - (i >= 4 ? raw[i - 4] : 0));
                    // Bytes count by their signed size, so 255 costs 1, not 255. The cast to int
                    // matters because Math.Abs throws on an sbyte of -128.
                    rawCost += Math.Abs((int)(sbyte)raw[i]);
                    subCost += Math.Abs((int)(sbyte)sub[i]);
                }

                // Ties keep the raw row. Ten equal pixels of (200, 200, 200, 255) cost 1690 raw
                // but 169 with Sub, as only the first pixel is non-zero.
                var useSub = subCost < rawCost;
                zlib.WriteByte(useSub ? (byte)1 : (byte)0);
                zlib.Write(useSub ? sub : raw);
            }
        }

        return compressed.ToArray();
    }

    /// <summary>
    /// The type must be four ASCII characters. The length counts the data alone, while the checksum
    /// covers type and data but not the length.
    /// </summary>
    private static void WriteChunk(Stream stream, string type, ReadOnlySpan<byte> data)
    {
        Span<byte> word = stackalloc byte[4];
        BinaryPrimitives.WriteInt32BigEndian(word, data.Length);
        stream.Write(word);

        Span<byte> typeBytes = stackalloc byte[4];
        Encoding.ASCII.GetBytes(type, typeBytes);
        stream.Write(typeBytes);
        stream.Write(data);

        var crc = Crc32.Update(Crc32.Compute(typeBytes), data);
        BinaryPrimitives.WriteUInt32BigEndian(word, crc);
        stream.Write(word);
    }
}
