/*
 * Turns a sound key into a function that synthesises the matching clip. The table is filled once,
 * when the type is first used, but it holds only delegates, so nothing is rendered until a caller
 * looks up a key and invokes it, and each invocation renders again. A recipe creates a builder of
 * a fixed length in seconds, adds tones, noise layers and the shared voices such as Mallet or
 * Rustle to it, applies effects, and hands it to Finish, which cleans and levels the samples.
 * Builder calls change the builder they are called on, so their order matters: an effect works on
 * what has been added before it.
 */
using Thimblecup.Engine.Audio;
using Thimblecup.Engine.Audio.Synthesis;

namespace Thimblecup.Audio.Recipes;

/// <summary>
/// Every sound effect of the game as a recipe, by key (content names them). Each is made by the synthesiser, the
/// same every time (noise seeds are fixed), mono at 48 kHz with its loudest sample at <see cref="PEAK_DB"/> dBFS.
/// Variants of one sound differ by seed, pitch or filter so repetition does not show.
/// </summary>
internal static class SoundRecipes
{
    /// <summary>
    /// As a factor this is 10^(-3/20), about 0.708 of full scale. Since Finish scales every recipe
    /// to it, the volume numbers inside a recipe set the balance between its parts, not how loud
    /// the clip ends up.
    /// </summary>
    public const float PEAK_DB = -3f;

    /// <summary>
    /// The initialiser runs Build during static initialisation, in textual order, so a static field
    /// that Build came to read would have to be declared above this line.
    /// </summary>
    public static IReadOnlyDictionary<string, Func<AudioClip>> All { get; } = Build();

