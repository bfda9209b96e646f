/*
 * Renders the ordinary and the boss start jingle at one sample rate, saves each as a WAV file and
 * prints a line of measurements for it. Main reads the arguments first, makes both clips, then
 * writes and measures them in turn; the figures come from the samples in memory, not from the
 * written file. Db turns the linear peak and RMS values into decibels for that line.
 */
using System.Globalization;
using Thimblecup.Engine.Audio;
using Thimblecup.Engine.Audio.Synthesis;
using Thimblecup.Fight.Scene.Audio;

namespace Thimblecup.Tools.Jingles;

/// <summary>
/// Writes the fight's start jingles as WAV files (16-bit PCM, mono), for listening and for measuring with other
/// tools, and prints their length, peak and loudness as the game makes them.
/// Usage: jingles --out DIR [--rate HZ]
/// </summary>
public static class Program
{
    public static int Main(string[] args)
    {
        string? outDir = null;
        var rate = Synth.DEFAULT_RATE;
        for (var i = 0; i < args.Length; i++)
        {
            switch (args[i])
            {
                case "--out" when i + 1 < args.Length:
                    outDir = args[++i];
                    break;
                // NumberStyles.None takes digits only, so "+48000" or "48 000" falls through to
                // the default case.
                case "--rate" when i + 1 < args.Length && int.TryParse(args[i + 1], NumberStyles.None, CultureInfo.InvariantCulture, out var r) && r is >= 8000 and <= 192000:
                    rate = r;
                    i++;
                    break;
                // Clearing outDir drops even an earlier valid --out, and moving i to the end stops
                // the loop, so one bad argument leads to the usage text.
                default:
                    outDir = null;
                    i = args.Length;
                    break;
            }
        }

        if (outDir == null)
        {
            Console.Error.WriteLine("usage: jingles --out DIR [--rate HZ]   (HZ from 8000 to 192000; 48000 unless given)");
            return 2;
        }

        Directory.CreateDirectory(outDir);
        foreach (var (file, clip) in (ReadOnlySpan<(string, AudioClip)>)[("fight-start.wav", FightJingles.MakeOrdinary(rate)), ("fight-start-boss.wav", FightJingles.MakeBoss(rate))])
        {
            var path = Path.Combine(outDir, file);
            WavWriter.Write(path, clip);
            var data = clip.Data;
            // Max keeps the start at 0 when the clip is shorter than the tail.
            var tail = data[Math.Max(0, data.Length - Synth.Frames(0.01f, rate))..];
            Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
                $"{path}: {clip.Length:0.000} s, peak {Db(Synth.Peak(data)):0.00} dBFS, RMS {Db(Synth.Rms(data)):0.00} dBFS, last 10 ms RMS {Db(Synth.Rms(tail)):0.0} dBFS"));
        }

        return 0;
    }

    /// <summary>
    /// Full scale 1 gives 0 dB and 0.5 about -6.02 dB; silence skips the logarithm.
    /// </summary>
    private static float Db(float linear) => linear <= 0f ? float.NegativeInfinity : 20f * MathF.Log10(linear);
}
