/*
 * Measures a game scene frame by frame and saves its last frame for replay. Run sets up the
 * application, wraps the Raylib backend in TimedPlatform, opens the host and steps the warm-up
 * frames, then steps and times the rest. TimedPlatform splits each frame at Present, using the
 * FrameStart that Run sets just before the step. On the last frame Run also sets Record, which
 * makes Present copy the draw list that FrameDump then writes.
 */
using System.Diagnostics;
using System.Globalization;
using Raylib_cs;
using Thimblecup.Engine.Audio;
using Thimblecup.Engine.Content;
using Thimblecup.Engine.Core;
using Thimblecup.Engine.Diagnostics;
using Thimblecup.Engine.Drawing;
using Thimblecup.Engine.Hosting;
using Thimblecup.Engine.Inputs;
using Thimblecup.Engine.Raylib;
using Thimblecup.Engine.Text;
using Thimblecup.Engine.UI;
using Color = Thimblecup.Engine.Mathematics.Color;
using RL = Raylib_cs.Raylib;
using Texture = Thimblecup.Engine.Drawing.Texture;

namespace Thimblecup.Tools.FrameRatio;

/// <summary>
/// One screen of the game in the real window backend, uncapped with vsync off: warm-up frames (the art comes in
/// on workers), then timed frames. Prints one result line and writes the last frame's commands for the bare loop.
/// </summary>
internal static class GameRun
{
    /// <summary>
    /// Returns 2 for an unregistered scene, before any window opens, and 0 after a full run.
    /// </summary>
    public static int Run(string scene, int warmUp, int frames, string dump)
    {
        // A new empty data folder keeps saved state from earlier runs out of the measurement, and
        // the fixed seed makes the game generator's draws repeat.
        var data = Directory.CreateTempSubdirectory("frame-ratio-").FullName;
        Application.DataDir = data;
        GameRandom.Seed(7);
        GameSetup.RegisterScenes();
        if (!SceneManager.IsRegistered(scene))
        {
            Console.Error.WriteLine($"frame-ratio: unknown scene \"{scene}\"");
            return 2;
        }

        var inner = new RaylibPlatform(ContentResources.FindContentRoot()) { TargetFps = 0 };
        var timed = new TimedPlatform(inner);
        using var host = new GameHost(timed);
        host.Open(new WindowSettings("Thimblecup frame ratio", 1920, 1080, Resizable: false));
        // The window must exist before its state can be changed, so vsync is cleared after Open.
        RL.ClearWindowState(ConfigFlags.VSyncHint);
        UIText.Metrics = timed.TextMetrics;
        // The load is not awaited here; the warm-up steps are the frames it has before timing
        // starts.
        SceneManager.LoadSceneAsync(scene);
        host.StepFrames(warmUp);

        var whole = new Series();
        var cpu = new Series();
        var engine = new Series();
        var present = new Series();
        var submit = new Series();
        var drawCalls = new Series();
        var clock = new Stopwatch();
        for (var i = 0; i < frames; i++)
        {
            // Only the last frame is recorded, so the other frames do not pay for the copy.
            timed.Record = i == frames - 1;
            var cpu0 = Series.ThreadCpuMs();
            // Must be set before each step, because Present measures EngineMs from it. If Present
            // is entered 3 ms later and the inner call takes 2 ms, the engine share is 3 and the
            // present share 2.
            timed.FrameStart = Stopwatch.GetTimestamp();
            clock.Restart();
            host.Step();
            whole.Add(clock.Elapsed.TotalMilliseconds);
            cpu.Add(Series.ThreadCpuMs() - cpu0);
            engine.Add(timed.EngineMs);
            present.Add(timed.PresentMs);
            submit.Add(inner.SubmitMs);
            drawCalls.Add(inner.DrawCalls);
        }

        var w = RL.GetScreenWidth();
        var h = RL.GetScreenHeight();
        FrameDump.Write(dump, timed.LastFrame, w, h);
        var fig = DrawListFigures.Of(timed.LastFrame);
        var f = CultureInfo.InvariantCulture;
        // The columns differ from the bare line: engine and present times come after the CPU mean,
        // so the primitive count is the sixth value here and the fourth there. Submit time and
        // draw calls are added at the end.
        Console.WriteLine(string.Create(f,
            $"RESULT game\t{whole.Mean:0.000}\t{whole.Median:0.000}\t{cpu.Mean:0.000}\t{engine.Mean:0.000}\t{present.Mean:0.000}\t{fig.Quads + fig.Triangles}\t{fig.TextRuns}\t{fig.TextureChanges}\t{fig.CoveredMegapixels:0.00}\t{w}x{h}\t{submit.Mean:0.000}\t{drawCalls.Mean:0}"));
        return 0;
    }

    /// <summary>The window backend with the engine's share (everything before the list is handed over) and the present's timed.</summary>
    private sealed class TimedPlatform(RaylibPlatform inner) : IPlatform
    {
        public long FrameStart { get; set; }

        public bool Record { get; set; }

        public double EngineMs { get; private set; }

        public double PresentMs { get; private set; }

        /// <summary>
        /// Stays empty until a frame is presented with Record set.
        /// </summary>
        public DrawList LastFrame { get; } = new();

        public bool IsHeadless => false;

        public IScreen Screen => inner.Screen;

        public IInputSource Input => inner.Input;

        public ITextMetrics TextMetrics => inner.TextMetrics;

        public IAudioDevice Audio => inner.Audio;

        public bool CloseRequested => inner.CloseRequested;

        public void Open(WindowSettings settings) => inner.Open(settings);

        public float BeginFrame() => inner.BeginFrame();

        public void Present(DrawList list, Color clear, Letterbox letterbox)
        {
            var start = Stopwatch.GetTimestamp();
            EngineMs = Stopwatch.GetElapsedTime(FrameStart, start).TotalMilliseconds;
            inner.Present(list, clear, letterbox);
            PresentMs = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
            // Copies after PresentMs is taken, so the copy is not counted as present time. The
            // commands are copied one by one because the list belongs to the caller, who may
            // refill it.
            if (Record)
            {
                LastFrame.Clear();
                foreach (ref readonly var c in list.Commands)
                {
                    LastFrame.Add(c.Kind) = c;
                }
            }
        }

        /// <summary>
        /// Passed on untimed, so off-screen drawing done before Present counts towards EngineMs.
        /// </summary>
        public void RenderToTexture(RenderTexture target, DrawList list, Color clear) => inner.RenderToTexture(target, list, clear);

        public Texture? CaptureFrame() => inner.CaptureFrame();

        public void OpenUrl(string url) => inner.OpenUrl(url);

        public void Dispose() => inner.Dispose();
    }
}