    /// <summary>
    /// Keys are compared ordinally, so case matters. The indexer syntax lets a repeated key
    /// silently replace the earlier entry instead of throwing. A recipe's key is written again as
    /// its clip name, and nothing checks that the two agree, so rename both together.
    /// </summary>
    private static Dictionary<string, Func<AudioClip>> Build()
    {
        var r = new Dictionary<string, Func<AudioClip>>(StringComparer.Ordinal)
        {
            ["clic-low"] = () => Finish("clic-low", SoundBuilder.Create(0.07f).Tap(420f, 330f, 1800f).Thin(90f)),
            ["clic-high"] = () => Finish("clic-high", SoundBuilder.Create(0.06f).Tap(880f, 700f, 3500f).Thin(150f)),
            ["clic-mid"] = () => Finish("clic-mid", SoundBuilder.Create(0.06f).Tap(620f, 480f, 2100f).Thin(120f)),
            ["click-nothing"] = () => Finish("click-nothing", SoundBuilder.Create(0.05f)
                .Tone(Waveform.Sine, Curve.Exponential(180f, 120f, 0.04f), Envelope.Percussive(0.002f, 0.045f), volume: 0.8f)
                .Layer(t => t.Noise(NoiseColor.Brown, Envelope.Percussive(0.001f, 0.015f), volume: 0.4f, seed: 3))
                .LowPass(800f)),
            ["level-up"] = LevelUp,
            ["coin"] = Coin,
            ["transition-up"] = () => Transition("transition-up", 300f, 3800f, false),
            ["transition-down"] = () => Transition("transition-down", 3800f, 300f, true),
            ["buff"] = Buff,
            ["debuff"] = Debuff,
            ["play-card-1"] = () => CardSlap("play-card-1", 2500f, 21),
            ["play-card-2"] = () => CardSlap("play-card-2", 2200f, 22),
            ["deck-shuffle"] = Shuffle,
            ["show-one-bug"] = ShowOneBug,
            ["show-all-common"] = ShowAllCommon,
            ["show-all-unco"] = ShowAllUnco,
            ["show-all-rare"] = ShowAllRare,
            ["size-stop"] = () => Finish("size-stop", SoundBuilder.Create(0.15f).Tap(1200f, 900f, 4000f, 0f, 0.6f).Tap(300f, 240f, 900f, 0.015f)),
            ["catch-success"] = CatchSuccess,
            ["catch-fail"] = CatchFail,
            ["fight-win-sting"] = FightWinSting,
            ["fight-lose-sting"] = FightLoseSting,
            ["impossible"] = Impossible,
            ["shiny"] = Shiny,
            ["wind"] = Wind,
            ["special"] = Special,
            ["rooster"] = Rooster,
            ["shop-bell"] = ShopBell,
            ["love"] = Love,
            ["team-out"] = TeamOut,
            ["honey"] = Honey,
        };

        // Three variants of each sound, centred on the second: book pages get tilts 0.88, 1 and
        // 1.12 with seeds 11 to 13, steps get 0.9, 1 and 1.1 with seeds 31 to 33, and dialogue
        // blips rise through 600, 660 and 720 Hz.
        for (var i = 1; i <= 3; i++)
        {
            // The lambdas run long after the loop and a for variable is shared by all its
            // iterations. Without this copy every delegate would read i as 4 and render the same
            // wrong variant under the wrong name.
            var n = i;
            r[$"book-page-{n}"] = () => Page($"book-page-{n}", (uint)(10 + n), 1f + ((n - 2) * 0.12f));
            r[$"walk-{n}"] = () => Walk($"walk-{n}", (uint)(30 + n), 1f + ((n - 2) * 0.1f));
            r[$"dialogue-{n}"] = () => Blip($"dialogue-{n}", 600f + ((n - 1) * 60f));
        }

        for (var i = 1; i <= 2; i++)
        {
            var n = i;
            r[$"kick-{n}"] = () => Punch($"kick-{n}", (uint)(40 + n), n == 1 ? 160f : 140f);
            // The first variant sweeps its band upwards, 1800 to 2300 Hz, and the second
            // downwards, 2400 to 1900 Hz, so they differ in gesture as well as in noise.
            r[$"click-spot-{n}"] = () => Finish($"click-spot-{n}", SoundBuilder.Create(0.12f)
                .Rustle(n == 1 ? 1800f : 2400f, n == 1 ? 2300f : 1900f, 0f, 0.12f, 0.9f, (uint)(60 + n)).Thin(300f));
            // Search uses three consecutive seeds, so the step of 5 keeps the variants apart: 75
            // to 77 for the first and 80 to 82 for the second.
            r[$"search-spot-{n}"] = () => Search($"search-spot-{n}", (uint)(70 + (n * 5)));
        }

        // The shop's hover notes climb a pentatonic scale, so running along the shelf plays a tune.
        string[] scale = ["C5", "D5", "E5", "G5", "A5", "C6"];
        // The array length decides how many keys exist, here shop-hover-1 to shop-hover-6. The
        // locals note and key are new in each iteration, so the lambdas can capture them directly.
        for (var i = 0; i < scale.Length; i++)
        {
            var note = scale[i];
            var key = $"shop-hover-{i + 1}";
            r[key] = () => Finish(key, SoundBuilder.Create(0.35f).Mallet(Note.Hz(note), 0f, 0.28f, 0.5f));
        }

        return r;
    }

    /// <summary>Takes any offset away, fades the very ends (1 ms in, 5 ms out) so they cannot click, and sets the peak.</summary>
    internal static AudioClip Finish(string name, SoundBuilder b)
    {
        var samples = b.ToArray();
        // The offset has to go before the fades, because shifting the samples afterwards would
        // move the faded ends away from zero and bring the clicks back.
        Synth.RemoveDc(samples, b.SampleRate);
        // Times become frame counts through the sample rate: at 48 kHz the fade in covers 48
        // frames and the fade out 240.
        Synth.FadeIn(samples, Synth.Frames(0.001f, b.SampleRate));
        Synth.FadeOut(samples, Synth.Frames(0.005f, b.SampleRate));
        // Levelling comes last because the steps above can change the peak. Scaling keeps the ends
        // at zero, so it does not undo the fades.
        Synth.Normalize(samples, PEAK_DB);
        return AudioClip.FromSamples(name, samples, 1, b.SampleRate);
    }

    /// <summary>
    /// The flap starts at 0.2 s, just before the rustle ends at 0.22 s, so the page lands without a
    /// gap. Tilt scales the filter frequencies only, leaving the timing the same for all variants.
    /// </summary>
    private static AudioClip Page(string name, uint seed, float tilt)
    {
        var b = SoundBuilder.Create(0.3f)
            .Rustle(800f * tilt, 3000f * tilt, 0f, 0.22f, 0.9f, seed, 1.1f)
            .Layer(flap => flap
                .Noise(NoiseColor.Pink, Envelope.Percussive(0.003f, 0.05f), volume: 0.7f, seed: seed + 100)
                .BandPass(1200f * tilt, 1.2f), 0.2f)
            .Thin(250f);
        return Finish(name, b);
    }

