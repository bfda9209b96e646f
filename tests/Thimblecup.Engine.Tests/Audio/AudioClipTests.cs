/*
 * Checks that AudioClip reads WAV bytes and raw samples into interleaved floats, and rejects input
 * it cannot play. Round trips go through WavWriter, while the decoding and rejection cases use
 * files assembled byte by byte in Wav, so the reader is also tested independently of the writer.
 * Floats supplies the payload for the 32-bit float cases.
 */
using System.Buffers.Binary;
using System.Text;
using Thimblecup.Engine.Audio;

namespace Thimblecup.Engine.Tests.Audio;

public class AudioClipTests
{
    [Theory]
    [InlineData(1, 48000)]
    [InlineData(2, 44100)]
    [InlineData(1, 22050)]
    public void A_clip_survives_a_wav_round_trip(int channels, int rate)
    {
        // A tenth of a second of interleaved samples: 44100 Hz stereo gives 4410 frames, so 8820
        // floats.
        var samples = new float[rate / 10 * channels];
        for (var i = 0; i < samples.Length; i++)
        {
            samples[i] = MathF.Sin(i * 0.37f) * 0.9f;
        }

        // Both ends of the range are forced in, because the 0.9 sine never reaches full scale,
        // where integer conversion could overflow or wrap.
        samples[0] = 1f;
        samples[1] = -1f;
        using var stream = new MemoryStream();
        WavWriter.Write(stream, samples, channels, rate);

        var clip = AudioClip.FromWav(stream.ToArray(), "round trip");

        Assert.Equal(channels, clip.Channels);
        Assert.Equal(rate, clip.SampleRate);
        Assert.Equal(rate / 10, clip.Samples);
        Assert.Equal(0.1f, clip.Length, 1e-6f);
        for (var i = 0; i < samples.Length; i++)
        {
            // One and a half steps of 1/32768 leaves room for rounding and for +1, which has no
            // exact signed 16-bit value.
            Assert.True(MathF.Abs(samples[i] - clip.Data[i]) <= 1.5f / 32768f, $"sample {i}: {samples[i]} became {clip.Data[i]}");
        }
    }

    [Fact]
    public void A_wav_file_on_disk_reads_back()
    {
        // A fresh GUID keeps the name from colliding with files left by other runs.
        var path = Path.Combine(Path.GetTempPath(), $"clip-{Guid.NewGuid():N}.wav");
        try
        {
            var clip = AudioClip.FromSamples("tone", [0f, 0.5f, -0.5f, 0.25f], 1, 8000);
            WavWriter.Write(path, clip);
            var back = AudioClip.FromWav(File.ReadAllBytes(path));
            Assert.Equal(4, back.Samples);
            Assert.Equal(0.5f, back.Data[1], 1e-4f);
        }
        finally
        {
            // Runs even when an assertion above throws, so a failed test leaves no file behind.
            File.Delete(path);
        }
    }

    /// <summary>
    /// Multi-byte samples are little-endian. 8-bit data is unsigned around 128, so 255 gives
    /// 127/128. The 16-bit bytes 00 80 are -32768, which gives -1. The 24-bit bytes FF FF 3F are
    /// 4194303 of 8388608, close enough to 0.5 for the test's 1e-6 tolerance. NaN is expected to
    /// become 0.
    /// </summary>
    public static TheoryData<ushort, ushort, byte[], float[]> Encodings => new()
    {
        // format tag, bits, sample bytes, expected samples
        { 1, 8, [0, 128, 255], [-1f, 0f, 127f / 128f] },
        { 1, 16, [0x00, 0x80, 0x00, 0x40], [-1f, 0.5f] },
        { 1, 24, [0x00, 0x00, 0xC0, 0xFF, 0xFF, 0x3F], [-0.5f, 0.5f] },
        { 3, 32, Floats(0.25f, -0.75f), [0.25f, -0.75f] },
        // Out-of-range floats are clamped so one loud file cannot blow up the mix.
        { 3, 32, Floats(3f, float.NaN), [1f, 0f] },
    };

