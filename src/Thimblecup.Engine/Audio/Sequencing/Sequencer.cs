using Thimblecup.Engine.Audio.Synthesis;

namespace Thimblecup.Engine.Audio.Sequencing;

/// <summary>
/// A step sequencer that renders music loops to clips. Tracks pair an instrument with a pattern;
/// the loop is rendered with a tail long enough for every release and the reverb to die away, and
/// the tail is folded back onto the start, so the clip repeats without a seam: what rings past the
/// end is heard over the beginning, exactly as it would when the loop comes round.
/// </summary>
public sealed class Sequencer
{
    private readonly List<SequencerTrack> _tracks = new();

    public Sequencer(float bpm, int stepsPerBeat = 4, int beatsPerBar = 4)
    {
        if (bpm <= 0f || stepsPerBeat <= 0 || beatsPerBar <= 0)
        {
            throw new ArgumentOutOfRangeException(nameof(bpm), "Tempo, steps per beat and beats per bar must be positive");
        }

        Bpm = bpm;
        StepsPerBeat = stepsPerBeat;
        BeatsPerBar = beatsPerBar;
    }

    public float Bpm { get; }

    public int StepsPerBeat { get; }

    public int BeatsPerBar { get; }

    public int StepsPerBar => StepsPerBeat * BeatsPerBar;

    public float StepSeconds => 60f / Bpm / StepsPerBeat;

    public float BarSeconds => 60f / Bpm * BeatsPerBar;

    /// <summary>How late every second step comes, as a part of a step (0 straight, 0.33 a lazy shuffle).</summary>
    public float Swing { get; set; }

    public float ReverbRoom { get; set; } = 0.6f;

    public float ReverbDamping { get; set; } = 0.45f;

    public IReadOnlyList<SequencerTrack> Tracks => _tracks;

    /// <summary>Adds a track; <paramref name="pattern"/> is parsed by <see cref="Pattern.Parse"/>.</summary>
    public Sequencer Track(Instrument instrument, string pattern, float volume = 1f, float pan = 0f, float reverb = 0f,
        int transpose = 0, float gate = 0.85f)
    {
        var track = AddTrack(instrument, Pattern.Parse(pattern));
        track.Volume = volume;
        track.Pan = pan;
        track.Reverb = reverb;
        track.Transpose = transpose;
        track.Gate = gate;
        return this;
    }

    public SequencerTrack AddTrack(Instrument instrument, Pattern pattern)
    {
        var track = new SequencerTrack(instrument, pattern);
        _tracks.Add(track);
        return track;
    }

    /// <summary>Frames in a loop of <paramref name="bars"/> bars.</summary>
    public int LoopFrames(int bars, int sampleRate) => (int)Math.Round(bars * BarSeconds * (double)sampleRate);

    /// <summary>Renders <paramref name="bars"/> bars as a seamless stereo loop with its peak at <paramref name="peakDb"/> dBFS.</summary>
    public AudioClip Render(int bars, string name = "loop", int sampleRate = Synth.DEFAULT_RATE, float peakDb = -1f)
    {
        var (left, right, loopFrames) = Mix(bars, sampleRate);
        var loopL = Synth.FoldTail(left, loopFrames);
        var loopR = Synth.FoldTail(right, loopFrames);
        Synth.RemoveMean(loopL);
        Synth.RemoveMean(loopR);
        var stereo = Synth.Interleave(loopL, loopR);
        Synth.Normalize(stereo, peakDb);
        return AudioClip.Own(name, stereo, 2, sampleRate);
    }

    /// <summary>
    /// Renders <paramref name="bars"/> bars once, for a tune that plays and stops: the tail is kept after the last
    /// bar (not folded onto the start), so every release and the reverb ring out, and the clip ends in silence.
    /// </summary>
    public AudioClip RenderOnce(int bars, string name = "tune", int sampleRate = Synth.DEFAULT_RATE, float peakDb = -1f)
    {
        var (left, right, loopFrames) = Mix(bars, sampleRate);

        // The tail was sized for the longest note and the reverb; end it where it has really died away.
        const float SILENT = 1e-4f;
        var end = loopFrames;
        for (var i = left.Length - 1; i >= loopFrames; i--)
        {
            if (MathF.Abs(left[i]) > SILENT || MathF.Abs(right[i]) > SILENT)
            {
                end = i + 1;
                break;
            }
        }

        var length = Math.Min(left.Length, end + Synth.Frames(0.1f, sampleRate));
        left = left[..length];
        right = right[..length];
        foreach (var channel in (float[][])[left, right])
        {
            Synth.RemoveDc(channel, sampleRate);
            Synth.FadeOut(channel, Synth.Frames(0.1f, sampleRate));
        }

        var stereo = Synth.Interleave(left, right);
        Synth.Normalize(stereo, peakDb);
        return AudioClip.Own(name, stereo, 2, sampleRate);
    }