    /// <summary>
    /// Two footfalls at 0.01 and 0.19 s, the second a little quieter, each with a faint rustle 10
    /// ms behind it. Tilt reaches only the rustles; the steps vary by seed alone.
    /// </summary>
    private static AudioClip Walk(string name, uint seed, float tilt) => Finish(name, SoundBuilder.Create(0.45f)
        .Step(0.01f, 1f, seed)
        .Rustle(1500f * tilt, 1100f * tilt, 0.02f, 0.08f, 0.25f, seed + 7)
        .Step(0.19f, 0.85f, seed + 3)
        .Rustle(1300f * tilt, 1000f * tilt, 0.2f, 0.08f, 0.2f, seed + 9)
        .LowPass(2500f));

    /// <summary>
    /// The quiet square dies away sooner than the triangle, so it sharpens the onset and leaves the
    /// softer wave to carry the pitch.
    /// </summary>
    private static AudioClip Blip(string name, float hz) => Finish(name, SoundBuilder.Create(0.04f)
        .Tone(Waveform.Triangle, hz, Envelope.Percussive(0.002f, 0.036f), volume: 0.6f)
        .Tone(Waveform.Square, hz, Envelope.Percussive(0.002f, 0.02f), volume: 0.1f, pulseWidth: 0.3f)
        .LowPass(3000f));

    /// <summary>
    /// The sine drops from hz to 50 Hz in 0.12 s for the body, while a 20 ms band-passed burst
    /// gives the contact and a longer, duller one the weight. Distort stands last so that it drives
    /// the three together.
    /// </summary>
    private static AudioClip Punch(string name, uint seed, float hz) => Finish(name, SoundBuilder.Create(0.25f)
        .Tone(Waveform.Sine, Curve.Exponential(hz, 50f, 0.12f), Envelope.Percussive(0.001f, 0.2f), volume: 0.9f)
        .Layer(c => c.Noise(NoiseColor.White, Envelope.Percussive(0.0005f, 0.02f), volume: 0.6f, seed: seed).BandPass(2000f, 1.2f))
        .Layer(c => c.Noise(NoiseColor.Pink, Envelope.Percussive(0.002f, 0.08f), volume: 0.3f, seed: seed + 1).LowPass(1200f))
        .Distort(1.5f, 0.5f));

    /// <summary>
    /// Only the main burst follows hz. The brighter crack comes 5 ms later with the next seed, so
    /// the two noises are not copies of each other.
    /// </summary>
    private static AudioClip CardSlap(string name, float hz, uint seed) => Finish(name, SoundBuilder.Create(0.15f)
        .Layer(s => s.Noise(NoiseColor.White, Envelope.Percussive(0.001f, 0.04f), volume: 1f, seed: seed).BandPass(hz, 1.3f))
        .Layer(s => s.Noise(NoiseColor.White, Envelope.Percussive(0.0005f, 0.012f), volume: 0.5f, seed: seed + 1).HighPass(5000f), 0.005f)
        .Thump(140f, 0f, 0.05f, 0.4f));

    private static AudioClip Shuffle()
    {
        var b = SoundBuilder.Create(0.5f);
        var t = 0f;
        // Fourteen ticks speed up as they get louder: the gap shrinks from 32 ms to 16.4 ms while
        // the volume grows from 0.5 to 0.76. The band cycles through 3000, 3700 and 4400 Hz so
        // neighbours differ.
        for (var i = 0; i < 14; i++)
        {
            var hz = 3000f + (i % 3 * 700f);
            b.Layer(s => s.Noise(NoiseColor.White, Envelope.Percussive(0.0005f, 0.012f), volume: 0.5f + (i * 0.02f), seed: (uint)(200 + i))
                .BandPass(hz, 1.5f), t);
            t += 0.032f - (i * 0.0012f);
        }

        // After the loop t is about 0.339, so the closing tap falls near 0.369 s. More ticks or
        // wider gaps would push it towards the end of the 0.5 s clip.
        return Finish("deck-shuffle", b.Tap(500f, 380f, 2000f, t + 0.03f, 0.8f).Thin(200f));
    }