    [Theory]
    [MemberData(nameof(Encodings))]
    public void Integer_and_float_wavs_decode_to_unit_floats(ushort format, ushort bits, byte[] data, float[] expected)
    {
        var clip = AudioClip.FromWav(Wav(format, 1, 16000, bits, data));
        Assert.Equal(expected.Length, clip.Samples);
        for (var i = 0; i < expected.Length; i++)
        {
            Assert.Equal(expected[i], clip.Data[i], 1e-6f);
        }
    }

    /// <summary>
    /// The truncated case keeps 36 bytes: 12 of RIFF header and 24 of fmt chunk, so the file ends
    /// cleanly before any data chunk. The last three cases are well-formed containers whose channel
    /// count, format tag or bit depth is refused.
    /// </summary>
    public static TheoryData<string, byte[]> BadFiles => new()
    {
        { "empty", [] },
        { "not riff", Encoding.ASCII.GetBytes("RIFX....WAVEfmt ") },
        { "no data chunk", Wav(1, 1, 8000, 16, [])[..36] },
        { "three channels", Wav(1, 3, 8000, 16, [0, 0, 0, 0, 0, 0]) },
        { "compressed", Wav(2, 1, 8000, 4, [0, 0]) },
        { "12-bit", Wav(1, 1, 8000, 12, [0, 0]) },
    };

    [Theory]
    [MemberData(nameof(BadFiles))]
    public void A_file_that_is_not_a_playable_wav_is_refused(string what, byte[] bytes)
    {
        // The exact exception type matters here: an index or argument error escaping from the
        // parser would fail the test.
        var e = Assert.Throws<InvalidDataException>(() => AudioClip.FromWav(bytes, what));
        Assert.False(string.IsNullOrWhiteSpace(e.Message));
    }

    [Fact]
    public void Samples_must_be_finite_whole_frames_of_one_or_two_channels()
    {
        Assert.Throws<ArgumentOutOfRangeException>(() => AudioClip.FromSamples("x", new float[6], 3, 48000));
        // Three samples cannot be split into whole stereo frames.
        Assert.Throws<ArgumentException>(() => AudioClip.FromSamples("x", new float[3], 2, 48000));
        Assert.Throws<ArgumentException>(() => AudioClip.FromSamples("x", [0f, float.NaN], 1, 48000));
        Assert.Throws<ArgumentOutOfRangeException>(() => AudioClip.FromSamples("x", new float[2], 1, 0));
        // Length counts frames, not floats: 48000 floats in stereo are 24000 frames, or half a
        // second.
        Assert.Equal(0.5f, AudioClip.FromSamples("x", new float[48000], 2, 48000).Length);
    }

    private static byte[] Floats(params float[] values)
    {
        var bytes = new byte[values.Length * 4];
        for (var i = 0; i < values.Length; i++)
        {
            BinaryPrimitives.WriteSingleLittleEndian(bytes.AsSpan(i * 4), values[i]);
        }

        return bytes;
    }

    /// <summary>A minimal RIFF WAVE file, with an unrelated chunk before the data as real files have.</summary>
    private static byte[] Wav(ushort format, ushort channels, int rate, ushort bits, byte[] data)
    {
        using var ms = new MemoryStream();
        using var w = new BinaryWriter(ms);
        // Bit depths below 8 would divide to 0, so the block size is held to at least one byte per
        // channel.
        var blockAlign = (ushort)(channels * Math.Max(1, bits / 8));
        w.Write("RIFF"u8);
        // Placeholder for the RIFF size, filled in once the total length is known.
        w.Write(0);
        w.Write("WAVE"u8);
        w.Write("fmt "u8);
        w.Write(16);
        w.Write(format);
        w.Write(channels);
        w.Write(rate);
        w.Write(rate * blockAlign);
        w.Write(blockAlign);
        w.Write(bits);
        w.Write("LIST"u8);
        // The chunk declares 3 bytes but 4 follow, since RIFF pads odd chunks to an even length. A
        // reader that ignores the pad byte would look for the data chunk one byte too early.
        w.Write(3);
        w.Write("abc\0"u8);
        w.Write("data"u8);
        w.Write(data.Length);
        w.Write(data);
        var bytes = ms.ToArray();
        // The RIFF size leaves out the 4-byte tag and the size field itself, hence the 8.
        BinaryPrimitives.WriteInt32LittleEndian(bytes.AsSpan(4), bytes.Length - 8);
        return bytes;
    }
}
