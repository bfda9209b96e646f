/*
 * Puts the developer capture scene into a chosen situation and lets keys switch it afterwards.
 * Start prepares the save and the glass level, the first Update calls Stage once, and later
 * Updates run down the timers Stage has set and then read the keys. Stage goes through the same
 * manager calls and button handlers as play does, with sample bugs made here. Configure has to
 * come before Start, which already looks at the chosen show.
 */
using Thimblecup.Art.UI;
using Thimblecup.Bugs.UI.Panel;
using Thimblecup.Bugs;
using Thimblecup.Capture.Catch;
using Thimblecup.Capture.Reveal;
using Thimblecup.Engine.Core;
using Thimblecup.Engine.Inputs;
using Thimblecup.Engine.Timing;
using Thimblecup.Engine.UI;
using Thimblecup.Frame;
using Thimblecup.Persistence;
using Thimblecup.Scenes;
using Thimblecup.World.Map.Content;
using Thimblecup.World.Map;

namespace Thimblecup.Capture.Session;

/// <summary>Stages the developer scene's set pieces once the session has started, and reads the keys.</summary>
[ExecutionOrder(-100)]
internal sealed class CaptureDevDriver : Component
{
    /// <summary>
    /// Longer than the 0.7 s the reveal takes to open, so its buttons are fully in before the panel
    /// is called. The rename shows wait as long.
    /// </summary>
    private const float PANEL_DELAY = 1.1f;
    private const float SEARCH_DELAY = 0.5f;

    private ECaptureDevShow _show;
    private bool _staged;
    /// <summary>
    /// Seconds left, as in the other two timers. Above 0 it runs; the frame that takes it to 0 or
    /// below fires the action, and it then stays there, so the action happens once per setting.
    /// </summary>
    private float _panelIn = -1f;
    private float _searchIn = -1f;
    /// <summary>
    /// Searches started so far, 0 to 3; it also picks the next spot.
    /// </summary>
    private int _bonusSearches;
    private BugPanel? _renamePanel;
    private float _renameIn = -1f;

    /// <summary>What the scene shows once the session has started; set before the scene starts.</summary>
    public void Configure(ECaptureDevShow show) => _show = show;

    /// <summary>Before the session starts: the save is read now, so a glass level set by the keys is not read over.</summary>
    protected override void Start()
    {
        LoadSequence.RunIfNotLoaded();
        if (_show == ECaptureDevShow.BonusGlass)
        {
            // Climbs one level per call, and does nothing if the save already has the bonus level.
            while (PlayerData.GlassLevel < CaptureParams.EquipmentBonusLevel)
            {
                PlayerData.LevelUpEquipment(EPlayerEquipment.Glass);
            }

            // The catch screen stays, out of sight: each search goes straight back to searching.
            SceneObject.Find(CatchNames.ROOT)?.SetActive(false);
        }
    }

    protected override void Update()
    {
        // Staging waits for the first Update because it needs the running session. The flag is set
        // before the call, so Stage is not entered again from here.
        if (!_staged)
        {
            _staged = true;
            Stage(_show);
        }

        // Comes after the staging, so a timer set there already loses this frame's time. One set
        // by a key starts on the next frame, as the keys are read last.
        if (_panelIn > 0f)
        {
            _panelIn -= Time.DeltaTime;
            if (_panelIn <= 0f)
            {
                // Presses the reveal's own button handler. If the reveal is not found, nothing
                // happens and the timer is spent.
                SceneObject.Find("Reveal")?.GetComponent<CaughtManager>()?.OnButtonShowClicked();
            }
        }

        if (_show == ECaptureDevShow.BonusGlass)
        {
            SearchWithBonusGlass();
        }

        if (_renameIn > 0f)
        {
            _renameIn -= Time.DeltaTime;
            if (_renameIn <= 0f && _renamePanel != null)
            {
                var name = _renamePanel.Parts.NameDisplay;
                name.StartEdit();
                if (_show == ECaptureDevShow.PanelRenameFull)
                {
                    // Put in after the edit has started: a name of 24 characters with the caret
                    // behind the last one, to show the field with a long text.
                    name.Parts.InputField.Text = "Sir Buzzalot the Bold II";
                    name.Parts.InputField.CaretPosition = name.Parts.InputField.Text.Length;
                }
            }
        }

        if (_searchIn > 0f)
        {
            _searchIn -= Time.DeltaTime;
            if (_searchIn <= 0f && CaptureManager.CaptureScene is { } scene)
            {
                // A shiny rare, so the brightest found effect and the sparkle show.
                var species = CaptureManager.Destination?.BugsData ?? BugsManager.BugsData;
                var rare = new BugData();
                // Without a rare species the first one stands in, so the list must not be empty.
                rare.Initialize(species.FirstOrDefault(s => s.Rarity == EBugRarity.Rare) ?? species[0], true);
                // The bug must be current before the spot is clicked, for the click to play with
                // it.
                CaptureManager.SetCurrentBug(rare);
                scene.CaptureSpots[1].OnClickableClicked();
            }
        }

        ReadKeys();
    }