    private static AudioClip LevelUp()
    {
        string[] notes = ["C5", "E5", "G5", "C6"];
        var b = SoundBuilder.Create(0.9f);
        for (var i = 0; i < notes.Length; i++)
        {
            var hz = Note.Hz(notes[i]);
            b.Tone(Waveform.Triangle, hz, Envelope.Percussive(0.003f, 0.25f), volume: 0.35f, start: i * 0.06f)
                .Tone(Waveform.Square, hz, Envelope.Percussive(0.003f, 0.12f), volume: 0.08f, start: i * 0.06f, pulseWidth: 0.25f);
        }

        // The bells continue the 60 ms grid of the four notes, at 4 × 0.06 = 0.24 s and 5 × 0.06 =
        // 0.3 s, so they must move if the notes change in number or spacing. The effects follow so
        // that they cover notes and bells alike.
        return Finish("level-up", b.Bell(Note.Hz("C7"), 0.24f, 0.5f, 0.12f).Bell(Note.Hz("G7"), 0.3f, 0.4f, 0.08f)
            .LowPass(5000f).Echo(0.09f, 0.25f, 0.25f).Reverb(0.2f));
    }

    /// <summary>
    /// The pitch jumps from B5 to E6 at 75 ms under a single envelope, so the second note is not
    /// struck again. Square and sine share curve and envelope to sound as one voice; change them
    /// together.
    /// </summary>
    private static AudioClip Coin() => Finish("coin", SoundBuilder.Create(0.6f)
        .Tone(Waveform.Square, Curve.Steps((0f, Note.Hz("B5")), (0.075f, Note.Hz("E6"))),
            Envelope.Adsr(0.002f, 0.1f, 0.55f, 0.32f, 0.11f), volume: 0.3f, pulseWidth: 0.25f)
        .Tone(Waveform.Sine, Curve.Steps((0f, Note.Hz("B5")), (0.075f, Note.Hz("E6"))), Envelope.Adsr(0.002f, 0.1f, 0.55f, 0.32f, 0.11f), volume: 0.3f)
        .LowPass(4500f)
        .Echo(0.085f, 0.25f, 0.22f, damping: 0.5f));

    /// <summary>
    /// Both directions use the same seeds, so they differ only in the sweep and the thump. The
    /// thump starts at 0.56 s with a 0.12 s decay and would not fit in 0.6 s, which is why that
    /// version is longer.
    /// </summary>
    private static AudioClip Transition(string name, float from, float to, bool thump)
    {
        var b = SoundBuilder.Create(thump ? 0.7f : 0.6f)
            .Layer(body => body.Noise(NoiseColor.Pink, Envelope.Swell(0.34f, 0.26f), volume: 1f, seed: 7)
                .BandPass(Curve.Exponential(from, to, 0.6f), resonance: 1.8f))
            .Rustle(1500f, 2500f, 0f, 0.45f, 0.3f, 9, 0.9f)
            .Layer(flick => flick.Noise(NoiseColor.Pink, Envelope.Percussive(0.002f, 0.04f), volume: 0.5f, seed: 13).BandPass(2200f, 1.2f));
        if (thump)
        {
            b.Thump(90f, 0.56f, 0.12f, 0.5f);
        }

        return Finish(name, b.Thin(120f));
    }

    private static AudioClip Buff()
    {
        // The second voice is this glide times 1.006, about 10 cents sharp. The two beat slowly
        // against each other, from about 2.6 Hz at 440 Hz to 5.3 Hz at 880 Hz, which thickens the
        // sound.
        var glide = Curve.Exponential(440f, 880f, 0.35f);
        return Finish("buff", SoundBuilder.Create(0.5f)
            .Fm(glide, 2f, Curve.Exponential(1.2f, 0.2f, 0.4f), Envelope.Adsr(0.02f, 0.1f, 0.7f, 0.25f, 0.25f), volume: 0.3f)
            .Fm(glide * 1.006f, 2f, Curve.Exponential(1.2f, 0.2f, 0.4f), Envelope.Adsr(0.02f, 0.1f, 0.7f, 0.25f, 0.25f), volume: 0.3f)
            .Bell(Note.Hz("E7"), 0.2f, 0.25f, 0.08f)
            .Bell(Note.Hz("B7"), 0.28f, 0.2f, 0.06f)
            .Reverb(0.2f));
    }

