using Thimblecup.World.Tutorial;
using Thimblecup.Frame.Seams;
using Thimblecup.Art.UI;
using Thimblecup.Audio;
using Thimblecup.Bugs.UI.Bugpedia;
using Thimblecup.Bugs;
using Thimblecup.Frame.Transition;
using Thimblecup.Frame;
using Thimblecup.Scenes;
using Thimblecup.Bugs.UI.Collection;
using Thimblecup.Bugs.UI.Terrarium;
using Thimblecup.Fight.Setup;
using Thimblecup.World.Shop.Screen;
using Thimblecup.World.Table;
using Thimblecup.Frame.Inputs;

namespace Thimblecup.World.Map;

/// <summary>
/// The map scene's main manager. Its start step brings up the scene's managers and the save in a fixed
/// order, then the map itself: every destination refreshed and closed, the bugpedia ready, the scene-start
/// tutorial tried, the table sent to the fight set-up after a fight, and the map's music.
/// </summary>
public sealed class MapManager : Singleton<MapManager>
{
    private MapManagerParts? _parts;

    /// <summary>The map's places; none while the map is not up.</summary>
    public static IReadOnlyList<MapDestination> Destinations => LiveInstance?._parts?.Destinations ?? [];

    /// <summary>True when the map is up and its bugpedia is open.</summary>
    public static bool IsPokedexOpened => LiveInstance?._parts?.PokedexPanel.IsOpened ?? false;

    public static PokedexPanel? PokedexPanel => LiveInstance?._parts?.PokedexPanel;

    /// <summary>What the builder wired in; throws before <see cref="Wire"/>.</summary>
    internal MapManagerParts Parts => _parts ?? throw new InvalidOperationException($"{nameof(MapManager)} has not been wired");

    /// <summary>Hands the manager the screen's objects; the builder calls it before the scene starts.</summary>
    internal void Wire(MapManagerParts parts)
    {
        ArgumentNullException.ThrowIfNull(parts);
        _parts = parts;
    }

    protected override void Start()
    {
        SoundsManager.Initialize();
        BugsManager.Initialize();
        CollectionManager.Initialize();
        LoadSequence.RunIfNotLoaded();
        ProgressionSeams.InitializeSceneManagers(SceneTransitionManager.SCENE_MAP);
        if (TableHUDManager.HasInstance)
        {
            // The table's frame and its screens, in this order, then the map itself.
            TableHUDManager.Initialize();
            FightSetupUIManager.Initialize();
            CollectionUIManager.Initialize();
            TerrariumUIManager.Initialize();
            ShopUIManager.Initialize();
        }

        Initialize();
    }

    /// <summary>The map's own start, after every other manager of the scene.</summary>
    public void Initialize()
    {
        Refresh();
        _parts?.PokedexPanel.Initialize();
        CloseDestinationsInfo();

        var tutorialOpened = TutorialManager.TrySceneStartTutorial(SceneTransitionManager.SCENE_MAP);
        if (!tutorialOpened && SceneTransitionManager.LastScene == SceneTransitionManager.SCENE_FIGHT)
        {
            TableHUDManager.MoveToFightSetup();
        }

        MusicManager.SetSceneMusic(SceneTransitionManager.SCENE_MAP);
        EnterMenuMode();
    }

    /// <summary>
    /// The map is a menu: the arrows, Enter and a pad walk its places. The table's screens leave menu mode when
    /// they close, so the map takes it back whenever it is the table's screen again.
    /// </summary>
    protected override void Update()
    {
        if (!InputsManager.IsInMenu && IsMapOnTable())
        {
            EnterMenuMode();
        }
    }

    private static bool IsMapOnTable() =>
        !TableHUDManager.HasInstance || (TableHUDManager.CurrentScreen == ETableHUDScreen.Map && !TableHUDManager.IsSwitching);

    private void EnterMenuMode()
    {
        if (_parts == null || !IsMapOnTable())
        {
            return;
        }

        InputsManager.SetIsInMenu(true);

        // The first place in reading order the boots reach (the farm at the start) is where the keys start.
        var ordered = MapPlaceNavigation.InReadingOrder(_parts.Destinations);
        var first = ordered.FirstOrDefault(d => d.IsReachable) ?? ordered.FirstOrDefault();
        InputsManager.SetDefaultSelectedObject(first?.Parts.Place?.SceneObject);
    }

    /// <summary>Brings every destination up to the boots, the day and the discoveries.</summary>
    public static void Refresh()
    {
        if (RequireLive(nameof(Refresh)) is not { _parts: { } parts })
        {
            return;
        }

        foreach (var destination in parts.Destinations)
        {
            destination.Refresh();
        }
    }

    public static void CloseDestinationsInfo()
    {
        if (RequireLive(nameof(CloseDestinationsInfo)) is not { _parts: { } parts })
        {
            return;
        }

        foreach (var destination in parts.Destinations)
        {
            destination.CloseInfo();
        }
    }

    public static void OpenPokedexPanel(DestinationDataObject destination)
    {
        if (RequireLive(nameof(OpenPokedexPanel)) is not { _parts: { } parts })
        {
            return;
        }

        var panel = parts.PokedexPanel;
        panel.Refresh(destination);
        panel.Open();
    }
}
