using Thimblecup.Engine.Core;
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
    private Letterbox _letterbox;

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

    /// <summary>Adds a step run after every frame with the real delta (audio mixing, for one).</summary>
    public void AddAfterFrame(Action<float> step) => _afterFrame.Add(step);

    public void Open(WindowSettings settings) => Platform.Open(settings);

    /// <summary>Runs one frame; returns false once the run should end.</summary>
    public bool Step()
    {
        var dt = Platform.BeginFrame();
        Time.Advance(dt);
        _letterbox = Letterbox.For(Platform.Screen.Width, Platform.Screen.Height);
        Input.BeginFrame(InputSource, _letterbox);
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
        var letterbox = _letterbox;
        Renderer.Build();
        if (!DrawFrames)
        {
            return;
        }

        var clear = Camera.Main?.BackgroundColor ?? ClearColor;
        Platform.Present(Renderer.DrawList, clear, letterbox);
    }

    public void Dispose()
    {
        Log.Debug($"Host ran {FramesRun} frames");
        Platform.Dispose();
    }
}