    /// <summary>
    /// Both voices fall to a third of their pitch in the same time with the same vibrato, so the
    /// triangle stays an octave below the square all the way down.
    /// </summary>
    private static AudioClip Debuff() => Finish("debuff", SoundBuilder.Create(0.5f)
        .Tone(Waveform.Square, Curve.Exponential(600f, 200f, 0.45f).Vibrato(8f, 0.8f), Envelope.Adsr(0.01f, 0.1f, 0.7f, 0.2f, 0.28f), volume: 0.3f,
            pulseWidth: 0.35f)
        .Tone(Waveform.Triangle, Curve.Exponential(300f, 100f, 0.45f).Vibrato(8f, 0.8f), Envelope.Adsr(0.01f, 0.1f, 0.7f, 0.2f, 0.28f), volume: 0.4f)
        .LowPass(1500f));

    /// <summary>
    /// The three rustles overlap slightly, at 0 to 0.25, 0.2 to 0.45 and 0.42 to 0.68 s, and sweep
    /// up, down and up, like a hand moving back and forth. The seed also shifts the flutter rate
    /// inside Rustle.
    /// </summary>
    private static AudioClip Search(string name, uint seed) => Finish(name, SoundBuilder.Create(0.7f)
        .Rustle(1600f, 2600f, 0f, 0.25f, 0.9f, seed)
        .Rustle(2800f, 1800f, 0.2f, 0.25f, 0.8f, seed + 1)
        .Rustle(2000f, 3200f, 0.42f, 0.26f, 0.85f, seed + 2)
        .Thin(250f));

    private static AudioClip ShowOneBug() => Finish("show-one-bug", SoundBuilder.Create(0.7f)
        .Mallet(Note.Hz("G5"), 0f, 0.3f, 0.45f)
        .Mallet(Note.Hz("C6"), 0.1f, 0.45f, 0.5f)
        .Bell(Note.Hz("E7"), 0.12f, 0.35f, 0.06f)
        .Bell(Note.Hz("G7"), 0.17f, 0.3f, 0.05f)
        .Reverb(0.18f));

    /// <summary>
    /// Adds to the caller's builder and applies no effects, so the caller chooses the clip length
    /// and can put more voices in before the reverb. The roll plays at 0, 0.07 and 0.14 s, then the
    /// whole chord sounds at 0.3 s over a low C3.
    /// </summary>
    private static SoundBuilder CommonFanfare(SoundBuilder b)
    {
        string[] roll = ["C5", "E5", "G5"];
        for (var i = 0; i < roll.Length; i++)
        {
            b.Mallet(Note.Hz(roll[i]), i * 0.07f, 0.6f, 0.4f);
        }

        b.Mallet(Note.Hz("C5"), 0.3f, 0.8f, 0.3f).Mallet(Note.Hz("E5"), 0.3f, 0.8f, 0.3f).Mallet(Note.Hz("G5"), 0.3f, 0.8f, 0.3f);
        return b.Tone(Waveform.Triangle, Note.Hz("C3"), Envelope.Percussive(0.005f, 0.6f), volume: 0.3f, start: 0.3f);
    }

    private static AudioClip ShowAllCommon() => Finish("show-all-common", CommonFanfare(SoundBuilder.Create(1.2f)).Reverb(0.2f));

    private static AudioClip ShowAllUnco()
    {
        // C6 at 0.21 s is the next 70 ms step of the common roll, so it sounds like a fourth note
        // leading into the chord. The bell then lands with the chord at 0.3 s.
        var b = CommonFanfare(SoundBuilder.Create(1.4f)).Mallet(Note.Hz("C6"), 0.21f, 0.7f, 0.4f)
            .Bell(Note.Hz("C7"), 0.3f, 0.8f, 0.15f)
            .Layer(c => c.Noise(NoiseColor.White, Envelope.Swell(0.3f, 0.5f), volume: 0.08f, seed: 5).HighPass(7000f));
        return Finish("show-all-unco", b.Reverb(0.22f));
    }

