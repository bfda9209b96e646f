using Thimblecup.Engine.Audio;
using Thimblecup.Engine.Drawing;
using Thimblecup.Engine.Inputs;
using Thimblecup.Engine.Logging;
using Thimblecup.Engine.Mathematics;
using Thimblecup.Engine.Text;

namespace Thimblecup.Engine.Hosting;

/// <summary>
/// A backend with no window and no sound: fixed 1/60 s steps as fast as the machine goes,
/// scripted input, approximate text metrics. Drawing is skipped unless a frame capture is wanted,
/// in which case the software rasteriser paints the last frame.
/// </summary>
public sealed class HeadlessPlatform : IPlatform
{
    public const float STEP = 1f / 60f;

    private readonly HeadlessScreen _screen = new();
    private readonly SilentAudioDevice _audio;
    private DrawList? _lastFrame;
    private Color _lastClear;

    public HeadlessPlatform(bool captureAudio = false)
    {
        _audio = new SilentAudioDevice(48000, captureAudio);
    }

    public bool IsHeadless => true;

    public IScreen Screen => _screen;

    public ScriptedInput Script { get; } = new();

    public IInputSource Input => Script;

    public ITextMetrics TextMetrics => HeadlessTextMetrics.Instance;

    public IAudioDevice Audio => _audio;

    public SilentAudioDevice SilentAudio => _audio;

    public bool CloseRequested => false;

    /// <summary>Keep the last frame's commands so <see cref="CaptureFrame"/> can paint it.</summary>
    public bool KeepFrames { get; set; }

    /// <summary>Seconds each frame advances the clock: <see cref="STEP"/> unless a run wants another frame rate.</summary>
    public float FrameTime { get; set; } = STEP;

    public void Open(WindowSettings settings) => Log.Info($"Headless run: {settings.Title}");

    public float BeginFrame()
    {
        _audio.FramesWanted = (int)MathF.Round(_audio.SampleRate * FrameTime);
        return FrameTime;
    }

    public void Present(DrawList list, Color clear, Letterbox letterbox)
    {
        if (!KeepFrames)
        {
            return;
        }

        _lastFrame ??= new DrawList();
        _lastFrame.Clear();
        foreach (ref readonly var c in list.Commands)
        {
            _lastFrame.Add(c.Kind) = c;
        }

        _lastClear = clear;
    }

    public void RenderToTexture(RenderTexture target, DrawList list, Color clear) => SoftwareRasterizer.Render(target, list, clear);

    public Texture? CaptureFrame()
    {
        if (_lastFrame == null)
        {
            return null;
        }

        var t = new Texture(_screen.Width, _screen.Height, "frame");
        var lb = Letterbox.For(_screen.Width, _screen.Height);
        SoftwareRasterizer.Render(t, _lastFrame, _lastClear, lb.Scale, lb.Offset);
        return t;
    }

    public void OpenUrl(string url) => Log.Info($"Headless: would open {url}");

    public void Dispose() => _audio.Dispose();
}
