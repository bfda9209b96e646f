/*
 * Turns a WAV file held in memory into interleaved float samples from -1 to 1. Read checks the
 * header, then walks the chunks in file order, holding the format fields until it meets the data
 * chunk. It passes that chunk to Decode and returns, so whatever follows is not looked at. Decode
 * checks the format fields before converting any bytes, and no state outlives a call.
 */
using System.Buffers.Binary;
using System.Text;

namespace Thimblecup.Engine.Audio;

/// <summary>Parses RIFF WAVE bytes into float samples.</summary>
internal static class WavReader
{
    private const ushort FORMAT_PCM = 1;
    private const ushort FORMAT_FLOAT = 3;
    private const ushort FORMAT_EXTENSIBLE = 0xFFFE;

    public static (float[] Samples, int Channels, int SampleRate) Read(ReadOnlySpan<byte> wav)
    {
        if (wav.Length < 12 || !Tag(wav, 0, "RIFF") || !Tag(wav, 8, "WAVE"))
        {
            throw new InvalidDataException("Not a WAV file (no RIFF/WAVE header)");
        }

        ushort format = 0, channels = 0, bits = 0, blockAlign = 0;
        var rate = 0;
        var haveFormat = false;
        var pos = 12;
        // A chunk header is a four-byte tag and a four-byte size; fewer than 8 bytes at the end
        // are ignored.
        while (pos + 8 <= wav.Length)
        {
            // Read unsigned so that a size of 0xFFFFFFFF stays large and is cut to the bytes left,
            // not taken as negative.
            var size = BinaryPrimitives.ReadUInt32LittleEndian(wav[(pos + 4)..]);
            var body = pos + 8;
            // Writers that stream leave the size unset; take what the file holds.
            var available = (int)Math.Min(size, (uint)(wav.Length - body));
            var chunk = wav.Slice(body, available);
            if (Tag(wav, pos, "fmt "))
            {
                if (chunk.Length < 16)
                {
                    throw new InvalidDataException("WAV format chunk is too short");
                }

                format = BinaryPrimitives.ReadUInt16LittleEndian(chunk);
                channels = BinaryPrimitives.ReadUInt16LittleEndian(chunk[2..]);
                rate = BinaryPrimitives.ReadInt32LittleEndian(chunk[4..]);
                blockAlign = BinaryPrimitives.ReadUInt16LittleEndian(chunk[12..]);
                bits = BinaryPrimitives.ReadUInt16LittleEndian(chunk[14..]);
                // The extensible form keeps its real format code at byte 24, hence the 26 bytes
                // needed. In a shorter chunk 0xFFFE stays, which Decode refuses.
                if (format == FORMAT_EXTENSIBLE && chunk.Length >= 26)
                {
                    format = BinaryPrimitives.ReadUInt16LittleEndian(chunk[24..]);
                }

                haveFormat = true;
            }
            else if (Tag(wav, pos, "data"))
            {
                if (!haveFormat)
                {
                    throw new InvalidDataException("WAV data comes before its format chunk");
                }

                return (Decode(chunk, format, channels, bits, blockAlign, rate), channels, rate);
            }

            // Chunks are padded to an even length.
            pos = body + (int)Math.Min(size + (size & 1), (uint)(wav.Length - body));
        }

        throw new InvalidDataException(haveFormat ? "WAV file has no data chunk" : "WAV file has no format chunk");
    }

    private static float[] Decode(ReadOnlySpan<byte> data, ushort format, ushort channels, ushort bits, ushort blockAlign, int rate)
    {
        if (channels is not (1 or 2))
        {
            throw new InvalidDataException($"WAV has {channels} channels; only mono and stereo are played");
        }

        if (rate <= 0)
        {
            throw new InvalidDataException($"WAV sample rate {rate} is not valid");
        }

        var bytesPer = bits / 8;
        var known = (format == FORMAT_PCM && bits is 8 or 16 or 24 or 32) || (format == FORMAT_FLOAT && bits is 32 or 64);
        if (!known)
        {
            throw new InvalidDataException($"WAV format {format} with {bits} bits is not supported (integer PCM or float)");
        }

        // Must follow the checks above: they make both factors at least 1, so a matching block
        // size cannot be zero in the division below.
        if (blockAlign != bytesPer * channels)
        {
            throw new InvalidDataException($"WAV block size {blockAlign} does not match {channels} x {bits} bits");
        }

        // Dividing first drops a partial last frame: 10 bytes of 16-bit stereo give 10 / 4 = 2
        // frames, so 4 samples.
        var count = data.Length / blockAlign * channels;
        var samples = new float[count];
        for (var i = 0; i < count; i++)
        {
            var s = data.Slice(i * bytesPer, bytesPer);
            // 8-bit PCM is unsigned with silence at 128; the wider sizes are signed. For 24 bits,
            // shifting up and back by 8 copies the sign bit down: FF FF FF becomes -1, not
            // 16777215.
            float v = format == FORMAT_FLOAT
                ? (bits == 32 ? BinaryPrimitives.ReadSingleLittleEndian(s) : (float)BinaryPrimitives.ReadDoubleLittleEndian(s))
                : bits switch
                {
                    8 => (s[0] - 128) / 128f,
                    16 => BinaryPrimitives.ReadInt16LittleEndian(s) / 32768f,
                    24 => ((s[0] | (s[1] << 8) | (s[2] << 16)) << 8 >> 8) / 8388608f,
                    _ => BinaryPrimitives.ReadInt32LittleEndian(s) / 2147483648f,
                };
            // Float data can exceed full scale, so it is clamped; NaN and infinities become
            // silence.
            samples[i] = float.IsFinite(v) ? Math.Clamp(v, -1f, 1f) : 0f;
        }

        return samples;
    }

    private static bool Tag(ReadOnlySpan<byte> wav, int at, string tag) =>
        at + 4 <= wav.Length && Encoding.ASCII.GetString(wav.Slice(at, 4)) == tag;
}
