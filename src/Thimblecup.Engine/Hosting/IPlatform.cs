using Thimblecup.Engine.Audio;
using Thimblecup.Engine.Drawing;
using Thimblecup.Engine.Inputs;
using Thimblecup.Engine.Mathematics;
using Thimblecup.Engine.Text;

namespace Thimblecup.Engine.Hosting;

/// <summary>
/// What the engine needs from a backend: a clock, input, text metrics, a sound device, a screen,
/// and a way to draw a frame. The window backend implements it with Raylib; the headless one in
/// plain code with fixed steps.
/// </summary>
public interface IPlatform : IDisposable
{
    bool IsHeadless { get; }

    IScreen Screen { get; }

    IInputSource Input { get; }

    ITextMetrics TextMetrics { get; }

    IAudioDevice Audio { get; }

    /// <summary>True when the user asked to close the window.</summary>
    bool CloseRequested { get; }

    void Open(WindowSettings settings);

    /// <summary>Starts a frame and returns the real seconds since the previous one.</summary>
    float BeginFrame();

    /// <summary>Draws the frame's commands over <paramref name="clear"/>, with the letterbox bars, and shows it.</summary>
    void Present(DrawList list, Color clear, Letterbox letterbox);

    /// <summary>Draws commands (reference space scaled to the target size) into a render texture and reads its pixels back.</summary>
    void RenderToTexture(RenderTexture target, DrawList list, Color clear);

    /// <summary>The last presented frame as pixels (for screenshots), or null when nothing was drawn.</summary>
    Texture? CaptureFrame();

    void OpenUrl(string url);

    /// <summary>Shows or hides the system's own mouse pointer over the window (the game may draw its own instead).</summary>
    void SetSystemPointerVisible(bool visible)
    {
    }
}