    /// <summary>
    /// Called for the configured show and again by the keys. The keys do not change _show, so the
    /// checks on it in Update still follow the configured show.
    /// </summary>
    private void Stage(ECaptureDevShow show)
    {
        switch (show)
        {
            case ECaptureDevShow.Reveal:
                // The samples are caught before the reveal opens, so that it has bugs to show.
                // RevealEmpty takes the same path without this step.
                CatchSamples();
                CaptureManager.ShowSearchUI(false);
                CaptureManager.GoToCaught();
                break;
            case ECaptureDevShow.RevealEmpty:
                CaptureManager.ShowSearchUI(false);
                CaptureManager.GoToCaught();
                break;
            case ECaptureDevShow.Panel:
                // Opens the full reveal first; the timer then presses its button to bring up the
                // panel.
                Stage(ECaptureDevShow.Reveal);
                _panelIn = PANEL_DELAY;
                break;
            case ECaptureDevShow.PanelCollection:
                ShowCollectionPanel(false);
                break;
            case ECaptureDevShow.SellConfirmation:
                ShowCollectionPanel(true);
                break;
            case ECaptureDevShow.Search:
                _searchIn = SEARCH_DELAY;
                break;
            // Both shows are staged alike and differ when the timer ends, where PanelRenameFull
            // also fills in the long name.
            case ECaptureDevShow.PanelRename or ECaptureDevShow.PanelRenameFull:
                _renamePanel = ShowCollectionPanel(false);
                _renameIn = PANEL_DELAY;
                break;
            case ECaptureDevShow.LeaveQuestion:
                SceneObject.Find("Capture")?.GetComponent<CaptureManager>()?.OnButtonBackClicked();
                break;
        }
    }

    /// <summary>Three spots searched one after the other; each catch is skipped straight back to searching.</summary>
    private void SearchWithBonusGlass()
    {
        // Called each frame, it takes one step at a time: a click on a spot when searching, a
        // return to the search when catching. Other states are left to pass.
        if (CaptureManager.State == ECaptureState.Catching)
        {
            CaptureManager.GoToSearch();
        }
        else if (CaptureManager.State == ECaptureState.Searching && _bonusSearches < 3 && CaptureManager.CaptureScene is { } scene)
        {
            // Uses spots 0, 2 and 4, so the scene needs at least five.
            scene.CaptureSpots[_bonusSearches * 2].OnClickableClicked();
            _bonusSearches++;
        }
    }

    /// <summary>
    /// Paired by index with the places below: the two arrays must keep the same length and order.
    /// </summary>
    private static readonly Key[] _placeKeys = [Key.Digit1, Key.Digit2, Key.Digit3, Key.Digit4];
    private static readonly EDestinationName[] _places = [EDestinationName.Farm, EDestinationName.Lake, EDestinationName.Forest, EDestinationName.Swamp];

