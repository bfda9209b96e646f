using System.Numerics;
using Raylib_cs;
using Thimblecup.Engine.Audio;
using System.Diagnostics;
using Thimblecup.Engine.Core;
using Thimblecup.Engine.Diagnostics;
using Thimblecup.Engine.Drawing;
using Thimblecup.Engine.Hosting;
using Thimblecup.Engine.Inputs;
using Thimblecup.Engine.Logging;
using Thimblecup.Engine.Mathematics;
using Thimblecup.Engine.Text;
using Color = Thimblecup.Engine.Mathematics.Color;
using RenderTexture = Thimblecup.Engine.Drawing.RenderTexture;
using RL = Raylib_cs.Raylib;
using Texture = Thimblecup.Engine.Drawing.Texture;

namespace Thimblecup.Engine.Raylib;

/// <summary>
/// The window backend: a resizable OpenGL window through Raylib, its keyboard, mouse, gamepads and
/// touches, the sound card, and the drawing of each frame's commands letterboxed into the window.
/// Alt+Enter and F11 toggle full screen. Frames are paced by vsync and capped at the monitor's rate, lower
/// while the window is in the background or minimised. No multisampling unless asked for: the painter already
/// smooths every shape, and sprites are drawn with bilinear filtering from textures with a clear rim. Raylib needs a display, so headless runs use
/// <see cref="HeadlessPlatform"/> and never load this.
/// </summary>
public sealed unsafe class RaylibPlatform : IPlatform, IPresentTimings
{
    public const int MIN_WIDTH = 640;
    public const int MIN_HEIGHT = 360;

    private readonly RaylibScreen _screen = new();
    private readonly RaylibInput _input = new();
    private readonly RaylibAudioDevice _audio = new();
    private readonly RaylibTextMetrics _metrics;
    private readonly TextureCache _textures = new();
    private readonly RenderTargetCache _targets = new();
    private readonly GlyphCache _glyphs;
    private readonly MaterialShaders _shaders = new();
    private readonly DrawListRenderer _renderer;
    private readonly DrawList _lastFrame = new();
    private Color _lastClear;
    private bool _hasLastFrame;
    private bool _open;
    private bool _presented = true;
    private long _frame;

    /// <summary>Creates the backend; fonts are read from <paramref name="contentRoot"/>/fonts. The window opens in <see cref="Open"/>.</summary>
    public RaylibPlatform(string contentRoot)
    {
        _metrics = RaylibTextMetrics.FromContent(contentRoot);
        _glyphs = new GlyphCache(_textures);
        _renderer = new DrawListRenderer(_textures, _shaders, _glyphs, _metrics);
    }

    /// <summary>Frames per second while the window is in the background.</summary>
    public const int BACKGROUND_FPS = 20;

    /// <summary>Frames per second while the window is minimised: enough to keep music and events flowing.</summary>
    public const int MINIMISED_FPS = 10;

    private int _fps;

    // A display without a window manager never gives the focus: only a window that had it can lose it.
    private bool _focusedOnce;
    private int _pacedFps = -1;
    private double _submitMs;
    private double _presentMs;
    private int _drawCalls;

    /// <summary>
    /// Frame rate to hold: null is vsync capped at the monitor's refresh rate (60 when it is unknown), 0 runs
    /// as fast as it can without vsync (measuring), N caps at N without vsync. Read by <see cref="Open"/>.
    /// </summary>
    public int? TargetFps { get; set; }

    /// <summary>Multisampling (4x) over the whole window; off unless the player turned it on. Read by <see cref="Open"/>.</summary>
    public bool AntiAliasing { get; set; }

    public double SubmitMs => _submitMs;

    public double PresentMs => _presentMs;

    public int DrawCalls => _drawCalls;

    public bool IsHeadless => false;

    public IScreen Screen => _screen;

    public IInputSource Input => _input;

    public ITextMetrics TextMetrics => _metrics;

    public IAudioDevice Audio => _audio;

    public bool CloseRequested => _open && RL.WindowShouldClose();

