/*
 * Encodes interleaved float samples as a 44-byte RIFF header followed by 16-bit little-endian
 * samples. The path and clip overloads all end in the stream overload, which checks the input,
 * writes the header and then sends the samples in chunks. Every size comes from the sample count
 * up front, so the stream is written strictly forwards and need not seek; it is left open for the
 * caller.
 */
using System.Buffers.Binary;

namespace Thimblecup.Engine.Audio;

/// <summary>Writes 16-bit PCM WAV files (tools, demos and tests that listen to the synthesiser's output).</summary>
public static class WavWriter
{
    public static void Write(string path, ReadOnlySpan<float> samples, int channels, int sampleRate)
    {
        using var file = File.Create(path);
        Write(file, samples, channels, sampleRate);
    }

    public static void Write(string path, AudioClip clip) => Write(path, clip.Data, clip.Channels, clip.SampleRate);

    public static void Write(Stream stream, AudioClip clip) => Write(stream, clip.Data, clip.Channels, clip.SampleRate);

    /// <summary>Writes interleaved <paramref name="samples"/>, clamped to [-1, 1] and rounded to 16 bits.</summary>
    public static void Write(Stream stream, ReadOnlySpan<float> samples, int channels, int sampleRate)
    {
        // Testing for zero channels first keeps the remainder from dividing by zero. An empty span
        // passes and yields a header with no data.
        if (channels < 1 || samples.Length % channels != 0)
        {
            throw new ArgumentException($"{samples.Length} samples do not make whole frames of {channels} channels");
        }

        var dataBytes = samples.Length * 2;
        Span<byte> header = stackalloc byte[44];
        "RIFF"u8.CopyTo(header);
        // Counts all bytes after this field: 44 - 8 = 36 of header, plus the data.
        BinaryPrimitives.WriteInt32LittleEndian(header[4..], 36 + dataBytes);
        "WAVE"u8.CopyTo(header[8..]);
        "fmt "u8.CopyTo(header[12..]);
        BinaryPrimitives.WriteInt32LittleEndian(header[16..], 16);
        BinaryPrimitives.WriteInt16LittleEndian(header[20..], 1);
        BinaryPrimitives.WriteInt16LittleEndian(header[22..], (short)channels);
        BinaryPrimitives.WriteInt32LittleEndian(header[24..], sampleRate);
        // Bytes per second: 44100 Hz stereo gives 44100 * 2 * 2 = 176400.
        BinaryPrimitives.WriteInt32LittleEndian(header[28..], sampleRate * channels * 2);
        BinaryPrimitives.WriteInt16LittleEndian(header[32..], (short)(channels * 2));
        BinaryPrimitives.WriteInt16LittleEndian(header[34..], 16);
        "data"u8.CopyTo(header[36..]);
        BinaryPrimitives.WriteInt32LittleEndian(header[40..], dataBytes);
        stream.Write(header);

        var chunk = new byte[8192];
        var filled = 0;
        foreach (var s in samples)
        {
            // Clamping first keeps the cast in range: -1 gives -32767 and 1 gives 32767.
            var v = (short)Math.Round(Math.Clamp(s, -1f, 1f) * 32767f);
            BinaryPrimitives.WriteInt16LittleEndian(chunk.AsSpan(filled), v);
            filled += 2;
            // Equality is enough because the length is even and filled grows by two.
            if (filled == chunk.Length)
            {
                stream.Write(chunk, 0, filled);
                filled = 0;
            }
        }

        stream.Write(chunk, 0, filled);
    }
}