    private void ReadKeys()
    {
        for (var i = 0; i < _placeKeys.Length; i++)
        {
            if (Input.GetKeyDown(_placeKeys[i]))
            {
                // The choice is set before the load, so the reloaded scene finds the new place.
                DestinationChoice.SetDestination(DestinationsContent.Default.Get(_places[i]));
                SceneManager.LoadSceneAsync(CaptureDevScene.SCENE);
            }
        }

        if (Input.GetKeyDown(Key.G))
        {
            // The target is this remainder plus one, which cycles 1 to 5: level 3 gives 4, and
            // level 5 gives 0 + 1 = 1.
            var level = PlayerData.GlassLevel % 5;
            while (PlayerData.GlassLevel != level + 1)
            {
                if (PlayerData.GlassLevel > level + 1)
                {
                    // Levels only go up; a restart from the saved record goes back to it.
                    SaveManager.LoadMainSave();
                    PlayerData.LoadSave();
                    // Goes back to the loop's test, because the restored level may already be the
                    // target and one more step would overshoot it.
                    continue;
                }

                PlayerData.LevelUpEquipment(EPlayerEquipment.Glass);
            }

            SceneManager.LoadSceneAsync(CaptureDevScene.SCENE);
        }

        // These shows set out from the search, so the keys are ignored in other states. One show
        // is staged per frame, the first match in this order.
        if (CaptureManager.State == ECaptureState.Searching)
        {
            if (Input.GetKeyDown(Key.R))
            {
                Stage(ECaptureDevShow.Reveal);
            }
            else if (Input.GetKeyDown(Key.E))
            {
                Stage(ECaptureDevShow.RevealEmpty);
            }
            else if (Input.GetKeyDown(Key.P))
            {
                Stage(ECaptureDevShow.Panel);
            }
            else if (Input.GetKeyDown(Key.C))
            {
                Stage(ECaptureDevShow.PanelCollection);
            }
            else if (Input.GetKeyDown(Key.S))
            {
                Stage(ECaptureDevShow.SellConfirmation);
            }
        }
    }

    /// <summary>A rare, a shiny uncommon of a species never seen before, and a favourite common, caught as the session would.</summary>
    private static void CatchSamples()
    {
        foreach (var bug in SampleBugs())
        {
            // CatchCurrentBug takes whichever bug is current, so each sample is made current
            // first. The null afterwards keeps the last one from staying current.
            CaptureManager.SetCurrentBug(bug);
            CaptureManager.CatchCurrentBug();
        }

        CaptureManager.SetCurrentBug(null);
    }

    /// <summary>
    /// The order matters to ShowCollectionPanel, which takes index 1 for the rare and index 2 for
    /// the shiny uncommon.
    /// </summary>
    private static List<BugData> SampleBugs()
    {
        var species = CaptureManager.Destination?.BugsData ?? BugsManager.BugsData;
        var bugs = new List<BugData>();
        foreach (var (rarity, shiny) in new[] { (EBugRarity.Common, false), (EBugRarity.Rare, false), (EBugRarity.Uncommon, true) })
        {
            var kind = species.FirstOrDefault(s => s.Rarity == rarity) ?? species[0];
            var bug = new BugData();
            bug.Initialize(kind, shiny);
            // The count is read before the bug is added, giving levels 1, 2 and 3.
            bug.SetLevel(1 + bugs.Count);
            // Goes by the rarity asked for, not the species found, so the marks stay the same when
            // the first species stands in.
            bug.SetIsNewSpecies(rarity == EBugRarity.Uncommon);
            if (rarity == EBugRarity.Common)
            {
                bug.SetFavorite(true);
            }

            bugs.Add(bug);
        }

        return bugs;
    }

    private static BugPanel ShowCollectionPanel(bool sellShiny)
    {
        var bugs = SampleBugs();
        foreach (var bug in bugs)
        {
            // The bugs join the collection before the list is ordered and one is selected, so the
            // panel's bug and its neighbours can be found there.
            CollectionManager.AddBug(bug);
        }

        CollectionManager.RefreshOrderedBugsList(ECollectionSort.LastCaught, false);
        CollectionManager.SelectBug(bugs[1]);
        PlayerData.ChangeCandies(40);
        // Sorted at 60, above the reveal's canvas at 40.
        var canvas = UIFactory.Canvas("Dev Panel Canvas", 60);
        var panel = BugPanelBuilder.Build(canvas.Transform);
        panel.Initialize(false, true);
        panel.Refresh(bugs[sellShiny ? 2 : 1]);
        panel.Open();
        if (sellShiny)
        {
            // Pressed after the panel is filled and open, so the question concerns the shiny bug.
            panel.OnButtonSellClicked();
        }

        // The panel is built under this canvas, so closing it removes both.
        panel.OnCloseEvent += () => SceneObject.Destroy(canvas.SceneObject);
        panel.OnLeftEvent += bug => panel.ChangeBug(CollectionManager.GetPreviousBug(bug));
        panel.OnRightEvent += bug => panel.ChangeBug(CollectionManager.GetNextBug(bug));
        return panel;
    }
}
