/*
 * Stores the size and mode it is told and opens no window; HeadlessPlatform sizes its captured
 * frame and letterbox from these values.
 */
namespace Thimblecup.Engine.Hosting;

/// <summary>A pretend 1920x1080 window.</summary>
public sealed class HeadlessScreen : IScreen
{
    public int Width { get; private set; } = 1920;

    public int Height { get; private set; } = 1080;

    public bool IsFullScreen { get; private set; }

    public IReadOnlyList<(int Width, int Height)> SupportedResolutions { get; } = new[] { (1280, 720), (1600, 900), (1920, 1080) };

    public void SetFullScreen(bool fullScreen) => IsFullScreen = fullScreen;

    /// <summary>
    /// Takes any size as given, without checking it against SupportedResolutions.
    /// </summary>
    public void SetResolution(int width, int height, bool fullScreen)
    {
        Width = width;
        Height = height;
        IsFullScreen = fullScreen;
    }
}
