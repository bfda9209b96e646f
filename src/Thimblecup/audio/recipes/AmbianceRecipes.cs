/*
 * Synthesises four looping background clips from filtered noise and short generated sounds. A
 * recipe creates an AmbianceMix with its own seed, adds beds and events to it, and ends with
 * Finish, which joins the loop, sets the level and returns the clip. The helper methods each build
 * one event sound, and Events decides when and where in the stereo field it is heard. Schedule,
 * pan and event details draw from the same random generator, so adding, removing or reordering
 * calls changes what follows in that recipe.
 */
using Thimblecup.Engine.Audio;
using Thimblecup.Engine.Audio.Synthesis;

namespace Thimblecup.Audio.Recipes;

/// <summary>
/// The four places' ambiances as recipes, by key: a continuous bed made seamless by a crossfade round the loop, and
/// events (birds, frogs, plops, taps) placed by a seeded schedule, their tails folded onto the start, so nothing clicks
/// or stops where the loop comes round. Stereo, <see cref="LOOP_SECONDS"/> long, at the music's rate, each brought to
/// <see cref="RMS_DB"/> dB RMS (or lower, to keep its peak under <see cref="PEAK_DB"/>).
/// </summary>
internal static class AmbianceRecipes
{
    public const float LOOP_SECONDS = 40f;
    public const float RMS_DB = -30f;
    public const float PEAK_DB = -3f;
    /// <summary>
    /// Builders and mix buffers have to share this rate: samples are mixed as bare arrays that
    /// carry no rate, so a builder at another one would play at the wrong speed and pitch.
    /// </summary>
    private const int RATE = MusicRecipes.SAMPLE_RATE;
    private const float CROSSFADE = 2f;

    /// <summary>
    /// The values are the methods themselves, so nothing is rendered until one is invoked.
    /// AudioRecipes merges these keys with those of the sounds and music using Add, which throws on
    /// a duplicate, so a key must be unique across all three tables.
    /// </summary>
    public static IReadOnlyDictionary<string, Func<AudioClip>> All { get; } = new Dictionary<string, Func<AudioClip>>(StringComparer.Ordinal)
    {
        ["farm"] = Farm,
        ["lake"] = Lake,
        ["forest"] = Forest,
        ["swamp"] = Swamp,
    };

    /// <summary>
    /// Makes one event. The generator is the one that also drives the schedule, so an extra draw
    /// inside an event shifts the later ones; the seed is for the event's noise.
    /// </summary>
    private delegate SoundBuilder Event(Random rng, uint seed);

    private static AudioClip Farm()
    {
        var a = new AmbianceMix(11);
        a.Bed(NoiseColor.Pink, b => b.LowPass(700f), Curve.Lfo(0.06f, 0.35f, 0.75f), 1f);
        a.Events(3f, 7f, 0.5f, (r, s) => SoundBuilder.Create(1.3f, RATE).Rustle(2200f, 2900f, 0f, 0.4f + (float)r.NextDouble() * 0.8f, 0.5f, s));
        a.Events(4f, 9f, 0.7f, Songbird);
        a.Events(12f, 18f, 0.5f, Hen);
        a.Events(8f, 12f, 0.5f, Grasshopper);
        return a.Finish("Farm");
    }

    private static AudioClip Lake()
    {
        var a = new AmbianceMix(23);
        a.Bed(NoiseColor.Brown, b => b.BandPass(400f, 0.8f), Curve.Lfo(0.25f, 0.45f, 0.6f), 1f);
        a.Bed(NoiseColor.Pink, b => b.HighPass(5000f), 1f, 0.01f);
        a.Events(2f, 6f, 0.6f, (r, s) => SoundBuilder.Create(0.2f, RATE)
            .Tone(Waveform.Sine, Curve.Exponential(350f, 1100f, 0.04f), Envelope.Percussive(0.002f, 0.045f + (float)r.NextDouble() * 0.02f), volume: 1.2f)
            .Layer(t => t.Noise(NoiseColor.White, Envelope.Percussive(0.0005f, 0.008f), volume: 0.2f, seed: s).BandPass(3000f)));
        a.Events(6f, 11f, 0.5f, Frog);
        a.Events(7f, 13f, 0.6f, (r, s) => SoundBuilder.Create(2f, RATE).Rustle(3500f, 4500f, 0f, 1.8f, 0.35f, s, 2f));
        a.Events(18f, 22f, 0.8f, (r, s) => SoundBuilder.Create(1f, RATE)
            .Tone(Waveform.Sine, Curve.Points((0f, 1300f), (0.15f, 1150f)).Vibrato(9f, 0.3f), Envelope.Gate(0.02f, 0.15f, 0.08f), volume: 0.2f)
            .Tone(Waveform.Sine, Curve.Points((0f, 1000f), (0.2f, 900f)), Envelope.Gate(0.02f, 0.25f, 0.15f), volume: 0.2f, start: 0.35f)
            .Reverb(0.4f));
        return a.Finish("Lake");
    }

