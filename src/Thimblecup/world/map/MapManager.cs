using Thimblecup.Frame.Seams;
using Thimblecup.Art.UI;
using Thimblecup.Audio;
using Thimblecup.Bugs.UI.Bugpedia;
using Thimblecup.Bugs;
using Thimblecup.Frame.Transition;
using Thimblecup.Frame;
using Thimblecup.Scenes;

namespace Thimblecup.World.Map;

/// <summary>
/// The map scene's main manager. Its start step brings up the scene's managers and the save in a fixed
/// order, then the map itself: every destination refreshed and closed, the bugpedia ready, the scene-start
/// tutorial tried, the table sent to the fight set-up after a fight, and the map's music.
/// </summary>
public sealed class MapManager : Singleton<MapManager>
{
    internal MapDestination[] _destinations = [];
    internal PokedexPanel? _pokedexPanel;

    public static IReadOnlyList<MapDestination> Destinations => LiveInstance?._destinations ?? [];

    /// <summary>True when the map is up and its bugpedia is open.</summary>
    public static bool IsPokedexOpened => LiveInstance?._pokedexPanel?.IsOpened ?? false;

    public static PokedexPanel? PokedexPanel => LiveInstance?._pokedexPanel;

    protected override void Start()
    {
        SoundsManager.Initialize();
        BugsManager.Initialize();
        CollectionManager.Initialize();
        LoadSequence.RunIfNotLoaded();
        ProgressionSeams.InitializeSceneManagers(SceneTransitionManager.SCENE_MAP);
        Initialize();
    }

    /// <summary>The map's own start, after every other manager of the scene.</summary>
    public void Initialize()
    {
        Refresh();
        _pokedexPanel?.Initialize();
        CloseDestinationsInfo();

        var tutorialOpened = TutorialSeams.TrySceneStartTutorial(SceneTransitionManager.SCENE_MAP);
        if (!tutorialOpened && SceneTransitionManager.LastScene == SceneTransitionManager.SCENE_FIGHT)
        {
            TableSeams.MoveToFightSetup();
        }

        MusicManager.SetSceneMusic(SceneTransitionManager.SCENE_MAP);
    }

    /// <summary>Brings every destination up to the boots, the day and the discoveries.</summary>
    public static void Refresh()
    {
        foreach (var destination in Destinations)
        {
            destination.Refresh();
        }
    }

    public static void CloseDestinationsInfo()
    {
        foreach (var destination in Destinations)
        {
            destination.CloseInfo();
        }
    }

    public static void OpenPokedexPanel(DestinationDataObject destination)
    {
        var panel = PokedexPanel;
        if (panel == null)
        {
            return;
        }

        panel.Refresh(destination);
        panel.Open();
    }
}
