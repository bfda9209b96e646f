/*
 * Forwards each call to the current platform's screen, so callers need no platform reference. With
 * no platform, reads fall back to fixed defaults and writes do nothing.
 */
namespace Thimblecup.Engine.Hosting;

/// <summary>The window's size and display mode, through the running backend.</summary>
public static class Screen
{
    public static int Width => Application.HasPlatform ? Application.Platform.Screen.Width : 1920;

    public static int Height => Application.HasPlatform ? Application.Platform.Screen.Height : 1080;

    public static bool FullScreen
    {
        get => Application.HasPlatform && Application.Platform.Screen.IsFullScreen;
        set
        {
            // Without a platform the value is dropped, not kept for later.
            if (Application.HasPlatform)
            {
                Application.Platform.Screen.SetFullScreen(value);
            }
        }
    }

    /// <summary>
    /// Without a platform, the single entry matches the Width and Height fallbacks.
    /// </summary>
    public static IReadOnlyList<(int Width, int Height)> Resolutions =>
        Application.HasPlatform ? Application.Platform.Screen.SupportedResolutions : new[] { (1920, 1080) };

    public static void SetResolution(int width, int height, bool fullScreen)
    {
        if (Application.HasPlatform)
        {
            Application.Platform.Screen.SetResolution(width, height, fullScreen);
        }
    }
}