    private static AudioClip Forest()
    {
        var a = new AmbianceMix(37);
        a.Bed(NoiseColor.Pink, b => b.BandPass(1800f, 0.7f), Curve.Lfo(0.08f, 0.45f, 0.6f), 0.7f);
        a.Bed(NoiseColor.Brown, b => b.LowPass(300f), 1f, 0.5f);
        a.Events(3f, 8f, 0.7f, Trill);
        // A pan of 0.6 with a spread of 0.3 keeps the woodpecker between 0.3 and 0.9, so it stays
        // on the right.
        a.Events(12f, 16f, 0.3f, Woodpecker, pan: 0.6f);
        a.Events(22f, 28f, 0.4f, (r, s) => SoundBuilder.Create(1.6f, RATE)
            .Tone(Waveform.Saw, Curve.Exponential(80f, 120f, 1.4f), Envelope.Swell(0.5f, 0.9f), volume: 0.4f)
            .BandPass(Curve.Exponential(500f, 900f, 1.4f), 4f));
        return a.Finish("Forest");
    }

    private static AudioClip Swamp()
    {
        var a = new AmbianceMix(53);
        a.Bed(NoiseColor.Brown, b => b.LowPass(Curve.Lfo(0.05f, 40f, 180f)), 1f, 1f);
        a.Events(4f, 8f, 0.8f, Buzz);
        a.Events(3f, 7f, 0.5f, Bubbles);
        a.Events(5f, 9f, 0.5f, DeepFrog);
        a.Events(16f, 22f, 0.6f, (r, s) => SoundBuilder.Create(3f, RATE)
            .Tone(Waveform.Saw, Curve.Constant(650f).Vibrato(6f, 0.4f), Envelope.Swell(1.3f, 1.6f), volume: 0.05f)
            .LowPass(2500f));
        return a.Finish("Swamp");
    }

    /// <summary>
    /// Two to five rising chirps, since the upper bound of Next is exclusive. Even with the longest
    /// chirps and gaps the fifth starts before 0.76 s and lasts under 0.1 s, which fits the 1.2 s
    /// buffer.
    /// </summary>
    private static SoundBuilder Songbird(Random r, uint seed)
    {
        var b = SoundBuilder.Create(1.2f, RATE);
        var chirps = r.Next(2, 6);
        var t = 0f;
        for (var i = 0; i < chirps; i++)
        {
            var length = 0.04f + ((float)r.NextDouble() * 0.05f);
            var from = 2800f + ((float)r.NextDouble() * 600f);
            b.Tone(Waveform.Sine, Curve.Exponential(from, from * 1.45f, length), Envelope.Gate(0.005f, length * 0.6f, length * 0.4f), volume: 0.22f, start: t);
            t += length + 0.04f + ((float)r.NextDouble() * 0.06f);
        }

        return b;
    }

    private static SoundBuilder Hen(Random r, uint seed)
    {
        var b = SoundBuilder.Create(1f, RATE);
        var clucks = r.Next(2, 5);
        for (var i = 0; i < clucks; i++)
        {
            var hz = 380f + ((float)r.NextDouble() * 60f);
            b.Tone(Waveform.Saw, Curve.Exponential(hz * 1.2f, hz, 0.06f), Envelope.Gate(0.005f, 0.05f, 0.03f), volume: 1f, start: i * 0.14f);
        }

        var formants = SoundBuilder.Create(1f, RATE);
        // Copies the raw clucks before b is filtered, so the 600 and 1100 Hz bands work side by
        // side on the same source and are then summed. Copying later would run one filter after
        // the other and lose most of both bands. The filters' return values are dropped because
        // they change the builder in place.
        Synth.MixInto(formants.Samples, b.Samples);
        formants.BandPass(600f, 3f);
        b.BandPass(1100f, 3f);
        Synth.MixInto(b.Samples, formants.Samples);
        return b.LowPass(2500f);
    }

