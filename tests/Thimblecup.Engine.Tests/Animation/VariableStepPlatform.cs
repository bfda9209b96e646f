/*
 * Delegates screen, input, audio and drawing to an inner HeadlessPlatform, and replaces the frame
 * duration it reports with a settable one. IsHeadless and CloseRequested are answered here with
 * constants.
 */
using Thimblecup.Engine.Audio;
using Thimblecup.Engine.Drawing;
using Thimblecup.Engine.Hosting;
using Thimblecup.Engine.Inputs;
using Thimblecup.Engine.Mathematics;
using Thimblecup.Engine.Text;

namespace Thimblecup.Engine.Tests.Animation;

/// <summary>A headless backend whose frames last <see cref="Step"/> seconds, for slow or hitching frames.</summary>
public sealed class VariableStepPlatform : IPlatform
{
    private readonly HeadlessPlatform _inner = new();

    public float Step { get; set; } = HeadlessPlatform.STEP;

    public bool IsHeadless => true;

    public IScreen Screen => _inner.Screen;

    public IInputSource Input => _inner.Input;

    public ITextMetrics TextMetrics => _inner.TextMetrics;

    public IAudioDevice Audio => _inner.Audio;

    public bool CloseRequested => false;

    public void Open(WindowSettings settings) => _inner.Open(settings);

    /// <summary>
    /// The inner frame must still begin, but the duration it returns is dropped. Step is read on
    /// each call, so a test can change it between frames to produce one long hitch.
    /// </summary>
    public float BeginFrame()
    {
        _inner.BeginFrame();
        return Step;
    }

    public void Present(DrawList list, Color clear, Letterbox letterbox) => _inner.Present(list, clear, letterbox);

    public void RenderToTexture(RenderTexture target, DrawList list, Color clear) => _inner.RenderToTexture(target, list, clear);

    public Texture? CaptureFrame() => _inner.CaptureFrame();

    public void OpenUrl(string url) => _inner.OpenUrl(url);

    /// <summary>
    /// The inner platform is created by this object, so it is released with it.
    /// </summary>
    public void Dispose() => _inner.Dispose();
}
