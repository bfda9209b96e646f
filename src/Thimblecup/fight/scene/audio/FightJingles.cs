using Thimblecup.Engine.Audio;
using Thimblecup.Engine.Audio.Synthesis;
using Thimblecup.Engine.Core;
using static Thimblecup.Fight.Scene.Audio.FightJingleVoices;

namespace Thimblecup.Fight.Scene.Audio;

/// <summary>
/// The two fanfares heard under the ready banner: a bright one in C major on brass and pluck with a drum kit for an
/// ordinary fight, and a dark one in C minor on low brass with kettle drums and a gong against a boss. Each is made
/// once per run by the synthesiser, the same every time; <see cref="BuildInBackground"/> makes both on a worker at
/// start-up, and a jingle asked for while the worker is on it is waited for, never made twice. Both end faded to
/// silence with their loudest sample at <see cref="PEAK_DB"/> dBFS, and both are over before the banner gives way
/// to the go banner.
/// </summary>
public static class FightJingles
{
    public const float ORDINARY_SECONDS = 2f;
    public const float BOSS_SECONDS = 2.4f;
    public const float PEAK_DB = -1f;

    // The last stretch of each jingle is faded out, so the reverb tail can never stop with a click.
    private const float ORDINARY_FADE = 0.25f;
    private const float BOSS_FADE = 0.3f;

    private static Lazy<AudioClip> _ordinary = new(() => MakeOrdinary(), LazyThreadSafetyMode.ExecutionAndPublication);
    private static Lazy<AudioClip> _boss = new(() => MakeBoss(), LazyThreadSafetyMode.ExecutionAndPublication);

    public static AudioClip Ordinary => _ordinary.Value;

    public static AudioClip Boss => _boss.Value;

    public static AudioClip For(bool isBoss) => isBoss ? Boss : Ordinary;

    /// <summary>Makes both jingles on a worker thread (start-up calls it).</summary>
    public static Task BuildInBackground()
    {
        var ordinary = _ordinary;
        var boss = _boss;
        return Task.Run(() =>
        {
            _ = ordinary.Value;
            _ = boss.Value;
        });
    }

    /// <summary>
    /// The ordinary fanfare: three quick pick-up notes, a leap up the C major chord and a held high chord, the brass
    /// doubled by a pluck an octave up, snare taps under the pick-ups, a kick and a crash on the chord.
    /// </summary>
    public static AudioClip MakeOrdinary(int sampleRate = Synth.DEFAULT_RATE)
    {
        var sound = SoundBuilder.Create(ORDINARY_SECONDS, sampleRate);
        var brass = BrightBrass();
        var pluck = Pluck();

        // The pick-ups: a triplet of G's.
        uint seed = 1;
        foreach (var start in (float[])[0f, 0.11f, 0.22f])
        {
            Play(sound, brass, "G4", start, 0.07f, 0.7f);
            Play(sound, pluck, "G5", start, 0.05f, 0.6f);
            Snare(sound, start, 0.45f, seed++);
        }

        // Up the chord.
        (string Note, string High, float Start, float Gate)[] leaps = [("C5", "C6", 0.33f, 0.2f), ("E5", "E6", 0.6f, 0.09f), ("G5", "G6", 0.72f, 0.11f)];
        foreach (var (note, high, start, gate) in leaps)
        {
            Play(sound, brass, note, start, gate, 0.85f);
            Play(sound, pluck, high, start, gate * 0.6f, 0.75f);
        }

        Kick(sound, 0.33f, 0.7f);
        Snare(sound, 0.33f, 0.6f, seed++);
        Snare(sound, 0.8f, 0.35f, seed++);

        // The held chord, rolled upwards on the pluck, with the kit's big hit.
        const float chord = 0.88f;
        const float hold = 0.55f;
        foreach (var note in (string[])["C4", "G4", "C5", "E5", "G5"])
        {
            Play(sound, brass, note, chord, hold, note == "G5" ? 1f : 0.7f);
        }

        string[] roll = ["C6", "E6", "G6", "C7"];
        for (var i = 0; i < roll.Length; i++)
        {
            Play(sound, pluck, roll[i], chord + (i * 0.035f), 0.1f, 0.7f - (i * 0.08f));
        }

        Kick(sound, chord, 1f);
        Snare(sound, chord, 0.7f, seed++);
        Crash(sound, chord, 1f, seed);

        return Finish(sound.Thin(60f).Reverb(0.16f, roomSize: 0.45f, damping: 0.35f), ORDINARY_FADE, "fight start jingle");
    }

