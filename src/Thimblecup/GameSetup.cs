using Thimblecup.Dev;
using Thimblecup.Engine.Core;

namespace Thimblecup;

/// <summary>
/// The one place the executable asks for the game's scenes: <see cref="RegisterScenes"/> registers
/// every scene builder, <see cref="DefaultScene"/> names the first scene of a normal start.
/// </summary>
public static class GameSetup
{
    public const string MAIN_MENU = "Menu - Main";

    /// <summary>Set by <c>--autoplay</c>: a bot plays through the real UI.</summary>
    public static bool Autoplay { get; set; }

    /// <summary>The first scene: the main menu, or the developer showcase while there is no menu yet.</summary>
    public static string DefaultScene => SceneManager.IsRegistered(MAIN_MENU) ? MAIN_MENU : DevScenes.SHOWCASE;

    public static void RegisterScenes()
    {
        SceneManager.Register(DevScenes.SHOWCASE, DevScenes.BuildShowcase);
        SceneManager.Register(DevScenes.SPRITE_STRESS, DevScenes.BuildSpriteStress);
    }

    [StaticStateReset]
    internal static void Reset() => Autoplay = false;
}
