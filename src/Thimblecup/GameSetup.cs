using Thimblecup.Bugs.UI.Collection;
using Thimblecup.Art.Bugs;
using Thimblecup.Art.Cards;
using Thimblecup.Art.Dev;
using Thimblecup.Bugs.Content;
using Thimblecup.Bugs.UI.Bugpedia;
using Thimblecup.Bugs.UI.Terrarium;
using Thimblecup.Capture.Catch;
using Thimblecup.Capture.Session;
using Thimblecup.Dev;
using Thimblecup.Engine.Core;
using Thimblecup.Engine.Hosting;
using Thimblecup.Fight.Scene;
using Thimblecup.Fight.Scene.Audio;
using Thimblecup.Fight.Setup;
using Thimblecup.Persistence;
using Thimblecup.Persistence.UI;
using Thimblecup.Scenes;
using Thimblecup.World.Dialogue;
using Thimblecup.World.Map;
using Thimblecup.World.Shop.Content;
using Thimblecup.World.Shop.Screen;
using Thimblecup.World.Tournament;
using Thimblecup.World.Tournament.Content;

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

    /// <summary>The first scene: the main menu, or the developer showcase in a build that registers no main menu.</summary>
    public static string DefaultScene => SceneManager.IsRegistered(MAIN_MENU) ? MAIN_MENU : DevScenes.SHOWCASE;

    public static void RegisterScenes()
    {
        SceneManager.Register(DevScenes.SHOWCASE, DevScenes.BuildShowcase);
        SceneManager.Register(DevScenes.SPRITE_STRESS, DevScenes.BuildSpriteStress);
        SceneManager.Register(MainMenuSceneBuilder.NAME, MainMenuSceneBuilder.Build);
        SceneManager.Register(IntroSceneBuilder.NAME, IntroSceneBuilder.Build);
        SceneManager.Register(OutroSceneBuilder.NAME, OutroSceneBuilder.Build);
        SceneManager.Register(MapSceneBuilder.NAME, MapSceneBuilder.Build);
        SceneManager.Register(CaptureSceneBuilder.NAME, CaptureSceneBuilder.Build);
        SceneManager.Register(FightSceneBuilder.NAME, FightSceneBuilder.Build);
        GalleryScene.Register();
        CatchDevScene.Register();
        MapDevScene.Register();
        CaptureDevScene.Register();
        ArtDevScenes.Register();
        DialogueDevScene.Register();
        FightSetupDevScene.Register();
        TerrariumDevScene.Register();
        CollectionDevScene.Register();
        FightDevScene.Register();
        StorageNoticeDevScene.Register();
        ShopDevScene.Register();
        World.Menus.MenusDevScenes.Register();

        // Species get their art and the map its pictures on workers now, so the first screens seldom wait.
        BugArt.Attach(BugsContent.Default.Species);
        CardArt.Attach(BugsContent.Default.Cards);

        // The ladder is checked now, so a bad opponents file stops start-up with its message, and its
        // portraits are painted on workers like the bug and card art.
        OpponentPortraits.Attach(OpponentsContent.Default);

        // The shop's equipment and prices are checked now too, so a bad file stops start-up with its message.
        _ = EquipmentContent.Default;
        _ = MapArtCache.PaintInBackground();
        _ = FightArtCache.PaintInBackground();
        _ = ShopArtCache.PaintInBackground();
        _ = FightJingles.BuildInBackground();

        // The preference store opens in the data folder the executable chose, before any scene reads it.
        if (!Prefs.IsSetUp && !string.IsNullOrEmpty(Application.DataDir))
        {
            Prefs.Setup();
        }
    }

    [StaticStateReset]
    internal static void Reset() => Autoplay = false;
}
