/*
 * Measures a steady fight in a real window and then redraws its last frame in a bare loop, so the
 * engine's cost can be set against the same primitives drawn directly. Run opens the rig through
 * TimedPlatform, which wraps the window backend and splits a frame at the moment Present is
 * called. The frame marked for recording has its commands copied there, and BareLoop replays that
 * copy while the rig still holds the window open. Both sides collect their times in Series and
 * count primitives with PrimitiveCounts.Of, so the printed figures compare like with like.
 */
using System.Diagnostics;
using System.Globalization;
using System.Numerics;
using System.Runtime.InteropServices;
using Raylib_cs;
using Thimblecup.Engine.Audio;
using Thimblecup.Engine.Content;
using Thimblecup.Engine.Core;
using Thimblecup.Engine.Drawing;
using Thimblecup.Engine.Hosting;
using Thimblecup.Engine.Inputs;
using Thimblecup.Engine.Mathematics;
using Thimblecup.Engine.Raylib;
using Thimblecup.Engine.Text;
using Thimblecup.Engine.UI;
using Thimblecup.Fight.Scene;
using Color = Thimblecup.Engine.Mathematics.Color;
using RL = Raylib_cs.Raylib;
using Texture = Thimblecup.Engine.Drawing.Texture;

namespace Thimblecup.Benchmarks;

/// <summary>
/// <c>--window [--frames N]</c>: the steady-state fight of <see cref="FightSceneFrameBenchmark"/> in the real window
/// backend with vsync off. Per frame it times the engine's side (clock, input, update, draw list: everything before
/// the backend is handed the list), the backend's present (submission to Raylib, the driver's flush and the swap) and
/// the whole frame, and counts what the draw list asks for. Then it replays the last frame's primitives (same quads,
/// triangles, glyph quads, textures of the same sizes, the same texture, material and clip changes) in a bare
/// Raylib-cs loop in the same window, and compares the whole frames.
/// </summary>
internal static class WindowFrameBench
{
    /// <summary>Frames stepped before timing, in the scene and in the bare loop (a software GPU makes frames slow).</summary>
    private const int WARM_UP_FRAMES = 300;