    // Sits over the common fanfare, which always plays with it: high bells and a shimmer, no bass.
    private static AudioClip ShowAllRare()
    {
        string[] run = ["E6", "G6", "C7", "E7"];
        var b = SoundBuilder.Create(1.8f);
        for (var i = 0; i < run.Length; i++)
        {
            b.Bell(Note.Hz(run[i]), i * 0.08f, 0.9f, 0.25f);
        }

        // The Lfo envelope sits inside the layer callback, so it flutters the noise and leaves the
        // bells steady.
        b.Bell(Note.Hz("G7"), 0.45f, 1f, 0.18f).Bell(Note.Hz("C8"), 0.55f, 0.9f, 0.12f)
            .Layer(c => c.Noise(NoiseColor.White, Envelope.Swell(0.4f, 1f), volume: 0.15f, seed: 6)
                .Envelope(Curve.Lfo(14f, 0.5f, 0.5f)).HighPass(6000f))
            .Echo(0.11f, 0.3f, 0.25f).Reverb(0.25f).Thin(600f);
        return Finish("show-all-rare", b);
    }

    /// <summary>
    /// The pop starts at 0.15 s, just as the swish ends at 0.16 s, so the catch seems to result
    /// from the swing. The bell doubles the second mallet an octave higher at the same moment.
    /// </summary>
    private static AudioClip CatchSuccess() => Finish("catch-success", SoundBuilder.Create(0.6f)
        .Swish(600f, 2600f, 0f, 0.16f, 0.6f, 81)
        .Tone(Waveform.Sine, Curve.Exponential(280f, 820f, 0.045f), Envelope.Percussive(0.002f, 0.1f), volume: 0.7f, start: 0.15f)
        .Mallet(Note.Hz("C6"), 0.22f, 0.25f, 0.45f)
        .Mallet(Note.Hz("G6"), 0.32f, 0.3f, 0.45f)
        .Bell(Note.Hz("G7"), 0.32f, 0.2f, 0.08f));

    /// <summary>
    /// Opens with nearly the same swish as the success sound, so the outcome is heard only
    /// afterwards: the notes fall from E5 to C5, and the thump lands with the second one.
    /// </summary>
    private static AudioClip CatchFail() => Finish("catch-fail", SoundBuilder.Create(0.6f)
        .Swish(600f, 2000f, 0f, 0.16f, 0.55f, 82)
        .Mallet(Note.Hz("E5"), 0.16f, 0.22f, 0.45f)
        .Mallet(Note.Hz("C5"), 0.3f, 0.3f, 0.45f)
        .Thump(90f, 0.3f, 0.15f, 0.35f)
        .LowPass(3500f));

    private static AudioClip FightWinSting()
    {
        var b = SoundBuilder.Create(1.2f);
        // No start time is given, so the four notes sound together as one chord. The cast gives
        // the collection expression a type, which foreach needs.
        foreach (var n in (string[])["C4", "E4", "G4", "C5"])
        {
            b.Fm(Note.Hz(n), 1f, Curve.Exponential(2.5f, 0.9f, 0.6f), Envelope.Adsr(0.02f, 0.2f, 0.6f, 0.5f, 0.5f), volume: 0.22f);
        }

        b.Layer(c => c.Noise(NoiseColor.White, Envelope.Swell(0.05f, 1f), volume: 0.15f, seed: 91).HighPass(6000f));
        return Finish("fight-win-sting", b.LowPass(5000f).Reverb(0.2f));
    }

    private static AudioClip FightLoseSting()
    {
        var b = SoundBuilder.Create(1.2f);
        foreach (var n in (string[])["C3", "Eb3", "G3"])
        {
            var hz = Note.Hz(n);
            // 0.944 is about 2^(-1/12), one semitone down. Every note slides by the same ratio, so
            // the minor chord keeps its intervals while it sinks.
            b.Fm(Curve.Exponential(hz, hz * 0.944f, 0.9f), 1f, Curve.Exponential(2f, 0.6f, 0.8f), Envelope.Adsr(0.03f, 0.2f, 0.6f, 0.5f, 0.55f),
                volume: 0.28f);
        }

        return Finish("fight-lose-sting", b.Thump(70f, 0.02f, 0.3f, 0.4f).LowPass(2500f).Reverb(0.15f));
    }

