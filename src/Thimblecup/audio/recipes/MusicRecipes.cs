using Thimblecup.Engine.Audio;
using Thimblecup.Engine.Audio.Sequencing;
using static Thimblecup.Audio.Recipes.MusicVoices;
using static Thimblecup.Audio.Recipes.PatternText;

namespace Thimblecup.Audio.Recipes;

/// <summary>
/// The music tracks as sequencer recipes, by key. Loops are sixteen bars rendered with their tail folded round, so
/// they repeat without a seam; the win and lose tunes are rendered once with their tail, so they ring out and stop.
/// Stereo at <see cref="SAMPLE_RATE"/> (enough for these warm timbres, and it keeps every track in memory at once
/// well under the budget), peaks at <see cref="PEAK_DB"/> dBFS.
/// </summary>
internal static class MusicRecipes
{
    public const int SAMPLE_RATE = 32000;
    public const float PEAK_DB = -1.5f;
    public const int LOOP_BARS = 16;

    public static IReadOnlyDictionary<string, Func<AudioClip>> All { get; } = new Dictionary<string, Func<AudioClip>>(StringComparer.Ordinal)
    {
        ["menu"] = Menu,
        ["map"] = Map,
        ["capture"] = Capture,
        ["fight"] = Fight,
        ["fight-boss"] = FightBoss,
        ["fight-win"] = FightWin,
        ["fight-lose"] = FightLose,
        ["ending"] = Ending,
    };

    /// <summary>The main theme, in F; the ending quotes its opening motif.</summary>
    private const string MENU_THEME =
        "A4:4 C5:2 F5:2 E5:4 C5:4 | D5:6 C5:2 A4:8 | Bb4:4 D5:2 F5:2 G5:4 F5:4 | E5:6 D5:2 C5:8 | " +
        "A4:4 C5:2 F5:2 A5:4 G5:4 | E5:6 F5:2 E5:4 C5:4 | D5:4 F5:2 D5:2 C5:4 Bb4:4 | G4:4 A4:2 Bb4:2 C5:8";

    // Storybook warmth: a marimba theme, repeated an octave up, over a pluck arpeggio, a pad, a round bass and a swung shaker.
    private static AudioClip Menu()
    {
        const string chords = "F3+A3+C4 D3+F3+A3 Bb2+D3+F3 C3+E3+G3 F3+A3+C4 A2+C3+E3 Bb2+D3+F3 C3+E3+G3";
        return new Sequencer(92f) { Swing = 0.12f }
            .Track(Instrument.Marimba(), Line(MENU_THEME) + Rest(8), volume: 0.75f, pan: 0.1f, reverb: 0.35f)
            .Track(Instrument.Marimba(), Rest(8) + Line(MENU_THEME), volume: 0.55f, pan: 0.1f, reverb: 0.4f, transpose: 12)
            .Track(Instrument.Pluck(), FromChords(chords, "0 . 1 . 2 . 1 . 3 . 2 . 1 . 2 ."), volume: 0.45f, pan: -0.35f, reverb: 0.3f)
            .Track(Instrument.Pad(), FromChords(chords, "C - - - - - - - - - - - - - - -"), volume: 0.8f, pan: 0.25f, reverb: 0.5f, gate: 0.95f)
            .Track(Instrument.Bass(), FromChords(chords, "R - - - . . . . F - - - . . . ."), volume: 0.8f)
            .Track(Instrument.Shaker(), "x . x~ . x . x~ . x . x~ . x . x~ .", volume: 0.6f, pan: 0.3f)
            .Render(LOOP_BARS, "Menu", SAMPLE_RATE, PEAK_DB);
    }