    private static SoundBuilder Grasshopper(Random r, uint seed)
    {
        var b = SoundBuilder.Create(1.4f, RATE);
        var ticks = r.Next(10, 20);
        for (var i = 0; i < ticks; i++)
        {
            // Adding i to the seed gives the ticks of one call different noise. At most 19 ticks
            // 0.06 s apart put the last at 1.08 s of the 1.4 s buffer.
            b.Layer(t => t.Noise(NoiseColor.White, Envelope.Percussive(0.0005f, 0.006f), volume: 0.25f, seed: seed + (uint)i).BandPass(6000f, 3f), i * 0.06f);
        }

        return b;
    }

    private static SoundBuilder Frog(Random r, uint seed)
    {
        var hz = 130f + ((float)r.NextDouble() * 60f);
        var pulses = r.Next(8, 15);
        // Dividing the pulse count by the 18 Hz of the level wobble makes the note last for that
        // many pulses: 9 pulses hold it for 0.5 s.
        return SoundBuilder.Create(1.2f, RATE)
            .Tone(Waveform.Saw, hz, Envelope.Gate(0.01f, pulses / 18f, 0.04f), volume: 0.7f)
            .Envelope(Curve.Lfo(18f, 0.5f, 0.5f))
            .LowPass(900f);
    }

    private static SoundBuilder Trill(Random r, uint seed)
    {
        var hz = 1800f + ((float)r.NextDouble() * 1700f);
        var length = 0.5f + ((float)r.NextDouble());
        var kind = r.Next(3);
        // Picks one of three calls: steady, rising or falling. For an hz of 2000 they stay at
        // 2000, climb to 2600, or drop from 2400 to 1700, with a vibrato on top.
        var pitch = kind switch
        {
            0 => Curve.Constant(hz).Vibrato(20f, 1.5f),
            1 => Curve.Exponential(hz, hz * 1.3f, length).Vibrato(20f, 1f),
            _ => Curve.Exponential(hz * 1.2f, hz * 0.85f, length).Vibrato(16f, 2f),
        };
        return SoundBuilder.Create(1.6f, RATE).Tone(Waveform.Sine, pitch, Envelope.Gate(0.03f, length, 0.08f), volume: 0.15f).Reverb(0.3f);
    }

    private static SoundBuilder Woodpecker(Random r, uint seed)
    {
        var b = SoundBuilder.Create(1f, RATE);
        var taps = r.Next(8, 13);
        var rate = 14f + ((float)r.NextDouble() * 4f);
        for (var i = 0; i < taps; i++)
        {
            // Taps come 14 to 18 a second and fade as they go, from 0.5 for the first to 0.28 for
            // a twelfth.
            b.Tap(900f, 700f, 2500f, i / rate, 0.5f * (1f - (i * 0.04f)));
        }

        return b.Reverb(0.3f);
    }

    private static SoundBuilder Buzz(Random r, uint seed)
    {
        var length = 3f + ((float)r.NextDouble() * 3f);
        var am = 35f + ((float)r.NextDouble() * 20f);
        // The swell rises for half the length and falls for the other half. At up to 6.2 s this is
        // the longest event buffer, which matters for the room kept after the loop in AmbianceMix.
        return SoundBuilder.Create(length + 0.2f, RATE)
            .Noise(NoiseColor.White, Envelope.Swell(length * 0.5f, length * 0.5f), volume: 0.25f, seed: seed)
            .BandPass(4500f, 3f)
            .Envelope(Curve.Lfo(am, 0.5f, 0.5f));
    }

    private static SoundBuilder Bubbles(Random r, uint seed)
    {
        var b = SoundBuilder.Create(1.2f, RATE);
        var n = r.Next(2, 6);
        for (var i = 0; i < n; i++)
        {
            // The jitter stays below the 0.12 s spacing, so bubbles keep their order and start at
            // least 0.07 s apart.
            b.Tone(Waveform.Sine, Curve.Exponential(90f, 220f, 0.06f), Envelope.Percussive(0.004f, 0.08f), volume: 0.5f, start: (i * 0.12f) + ((float)r.NextDouble() * 0.05f));
        }

        return b;
    }

    private static SoundBuilder DeepFrog(Random r, uint seed)
    {
        var hz = 90f + ((float)r.NextDouble() * 30f);
        // Distortion comes before the low-pass so that the harsh overtones it adds are trimmed;
        // the other way round they would remain.
        return SoundBuilder.Create(1f, RATE)
            .Tone(Waveform.Saw, Curve.Exponential(hz * 1.1f, hz, 0.2f), Envelope.Gate(0.02f, 0.35f, 0.15f), volume: 0.45f)
            .Distort(2f)
            .LowPass(600f);
    }