    /// <summary>
    /// Returns the process exit code: 2 when Linux has no display to open a window on, 0 after a
    /// finished run.
    /// </summary>
    public static int Run(int frames)
    {
        if (OperatingSystem.IsLinux() && string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")))
        {
            Console.Error.WriteLine("--window needs a display: run it under xvfb-run -a -s \"-screen 0 1920x1080x24\"");
            return 2;
        }

        var timed = new TimedPlatform(new RaylibPlatform(ContentResources.FindContentRoot()) { TargetFps = 0 });
        // The callback runs inside the rig's constructor, after the host exists and before scenes
        // are registered. The window has to be open before Raylib's window state can be changed,
        // and the metrics have to be in place before labels measure their text.
        using var rig = new FightSceneRig(FightSceneFrameBenchmark.SEED, timed, (host, platform) =>
        {
            host.Open(new WindowSettings("Thimblecup frame bench"));

            // Vsync off: Raylib opens the window with the hint, this sets the swap interval to 0.
            RL.ClearWindowState(ConfigFlags.VSyncHint);
            UIText.Metrics = platform.TextMetrics;
        });
        FightSceneRig.HoldSteadyState(FightSceneFrameBenchmark.PLAYER_ENERGY_SLOWDOWN);
        var opponent = FightSceneRig.MirrorOpponent();
        rig.OpenFight(FightSceneRig.MirrorTeam(opponent), opponent);
        rig.StepUntilArtIsIn();
        rig.Host.StepFrames(WARM_UP_FRAMES);

        var engine = new Series();
        var present = new Series();
        var whole = new Series();
        var threadCpu = new Series();
        long allocated = 0;
        var clock = new Stopwatch();
        for (var i = 0; i < frames; i++)
        {
            // Recording copies the whole draw list, so it is kept to the last frame, and that
            // frame's bytes are left out below: 600 frames give an allocation total over 599.
            timed.Record = i == frames - 1;
            var cpu0 = ThreadCpuMs();
            var bytes0 = GC.GetAllocatedBytesForCurrentThread();
            // Present subtracts this timestamp from its own start to get the engine's share, so it
            // must be set right before the step.
            timed.FrameStart = Stopwatch.GetTimestamp();
            clock.Restart();
            rig.Host.Step();
            var ms = clock.Elapsed.TotalMilliseconds;
            if (!timed.Record)
            {
                allocated += GC.GetAllocatedBytesForCurrentThread() - bytes0;
            }
            whole.Add(ms);
            // Present filled in both values during the step above, so they belong to this frame as
            // long as they are read before the next one.
            engine.Add(timed.EngineMs);
            present.Add(timed.PresentMs);
            threadCpu.Add(ThreadCpuMs() - cpu0);
        }

        var counts = timed.LastCounts;
        var width = RL.GetScreenWidth();
        var height = RL.GetScreenHeight();
        // Needs the window and its GL context, which the rig keeps until this method returns. The
        // size is read beforehand so the replay uses the same letterbox for its whole run.
        var bare = BareLoop.Run(timed.LastFrame, width, height, frames);

        var f = CultureInfo.InvariantCulture;
        Console.WriteLine(string.Create(f, $"Window {width}x{height}, {RL.GetMonitorWidth(RL.GetCurrentMonitor())}x{RL.GetMonitorHeight(RL.GetCurrentMonitor())} screen, renderer: {GlRenderer()}"));
        Console.WriteLine(string.Create(f, $"Fight scene, {frames} frames after {WARM_UP_FRAMES} warm-up frames (vsync off):"));
        Console.WriteLine($"  engine side (clock, input, update, draw list)  {engine}");
        Console.WriteLine($"  present (submission, driver flush, swap)        {present}");
        Console.WriteLine($"  whole frame                                     {whole}");
        Console.WriteLine($"  main-thread CPU time per frame                  {threadCpu}");
        Console.WriteLine(string.Create(f, $"  allocated on the main thread: {allocated} B in {frames - 1} frames (the recorded last frame left out)"));
        Console.WriteLine($"  primitives per frame: {counts}");
        Console.WriteLine(string.Create(f, $"Bare Raylib-cs loop replaying those primitives, {frames} frames after {WARM_UP_FRAMES} warm-up frames:"));
        Console.WriteLine($"  primitives per frame: {bare.Counts}");
        Console.WriteLine($"  whole frame                                     {bare.Whole}");
        Console.WriteLine($"  main-thread CPU time per frame                  {bare.ThreadCpu}");
        // Above 1 the scene costs more than the bare loop: 3 ms against 2 ms prints 1.500.
        Console.WriteLine(string.Create(f, $"Ratio of whole frames, fight scene / bare loop: mean {whole.Mean / bare.Whole.Mean:0.000}, median {whole.Median / bare.Whole.Median:0.000}; of main-thread CPU time: mean {threadCpu.Mean / bare.ThreadCpu.Mean:0.000}"));
        return 0;
    }

    /// <summary>
    /// Asks the driver for its name, which works only while a GL context is current on this thread,
    /// so it is called with the window open. A null pointer becomes "unknown".
    /// </summary>
    private static string GlRenderer()
    {
        // GL_RENDERER through the loaded driver, to say honestly what drew the frames (llvmpipe under Xvfb).
        const int GL_RENDERER = 0x1F01;
        var proc = GlGetString(GL_RENDERER);
        return proc == 0 ? "unknown" : Marshal.PtrToStringAnsi(proc) ?? "unknown";
    }

    /// <summary>
    /// Returns a raw pointer because the driver owns the string; with a string return type the
    /// marshaller would try to free it.
    /// </summary>
    [DllImport("libGL.so.1", EntryPoint = "glGetString")]
    private static extern nint GlGetString(int name);

    /// <summary>
    /// CPU time used so far by the calling thread, so time spent blocked in the swap is not
    /// counted. Only the difference between two readings on the same thread means anything: 2 s and
    /// 500,000,000 ns give 2500 ms. Outside Linux it returns 0.
    /// </summary>
    private static double ThreadCpuMs()
    {
        if (!OperatingSystem.IsLinux())
        {
            return 0;
        }

        const int CLOCK_THREAD_CPUTIME_ID = 3;
        ClockGetTime(CLOCK_THREAD_CPUTIME_ID, out var ts);
        return ts.Seconds * 1000.0 + ts.Nanoseconds / 1e6;
    }

    /// <summary>
    /// Passed straight to clock_gettime, so the order and the 64-bit size of the fields must match
    /// the native struct.
    /// </summary>
    [StructLayout(LayoutKind.Sequential)]
    private struct TimeSpec
    {
        public long Seconds;
        public long Nanoseconds;
    }

    [DllImport("libc", EntryPoint = "clock_gettime")]
    private static extern int ClockGetTime(int clock, out TimeSpec ts);

    /// <summary>What one frame's draw list asks the backend for.</summary>
    internal sealed record PrimitiveCounts(int Quads, int Triangles, int Texts, int Glyphs, int Clips, int Textures, int TextureChanges, int MaterialChanges)
    {
        /// <summary>
        /// Walks the commands in draw order and skips the ones that draw nothing: quads, triangles
        /// and texts with zero alpha, and empty texts. A change is counted when a drawn command
        /// differs from the drawn one before it, and the first one counts as a change. Textures A,
        /// A, B, A give 2 textures and 3 changes.
        /// </summary>
        public static PrimitiveCounts Of(DrawList list)
        {
            int quads = 0, triangles = 0, texts = 0, glyphs = 0, clips = 0, textureChanges = 0, materialChanges = 0;
            // Compares by identity, so two textures with equal content still count as two. String
            // keys therefore have to be interned below.
            var textures = new HashSet<object>(ReferenceEqualityComparer.Instance);
            object? lastTexture = null;
            SpriteMaterial? lastMaterial = null;
            foreach (ref readonly var c in list.Commands)
            {
                object? key = null;
                var material = SpriteMaterial.Normal;
                switch (c.Kind)
                {
                    case DrawCommandKind.Quad when c.Color.A > 0f:
                        quads++;
                        // Untextured shapes share one key, matching the single default white
                        // texture the bare loop binds for them.
                        key = (object?)c.Texture ?? "white";
                        material = c.Material;
                        break;
                    case DrawCommandKind.Triangle when c.Color.A > 0f:
                        triangles++;
                        key = (object?)c.Texture ?? "white";
                        material = c.Material;
                        break;
                    case DrawCommandKind.Text when !string.IsNullOrEmpty(c.Text) && c.Color.A > 0f:
                        texts++;
                        glyphs += GlyphCount(c.Text);
                        key = GlyphPageKey(c);
                        break;
                    case DrawCommandKind.PushClip:
                        clips++;
                        break;
                }

                // Clip commands and skipped draws leave no key, so they do not disturb the last
                // texture and material.
                if (key == null)
                {
                    continue;
                }

                if (key is string s)
                {
                    // GlyphPageKey builds a new string per call; interning makes equal keys the
                    // same object, without which each text run would count as a new texture.
                    key = string.Intern(s);
                }

                textures.Add(key);
                if (!ReferenceEquals(key, lastTexture))
                {
                    textureChanges++;
                    lastTexture = key;
                }

                if (material != lastMaterial)
                {
                    materialChanges++;
                    lastMaterial = material;
                }
            }

            return new PrimitiveCounts(quads, triangles, texts, glyphs, clips, textures.Count, textureChanges, materialChanges);
        }

        public override string ToString() => string.Create(CultureInfo.InvariantCulture,
            $"{Quads} quads, {Triangles} triangles, {Texts} text runs with {Glyphs} glyph quads, {Clips} clips; {Textures} textures, {TextureChanges} texture changes, {MaterialChanges} material changes");
    }

    /// <summary>
    /// Counts runes rather than chars, so a character stored as a surrogate pair counts once.
    /// Whitespace draws no quad and is left out: "a b" gives 2. The bare loop applies the same
    /// test, which keeps its quads equal to this count.
    /// </summary>
    internal static int GlyphCount(string text)
    {
        var n = 0;
        foreach (var r in text.EnumerateRunes())
        {
            if (!System.Text.Rune.IsWhiteSpace(r))
            {
                n++;
            }
        }

        return n;
    }

    /// <summary>Glyphs come from one page per face and pixel size.</summary>
    internal static string GlyphPageKey(in DrawCommand c) =>
        string.Create(CultureInfo.InvariantCulture, $"glyphs {MathF.Round(c.FontSize)} {(c.Bold ? "b" : "r")}{(c.Cjk ? " cjk" : "")}");

    /// <summary>Frame times in milliseconds.</summary>
    internal sealed class Series
    {
        private readonly List<double> _values = new();

        public void Add(double ms) => _values.Add(ms);

        /// <summary>
        /// Average throws on an empty list, so no values gives 0.
        /// </summary>
        public double Mean => _values.Count == 0 ? 0 : _values.Average();

        public double Median => Percentile(0.5);

        /// <summary>
        /// Takes the nearest rank from a sorted copy, without interpolation. Of 4 values, p = 0.5
        /// gives rank 2, index 1, the second smallest; p = 0.95 gives 3.8, rounded up to rank 4,
        /// index 3. The clamp keeps p = 0 at the first value.
        /// </summary>
        public double Percentile(double p)
        {
            if (_values.Count == 0)
            {
                return 0;
            }

            var sorted = _values.Order().ToList();
            return sorted[Math.Clamp((int)Math.Ceiling(p * sorted.Count) - 1, 0, sorted.Count - 1)];
        }

        public override string ToString() => string.Create(CultureInfo.InvariantCulture,
            $"mean {Mean,7:0.000} ms, median {Median,7:0.000} ms, p95 {Percentile(0.95),7:0.000} ms");
    }

    /// <summary>The window backend with the engine's and the present's share of each frame timed, and the last frame's list kept.</summary>
    private sealed class TimedPlatform(RaylibPlatform inner) : IPlatform
    {
        private long _presentStart;

        /// <summary>
        /// A Stopwatch timestamp that the caller sets before each step; a stale one would stretch
        /// EngineMs over earlier frames.
        /// </summary>
        public long FrameStart { get; set; }

        /// <summary>Keep this frame's commands and counts (allocates; set for the last frame only).</summary>
        public bool Record { get; set; }

        public double EngineMs { get; private set; }

        public double PresentMs { get; private set; }

        public DrawList LastFrame { get; } = new();

        public PrimitiveCounts LastCounts { get; private set; } = new(0, 0, 0, 0, 0, 0, 0, 0);

        public bool IsHeadless => false;

        public IScreen Screen => inner.Screen;

        public IInputSource Input => inner.Input;

        public ITextMetrics TextMetrics => inner.TextMetrics;

        public IAudioDevice Audio => inner.Audio;

        public bool CloseRequested => inner.CloseRequested;

        public void Open(WindowSettings settings) => inner.Open(settings);

        public float BeginFrame() => inner.BeginFrame();

        /// <summary>
        /// The time from FrameStart to this call is the engine's share, and the inner call alone is
        /// the present's. Both are stored before any recording starts, so copying the list does not
        /// enter either of them.
        /// </summary>
        public void Present(DrawList list, Color clear, Letterbox letterbox)
        {
            _presentStart = Stopwatch.GetTimestamp();
            EngineMs = Stopwatch.GetElapsedTime(FrameStart, _presentStart).TotalMilliseconds;
            inner.Present(list, clear, letterbox);
            PresentMs = Stopwatch.GetElapsedTime(_presentStart).TotalMilliseconds;

            // Outside the timed part, and only for the frame asked for: the replay needs its commands.
            if (!Record)
            {
                return;
            }

            LastFrame.Clear();
            foreach (ref readonly var c in list.Commands)
            {
                // Add returns a reference to the new slot, and the assignment overwrites it with
                // the full command. The copy is shallow: textures and texts are still the scene's
                // own objects.
                LastFrame.Add(c.Kind) = c;
            }

            LastCounts = PrimitiveCounts.Of(list);
        }

        /// <summary>
        /// Not timed on its own, so calls made between FrameStart and Present fall into the
        /// engine's share.
        /// </summary>
        public void RenderToTexture(RenderTexture target, DrawList list, Color clear) => inner.RenderToTexture(target, list, clear);

        public Texture? CaptureFrame() => inner.CaptureFrame();

        public void OpenUrl(string url) => inner.OpenUrl(url);

        public void Dispose() => inner.Dispose();
    }

    /// <summary>
    /// A plain Raylib-cs loop drawing a recorded frame's primitives with rlgl: the same quads and triangles at the
    /// same places, a textured quad per glyph, a stand-in texture of the same size for every texture (a 512 x 512 page
    /// per glyph size), the same order of texture, blend and clip changes. Material changes become blend changes
    /// (each ends a batch, as a shader change does).
    /// </summary>
    private static class BareLoop
    {
        /// <summary>
        /// The OpenGL primitive modes that Rlgl.Begin expects.
        /// </summary>
        private const int QUADS = 0x0007;
        private const int TRIANGLES = 0x0004;

        /// <summary>
        /// Resolves a texture id per command before the clock starts, so the timed frames contain
        /// drawing and no lookups or uploads. Warm-up frames are drawn the same way but not
        /// recorded. The frame time includes the swap, because DrawOnce ends with EndDrawing.
        /// </summary>
        public static (Series Whole, Series ThreadCpu, PrimitiveCounts Counts) Run(DrawList frame, int width, int height, int frames)
        {
            var stand = new Dictionary<object, Texture2D>(ReferenceEqualityComparer.Instance);
            var keys = new List<(DrawCommand Command, uint Texture)>();
            foreach (ref readonly var c in frame.Commands)
            {
                uint id = 0;
                // The "or" is part of the pattern, so the null test covers quads and triangles
                // alike. Shapes without a texture keep id 0, which DrawOnce replaces with the
                // white texture.
                if (c.Kind is DrawCommandKind.Quad or DrawCommandKind.Triangle && c.Texture != null)
                {
                    id = StandIn(stand, c.Texture, c.Texture.Width, c.Texture.Height, c.Texture.Filter == Engine.Drawing.TextureFilter.Point);
                }
                else if (c.Kind == DrawCommandKind.Text)
                {
                    id = StandIn(stand, string.Intern(GlyphPageKey(c)), 512, 512, false);
                }

                keys.Add((c, id));
            }

            var lb = Letterbox.For(width, height);
            var whole = new Series();
            var threadCpu = new Series();
            var clock = new Stopwatch();
            for (var i = 0; i < WARM_UP_FRAMES + frames; i++)
            {
                var cpu0 = ThreadCpuMs();
                clock.Restart();
                DrawOnce(keys, lb);
                if (i >= WARM_UP_FRAMES)
                {
                    whole.Add(clock.Elapsed.TotalMilliseconds);
                    threadCpu.Add(ThreadCpuMs() - cpu0);
                }
            }

            // Has to happen here, while the window's GL context still exists.
            foreach (var t in stand.Values)
            {
                RL.UnloadTexture(t);
            }

            return (whole, threadCpu, PrimitiveCounts.Of(frame));
        }

        /// <summary>A texture of the same size and filter as the one it stands in for (the window backend clamps and filters bilinearly unless told Point).</summary>
        private static uint StandIn(Dictionary<object, Texture2D> stand, object key, int w, int h, bool point)
        {
            if (!stand.TryGetValue(key, out var t))
            {
                // A size of at least 1 x 1 keeps the image valid for a texture that reports zero
                // width or height.
                var image = RL.GenImageColor(Math.Max(1, w), Math.Max(1, h), new Raylib_cs.Color(200, 180, 160, 200));
                t = RL.LoadTextureFromImage(image);
                // The pixels have been uploaded by now, so the copy in main memory can go.
                RL.UnloadImage(image);
                RL.SetTextureWrap(t, TextureWrap.Clamp);
                RL.SetTextureFilter(t, point ? Raylib_cs.TextureFilter.Point : Raylib_cs.TextureFilter.Bilinear);
                stand[key] = t;
            }

            return t.Id;
        }

        /// <summary>
        /// Draws one full frame while tracking the open Begin mode, the bound texture and the
        /// current material. A mode of -1 means no Begin is open. Clip and blend changes close the
        /// open one, and the next Use opens another, so consecutive commands with equal state share
        /// a single Begin.
        /// </summary>
        private static void DrawOnce(List<(DrawCommand Command, uint Texture)> commands, Letterbox lb)
        {
            RL.BeginDrawing();
            RL.ClearBackground(Raylib_cs.Color.Black);
            var white = Rlgl.GetTextureIdDefault();
            var clips = new Stack<Rect>();
            var size = RectTransform.REFERENCE_SIZE * lb.Scale;
            // The outermost clip is the letterboxed area in window pixels; pushed clips are
            // intersected with it.
            var clip = new Rect(lb.Offset.X, lb.Offset.Y, size.X, size.Y);
            var mode = -1;
            uint texture = 0;
            SpriteMaterial? material = null;
            Scissor(clip, ref mode);
            // The material starts as null, so this first call sets a blend mode whatever the
            // material is.
            Blend(SpriteMaterial.Normal, ref material, ref mode);
            Use(QUADS, white, ref mode, ref texture);
            Rlgl.Color4ub(30, 30, 30, 255);
            Quad(lb, Vector2.Zero, new Vector2(RectTransform.REFERENCE_SIZE.X, 0), RectTransform.REFERENCE_SIZE, new Vector2(0, RectTransform.REFERENCE_SIZE.Y));
            foreach (var (c, id) in commands)
            {
                switch (c.Kind)
                {
                    case DrawCommandKind.Quad when c.Color.A > 0f:
                        Blend(c.Material, ref material, ref mode);
                        Use(QUADS, id == 0 ? white : id, ref mode, ref texture);
                        // Makes room for all four vertices first, so a full buffer is flushed
                        // between quads and not in the middle of one.
                        Rlgl.CheckRenderBatchLimit(4);
                        Tint(c.Color);
                        // Corners go out in the order 0, 3, 2, 1, each with its own texture
                        // coordinate, the same winding as Quad below. Triangles keep 0, 1, 2.
                        Rlgl.TexCoord2f(c.Uv0.X, c.Uv0.Y);
                        Vertex(lb, c.P0);
                        Rlgl.TexCoord2f(c.Uv3.X, c.Uv3.Y);
                        Vertex(lb, c.P3);
                        Rlgl.TexCoord2f(c.Uv2.X, c.Uv2.Y);
                        Vertex(lb, c.P2);
                        Rlgl.TexCoord2f(c.Uv1.X, c.Uv1.Y);
                        Vertex(lb, c.P1);
                        break;
                    case DrawCommandKind.Triangle when c.Color.A > 0f:
                        Blend(c.Material, ref material, ref mode);
                        Use(TRIANGLES, id == 0 ? white : id, ref mode, ref texture);
                        Rlgl.CheckRenderBatchLimit(3);
                        Tint(c.Color);
                        Rlgl.TexCoord2f(c.Uv0.X, c.Uv0.Y);
                        Vertex(lb, c.P0);
                        Rlgl.TexCoord2f(c.Uv1.X, c.Uv1.Y);
                        Vertex(lb, c.P1);
                        Rlgl.TexCoord2f(c.Uv2.X, c.Uv2.Y);
                        Vertex(lb, c.P2);
                        break;
                    case DrawCommandKind.Text when !string.IsNullOrEmpty(c.Text) && c.Color.A > 0f:
                        Blend(SpriteMaterial.Normal, ref material, ref mode);
                        Use(QUADS, id, ref mode, ref texture);
                        Tint(c.Color);

                        // A glyph-sized quad per visible character along the line.
                        var advance = c.FontSize * 0.55f;
                        // Glyph positions are approximated from the font size. At size 20 a
                        // character is 11 wide and its quad runs from 4 to 19 below the start
                        // point; whitespace moves x on without drawing.
                        var x = c.P0.X;
                        foreach (var r in c.Text.EnumerateRunes())
                        {
                            if (!System.Text.Rune.IsWhiteSpace(r))
                            {
                                Rlgl.CheckRenderBatchLimit(4);
                                var y0 = c.P0.Y + (c.FontSize * 0.2f);
                                var y1 = c.P0.Y + (c.FontSize * 0.95f);
                                Rlgl.TexCoord2f(0f, 0f);
                                Vertex(lb, new Vector2(x, y0));
                                Rlgl.TexCoord2f(0f, 0.05f);
                                Vertex(lb, new Vector2(x, y1));
                                Rlgl.TexCoord2f(0.05f, 0.05f);
                                Vertex(lb, new Vector2(x + advance, y1));
                                Rlgl.TexCoord2f(0.05f, 0f);
                                Vertex(lb, new Vector2(x + advance, y0));
                            }

                            x += advance;
                        }

                        break;
                    case DrawCommandKind.PushClip:
                        // Saves the enclosing clip, then narrows it, so a nested clip cannot reach
                        // outside its parent. The command's rectangle is in reference units and is
                        // converted to window pixels first: at scale 0.5 and offset 10, X = 100
                        // becomes 60.
                        clips.Push(clip);
                        clip = clip.Intersect(new Rect(c.Clip.X * lb.Scale + lb.Offset.X, c.Clip.Y * lb.Scale + lb.Offset.Y, c.Clip.Width * lb.Scale, c.Clip.Height * lb.Scale));
                        Scissor(clip, ref mode);
                        break;
                    // A pop without a matching push is ignored and leaves the letterbox clip in
                    // force.
                    case DrawCommandKind.PopClip when clips.Count > 0:
                        clip = clips.Pop();
                        Scissor(clip, ref mode);
                        break;
                }
            }

            // The last command may have been a clip change, which has already closed the Begin.
            if (mode != -1)
            {
                Rlgl.End();
            }

            RL.EndBlendMode();
            RL.EndScissorMode();
            RL.EndDrawing();
        }

        private static void Use(int mode, uint texture, ref int currentMode, ref uint currentTexture)
        {
            // Nothing to do when mode and texture both match, which lets neighbouring shapes go
            // out under one Begin. After a clip or blend change the mode is -1, so this test fails
            // and a new Begin follows even for the same texture.
            if (currentMode == mode && currentTexture == texture)
            {
                return;
            }

            if (currentMode != -1)
            {
                Rlgl.End();
            }

            Rlgl.SetTexture(texture);
            Rlgl.Begin(mode);
            // Begin puts the default texture back when it starts a draw call with another mode, so
            // the texture has to be set again after it.
            Rlgl.SetTexture(texture);
            currentMode = mode;
            currentTexture = texture;
        }

        /// <summary>
        /// Closes the open Begin before switching. Materials other than Additive use premultiplied
        /// alpha, which is why Tint multiplies the colour by its alpha.
        /// </summary>
        private static void Blend(SpriteMaterial wanted, ref SpriteMaterial? current, ref int mode)
        {
            if (current == wanted)
            {
                return;
            }

            End(ref mode);
            RL.BeginBlendMode(wanted == SpriteMaterial.Additive ? BlendMode.Additive : BlendMode.AlphaPremultiply);
            current = wanted;
        }

        /// <summary>
        /// Rounds outwards so that partly covered pixels stay visible: X from 10.4 to 20.2 starts
        /// at 10 and is 11 wide. Negative starts move to 0, and an empty or inverted clip gets size
        /// 0 instead of a negative one.
        /// </summary>
        private static void Scissor(Rect clip, ref int mode)
        {
            End(ref mode);
            var x0 = (int)MathF.Floor(MathF.Max(0f, clip.X));
            var y0 = (int)MathF.Floor(MathF.Max(0f, clip.Y));
            RL.BeginScissorMode(x0, y0, Math.Max(0, (int)MathF.Ceiling(clip.XMax) - x0), Math.Max(0, (int)MathF.Ceiling(clip.YMax) - y0));
        }

        /// <summary>
        /// Resetting the mode to -1 makes a second call harmless and forces the next Use to open a
        /// new Begin.
        /// </summary>
        private static void End(ref int mode)
        {
            if (mode != -1)
            {
                Rlgl.End();
                mode = -1;
            }
        }

        /// <summary>
        /// Takes the corners clockwise from the top left and emits them as a, d, c, b, matching the
        /// winding of the recorded quads.
        /// </summary>
        private static void Quad(Letterbox lb, Vector2 a, Vector2 b, Vector2 c, Vector2 d)
        {
            Rlgl.TexCoord2f(0f, 0f);
            Vertex(lb, a);
            Rlgl.TexCoord2f(0f, 1f);
            Vertex(lb, d);
            Rlgl.TexCoord2f(1f, 1f);
            Vertex(lb, c);
            Rlgl.TexCoord2f(1f, 0f);
            Vertex(lb, b);
        }

        /// <summary>
        /// Maps reference units to window pixels; scissor rectangles go through the same scale and
        /// offset, so shapes and clips stay aligned.
        /// </summary>
        private static void Vertex(Letterbox lb, Vector2 p) => Rlgl.Vertex2f(p.X * lb.Scale + lb.Offset.X, p.Y * lb.Scale + lb.Offset.Y);

        /// <summary>
        /// Premultiplies the colour to suit the blend mode: full red at alpha 0.5 becomes (128, 0,
        /// 0, 128). Alpha is clamped first so that it cannot brighten the colour.
        /// </summary>
        private static void Tint(Color c)
        {
            var a = Math.Clamp(c.A, 0f, 1f);
            Rlgl.Color4ub(B(c.R * a), B(c.G * a), B(c.B * a), B(a));
        }

        /// <summary>
        /// Adds 0.5 to round to the nearest step, then clamps, so 0.5 gives 128 and 1.2 gives 255
        /// instead of wrapping round in the cast to byte.
        /// </summary>
        private static byte B(float v) => (byte)Math.Clamp((int)(v * 255f + 0.5f), 0, 255);
    }
}