    // A stroll: walking bass, a pluck counter-line, a bell melody in bars 5 to 12, brushes and soft hats. The upper
    // middle is kept thin so the farm ambiance sits under it.
    private static AudioClip Map()
    {
        const string chords = "C3+E3+G3 A2+C3+E3 F2+A2+C3 G2+B2+D3 C3+E3+G3 E2+G2+B2 F2+A2+C3 G2+B2+D3";
        const string melody =
            "E5:4 G5:4 C6:4 G5:4 | B5:6 G5:2 E5:8 | A5:4 C6:4 A5:2 G5:2 F5:4 | D5:8 G5:8 | " +
            "E5:2 F5:2 G5:4 E5:4 C5:4 | B4:4 E5:4 G5:8 | A5:4 G5:2 F5:2 E5:4 D5:4 | D5:4 B4:4 C5:8";
        return new Sequencer(100f) { Swing = 0.1f }
            .Track(Instrument.Bass(), FromChords(chords, "0 - - . 1 - - . 2 - - . 1 - - .", -1), volume: 0.85f)
            .Track(Instrument.Pluck(), FromChords(chords, "0 . . 2 . . 1 . 3 . . 2 . . 1 .", 1), volume: 0.4f, pan: -0.4f, reverb: 0.3f)
            .Track(Instrument.Bell(), Rest(4) + Line(melody) + Rest(4), volume: 0.8f, pan: 0.2f, reverb: 0.4f)
            .Track(Instrument.Pad(), FromChords(chords, "C - - - - - - - - - - - - - - -"), volume: 0.5f, reverb: 0.5f, gate: 0.95f)
            .Track(SoftKick(), "x . . . . . . . x~ . . . . . . .", volume: 0.7f)
            .Track(Brush(), ". . . . x . . . . . . . x . . x~", volume: 0.8f, reverb: 0.2f)
            .Track(Instrument.HiHat(), "x~ . x~ . x~ . x~ . x~ . x~ . x~ . x~ x~", volume: 0.5f, pan: 0.2f)
            .Render(LOOP_BARS, "Map", SAMPLE_RATE, PEAK_DB);
    }

    // Tiptoe: a staccato pluck ostinato over a low drone, bell twinkles, a soft shaker; the marimba tune enters at bar 5.
    private static AudioClip Capture()
    {
        const string chords = "A2+C3+E3 D3+F#3+A3 A2+C3+E3 G2+B2+D3";
        const string tune =
            "A4:2 r:2 C5:2 r:2 E5:2 r:2 D5:2 r:2 | F#5:2 r:2 E5:2 r:2 D5:4 r:4 | C5:2 r:2 E5:2 r:2 A5:2 r:2 G5:2 r:2 | D5:6 r:2 B4:4 r:4";
        return new Sequencer(84f)
            .Track(Instrument.Pluck(), FromChords(chords, "0 . 2 . 1 . 2 . 0 . 2 . 1 . 3 .", 1), volume: 0.5f, pan: -0.3f, reverb: 0.25f,
                gate: 0.4f)
            .Track(Instrument.Pad(), Line("A2+E3:64"), volume: 0.9f, reverb: 0.5f, gate: 0.97f)
            .Track(Instrument.Bell(), Line("r:8 E6~:2 r:6 | r:4 A6~:2 r:10"), volume: 0.6f, pan: 0.45f, reverb: 0.5f)
            .Track(Instrument.Marimba(), Rest(4) + Line(tune) + Line(tune) + Line(tune), volume: 0.7f, pan: 0.1f, reverb: 0.3f, gate: 0.5f)
            .Track(Instrument.Bass(), FromChords(chords, "R - . . . . . . R~ - . . . . . ."), volume: 0.6f)
            .Track(Instrument.Shaker(), "x~ x~ x x~ x~ x~ x x~ x~ x~ x x~ x~ x~ x x~", volume: 0.45f, pan: 0.3f)
            .Render(LOOP_BARS, "Capture", SAMPLE_RATE, PEAK_DB);
    }

    private const string FIGHT_TUNE =
        "D5:2 F5:2 A5:4 G5:2 F5:2 E5:2 F5:2 | D5:6 r:2 F5:2 D5:2 Bb4:4 | C5:2 E5:2 G5:4 A5:2 G5:2 E5:2 C5:2 | E5:8 C#5:4 E5:4 | " +
        "A5:4 F5:2 A5:2 D6:4 C6:2 A5:2 | Bb5:4 A5:2 G5:2 F5:4 D5:4 | E5:2 G5:2 C6:4 Bb5:2 A5:2 G5:2 E5:2 | A5:8 r:4 C#5:2 E5:2";

