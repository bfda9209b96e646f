namespace Thimblecup.Engine.Audio;

/// <summary>
/// A sound in memory: float PCM in [-1, 1], mono or interleaved stereo, at its own sample rate.
/// Clips do not change once made, so one clip can play on many sources at once.
/// </summary>
public sealed class AudioClip
{
    private readonly float[] _data;

    private AudioClip(string name, float[] data, int channels, int sampleRate)
    {
        Name = name;
        _data = data;
        Channels = channels;
        SampleRate = sampleRate;
        Samples = data.Length / channels;
    }

    public string Name { get; }

    /// <summary>1 (mono) or 2 (interleaved stereo).</summary>
    public int Channels { get; }

    public int SampleRate { get; }

    /// <summary>Frames (samples per channel).</summary>
    public int Samples { get; }

    /// <summary>Seconds at pitch 1.</summary>
    public float Length => Samples / (float)SampleRate;

    /// <summary>The samples, interleaved when stereo.</summary>
    public ReadOnlySpan<float> Data => _data;

    internal float[] RawData => _data;

    /// <summary>Copies <paramref name="samples"/> (interleaved when stereo) into a new clip.</summary>
    public static AudioClip FromSamples(string name, ReadOnlySpan<float> samples, int channels, int sampleRate)
    {
        Validate(samples, channels, sampleRate);
        return new AudioClip(name, samples.ToArray(), channels, sampleRate);
    }

    /// <summary>Reads a RIFF WAVE file: 8, 16, 24 or 32-bit integer PCM, or 32/64-bit float; mono or stereo.</summary>
    /// <exception cref="InvalidDataException">The bytes are not a WAV file this reader understands.</exception>
    public static AudioClip FromWav(ReadOnlySpan<byte> wav, string name = "wav")
    {
        var (samples, channels, rate) = WavReader.Read(wav);
        return new AudioClip(name, samples, channels, rate);
    }

    /// <summary>Takes ownership of <paramref name="samples"/> without copying (the synthesiser's own buffers).</summary>
    internal static AudioClip Own(string name, float[] samples, int channels, int sampleRate)
    {
        Validate(samples, channels, sampleRate);
        return new AudioClip(name, samples, channels, sampleRate);
    }

    private static void Validate(ReadOnlySpan<float> samples, int channels, int sampleRate)
    {
        if (channels is not (1 or 2))
        {
            throw new ArgumentOutOfRangeException(nameof(channels), channels, "A clip is mono or stereo");
        }

        if (sampleRate <= 0)
        {
            throw new ArgumentOutOfRangeException(nameof(sampleRate), sampleRate, "Sample rate must be positive");
        }

        if (samples.Length % channels != 0)
        {
            throw new ArgumentException($"{samples.Length} samples do not make whole stereo frames", nameof(samples));
        }

        for (var i = 0; i < samples.Length; i++)
        {
            // One NaN would silence the whole mix through the limiter, so refuse it where it is made.
            if (!float.IsFinite(samples[i]))
            {
                throw new ArgumentException($"Sample {i} is {samples[i]}", nameof(samples));
            }
        }
    }

    public override string ToString() => $"AudioClip '{Name}' ({Length:0.###} s, {Channels} ch, {SampleRate} Hz)";
}
