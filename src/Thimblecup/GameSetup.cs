using Thimblecup.Bugs.UI.Collection;
using Thimblecup.Ads.Dev;
using Thimblecup.Art.Bugs;
using Thimblecup.Audio;
using Thimblecup.Audio.Content;
using Thimblecup.Audio.Dev;
using Thimblecup.Art.Cards;
using Thimblecup.Art.Dev;
using Thimblecup.Bugs.Content;
using Thimblecup.Bugs.UI.Bugpedia;
using Thimblecup.Bugs.UI.Terrarium;
using Thimblecup.Capture.Catch;
using Thimblecup.Capture.Session;
using Thimblecup.Dev;
using Thimblecup.Art;
using Thimblecup.Art.Places;
using Thimblecup.Art.UI;
using Thimblecup.Engine.Core;
using Thimblecup.Engine.Drawing.Painting;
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
using Thimblecup.World.Table;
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
        AudioDevScene.Register();
        AdsDevScene.Register();
        Translation.LanguageDevScene.Register();
        World.Achievements.AchievementsDevScene.Register();
        World.Tutorial.TutorialDevScene.Register();
        World.Menus.MenusDevScenes.Register();

        // Species get their art and the map its pictures on workers now, so the first screens seldom wait.
        BugArt.Attach(BugsContent.Default.Species);
        CardArt.Attach(BugsContent.Default.Cards);

        // The ladder is checked now, so a bad opponents file stops start-up with its message, and its
        // portraits are painted on workers like the bug and card art.
        OpponentPortraits.Attach(OpponentsContent.Default);
        World.Tutorial.NanaFern.Prepare();
        World.Achievements.AchievementToast.Listen();
        _ = World.Achievements.AchievementIcons.PaintInBackground();

        // The shop's equipment and prices are checked now too, so a bad file stops start-up with its message.
        _ = EquipmentContent.Default;
        _ = MapArtCache.PaintInBackground();
        _ = FightArtCache.PaintInBackground();
        _ = ShopArtCache.PaintInBackground();
        _ = FightJingles.BuildInBackground();

        // The sound and music tables are checked now (a bad file stops start-up with its message) and every clip is
        // made on workers, the menu music first; a layer asked for before its clip is ready fades in when it is.
        _ = AudioContent.Default.RenderInBackground();

        // The preference store opens in the data folder the executable chose, before any scene reads it.
        if (!Prefs.IsSetUp && !string.IsNullOrEmpty(Application.DataDir))
        {
            Prefs.Setup();
        }

        // The player's volume steps hold from the first scene, whichever it is.
        if (Prefs.IsSetUp)
        {
            AudioVolumes.ApplyStored();
        }

        // The texts are translated once, before the first scene: the records loaded above are rewritten in place.
        Translation.GameLanguage.StartOnce();
    }

    /// <summary>
    /// Starts a run's painting: keeps painted textures in the data folder between runs, paints the first
    /// scene's art on workers at once (while the window opens) and, on a start from the main menu, holds the
    /// bulk painting of later screens until the first frame is up.
    /// </summary>
    public static void StartArt(string firstScene, string dataDir)
    {
        // A developer scene opens straight into a state that may show any picture: nothing is held back there.
        if (firstScene == MAIN_MENU)
        {
            BackgroundWork.HoldUntilFirstFrame();
        }

        if (!string.IsNullOrEmpty(dataDir))
        {
            var store = new PaintedTextureStore(
                Path.Combine(dataDir, PaintedTextureStore.FOLDER),
                PaintedTextureStore.CodeVersionOf(typeof(GameSetup).Assembly, typeof(Painter).Assembly));
            PaintedTextureStore.Shared = store;
            _ = Task.Run(store.RemoveLeftovers);
        }

        RegisterScreenArt();
        _ = ScreenArtWarmup.Start(firstScene);
        ArtMemory.LogAtSceneChanges();
    }

    /// <summary>The pieces each scene's first frame shows, and which scenes each leads to.</summary>
    private static void RegisterScreenArt()
    {
        ScreenArtWarmup.Register(MAIN_MENU, () => Backdrops.Get(SceneLooks.MainMenu.Backdrop));
        ScreenArtWarmup.Register(MAIN_MENU, () => _ = GameSkin.Panel);
        ScreenArtWarmup.Register(MAIN_MENU, () => _ = GameSkin.Ribbon);
        ScreenArtWarmup.Register(MAIN_MENU, () => _ = GameSkin.WoodButton(EWoodButtonState.Normal));
        ScreenArtWarmup.Register(MAIN_MENU, () => CoverBeetleArt.Bug(SceneLooks.MainMenu.BugVariant));
        foreach (var piece in World.Menus.MainMenu.TitleArt.Pieces)
        {
            ScreenArtWarmup.Register(MAIN_MENU, piece);
        }

        ScreenArtWarmup.Register(IntroSceneBuilder.NAME, () => Backdrops.Get(SceneLooks.Intro.Backdrop));
        foreach (var piece in MapArtCache.Pieces)
        {
            ScreenArtWarmup.Register(MapSceneBuilder.NAME, piece);
        }

        foreach (var piece in TableHUDArt.Pieces)
        {
            ScreenArtWarmup.Register(MapSceneBuilder.NAME, piece);
        }

        // The places the boots reach, one after another on one worker: a capture opens at once, and places
        // out of reach take no memory. (Read from the map just built; its destinations do not change meanwhile.)
        ScreenArtWarmup.Register(CaptureSceneBuilder.NAME, static () =>
        {
            var reachable = MapManager.Destinations.Where(static d => d.IsReachable && d.DestinationDataObject != null)
                .Select(static d => CaptureSceneArt.PlaceOf(d.DestinationDataObject!.DestinationName)).Distinct().ToList();
            foreach (var place in reachable.Count > 0 ? reachable : [ECapturePlace.Farm])
            {
                PlaceArtCache.PaintAhead(place);
            }
        });
        ScreenArtWarmup.Leads(MAIN_MENU, IntroSceneBuilder.NAME, MapSceneBuilder.NAME);
        ScreenArtWarmup.Leads(IntroSceneBuilder.NAME, MapSceneBuilder.NAME);
        ScreenArtWarmup.Leads(MapSceneBuilder.NAME, CaptureSceneBuilder.NAME);
    }

    [StaticStateReset]
    internal static void Reset() => Autoplay = false;
}
