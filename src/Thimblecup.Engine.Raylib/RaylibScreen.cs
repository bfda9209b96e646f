using Raylib_cs;
using Thimblecup.Engine.Hosting;
using Thimblecup.Engine.Logging;
using RL = Raylib_cs.Raylib;

namespace Thimblecup.Engine.Raylib;

/// <summary>
/// The window's size and display mode. Full screen is a borderless window over the whole monitor:
/// on Linux it switches instantly and never changes the monitor's video mode, and leaving it gives
/// back the window's previous size and place.
/// </summary>
internal sealed class RaylibScreen : IScreen
{
    /// <summary>Window sizes offered in the settings, all 16:9 like the reference screen.</summary>
    private static readonly (int Width, int Height)[] _commonSizes =
    [
        (1280, 720), (1366, 768), (1600, 900), (1920, 1080), (2560, 1440), (3200, 1800), (3840, 2160),
    ];

    private (int Width, int Height)[] _supported = [(1280, 720)];

    public bool IsOpen { get; set; }

    public int Width => IsOpen ? RL.GetScreenWidth() : 1920;

    public int Height => IsOpen ? RL.GetScreenHeight() : 1080;

    public bool IsFullScreen => IsOpen && (RL.IsWindowState(ConfigFlags.BorderlessWindowMode) || RL.IsWindowFullscreen());

    public IReadOnlyList<(int Width, int Height)> SupportedResolutions => _supported;

    /// <summary>The monitor's size, read once the window exists.</summary>
    public (int Width, int Height) Monitor { get; private set; } = (1920, 1080);

    public void ReadMonitor()
    {
        var m = RL.GetCurrentMonitor();
        var w = RL.GetMonitorWidth(m);
        var h = RL.GetMonitorHeight(m);
        Monitor = w > 0 && h > 0 ? (w, h) : (1920, 1080);
        var fitting = _commonSizes.Where(s => s.Width <= Monitor.Width && s.Height <= Monitor.Height).ToArray();
        _supported = fitting.Length > 0 ? fitting : [_commonSizes[0]];
    }

    /// <summary>The largest offered window size that leaves room for the desktop around it.</summary>
    public (int Width, int Height) FitWindow(int width, int height)
    {
        var maxW = (int)(Monitor.Width * 0.9f);
        var maxH = (int)(Monitor.Height * 0.9f);
        if (width <= maxW && height <= maxH)
        {
            return (width, height);
        }

        var best = _commonSizes[0];
        foreach (var s in _commonSizes)
        {
            if (s.Width <= maxW && s.Height <= maxH)
            {
                best = s;
            }
        }

        return best;
    }

    public void SetFullScreen(bool fullScreen)
    {
        if (!IsOpen || fullScreen == IsFullScreen)
        {
            return;
        }

        RL.ToggleBorderlessWindowed();
        Log.Info(fullScreen ? "Full screen" : "Windowed");
    }

    public void ToggleFullScreen() => SetFullScreen(!IsFullScreen);

    public void SetResolution(int width, int height, bool fullScreen)
    {
        if (!IsOpen)
        {
            return;
        }

        if (fullScreen)
        {
            SetFullScreen(true);
            return;
        }

        SetFullScreen(false);
        width = Math.Clamp(width, RaylibPlatform.MIN_WIDTH, Math.Max(RaylibPlatform.MIN_WIDTH, Monitor.Width));
        height = Math.Clamp(height, RaylibPlatform.MIN_HEIGHT, Math.Max(RaylibPlatform.MIN_HEIGHT, Monitor.Height));
        RL.SetWindowSize(width, height);
        var pos = RL.GetMonitorPosition(RL.GetCurrentMonitor());
        RL.SetWindowPosition((int)pos.X + Math.Max(0, (Monitor.Width - width) / 2), (int)pos.Y + Math.Max(0, (Monitor.Height - height) / 2));
        Log.Info($"Window size {width}x{height}");
    }
}