    /// <summary>A stereo ambiance being built: beds over the loop plus its crossfade, events placed on a seeded schedule.</summary>
    private sealed class AmbianceMix(int seed)
    {
        private readonly int _loop = Synth.Frames(LOOP_SECONDS, RATE);
        private readonly int _fade = Synth.Frames(CROSSFADE, RATE);
        private readonly float[] _bedL = new float[Synth.Frames(LOOP_SECONDS + CROSSFADE, RATE)];
        private readonly float[] _bedR = new float[Synth.Frames(LOOP_SECONDS + CROSSFADE, RATE)];
        /// <summary>
        /// The 8 s beyond the loop hold the tails of events that start near its end, which Finish
        /// folds back onto the start. An event longer than that could outrun the buffer.
        /// </summary>
        private readonly float[] _eventsL = new float[Synth.Frames(LOOP_SECONDS + 8f, RATE)];
        private readonly float[] _eventsR = new float[Synth.Frames(LOOP_SECONDS + 8f, RATE)];
        private readonly Random _rng = new(seed);
        /// <summary>
        /// Starting at a thousand times the recipe's seed keeps the noise seeds of the four recipes
        /// apart: the farm counts up from 11000, the lake from 23000.
        /// </summary>
        private uint _seed = (uint)seed * 1000;

        /// <summary>A continuous noise bed, filtered, its level following <paramref name="gain"/>, slightly different on each side.</summary>
        public void Bed(NoiseColor color, Func<SoundBuilder, SoundBuilder> filter, Curve gain, float volume)
        {
            foreach (var side in (float[][])[_bedL, _bedR])
            {
                // The two sides take successive seeds, so their noise differs and the bed sounds
                // wide, while filter and gain are the same for both.
                var b = SoundBuilder.Create(LOOP_SECONDS + CROSSFADE, RATE).Noise(color, volume: volume, seed: _seed++);
                filter(b).Envelope(gain);
                Synth.MixInto(side, b.Samples);
            }
        }

        /// <summary>Events every <paramref name="min"/> to <paramref name="max"/> seconds, panned up to <paramref name="spread"/> about <paramref name="pan"/>.</summary>
        public void Events(float min, float max, float spread, Event make, float pan = 0f)
        {
            // The first event falls somewhere before min seconds. Later gaps run from start to
            // start, so a sound longer than its gap overlaps the next. Min and max must not both
            // be zero, or t would stop advancing.
            var t = (float)_rng.NextDouble() * min;
            while (t < LOOP_SECONDS)
            {
                var sound = make(_rng, _seed++);
                var p = Math.Clamp(pan + ((((float)_rng.NextDouble() * 2f) - 1f) * spread), -1f, 1f);
                var from = Synth.Frames(t, RATE);
                // Panning lowers only the far side: at 0.4 the left plays at 0.6 and the right at
                // full level, and in the centre both are full.
                Synth.MixInto(_eventsL, sound.Samples, MathF.Min(1f, 1f - p), from);
                Synth.MixInto(_eventsR, sound.Samples, MathF.Min(1f, 1f + p), from);
                t += min + ((float)_rng.NextDouble() * (max - min));
            }
        }

        public AudioClip Finish(string name)
        {
            var left = Synth.CrossfadeLoop(_bedL, _loop, _fade).ToArray();
            var right = Synth.CrossfadeLoop(_bedR, _loop, _fade).ToArray();
            Synth.MixInto(left, Synth.FoldTail(_eventsL, _loop));
            Synth.MixInto(right, Synth.FoldTail(_eventsR, _loop));
            // Any constant offset is taken out before measuring, as it would count towards both
            // RMS and peak.
            Synth.RemoveMean(left);
            Synth.RemoveMean(right);
            var stereo = Synth.Interleave(left, right);
            var rms = Synth.Rms(stereo);
            var peak = Synth.Peak(stereo);
            // The smaller gain wins, so neither limit is exceeded. With an RMS of 0.02 and a peak
            // of 0.6 the RMS target asks for about 1.58 but the peak allows 1.18, so 1.18 is used.
            // One gain for both sides keeps the panning intact. The mix must not be silent, since
            // both divisors would be zero.
            var gain = MathF.Min(AudioMixer.DbToLinear(RMS_DB) / rms, AudioMixer.DbToLinear(PEAK_DB) / peak);
            foreach (ref var s in stereo.AsSpan())
            {
                s *= gain;
            }

            return AudioClip.FromSamples(name, stereo, 2, RATE);
        }
    }
}