    // Driving: eighth-note bass, a lead from bar 5, four on the floor, claps from bar 9.
    private static AudioClip Fight()
    {
        const string chords = "D3+F3+A3 Bb2+D3+F3 C3+E3+G3 A2+C#3+E3";
        var firstHalf = FIGHT_TUNE[..FIGHT_TUNE.IndexOf("| A5:4", StringComparison.Ordinal)];
        return new Sequencer(128f)
            .Track(Instrument.Bass(), FromChords(chords, "0! . 0 . 0 . 0 . 0! . 0 . 2 . 1 .", -1), volume: 0.9f, gate: 0.6f)
            .Track(SoftLead(), Rest(4) + Line(FIGHT_TUNE) + Line(firstHalf), volume: 0.8f, pan: 0.1f, reverb: 0.25f)
            .Track(Instrument.Pad(), FromChords(chords, "C - - - - - - - - - - - - - - -"), volume: 0.45f, pan: -0.2f, reverb: 0.4f, gate: 0.95f)
            .Track(Instrument.Pluck(), FromChords(chords, "0 1 2 1 0 1 2 1 0 1 2 1 0 1 2 1", 1), volume: 0.25f, pan: -0.4f, gate: 0.5f)
            .Track(Instrument.Kick(), "X . . . x . . . X . . . x . . .", volume: 0.75f)
            .Track(Instrument.Snare(), ". . . . x . . . . . . . x . . .", volume: 0.6f, reverb: 0.15f)
            .Track(Instrument.HiHat(), "x~ x~ x x~ x~ x~ x x~ x~ x~ x x~ x~ x~ x x~", volume: 0.6f, pan: 0.25f)
            .Track(Clap(), Rest(8) + string.Concat(Enumerable.Repeat(". . . . x . . . . . . . x . . . ", 8)), volume: 0.6f, reverb: 0.2f)
            .Render(LOOP_BARS, "Fight", SAMPLE_RATE, PEAK_DB);
    }

    // Heavier: a driven bass in sixteenths, brass stabs on the off-beats, a tom fill every fourth bar, a lead from bar 9.
    private static AudioClip FightBoss()
    {
        const string chords = "E3+G3+B3 F3+A3+C4 E3+G3+B3 D3+F3+A3";
        const string tune = "E5:4 F5:4 G5:4 F5:4 | E5:6 D5:2 C5:8 | B4:4 C5:4 E5:4 G5:4 | F5:8 E5:8";
        return new Sequencer(140f)
            .Track(DrivenBass(), FromChords(chords, "0! 0 0 0 0! 0 0 0 0! 0 0 0 0! 0 1 0", -1), volume: 0.8f, gate: 0.7f)
            .Track(Brass(), FromChords(chords, ". . C . . . C . . . C . . . C! .", 0), volume: 0.6f, pan: 0.15f, reverb: 0.2f, gate: 0.5f)
            .Track(Tom(), Rest(3) + Line("r:8 A2:2 G2:2 E2:1 E2:1 D2:1 D2:1"), volume: 0.8f, reverb: 0.2f)
            .Track(SoftLead(), Rest(8) + Line(tune) + Line(tune), volume: 0.8f, pan: -0.1f, reverb: 0.25f, transpose: -12)
            .Track(Instrument.Pad(), FromChords(chords, "C - - - - - - - - - - - - - - -", -1), volume: 0.5f, reverb: 0.4f, gate: 0.95f)
            .Track(Instrument.Kick(), "X . . . X . . . X . . . X . x .", volume: 0.8f)
            .Track(Instrument.Snare(), ". . . . x . . . . . . . x . . x~", volume: 0.6f, reverb: 0.15f)
            .Track(Instrument.HiHat(), "x x~ x x~ x x~ x x~ x x~ x x~ x x~ x x~", volume: 0.6f, pan: 0.25f)
            .Render(LOOP_BARS, "FightBoss", SAMPLE_RATE, PEAK_DB);
    }

