/*
 * Checks the sequencer from text to sound: note names become MIDI numbers and frequencies, pattern
 * strings become timed notes, and rendered clips are inspected sample by sample. The rendering
 * tests call the sequencer directly, without a game host or audio device. Channel pulls one side
 * out of a clip's interleaved data, and Onsets turns it into the frames where hits begin, to
 * compare with frames worked out from tempo and step.
 */
using Thimblecup.Engine.Audio.Sequencing;
using Thimblecup.Engine.Audio.Synthesis;
using Thimblecup.Engine.Audio;

namespace Thimblecup.Engine.Tests.Audio;

public class SequencerTests
{
    private const int RATE = 48000;

    /// <summary>A 1 kHz blip, 5 ms long: easy to find in the output.</summary>
    private static readonly Instrument Blip = new()
    {
        Voice = (t, _) => MathF.Sin(MathF.Tau * 1000f * t),
        Envelope = new Adsr(0.0005f, 0.004f, 0f, 0f),
        Volume = 1f,
    };

    /// <summary>
    /// C4 is 60 and an octave is 12, so Bb3 is 48 + 10 = 58. An accidental may cross the octave
    /// line: Cb4 is 60 - 1 = 59. Lower case, octave -1 and plain numbers are accepted.
    /// </summary>
    [Theory]
    [InlineData("C4", 60)]
    [InlineData("A4", 69)]
    [InlineData("A#3", 58)]
    [InlineData("Bb3", 58)]
    [InlineData("E#4", 65)]
    [InlineData("Cb4", 59)]
    [InlineData("c-1", 0)]
    [InlineData("G9", 127)]
    [InlineData("60", 60)]
    public void Note_names_and_numbers_give_midi_notes(string name, int midi) => Assert.Equal(midi, Note.Parse(name));

    /// <summary>
    /// G#9 would be 128, one past the highest MIDI note, and the plain number 128 meets the same
    /// limit. The others have an unknown letter, no text, no octave or a trailing character.
    /// </summary>
    [Theory]
    [InlineData("H4")]
    [InlineData("")]
    [InlineData("C")]
    [InlineData("G#9")]
    [InlineData("128")]
    [InlineData("C4x")]
    public void Bad_note_names_are_refused(string name) => Assert.Throws<FormatException>(() => Note.Parse(name));

    [Fact]
    public void Notes_are_equal_tempered_from_a440()
    {
        Assert.Equal(440f, Note.Hz("A4"), 1e-3f);
        // C4 lies nine semitones below A4: 440 * 2^(-9/12) = 261.6256.
        Assert.Equal(261.6256f, Note.Hz("C4"), 1e-3f);
        Assert.Equal(880f, Note.Transpose(440f, 12f), 1e-3f);
        Assert.Equal("C#4", Note.Name(61));
    }

    [Fact]
    public void A_pattern_reads_notes_chords_hits_holds_and_rests()
    {
        // The bar line takes no step, so this is 8 + 3 = 11 steps. A dash lengthens the note
        // before it, but the last one follows a rest and adds nothing, so 62 stays one step long.
        // The accent belongs to its own chord note: G4 gets 1, E4 keeps 0.8.
        var p = Pattern.Parse("C4 - - . E4+G4! - x X~ | 62 . -");

        Assert.Equal(11, p.Steps);
        PatternNote[] expected =
        [
            new(0, 3, 60, 0.8f),
            new(4, 2, 64, 0.8f),
            new(4, 2, 67, 1f),
            new(6, 1, Pattern.HIT, 0.8f),
            new(7, 1, Pattern.HIT, 0.5f),
            new(8, 1, 62, 0.8f),
        ];
        Assert.Equal(expected, p.Notes);
    }

    [Fact]
    public void A_bad_pattern_token_is_named_with_its_step()
    {
        var e = Assert.Throws<FormatException>(() => Pattern.Parse("C4 . Q7"));
        // Steps are counted from one in the message: Q7 is at index 2.
        Assert.Contains("Step 3", e.Message);
        Assert.Contains("'Q7'", e.Message);
    }

    [Theory]
    // bpm, steps per beat, beats per bar, bars, seconds
    [InlineData(120f, 4, 4, 1, 2f)]
    [InlineData(100f, 4, 4, 4, 9.6f)]
    [InlineData(90f, 4, 3, 2, 4f)]
    [InlineData(140f, 2, 4, 8, 13.7142857f)]
    public void A_loop_lasts_exactly_its_bars(float bpm, int stepsPerBeat, int beatsPerBar, int bars, float seconds)
    {
        // Length is bars * beats per bar * 60 / bpm: 4 * 4 * 0.6 = 9.6 s at 100 bpm. Steps per
        // beat does not affect it.
        var clip = new Sequencer(bpm, stepsPerBeat, beatsPerBar).Track(Blip, "x").Render(bars, sampleRate: RATE);
        Assert.Equal((int)Math.Round(seconds * RATE), clip.Samples);
        Assert.Equal(2, clip.Channels);
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(0.5f)]
    public void Hits_land_on_their_steps_and_swing_delays_the_off_steps(float swing)
    {
        // 120 bpm, sixteenth steps: 6000 frames a step; the 8-step pattern plays twice in the bar.
        var clip = new Sequencer(120f) { Swing = swing }.Track(Blip, "x . . x x . x .").Render(1, sampleRate: RATE);
        var left = Channel(clip, 0);

        int[] steps = [0, 3, 4, 6, 8, 11, 12, 14];
        // Swing moves just the odd steps: at 0.5, step 3 goes from frame 18000 to 21000 while step
        // 4 stays at 24000.
        var expected = steps.Select(s => (s * 6000) + (s % 2 == 1 ? (int)(swing * 6000) : 0)).ToArray();
        // The blip's sine starts at zero, so it crosses the onset threshold a little after its
        // step begins; the tolerance absorbs that.
        Assert.Equal(expected, Onsets(left), new ToleranceComparer(48));
    }

