using System.Diagnostics;
using Thimblecup.Engine.Core;
using Thimblecup.Engine.Diagnostics;
using Thimblecup.Engine.Drawing;
using Thimblecup.Engine.Inputs;
using Thimblecup.Engine.Logging;
using Thimblecup.Engine.Mathematics;
using Thimblecup.Engine.Timing;

namespace Thimblecup.Engine.Hosting;

/// <summary>
/// The main loop over a backend. One <see cref="Step"/>: clock, input, the world's frame (with the
/// draw in the middle), then the per-frame systems that follow it (audio mixing).
/// </summary>
public sealed class GameHost : IDisposable
{
    private readonly List<Action<float>> _afterFrame = new();
    private readonly Action _draw;
    private readonly ResidentMemory _memory = new();
    private Letterbox _letterbox;
    private long _drawStart;
    private long _drawEnd;
    private long _listBuilt;

    public GameHost(IPlatform platform)
    {
        Platform = platform;
        InputSource = platform.Input;
        _draw = Draw;
        Application.Attach(platform);
        Audio.AudioSystem.Attach(this);
    }

    public IPlatform Platform { get; }

    /// <summary>Where each frame's input comes from: the platform's devices, or a script (a demo bot in the window).</summary>
    public IInputSource InputSource { get; set; }

    public FrameRenderer Renderer { get; } = new();

    /// <summary>Painted behind everything when no camera gives a colour.</summary>
    public Color ClearColor { get; set; } = new(0.08f, 0.07f, 0.06f);

    /// <summary>When false the frame's commands are built but not presented (tests that only run logic).</summary>
    public bool DrawFrames { get; set; } = true;

    public int FramesRun { get; private set; }

    /// <summary>The figures of the last frame run.</summary>
    public FrameStats Stats { get; } = new();

    /// <summary>F3 shows it over the frame.</summary>
    public StatsOverlay Overlay { get; } = new();

    /// <summary>When set, every frame's <see cref="Stats"/> become a row of this file (<c>--stats</c>).</summary>
    public FrameStatsCsv? StatsFile { get; set; }

    /// <summary>Adds a step run after every frame with the real delta (audio mixing, for one).</summary>
    public void AddAfterFrame(Action<float> step) => _afterFrame.Add(step);

    public void Open(WindowSettings settings) => Platform.Open(settings);

    /// <summary>Runs one frame; returns false once the run should end.</summary>
    public bool Step()
    {
        var start = Stopwatch.GetTimestamp();
        _drawStart = _drawEnd = _listBuilt = 0;
        var dt = Platform.BeginFrame();
        Time.Advance(dt);
        _letterbox = Letterbox.For(Platform.Screen.Width, Platform.Screen.Height);
        Input.BeginFrame(InputSource, _letterbox);
        if (Input.GetKeyDown(Key.F3))
        {
            Overlay.Visible = !Overlay.Visible;
        }

        Stats.CountFigures = StatsFile != null || Overlay.Visible;
        SceneWorld.Current.RunFrame(_draw);
        foreach (var step in _afterFrame)
        {
            step(dt);
        }

        FramesRun++;
        if (FramesRun == 1)
        {
            // The first screen is up: bulk painting held back for it may start.
            BackgroundWork.Release();
        }

        FinishStats(start);
        return !Application.QuitRequested && !Platform.CloseRequested;
    }

    /// <summary>Runs frames until the window closes, Quit is called, or <paramref name="maxFrames"/> frames have run.</summary>
    public void Run(int? maxFrames = null)
    {
        while (maxFrames == null || FramesRun < maxFrames)
        {
            if (!Step())
            {
                break;
            }
        }
    }

    /// <summary>Runs <paramref name="frames"/> frames (tests).</summary>
    public void StepFrames(int frames)
    {
        for (var i = 0; i < frames; i++)
        {
            Step();
        }
    }

    /// <summary>Runs frames until <paramref name="condition"/> holds; false when it did not within <paramref name="maxFrames"/>.</summary>
    public bool StepUntil(Func<bool> condition, int maxFrames = 6000)
    {
        for (var i = 0; i < maxFrames; i++)
        {
            if (condition())
            {
                return true;
            }

            Step();
        }

        return condition();
    }

    private void Draw()
    {
        _drawStart = Stopwatch.GetTimestamp();
        var letterbox = _letterbox;
        Renderer.Build();
        _listBuilt = Stopwatch.GetTimestamp();
        if (Stats.CountFigures)
        {
            Stats.Figures = DrawListFigures.Of(Renderer.DrawList);
        }

        if (!DrawFrames)
        {
            _drawEnd = Stopwatch.GetTimestamp();
            return;
        }

        if (Overlay.Visible)
        {
            Overlay.Emit(Renderer.DrawList, Stats);
        }

        var clear = Camera.Main?.BackgroundColor ?? ClearColor;
        Platform.Present(Renderer.DrawList, clear, letterbox);
        _drawEnd = Stopwatch.GetTimestamp();
    }

    private void FinishStats(long start)
    {
        var end = Stopwatch.GetTimestamp();
        var s = Stats;
        s.Frame = FramesRun;
        s.FrameMs = Stopwatch.GetElapsedTime(start, end).TotalMilliseconds;
        var drawMs = _drawStart == 0 ? 0 : Stopwatch.GetElapsedTime(_drawStart, _drawEnd).TotalMilliseconds;
        s.DrawListMs = _drawStart == 0 ? 0 : Stopwatch.GetElapsedTime(_drawStart, _listBuilt).TotalMilliseconds;
        s.UpdateMs = Math.Max(0, s.FrameMs - drawMs);
        if (Platform is IPresentTimings timings && !Platform.IsHeadless && _drawStart != 0 && DrawFrames)
        {
            s.SubmitMs = timings.SubmitMs;
            s.PresentMs = timings.PresentMs;
            s.DrawCalls = timings.DrawCalls;
        }
        else
        {
            s.SubmitMs = s.PresentMs = 0;
            s.DrawCalls = s.Figures.TextureChanges;
        }

        if (s.CountFigures)
        {
            s.ResidentMb = _memory.Megabytes();
        }

        StatsFile?.Write(s);
    }

    public void Dispose()
    {
        Log.Debug($"Host ran {FramesRun} frames");
        StatsFile?.Dispose();
        StatsFile = null;
        _memory.Dispose();
        Platform.Dispose();
    }
}