    public void Open(WindowSettings settings)
    {
        if (_open)
        {
            return;
        }

        RaylibLog.Install();
        var flags = TargetFps == null ? ConfigFlags.VSyncHint : 0;
        if (AntiAliasing)
        {
            flags |= ConfigFlags.Msaa4xHint;
        }

        if (settings.Resizable)
        {
            flags |= ConfigFlags.ResizableWindow;
        }

        RL.SetConfigFlags(flags);
        RL.InitWindow(settings.Width, settings.Height, settings.Title);
        if (!RL.IsWindowReady())
        {
            throw new InvalidOperationException("The window could not be opened (no display, or no OpenGL 3.3 driver)");
        }

        _open = true;
        _screen.IsOpen = true;

        // Escape belongs to the game (menus, back), not to Raylib's quit shortcut.
        RL.SetExitKey(KeyboardKey.Null);
        MouseButtonEvents.Install();
        RL.SetWindowMinSize(MIN_WIDTH, MIN_HEIGHT);
        _screen.ReadMonitor();
        var (w, h) = _screen.FitWindow(settings.Width, settings.Height);
        if (w != settings.Width || h != settings.Height)
        {
            _screen.SetResolution(w, h, false);
        }

        if (settings.FullScreen)
        {
            _screen.SetFullScreen(true);
        }

        var refresh = RL.GetMonitorRefreshRate(RL.GetCurrentMonitor());
        _fps = TargetFps ?? (refresh > 0 ? refresh : 60);
        PaceFrames();
        _shaders.Load();
        _audio.Open();
        var rate = _fps == 0 ? "unlimited" : _fps.ToString(System.Globalization.CultureInfo.InvariantCulture) + (TargetFps == null ? " with vsync" : "");
        Log.Info($"Window open: {w}x{h}{(settings.FullScreen ? ", full screen" : "")} on a {_screen.Monitor.Width}x{_screen.Monitor.Height} monitor, " +
            $"{GlName(Rlgl.GetVersion())}, frame rate {rate}{(AntiAliasing ? ", 4x multisampling" : "")}");
    }

    public float BeginFrame()
    {
        if (!_open)
        {
            return 0f;
        }

        if (!_presented)
        {
            // Nothing was drawn last frame: still swap and gather events, or the window would freeze.
            RL.BeginDrawing();
            RL.ClearBackground(Raylib_cs.Color.Black);
            RL.EndDrawing();
        }

        _presented = false;
        _frame++;
        _renderer.DrawCalls = 0;
        PaceFrames();
        if (_frame % 60 == 0)
        {
            _textures.Sweep(_frame);
            _targets.Sweep(_frame);
        }

        _glyphs.Trim(_frame);
        _input.BeginFrame();
        HandleShortcuts();
        return MathF.Max(0f, RL.GetFrameTime());
    }

    public void Present(DrawList list, Color clear, Letterbox letterbox)
    {
        if (!_open)
        {
            return;
        }

        var start = Stopwatch.GetTimestamp();
        RL.BeginDrawing();
        DrawFrame(list, clear, letterbox);
        var submitted = Stopwatch.GetTimestamp();
        _drawCalls = _renderer.DrawCalls;
        RL.EndDrawing();
        _submitMs = Stopwatch.GetElapsedTime(start, submitted).TotalMilliseconds;
        _presentMs = Stopwatch.GetElapsedTime(submitted).TotalMilliseconds;
        _presented = true;

        // Kept so a screenshot can paint this frame again after the loop has ended.
        _lastFrame.Clear();
        foreach (ref readonly var c in list.Commands)
        {
            _lastFrame.Add(c.Kind) = c;
        }

        _lastClear = clear;
        _hasLastFrame = true;
    }