    // A gentle "nope": two soft low notes, a step down, well filtered.
    private static AudioClip Impossible()
    {
        var b = SoundBuilder.Create(0.42f);
        // 220 to 185 Hz is a drop of three semitones. The cast names the element type, so the
        // pairs can be unpacked in the loop header.
        foreach (var (start, hz) in (ReadOnlySpan<(float, float)>)[(0f, 220f), (0.16f, 185f)])
        {
            b.Tone(Waveform.Triangle, hz, Envelope.Adsr(0.008f, 0.08f, 0.35f, 0.07f, 0.1f), volume: 0.5f, start: start)
                .Tone(Waveform.Square, hz, Envelope.Adsr(0.008f, 0.06f, 0.2f, 0.06f, 0.08f), volume: 0.1f, start: start, pulseWidth: 0.4f);
        }

        return Finish("impossible", b.LowPass(1200f).Thin(80f));
    }

    private static AudioClip Shiny()
    {
        string[] notes = ["E6", "G6", "A6", "C7", "D7", "E7", "G7", "A7"];
        var b = SoundBuilder.Create(1.4f);
        for (var i = 0; i < notes.Length; i++)
        {
            // Each bell is 50 ms later and 6% of the base volume quieter, from 0.28 for the first
            // to about 0.16 for the eighth. The factor would turn negative from the eighteenth
            // note on.
            b.Bell(Note.Hz(notes[i]), i * 0.05f, 0.35f, 0.28f * (1f - (i * 0.06f)));
        }

        return Finish("shiny", b.Layer(a => a.Noise(NoiseColor.White, Envelope.Swell(0.15f, 0.35f), volume: 0.03f).HighPass(8000f))
            .Echo(0.12f, 0.35f, 0.3f, damping: 0.4f).Reverb(0.3f));
    }

    /// <summary>
    /// Loudness, band and the faint whistle all peak at 0.35 s, which makes them one gust. To move
    /// the peak, change the point lists and the Swell together.
    /// </summary>
    private static AudioClip Wind() => Finish("wind", SoundBuilder.Create(0.8f)
        .Layer(g => g.Noise(NoiseColor.Pink, Curve.Points((0f, 0f), (0.006f, 0.3f), (0.35f, 1f), (0.8f, 0f)), volume: 1f, seed: 101, duration: 0.8f)
            .BandPass(Curve.Points((0f, 400f), (0.35f, 1500f), (0.8f, 600f)), 1.6f))
        .Tone(Waveform.Sine, Curve.Points((0f, 900f), (0.35f, 1400f), (0.8f, 1000f)), Envelope.Swell(0.35f, 0.4f), volume: 0.04f));

    /// <summary>
    /// The FM index falls from 4 to 0.3 while the pitch climbs, so the buzz clears on the way up.
    /// The bell enters at 0.28 s, just before the climb ends.
    /// </summary>
    private static AudioClip Special() => Finish("special", SoundBuilder.Create(0.9f)
        .Fm(Curve.Exponential(200f, 2000f, 0.3f), 1.5f, Curve.Exponential(4f, 0.3f, 0.3f), Envelope.Adsr(0.005f, 0.1f, 0.5f, 0.15f, 0.2f), volume: 0.3f)
        .Bell(Note.Hz("E7"), 0.28f, 0.5f, 0.25f)
        .LowPass(6000f)
        .Reverb(0.3f));

