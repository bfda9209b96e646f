/*
 * Recipes reads the content tables and pairs each clip key with a kind; the theory renders the key
 * and picks its limits by that kind. Levels are compared in decibels, while the helpers work on
 * raw interleaved samples, where Samples counts frames and Data holds one value per channel for
 * each frame.
 */
using Thimblecup.Audio.Content;
using Thimblecup.Audio.Recipes;
using Thimblecup.Engine.Audio;
using Thimblecup.Engine.Audio.Synthesis;
using Thimblecup.Engine.Content;

namespace Thimblecup.Tests.Audio;

/// <summary>
/// Every recipe the tables use, made in memory and measured against the limits of its kind (the same limits the
/// render program's sox script checks on the WAV files), and made twice to the same samples.
/// </summary>
public sealed class AudioRecipeTests
{
    /// <summary>
    /// Loop and Tune are both music, told apart by the table's Loop flag. Ambiance is held to the
    /// same join check as Loop, but at quieter levels.
    /// </summary>
    public enum Kind
    {
        Sound,
        Loop,
        Ambiance,
        Tune,
    }

    public static TheoryData<string, Kind> Recipes()
    {
        var audio = AudioContent.Load(new ContentResources(ContentResources.FindContentRoot()));
        var data = new TheoryData<string, Kind>();
        // Entries can share a clip, so Distinct keeps a key from being tested twice as a sound.
        foreach (var key in audio.Sounds.Select(s => s.Clip.Key).Distinct())
        {
            data.Add(key, Kind.Sound);
        }

        foreach (var m in audio.Musics)
        {
            data.Add(m.AudioClip!.Key, m.Loop ? Kind.Loop : Kind.Tune);
        }

        foreach (var a in audio.Ambiances)
        {
            data.Add(a.AudioClip!.Key, Kind.Ambiance);
        }

        return data;
    }

    [Theory]
    [MemberData(nameof(Recipes))]
    public void EveryRecipe_MeetsTheLimitsOfItsKind_AndRepeats(string key, Kind kind)
    {
        var clip = AudioRecipes.Render(key);
        var data = clip.Data;

        Assert.True(clip.Samples > 0, $"{key} is empty");
        var peak = Db(Synth.Peak(data));
        var rms = Db(Synth.Rms(data));
        switch (kind)
        {
            case Kind.Sound:
                Assert.InRange(peak, -6f, -1f);
                // Measured without the silent edges, which would otherwise pull the average of a
                // short sound down.
                Assert.InRange(Db(Synth.Rms(Sounding(data))), -28f, -10f);
                Assert.True(Db(Synth.Rms(data[..Frames(clip, 0.02f)])) > -40f, $"{key} takes more than 20 ms to sound");
                break;
            case Kind.Loop or Kind.Ambiance:
                var music = kind == Kind.Loop;
                Assert.True(peak <= -1f, $"peak {peak:0.0} dBFS");
                Assert.InRange(rms, music ? -22f : -38f, music ? -14f : -24f);
                Assert.True(QuietestSecond(clip) > (music ? -45f : -55f), $"{key} has a silent second");
                var (join, inside) = Steps(clip);
                // The join is judged against the clip's own largest step, not a fixed limit, so a
                // recipe with naturally steep samples is not blamed for them; half a decibel of
                // excess is allowed.
                Assert.True(Db(join) <= Db(inside) + 0.5f, $"{key} clicks at the join: {Db(join):0.0} dB against {Db(inside):0.0} dB inside");
                break;
            case Kind.Tune:
                Assert.True(peak <= -1f, $"peak {peak:0.0} dBFS");
                // Frames times channels, as the data is interleaved: at 48000 Hz in stereo, 0.05 s
                // is 2400 frames and 4800 samples.
                Assert.True(Db(Synth.Rms(data[^(Frames(clip, 0.05f) * clip.Channels)..])) < -60f, $"{key} does not end in silence");
                break;
        }

        // Compares sample for sample, so a recipe whose randomness changes between renders fails.
        Assert.True(AudioRecipes.Render(key).Data.SequenceEqual(data), $"{key} came out different the second time");
    }

    private static float Db(float linear) => AudioMixer.LinearToDb(linear);

    /// <summary>
    /// The cast rounds down: 0.002 s at 44100 Hz is 88.2, giving 88 frames.
    /// </summary>
    private static int Frames(AudioClip clip, float seconds) => (int)(seconds * clip.SampleRate);

    // Leading and trailing samples below -60 dB left out.
    private static ReadOnlySpan<float> Sounding(ReadOnlySpan<float> data)
    {
        var floor = AudioMixer.DbToLinear(-60f);
        var from = 0;
        while (from < data.Length && MathF.Abs(data[from]) < floor)
        {
            from++;
        }

        var to = data.Length;
        // The bound on from stops the scan when everything is below the floor; the result is then
        // an empty span.
        while (to > from && MathF.Abs(data[to - 1]) < floor)
        {
            to--;
        }

        return data[from..to];
    }

    private static float QuietestSecond(AudioClip clip)
    {
        var window = clip.SampleRate * clip.Channels;
        var quietest = float.MaxValue;
        // Only whole seconds are measured: a clip of 10.4 s gives ten windows and its last 0.4 s
        // is left out. With no whole second the result stays float.MaxValue.
        for (var start = 0; start + window <= clip.Data.Length; start += window)
        {
            quietest = MathF.Min(quietest, Db(Synth.Rms(clip.Data.Slice(start, window))));
        }

        return quietest;
    }

    // The largest sample-to-sample step within 2 ms of the join (the loop played after itself), and the largest inside.
    private static (float Join, float Inside) Steps(AudioClip clip)
    {
        var data = clip.Data;
        var channels = clip.Channels;
        var frames = clip.Samples;
        var near = Frames(clip, 0.002f);
        float join = 0f, inside = 0f;
        // Runs up to frames inclusive: at f = frames the modulo wraps to frame 0, which is
        // compared with the last frame, and that step is the join itself. At 48000 Hz near is 96,
        // so the 96 steps on either side of it count as join too.
        for (var f = 1; f <= frames; f++)
        {
            for (var c = 0; c < channels; c++)
            {
                // Compares each channel with itself one frame earlier, never left with right.
                var step = MathF.Abs(data[((f % frames) * channels) + c] - data[((f - 1) * channels) + c]);
                if (f <= near || f >= frames - near)
                {
                    join = MathF.Max(join, step);
                }
                else
                {
                    inside = MathF.Max(inside, step);
                }
            }
        }

        return (join, inside);
    }
}