    public void RenderToTexture(RenderTexture target, DrawList list, Color clear)
    {
        // Without a window there is no GPU context, so the list is drawn on the CPU straight into
        // the target.
        if (!_open)
        {
            SoftwareRasterizer.Render(target, list, clear);
            return;
        }

        var rt = _targets.Get(target, _frame);
        RL.BeginTextureMode(rt);
        RL.ClearBackground(Premultiplied(clear));
        // Scale 1 and no offset map list units one to one onto the target's pixels, with no
        // letterbox.
        _renderer.Begin(1f, Vector2.Zero, new Rect(0, 0, target.Width, target.Height), _frame);
        _renderer.Draw(list);
        _renderer.End();
        RL.EndTextureMode();

        var image = RL.LoadImageFromTexture(rt.Texture);
        // On failure the target keeps its earlier pixels and isn't marked as changed.
        if (image.Data == null || image.Format != PixelFormat.UncompressedR8G8B8A8)
        {
            Log.Warning($"Render texture '{target.Name}' could not be read back");
            RL.UnloadImage(image);
            return;
        }

        // GL stores rows bottom-up, and the pixels are premultiplied: flip and divide back out.
        var w = target.Width;
        var h = target.Height;
        // A view of Raylib's own memory, valid only until UnloadImage below.
        var src = new ReadOnlySpan<Color32>(image.Data, w * h);
        var dst = target.Pixels;
        for (var y = 0; y < h; y++)
        {
            // With h = 4, output row 0 reads source row 3 and output row 3 reads source row 0.
            var row = src.Slice((h - 1 - y) * w, w);
            var o = y * w;
            for (var x = 0; x < w; x++)
            {
                dst[o + x] = Unpremultiply(row[x]);
            }
        }

        RL.UnloadImage(image);
        target.MarkChanged();
    }

    public Texture? CaptureFrame()
    {
        if (!_open || !_hasLastFrame)
        {
            return null;
        }

        // The back buffer's content is undefined after a swap, so the last frame is painted again and read before swapping.
        var w = RL.GetScreenWidth();
        var h = RL.GetScreenHeight();
        RL.BeginDrawing();
        // The letterbox is worked out from the current window size, so a resize since the last
        // Present is taken into account.
        DrawFrame(_lastFrame, _lastClear, Letterbox.For(w, h));
        // Raylib queues draws in a batch; without this flush the read below could miss those still
        // waiting.
        Rlgl.DrawRenderBatchActive();
        var image = RL.LoadImageFromScreen();
        RL.EndDrawing();
        if (image.Data == null || image.Format != PixelFormat.UncompressedR8G8B8A8)
        {
            RL.UnloadImage(image);
            return null;
        }

        var frame = new Texture(image.Width, image.Height, "frame");
        // Raylib returns screen images with the top row first, so no flip is needed here, unlike
        // in RenderToTexture.
        new ReadOnlySpan<Color32>(image.Data, image.Width * image.Height).CopyTo(frame.Pixels);
        RL.UnloadImage(image);
        return frame;
    }

    public void SetSystemPointerVisible(bool visible)
    {
        if (!_open || visible == !RL.IsCursorHidden())
        {
            return;
        }

        if (visible)
        {
            RL.ShowCursor();
        }
        else
        {
            RL.HideCursor();
        }
    }

    public void OpenUrl(string url)
    {
        if (_open)
        {
            RL.OpenURL(url);
        }
    }

    public void Dispose()
    {
        // Outside the open check because the audio device keeps its own ready flag and returns
        // early when that is false.
        _audio.Dispose();
        if (!_open)
        {
            return;
        }

        // GPU resources go first: CloseWindow destroys the context they are released through.
        _glyphs.Dispose();
        _textures.Dispose();
        _targets.Dispose();
        _shaders.Dispose();
        _open = false;
        _screen.IsOpen = false;
        RL.CloseWindow();
    }