    [Fact]
    public void A_loop_joins_its_end_to_its_start_without_a_click()
    {
        // A smooth held note rings across the loop's end, with reverb: only a seam could make a sharp step.
        var organ = new Instrument { Wave = Waveform.Sine, Envelope = new Adsr(0.05f, 0f, 1f, 0.6f), Volume = 0.5f };
        var clip = new Sequencer(120f)
            .Track(organ, "C4 - - - - - - - . . . . G4 - - -", reverb: 0.5f, gate: 1f)
            .Render(1, sampleRate: RATE);

        for (var c = 0; c < 2; c++)
        {
            var x = Channel(clip, c);
            // When the clip loops, the last sample is followed by the first, so their difference
            // is the jump heard at the join.
            var seam = MathF.Abs(x[0] - x[^1]);
            Assert.True(seam <= AudioMath.MaxJump(x), $"channel {c}: seam {seam}, largest step inside {AudioMath.MaxJump(x)}");
            // The last note's release is heard over the start.
            Assert.True(MathF.Abs(x[100]) > 0.01f);
        }
    }

    [Fact]
    public void The_garden_loop_is_a_full_seamless_stereo_loop()
    {
        var clip = MusicLibrary.Garden();
        Assert.Equal(9.6f, clip.Length, 1e-4f);
        Assert.Equal(2, clip.Channels);
        // The peak is expected at -1 dB of full scale, about 0.891.
        Assert.Equal(MathF.Pow(10f, -1f / 20f), Synth.Peak(clip.Data), 1e-4f);
        for (var c = 0; c < 2; c++)
        {
            var x = Channel(clip, c);
            // A mean near zero shows that the channel has no constant offset.
            Assert.True(MathF.Abs(Synth.Mean(x)) < 1e-4f);
            Assert.True(MathF.Abs(x[0] - x[^1]) <= AudioMath.MaxJump(x));
        }
    }

    private static float[] Channel(AudioClip clip, int channel)
    {
        var x = new float[clip.Samples];
        for (var i = 0; i < x.Length; i++)
        {
            x[i] = clip.Data[(i * clip.Channels) + channel];
        }

        return x;
    }

    /// <summary>Where sound starts after at least 1000 frames of quiet.</summary>
    private static int[] Onsets(float[] x)
    {
        var onsets = new List<int>();
        // Starts as if long silent, so a hit at frame 0 counts as an onset. Half of the maximum
        // leaves room for the increments below without overflow.
        var quiet = int.MaxValue / 2;
        for (var i = 0; i < x.Length; i++)
        {
            if (MathF.Abs(x[i]) > 0.05f)
            {
                // A sine passes through zero within a blip, so short quiet runs must not count.
                // 1000 frames is far above the 48 of one 1 kHz cycle and below the 3000 between
                // the closest swung hits.
                if (quiet >= 1000)
                {
                    onsets.Add(i);
                }

                quiet = 0;
            }
            else
            {
                quiet++;
            }
        }

        return onsets.ToArray();
    }

    [Fact]
    public void A_tune_rendered_once_keeps_its_tail_after_the_last_bar_and_ends_silent()
    {
        // A long note on the last step rings past the bar: a loop folds it onto its start, a tune keeps it at its end.
        var ring = new Instrument { Voice = (t, _) => MathF.Sin(MathF.Tau * 440f * t), Envelope = new Adsr(0.001f, 0f, 1f, 0.5f), Volume = 0.5f };
        // The note starts at step 15, frame 90000 of 96000, and its half-second release runs well
        // past the bar.
        var sequencer = new Sequencer(120f).Track(ring, ". . . . . . . . . . . . . . . C4");

        var loop = sequencer.Render(1, sampleRate: RATE);
        var tune = sequencer.RenderOnce(1, sampleRate: RATE);

        Assert.Equal(sequencer.LoopFrames(1, RATE), loop.Samples);
        Assert.True(tune.Samples > loop.Samples + (RATE / 4), $"{tune.Samples} frames");
        // The tune's opening must be silent, since the pattern starts with fifteen rests; sound
        // there could come only from a folded tail.
        Assert.True(Synth.Peak(tune.Data[..(RATE / 2)]) < 1e-4f, "the tail was folded onto the start");
        // Data interleaves both channels, so these RATE / 4 values cover 6000 frames, the first
        // step.
        Assert.True(Synth.Peak(loop.Data[..(RATE / 4)]) > 0.1f, "the loop lost its folded tail");
        Assert.True(Synth.Peak(tune.Data[^20..]) < 1e-6f, "the tune does not end in silence");
    }
}