    // A cartoon rooster: a buzzy voice through two formants, four syllables rising then falling.
    private static AudioClip Rooster()
    {
        var contour = Curve.Points((0f, 450f), (0.18f, 520f), (0.28f, 600f), (0.5f, 800f), (0.85f, 760f), (1.1f, 500f));
        // The voice is one continuous saw; the dips at 0.165, 0.285 and 0.47 s cut it into four
        // syllables. They stop short of zero, so the voice never quite breaks off.
        var b = SoundBuilder.Create(1.3f)
            .Tone(Waveform.Saw, contour.Vibrato(6f, 0.4f, 0.4f), Envelope.Gate(0.02f, 1.05f, 0.15f), volume: 0.5f)
            .Envelope(Curve.Points((0f, 1f), (0.14f, 1f), (0.165f, 0.05f), (0.19f, 1f), (0.26f, 1f), (0.285f, 0.05f), (0.31f, 1f),
                (0.44f, 1f), (0.47f, 0.08f), (0.5f, 1f), (1.3f, 1f)));
        // Filters change a builder's samples in place, so each formant gets its own copy of the
        // voice by mixing it into an empty builder of equal length, and b stays unfiltered for the
        // second copy and the final mix.
        var formants = SoundBuilder.Create(1.3f);
        Synth.MixInto(formants.Samples, b.Samples);
        formants.BandPass(700f, 2.5f);
        var second = SoundBuilder.Create(1.3f);
        Synth.MixInto(second.Samples, b.Samples);
        second.BandPass(1200f, 3f);
        // The formants are summed side by side, since running one band-pass after the other would
        // remove most of what the first let through. A 5% share of the raw voice keeps some edge.
        var mix = SoundBuilder.Create(1.3f);
        Synth.MixInto(mix.Samples, formants.Samples, 1f);
        Synth.MixInto(mix.Samples, second.Samples, 0.7f);
        Synth.MixInto(mix.Samples, b.Samples, 0.05f);
        return Finish("rooster", mix.Distort(1.2f, 0.4f).LowPass(4000f));
    }

    private static AudioClip ShopBell() => Finish("shop-bell", SoundBuilder.Create(1.2f)
        .Bell(Note.Hz("E6"), 0f, 0.9f, 0.35f)
        .Bell(Note.Hz("C6"), 0.16f, 0.9f, 0.35f)
        .Echo(0.13f, 0.25f, 0.2f)
        .Reverb(0.2f));

    /// <summary>
    /// Both sines glide up a major third in 0.15 s, an octave apart, but only the upper one has
    /// vibrato, so the lower holds the pitch steady.
    /// </summary>
    private static AudioClip Love() => Finish("love", SoundBuilder.Create(0.5f)
        .Tone(Waveform.Sine, Curve.Exponential(Note.Hz("A5"), Note.Hz("C#6"), 0.15f).Vibrato(7f, 0.3f, 0.1f), Envelope.Adsr(0.02f, 0.1f, 0.6f, 0.2f, 0.2f),
            volume: 0.45f)
        .Tone(Waveform.Sine, Curve.Exponential(Note.Hz("A4"), Note.Hz("C#5"), 0.15f), Envelope.Adsr(0.02f, 0.1f, 0.6f, 0.2f, 0.2f), volume: 0.3f)
        .Bell(Note.Hz("A7"), 0.12f, 0.3f, 0.06f)
        .Layer(a => a.Noise(NoiseColor.White, Envelope.Swell(0.1f, 0.25f), volume: 0.04f, seed: 111).HighPass(7000f)));

    /// <summary>
    /// Distort comes before the whoosh is layered in, so only the thud is driven and the noise
    /// stays smooth.
    /// </summary>
    private static AudioClip TeamOut() => Finish("team-out", SoundBuilder.Create(0.8f)
        .Tone(Waveform.Sine, Curve.Exponential(160f, 80f, 0.08f), Envelope.Percussive(0.002f, 0.25f), volume: 0.9f)
        .Distort(2f, 0.6f)
        .Layer(w => w.Noise(NoiseColor.Pink, Envelope.Swell(0.15f, 0.45f), volume: 0.5f, seed: 121)
            .BandPass(Curve.Exponential(2500f, 300f, 0.6f), 1.5f), 0.1f));

    /// <summary>
    /// The low-pass sits inside the noise layer and does not dull the sines. The last tone is a
    /// quick pop at 0.36 s, rising from 500 to 1300 Hz in 30 ms once the main glide has settled.
    /// </summary>
    private static AudioClip Honey() => Finish("honey", SoundBuilder.Create(0.5f)
        .Tone(Waveform.Sine, Curve.Exponential(300f, 700f, 0.2f), Envelope.Adsr(0.04f, 0.1f, 0.6f, 0.1f, 0.18f), volume: 0.5f)
        .Layer(p => p.Noise(NoiseColor.Brown, Envelope.Swell(0.1f, 0.25f), volume: 0.35f, seed: 131).LowPass(500f))
        .Tone(Waveform.Sine, Curve.Exponential(500f, 1300f, 0.03f), Envelope.Percussive(0.002f, 0.06f), volume: 0.4f, start: 0.36f));
}
