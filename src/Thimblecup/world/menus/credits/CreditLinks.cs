using Thimblecup.Engine.Hosting;
using Thimblecup.Engine.Logging;

namespace Thimblecup.World.Menus.Credits;

/// <summary>
/// The credits' link buttons: the project pages of what the game is built with. The addresses are fixed here and
/// only ever https; runs without a window, the autoplay bot and tests log the link instead of opening a browser.
/// </summary>
public static class CreditLinks
{
    public const string URL_RAYLIB = "https://www.raylib.com/";
    public const string URL_RAYLIB_CS = "https://github.com/raylib-cs/raylib-cs";
    public const string URL_QUICKSAND = "https://github.com/andrew-paglinawan/QuicksandFamily";
    public const string URL_NOTO_CJK = "https://github.com/notofonts/noto-cjk";

    public static readonly IReadOnlyList<(string Name, string Url)> All =
    [
        ("raylib", URL_RAYLIB),
        ("Raylib-cs", URL_RAYLIB_CS),
        ("Quicksand", URL_QUICKSAND),
        ("Noto Sans CJK", URL_NOTO_CJK),
    ];

    /// <summary>Set by the bot and tests: links are logged, never opened.</summary>
    public static bool OnlyLog { get; set; }

    /// <summary>The links opened or logged so far in this run.</summary>
    public static List<string> Opened { get; } = new();

    public static void Open(string url)
    {
        if (!IsFixed(url))
        {
            Log.Warning($"Not opening '{url}': it is not one of the credits' links");
            return;
        }

        Opened.Add(url);
        if (OnlyLog || Application.IsHeadless || !Application.HasPlatform)
        {
            Log.Info($"Credits link {url}");
            return;
        }

        Application.OpenUrl(url);
    }

    public static bool IsFixed(string url) => All.Any(l => l.Url == url) && url.StartsWith("https://", StringComparison.Ordinal);

    [Engine.Core.StaticStateReset]
    internal static void Reset()
    {
        OnlyLog = false;
        Opened.Clear();
    }
}