    // The bars with their tail after them, left and right, and where the loop ends.
    private (float[] Left, float[] Right, int LoopFrames) Mix(int bars, int sampleRate)
    {
        if (bars <= 0)
        {
            throw new ArgumentOutOfRangeException(nameof(bars), "A loop needs at least one bar");
        }

        var totalSteps = bars * StepsPerBar;
        var loopFrames = LoopFrames(bars, sampleRate);
        var reverb = _tracks.Any(t => t.Reverb > 0f) ? new Reverb(sampleRate, ReverbRoom, ReverbDamping) : null;
        var longestNote = 0f;
        foreach (var t in _tracks)
        {
            foreach (var n in t.Pattern.Notes)
            {
                longestNote = MathF.Max(longestNote, t.Instrument.NoteLength(n.Length * StepSeconds * t.Gate));
            }
        }

        var tailFrames = Synth.Frames(longestNote + StepSeconds + (reverb?.DecaySeconds ?? 0f) + 0.05f, sampleRate);
        var length = loopFrames + tailFrames;
        var left = new float[length];
        var right = new float[length];
        var send = reverb != null ? new float[length] : null;
        var scratch = new float[Synth.Frames(longestNote, sampleRate) + 1];
        uint seed = 1;

        foreach (var track in _tracks)
        {
            var pattern = track.Pattern;
            if (pattern.Steps == 0)
            {
                continue;
            }

            var gainL = track.Volume * MathF.Min(1f, 1f - track.Pan);
            var gainR = track.Volume * MathF.Min(1f, 1f + track.Pan);
            for (var offset = 0; offset < totalSteps; offset += pattern.Steps)
            {
                foreach (var note in pattern.Notes)
                {
                    var step = offset + note.Step;
                    if (step >= totalSteps)
                    {
                        break;
                    }

                    var midi = (note.Midi == Pattern.HIT ? track.Instrument.HitNote : note.Midi) + track.Transpose;
                    var gate = note.Length * StepSeconds * track.Gate;
                    var frames = Math.Min(scratch.Length, Synth.Frames(track.Instrument.NoteLength(gate), sampleRate));
                    var voice = scratch.AsSpan(0, frames);
                    voice.Clear();
                    track.Instrument.Render(voice, Note.Frequency(midi), gate, note.Velocity, sampleRate, seed++);
                    var start = StepFrame(step, totalSteps, loopFrames, sampleRate);
                    Synth.MixInto(left, voice, gainL, start);
                    Synth.MixInto(right, voice, gainR, start);
                    if (send != null && track.Reverb > 0f)
                    {
                        Synth.MixInto(send, voice, track.Volume * track.Reverb, start);
                    }
                }
            }
        }

        if (reverb != null && send != null)
        {
            for (var i = 0; i < length; i++)
            {
                reverb.Process(send[i], out var l, out var r);
                left[i] += l;
                right[i] += r;
            }
        }

        // The last sliver of the tail should already be silent; make sure it is.
        Synth.FadeOut(left, Synth.Frames(0.05f, sampleRate));
        Synth.FadeOut(right, Synth.Frames(0.05f, sampleRate));
        return (left, right, loopFrames);
    }

    private int StepFrame(int step, int totalSteps, int loopFrames, int sampleRate)
    {
        var frame = (int)Math.Round(step * (double)loopFrames / totalSteps);
        if (step % 2 == 1 && Swing > 0f)
        {
            frame += Synth.Frames(Math.Clamp(Swing, 0f, 0.9f) * StepSeconds, sampleRate);
        }

        return frame;
    }
}
