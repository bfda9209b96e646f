/*
 * Builds each screen in a fresh ScreenRig, steps it for the requested frames and prints one table
 * row for it. Time and bytes are gathered over the whole run, while the command count and covered
 * pixels come from the draw list left by the last step. A rig is disposed at the end of its loop
 * turn, before the next one is built, which matters because rigs reset and fill static state.
 * Environment variables turn off culling, add sampled allocation types or dump the large quads.
 */
using System.Diagnostics;
using System.Globalization;

namespace Thimblecup.Benchmarks;

/// <summary>
/// <c>--screens [FRAMES]</c>: for each built screen, the steady frame's CPU side (mean and slowest of FRAMES frames on
/// the headless host), the bytes it allocates per frame, its draw commands and the pixels they cover. A quick table
/// beside <see cref="ScreenFrameBenchmark"/>, which times the same frames properly.
/// </summary>
internal static class ScreenProbe
{
    /// <summary>
    /// The filter compares names exactly, including case: "Farm" matches but "farm" prints only the
    /// header.
    /// </summary>
    public static void Run(int frames, string? only)
    {
        Console.WriteLine("screen       cpu_ms  max_ms  bytes/frame  commands  covered_mpx  x_screen");
        foreach (var (name, _) in ScreenRig.Screens)
        {
            if (only != null && only != name)
            {
                continue;
            }

            using var rig = new ScreenRig(name);
            if (Environment.GetEnvironmentVariable("THIMBLECUP_PROBE_NO_CULLING") == "1")
            {
                // Every layer drawn, hidden or not: the pixels the frame covered before the culling pass.
                rig.Host.Renderer.Occlusion = null;
            }
            // Null unless asked for, which a using declaration accepts. It starts after the rig is
            // built, so set-up allocations are not sampled.
            using var listener = Environment.GetEnvironmentVariable("THIMBLECUP_PROBE_TYPES") == "1" ? new AllocationProbe.AllocationListener() : null;
            var clock = new Stopwatch();
            double total = 0, slowest = 0;
            long bytes = 0;
            for (var i = 0; i < frames; i++)
            {
                // The byte counter is read outside the timed span on both sides, so reading it
                // adds nothing to the milliseconds.
                var before = GC.GetAllocatedBytesForCurrentThread();
                clock.Restart();
                rig.Host.Step();
                var ms = clock.Elapsed.TotalMilliseconds;
                bytes += GC.GetAllocatedBytesForCurrentThread() - before;
                total += ms;
                slowest = Math.Max(slowest, ms);
            }

            var list = rig.Host.Renderer.DrawList;
            if (listener != null)
            {
                Thread.Sleep(500);
                // Ticks may still arrive during the listing, and adding a type while the
                // dictionary is being enumerated would throw.
                lock (listener.Counts)
                {
                    foreach (var (type, count) in listener.Counts.OrderByDescending(p => p.Value).Take(12))
                    {
                        Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"  {count,6} x 100 KB sample: {type}"));
                    }
                }
            }

            if (Environment.GetEnvironmentVariable("THIMBLECUP_PROBE_DUMP") == "1")
            {
                Console.WriteLine($"  dialogue showing: {Thimblecup.World.Dialogue.DialogueManager.IsShowingDialogue}, modal held: {Thimblecup.Frame.Inputs.ModalPanel.IsFrameHeld}, fight on: {Thimblecup.Fight.Scene.FightManager.IsFightOngoing}");
                Dump(list);
            }

            // Converted to millions of pixels. The last column divides by 2.0736, the 1920x1080
            // screen in the same unit, so 4.15 Mpx prints as about 2.00 screens.
            var mpx = CoveredPixels.Of(list) / 1e6;
            Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
                $"{name,-12} {total / frames,6:0.000}  {slowest,6:0.00}  {(double)bytes / frames,11:0.0}  {list.Count,8}  {mpx,11:0.00}  {mpx / 2.0736,8:0.00}"));
        }
    }

    /// <summary>The big commands of a frame, to see what covers what.</summary>
    private static void Dump(Thimblecup.Engine.Drawing.DrawList list)
    {
        foreach (var c in list.Commands)
        {
            if (c.Kind != Thimblecup.Engine.Drawing.DrawCommandKind.Quad)
            {
                continue;
            }

            // Width is the horizontal run from P0 to P1 and height the vertical run from P0 to P3,
            // which gives the true size for upright quads.
            var w = MathF.Abs(c.P1.X - c.P0.X);
            var h = MathF.Abs(c.P3.Y - c.P0.Y);
            // Keeps quads of at least 100,000 square units: 400x250 is listed, 300x300 is not.
            if (w * h < 100_000)
            {
                continue;
            }

            // Also false for a plain colour quad, which has no texture; the null test below keeps
            // such quads out of the pixel scan.
            var opaque = c.Texture != null && Thimblecup.Engine.Drawing.TextureOpacity.IsOpaque(c.Texture);
            if (c.Texture != null && !opaque)
            {
                var px = c.Texture.Pixels;
                var tw = c.Texture.Width;
                int below = 0, minA = 255, edge = 0;
                for (var k = 0; k < px.Length; k++)
                {
                    if (px[k].A < 255)
                    {
                        below++;
                        minA = Math.Min(minA, px[k].A);
                        var x = k % tw;
                        var y = k / tw;
                        // Keeps the largest distance from a see-through pixel to its nearest
                        // border. In a 100x50 texture, index 1020 is x 20, y 10, so its distance
                        // is 10. A small result means the transparency stays near the border, a
                        // large one that it reaches the interior.
                        edge = Math.Max(edge, Math.Min(Math.Min(x, tw - 1 - x), Math.Min(y, c.Texture.Height - 1 - y)));
                    }
                }

                Console.WriteLine($"    non-opaque {below} of {px.Length}, min alpha {minA}, deepest from edge {edge}");
            }

            Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
                $"  {c.Texture?.Name ?? "(colour)",-28} {c.Texture?.Width}x{c.Texture?.Height} at {c.P0.X:0.#},{c.P0.Y:0.#} to {c.P2.X:0.#},{c.P2.Y:0.#} a={c.Color.A:0.###} {c.Material} opaque={opaque}"));
        }
    }
}
