namespace Thimblecup.Engine.Hosting;

/// <summary>The window's size and display modes.</summary>
public interface IScreen
{
    int Width { get; }

    int Height { get; }

    bool IsFullScreen { get; }

    void SetFullScreen(bool fullScreen);

    /// <summary>Resolutions offered in the settings (width, height), largest last.</summary>
    IReadOnlyList<(int Width, int Height)> SupportedResolutions { get; }

    void SetResolution(int width, int height, bool fullScreen);
}
