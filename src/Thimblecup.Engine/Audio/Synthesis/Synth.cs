namespace Thimblecup.Engine.Audio.Synthesis;

/// <summary>Buffer helpers for making sounds: render a function, mix, measure, normalise, loop.</summary>
public static class Synth
{
    public const int DEFAULT_RATE = 48000;

    /// <summary>Samples of <paramref name="sample"/>(t) for t from 0 over <paramref name="seconds"/>.</summary>
    public static float[] Render(float seconds, int sampleRate, Func<float, float> sample)
    {
        var buffer = new float[Frames(seconds, sampleRate)];
        for (var i = 0; i < buffer.Length; i++)
        {
            buffer[i] = sample(i / (float)sampleRate);
        }

        return buffer;
    }

    /// <summary>How many frames <paramref name="seconds"/> take at <paramref name="sampleRate"/>.</summary>
    public static int Frames(float seconds, int sampleRate)
    {
        if (sampleRate <= 0)
        {
            throw new ArgumentOutOfRangeException(nameof(sampleRate), "Sample rate must be positive");
        }

        return Math.Max(0, (int)MathF.Round(seconds * sampleRate));
    }

    /// <summary>Adds <paramref name="source"/> × <paramref name="gain"/> into <paramref name="destination"/> from <paramref name="offset"/>; the overhang is dropped.</summary>
    public static void MixInto(Span<float> destination, ReadOnlySpan<float> source, float gain = 1f, int offset = 0)
    {
        for (var i = 0; i < source.Length; i++)
        {
            var j = offset + i;
            if (j < 0)
            {
                continue;
            }

            if (j >= destination.Length)
            {
                break;
            }

            destination[j] += source[i] * gain;
        }
    }

    /// <summary>The sum of the buffers, as long as the longest.</summary>
    public static float[] Mix(params float[][] buffers)
    {
        var mix = new float[buffers.Length == 0 ? 0 : buffers.Max(b => b.Length)];
        foreach (var b in buffers)
        {
            MixInto(mix, b);
        }

        return mix;
    }

    public static float Peak(ReadOnlySpan<float> samples)
    {
        var peak = 0f;
        foreach (var s in samples)
        {
            peak = MathF.Max(peak, MathF.Abs(s));
        }

        return peak;
    }

    public static float Rms(ReadOnlySpan<float> samples)
    {
        if (samples.IsEmpty)
        {
            return 0f;
        }

        double sum = 0;
        foreach (var s in samples)
        {
            sum += s * (double)s;
        }

        return (float)Math.Sqrt(sum / samples.Length);
    }

    public static float Mean(ReadOnlySpan<float> samples)
    {
        if (samples.IsEmpty)
        {
            return 0f;
        }

        double sum = 0;
        foreach (var s in samples)
        {
            sum += s;
        }

        return (float)(sum / samples.Length);
    }

    public static void Gain(Span<float> samples, float db)
    {
        var g = MathF.Pow(10f, db / 20f);
        foreach (ref var s in samples)
        {
            s *= g;
        }
    }

    /// <summary>Scales so the loudest sample sits at <paramref name="peakDb"/> dBFS (silence stays silent).</summary>
    public static void Normalize(Span<float> samples, float peakDb = -1f)
    {
        var peak = Peak(samples);
        if (peak <= 1e-9f)
        {
            return;
        }

        var g = MathF.Pow(10f, peakDb / 20f) / peak;
        foreach (ref var s in samples)
        {
            s *= g;
        }
    }

    /// <summary>Takes away a steady offset with a gentle high pass at <paramref name="cutoff"/> hertz (mono).</summary>
    public static void RemoveDc(Span<float> samples, int sampleRate, float cutoff = 10f)
    {
        var filter = new OnePoleFilter(FilterMode.HighPass);
        foreach (ref var s in samples)
        {
            s = filter.Process(s, cutoff, sampleRate);
        }
    }

    /// <summary>Subtracts the mean: removes an offset from a loop without changing how its end meets its start.</summary>
    public static void RemoveMean(Span<float> samples)
    {
        var mean = Mean(samples);
        foreach (ref var s in samples)
        {
            s -= mean;
        }
    }

    public static void FadeIn(Span<float> samples, int frames)
    {
        var n = Math.Min(frames, samples.Length);
        for (var i = 0; i < n; i++)
        {
            samples[i] *= i / (float)n;
        }
    }

    public static void FadeOut(Span<float> samples, int frames)
    {
        var n = Math.Min(frames, samples.Length);
        for (var i = 0; i < n; i++)
        {
            samples[samples.Length - 1 - i] *= i / (float)n;
        }
    }

    public static float[] Interleave(ReadOnlySpan<float> left, ReadOnlySpan<float> right)
    {
        var frames = Math.Min(left.Length, right.Length);
        var stereo = new float[frames * 2];
        for (var i = 0; i < frames; i++)
        {
            stereo[i * 2] = left[i];
            stereo[(i * 2) + 1] = right[i];
        }

        return stereo;
    }

    /// <summary>
    /// Adds everything after the first <paramref name="loopFrames"/> frames back onto the start, as many
    /// times round as it reaches: notes and echoes ringing past the loop's end then sound at its
    /// start, so the loop repeats seamlessly. Returns the loop (the first frames of the same buffer).
    /// </summary>
    public static Span<float> FoldTail(Span<float> samples, int loopFrames, int channels = 1)
    {
        var loop = loopFrames * channels;
        if (loop <= 0 || loop > samples.Length)
        {
            throw new ArgumentOutOfRangeException(nameof(loopFrames), loopFrames, "The loop must fit in the buffer");
        }

        for (var i = loop; i < samples.Length; i++)
        {
            samples[i % loop] += samples[i];
        }

        return samples[..loop];
    }

    /// <summary>
    /// Makes a seamless loop of any material (noise beds, ambiences): the <paramref name="fadeFrames"/>
    /// frames after the loop are crossfaded (equal power) into its start. The buffer must hold the loop
    /// plus the fade. Returns the loop.
    /// </summary>
    public static Span<float> CrossfadeLoop(Span<float> samples, int loopFrames, int fadeFrames, int channels = 1)
    {
        if (loopFrames <= 0 || fadeFrames < 0 || (loopFrames + fadeFrames) * channels > samples.Length || fadeFrames > loopFrames)
        {
            throw new ArgumentOutOfRangeException(nameof(loopFrames), "The buffer must hold the loop and the fade, and the fade fit in the loop");
        }

        for (var f = 0; f < fadeFrames; f++)
        {
            var w = (f + 0.5f) / fadeFrames * MathF.PI * 0.5f;
            var fadeIn = MathF.Sin(w);
            var fadeOut = MathF.Cos(w);
            for (var c = 0; c < channels; c++)
            {
                var i = (f * channels) + c;
                samples[i] = (samples[i] * fadeIn) + (samples[(loopFrames * channels) + i] * fadeOut);
            }
        }

        return samples[..(loopFrames * channels)];
    }
}
