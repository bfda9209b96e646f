using Thimblecup.Engine.Core;
using Thimblecup.Engine.Drawing;
using Thimblecup.Engine.Logging;

namespace Thimblecup.Engine.Hosting;

/// <summary>The running application: its backend, data folder, quitting and web links.</summary>
public static class Application
{
    private static IPlatform? _platform;
    private static ScriptedInput? _inputScript;

    public static IPlatform Platform => _platform ?? throw new InvalidOperationException("No platform is running");

    public static bool HasPlatform => _platform != null;

    public static bool IsHeadless => _platform?.IsHeadless ?? true;

    /// <summary>The persistent data folder (preferences, saves, log).</summary>
    public static string DataDir { get; set; } = "";

    public static bool QuitRequested { get; private set; }

    /// <summary>The scripted input a bot drives: the headless backend's, or one the executable installed over the window's devices.</summary>
    public static ScriptedInput? InputScript
    {
        get => _inputScript ?? (_platform as HeadlessPlatform)?.Script;
        set => _inputScript = value;
    }

    public static void Quit()
    {
        Log.Info("Quit requested");
        QuitRequested = true;
    }

    public static void OpenUrl(string url)
    {
        if (!Uri.TryCreate(url, UriKind.Absolute, out var uri) || (uri.Scheme != Uri.UriSchemeHttps && uri.Scheme != Uri.UriSchemeHttp))
        {
            Log.Warning($"Refusing to open '{url}': only http and https links are opened");
            return;
        }

        if (_platform == null)
        {
            Log.Info($"Would open {url}");
            return;
        }

        _platform.OpenUrl(uri.AbsoluteUri);
    }

    /// <summary>Shows or hides the system's mouse pointer; nothing without a window.</summary>
    public static void SetSystemPointerVisible(bool visible) => _platform?.SetSystemPointerVisible(visible);

    /// <summary>Renders the target's queued commands into it and reads the pixels back.</summary>
    public static void RenderToTexture(RenderTexture target)
    {
        if (_platform == null)
        {
            SoftwareRasterizer.Render(target, target.Commands, target.ClearColor);
            return;
        }

        _platform.RenderToTexture(target, target.Commands, target.ClearColor);
    }

    internal static void Attach(IPlatform platform)
    {
        _platform = platform;
        QuitRequested = false;
    }

    [StaticStateReset]
    internal static void Reset()
    {
        _platform = null;
        _inputScript = null;
        QuitRequested = false;
    }
}