    /// <summary>
    /// The boss fanfare: a kettle drum roll swelling on low C, a heavy brass C answered by a semitone above it, then
    /// a low C minor chord over a hard drum stroke and a gong, all in a dark, larger room.
    /// </summary>
    public static AudioClip MakeBoss(int sampleRate = Synth.DEFAULT_RATE)
    {
        var sound = SoundBuilder.Create(BOSS_SECONDS, sampleRate);
        var brass = LowBrass();

        // The roll: strokes closing in and growing louder.
        uint seed = 1;
        const int strokes = 11;
        for (var i = 0; i < strokes; i++)
        {
            var p = i / (float)(strokes - 1);
            Timpani(sound, "C2", i * 0.043f, 0.2f + (0.45f * p), decay: 0.35f, seed: seed++);
        }

        // The menace: C, C again, and the semitone above.
        Play(sound, brass, "C2", 0.5f, 0.22f, 0.9f);
        Play(sound, brass, "C3", 0.5f, 0.22f, 0.8f);
        Timpani(sound, "C2", 0.5f, 1f, seed: seed++);
        Play(sound, brass, "C3", 0.8f, 0.08f, 0.7f);
        Play(sound, brass, "Db3", 0.93f, 0.18f, 0.85f);
        Play(sound, brass, "Db2", 0.93f, 0.18f, 0.8f);
        Timpani(sound, "Db2", 0.93f, 0.7f, decay: 0.5f, seed: seed++);

        // The chord, low and wide, over the hardest stroke and the gong.
        const float chord = 1.18f;
        const float hold = 0.55f;
        foreach (var note in (string[])["C2", "G2", "C3", "Eb3", "G3"])
        {
            Play(sound, brass, note, chord, hold, note is "C2" or "Eb3" ? 0.95f : 0.75f);
        }

        Timpani(sound, "C2", chord, 1.2f, decay: 1.1f, seed: seed++);
        Timpani(sound, "G1", chord + 0.3f, 0.55f, decay: 0.7f, seed: seed);
        Gong(sound, "C2", chord, 1f);

        return Finish(sound.Thin(35f).LowPass(3600f).Reverb(0.28f, roomSize: 0.65f, damping: 0.65f), BOSS_FADE, "fight start jingle boss");
    }

    /// <summary>Takes away any offset, fades both ends (the start by a millisecond) and sets the peak last, so it is exact.</summary>
    private static AudioClip Finish(SoundBuilder sound, float fade, string name)
    {
        var samples = sound.ToArray();
        Synth.RemoveDc(samples, sound.SampleRate);
        Synth.FadeIn(samples, Synth.Frames(0.001f, sound.SampleRate));
        Synth.FadeOut(samples, Synth.Frames(fade, sound.SampleRate));
        Synth.Normalize(samples, PEAK_DB);
        return AudioClip.FromSamples(name, samples, 1, sound.SampleRate);
    }

    [StaticStateReset]
    internal static void Reset()
    {
        // The clips never change once made, but a reset run makes them afresh like every other cached asset.
        _ordinary = new Lazy<AudioClip>(() => MakeOrdinary(), LazyThreadSafetyMode.ExecutionAndPublication);
        _boss = new Lazy<AudioClip>(() => MakeBoss(), LazyThreadSafetyMode.ExecutionAndPublication);
    }
}