    private void DrawFrame(DrawList list, Color clear, Letterbox letterbox)
    {
        // Bars in black, the reference area in the clear colour, and nothing drawn past its edges.
        RL.ClearBackground(Raylib_cs.Color.Black);
        var size = RectTransform.REFERENCE_SIZE * letterbox.Scale;
        var area = new Rect(letterbox.Offset.X, letterbox.Offset.Y, size.X, size.Y);
        _renderer.Begin(letterbox.Scale, letterbox.Offset, area, _frame);
        // Given in reference units, which Begin's scale and offset place in the window.
        // ClearBackground would colour the bars as well.
        _renderer.FillRect(new Rect(0, 0, RectTransform.REFERENCE_SIZE.X, RectTransform.REFERENCE_SIZE.Y), clear);
        _renderer.Draw(list);
        _renderer.End();
    }

    /// <summary>
    /// The full rate while the window has the focus, fewer frames behind other windows and fewer still minimised, so
    /// a menu left open does not keep cores busy. An uncapped run (measuring) stays uncapped.
    /// </summary>
    private void PaceFrames()
    {
        var fps = _fps;
        if (fps > 0 && RL.IsWindowMinimized())
        {
            fps = Math.Min(fps, MINIMISED_FPS);
        }
        else if (fps > 0 && !RL.IsWindowFocused() && _focusedOnce)
        {
            fps = Math.Min(fps, BACKGROUND_FPS);
        }

        _focusedOnce |= RL.IsWindowFocused();
        if (fps != _pacedFps)
        {
            RL.SetTargetFPS(fps);
            _pacedFps = fps;
        }
    }

    private void HandleShortcuts()
    {
        // Both tests are needed: IsKeyDown sees a held Alt, WasPressed one tapped and released
        // between two frames.
        var alt = RL.IsKeyDown(KeyboardKey.LeftAlt) || RL.IsKeyDown(KeyboardKey.RightAlt) ||
            _input.WasPressed(KeyboardKey.LeftAlt) || _input.WasPressed(KeyboardKey.RightAlt);
        var altEnter = alt && (_input.WasPressed(KeyboardKey.Enter) || _input.WasPressed(KeyboardKey.KpEnter));
        if (altEnter || _input.WasPressed(KeyboardKey.F11))
        {
            _screen.ToggleFullScreen();
            // The |= keeps an earlier hold when F11 is pressed; RaylibInput.Poll ends the hold
            // once Enter is up.
            _input.HoldBackEnter |= altEnter;
        }
    }

    private static string GlName(GlVersion version) => version switch
    {
        GlVersion.OpenGl11 => "OpenGL 1.1",
        GlVersion.OpenGl21 => "OpenGL 2.1",
        GlVersion.OpenGl33 => "OpenGL 3.3",
        GlVersion.OpenGl43 => "OpenGL 4.3",
        GlVersion.OpenGlEs20 => "OpenGL ES 2.0",
        _ => version.ToString(),
    };

    private static Raylib_cs.Color Premultiplied(Color c)
    {
        // Clamped before multiplying, so alpha outside 0 to 1 can't scale the colour. Red 1 at
        // alpha 0.5 gives byte 128 for both.
        var a = Math.Clamp(c.A, 0f, 1f);
        return new Raylib_cs.Color(ToByte(c.R * a), ToByte(c.G * a), ToByte(c.B * a), ToByte(a));
    }

    private static Color32 Unpremultiply(Color32 c)
    {
        if (c.A == 255)
        {
            return c;
        }

        // Handled apart because Div would divide by zero.
        if (c.A == 0)
        {
            return Color32.Transparent;
        }

        return new Color32(Div(c.R, c.A), Div(c.G, c.A), Div(c.B, c.A), c.A);
    }

    /// <summary>
    /// Adding a / 2 rounds to nearest: c = 64, a = 128 gives (16320 + 64) / 128 = 128. A channel
    /// above its alpha would pass 255, hence the Min.
    /// </summary>
    private static byte Div(byte c, byte a) => (byte)Math.Min(255, (c * 255 + a / 2) / a);

    /// <summary>
    /// Adding 0.5 rounds to nearest before the cast cuts the fraction: 0.5 becomes 128. Values such
    /// as 1.2 end at 255.
    /// </summary>
    private static byte ToByte(float v) => (byte)Math.Clamp((int)(v * 255f + 0.5f), 0, 255);
}