    // A fanfare that plays once: brass pick-ups up the C major chord to a held chord, a marimba run, a cymbal swell.
    private static AudioClip FightWin() =>
        new Sequencer(120f)
            .Track(Brass(), Line("C5:2 E5:2 G5:2 r:2 E5:2 G5:2 C6:4 | C5+E5+G5+C6!:24 r:8 | r:16"), volume: 0.75f, reverb: 0.3f, gate: 0.95f)
            .Track(Instrument.Bass(), Line("r:16 | C2!:24 r:8 | r:16"), volume: 0.8f)
            .Track(Instrument.Marimba(), Line("r:16 | r:8 C5 E5 G5 C6 E6 G6 C7 r:1 | r:16 | r:16"), volume: 0.7f, reverb: 0.35f)
            .Track(Swell(), Line("r:12 x:10 r:10 | r:16 | r:16"), volume: 0.4f)
            .Track(Instrument.Kick(), Line("r:16 | X:1 r:15 | r:16 | r:16"), volume: 0.7f)
            .RenderOnce(4, "FightWin", SAMPLE_RATE, PEAK_DB);

    // The sad "wah-wah": four brass notes sagging down to E, a soft C minor pad, a last low pluck.
    private static AudioClip FightLose() =>
        new Sequencer(76f)
            .Track(SaggingBrass(), Line("G3:3 r:1 F#3:3 r:1 F3:3 r:1 E3:16 r:20"), volume: 0.9f, reverb: 0.3f, gate: 0.9f)
            .Track(Instrument.Pad(), Line("C3+Eb3+G3:28 r:20"), volume: 0.7f, reverb: 0.4f, gate: 0.9f)
            .Track(Instrument.Pluck(), Line("r:40 C2:4 r:4"), volume: 0.8f, reverb: 0.3f)
            .RenderOnce(3, "FightLose", SAMPLE_RATE, PEAK_DB);

    // Tender: a pad under a bell melody that opens with the menu theme's motif, a pluck arpeggio, a soft bass, a shaker.
    private static AudioClip Ending()
    {
        const string chords = "G3+B3+D4 F#3+A3+D4 E3+G3+B3 C3+E3+G3";
        const string melody =
            "B4:4 D5:2 G5:2 F#5:4 D5:4 | E5:6 D5:2 A4:8 | G4:4 B4:2 E5:2 F#5:4 E5:4 | E5:6 D5:2 C5:4 B4:4 | " +
            "B4:4 D5:2 G5:2 B5:4 A5:4 | F#5:6 G5:2 F#5:4 D5:4 | E5:4 G5:2 E5:2 D5:4 B4:4 | C5:4 D5:4 D5:8";
        return new Sequencer(80f) { Swing = 0.08f }
            .Track(Instrument.Pad(), FromChords(chords, "C - - - - - - - - - - - - - - -"), volume: 0.9f, reverb: 0.55f, gate: 0.95f)
            .Track(Instrument.Bell(), Line(melody), volume: 0.9f, pan: 0.15f, reverb: 0.45f)
            .Track(Instrument.Marimba(), Rest(8) + Line(melody), volume: 0.45f, pan: -0.15f, reverb: 0.4f)
            .Track(Instrument.Pluck(), FromChords(chords, "0 . 1 . 2 . 1 . 3 . 2 . 1 . 2 .", 0), volume: 0.35f, pan: -0.35f, reverb: 0.3f)
            .Track(Instrument.Bass(), FromChords(chords, "R - - - - - - . F - - - . . . ."), volume: 0.6f)
            .Track(Instrument.Shaker(), "x~ . x~ . x . x~ . x~ . x~ . x . x~ .", volume: 0.4f, pan: 0.3f)
            .Render(LOOP_BARS, "Ending", SAMPLE_RATE, PEAK_DB);
    }
}
