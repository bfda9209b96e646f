using Thimblecup.World.Tutorial;
using System.Globalization;
using Thimblecup.Ads;
using Thimblecup.World.Menus.Pause;
using Thimblecup.Audio;
using Thimblecup.Engine.Core;
using Thimblecup.Engine.Inputs;
using Thimblecup.Bugs.UI.Collection;
using Thimblecup.Bugs.UI.Terrarium;
using Thimblecup.Fight.Setup;
using Thimblecup.Frame;
using Thimblecup.Frame.Inputs;
using Thimblecup.Frame.Seams;
using Thimblecup.Frame.Transition;
using Thimblecup.Persistence;
using Thimblecup.World.Dialogue;
using Thimblecup.World.Map;
using Thimblecup.World.Shop.Screen;

namespace Thimblecup.World.Table;

/// <summary>
/// The frame round the map scene's table: money, candies and the day, the four tabs (map, collection, fight
/// set-up, shop) with the arrow at the current one, and the pause button. A switch is two-phase: the request
/// changes <see cref="CurrentScreen"/> at once and starts the cover; the cover's dark point runs the pending
/// switch exactly once. A second request before the dark point replaces the pending one (the last wins); one
/// after it starts a new cover.
/// </summary>
public sealed class TableHUDManager : Singleton<TableHUDManager>
{
    public const string ANIMATOR_TRIGGER_TRANSITION = "Transition";


    private static readonly ETableHUDScreen[] _tabOrder = [ETableHUDScreen.Map, ETableHUDScreen.Collection, ETableHUDScreen.FightSetup, ETableHUDScreen.Shop];

    private static ETableHUDScreen _currentScreen;

    private TableHUDParts? _parts;
    /// <summary>The screen whose switch waits for the cover's dark point; null when none waits.</summary>
    private ETableHUDScreen? _pendingSwitch;
    private bool _isListening;

    /// <summary>The screen the table shows, or is switching to.</summary>
    public static ETableHUDScreen CurrentScreen => _currentScreen;

    /// <summary>True while a requested switch waits for the cover's dark point.</summary>
    public static bool IsSwitching => LiveInstance?._pendingSwitch != null;

    internal TableHUDParts Parts => _parts ?? throw new InvalidOperationException($"{nameof(TableHUDManager)} has not been wired");

    internal static TableHUDManager? Current => LiveInstance;

    internal void Wire(TableHUDParts parts)
    {
        ArgumentNullException.ThrowIfNull(parts);
        _parts = parts;
        Listen(IsActiveAndEnabled);
    }

    /// <summary>Map scene start: the counters and the day, and the table on the map.</summary>
    public static void Initialize()
    {
        _currentScreen = ETableHUDScreen.Map;
        if (RequireLive(nameof(Initialize)) is not { } manager)
        {
            return;
        }

        manager._pendingSwitch = null;
        manager.RefreshRessources();
        manager.RefreshDay();
        manager._parts?.Arrow.Refresh(EArrowPosition.Top);
        manager.MarkTab(ETableHUDScreen.Map);
    }

    public static void MoveToMap() => Move(ETableHUDScreen.Map);

    public static void MoveToCollection() => Move(ETableHUDScreen.Collection);

    public static void MoveToTerrarium() => Move(ETableHUDScreen.Terrarium);

    public static void MoveToFightSetup() => Move(ETableHUDScreen.FightSetup);

    public static void MoveToShop() => Move(ETableHUDScreen.Shop);

    /// <summary>Money and candies as they are now; also run on every change of either.</summary>
    public void RefreshRessources()
    {
        if (_parts is not { } parts)
        {
            return;
        }

        parts.MoneyText.Text = Format(PlayerData.Money);
        parts.CandiesText.Text = Format(PlayerData.Candies);
    }

    public void RefreshDay()
    {
        if (_parts is { } parts)
        {
            parts.DayText.Text = PlayerData.DayText;
        }
    }

    public void OnMapClicked() => OnTabClicked(ETableHUDScreen.Map);

    public void OnCollectionClicked() => OnTabClicked(ETableHUDScreen.Collection);

    public void OnFightSetupClicked() => OnTabClicked(ETableHUDScreen.FightSetup);

    public void OnShopClicked() => OnTabClicked(ETableHUDScreen.Shop);

    /// <summary>
    /// The pause menu and its advert. While the game has no pause menu, the button leads back to the main
    /// menu (the progress is saved on the way, as on every scene change).
    /// </summary>
    public void OnButtonPauseMenuClicked()
    {
        if (SceneTransitionManager.IsLoading || DialogueManager.IsBusy)
        {
            return;
        }

        var opened = PauseMenuManager.Open();
        ADManager.Instance.ShowWhiteAd();
        if (!opened)
        {
            SceneTransitionManager.LoadScene(SceneTransitionManager.SCENE_MAIN_MENU);
        }
    }

    /// <summary>The cover's darkest moment: the pending switch runs, once.</summary>
    public void OnAnimatorTransitionDark()
    {
        var pending = _pendingSwitch;
        _pendingSwitch = null;
        if (pending is { } screen)
        {
            Switch(screen);
        }
    }

    /// <summary>While a panel is open over a screen the frame takes no input: a click on a tab then reaches the panel's sheet.</summary>
    protected override void Update()
    {
        if (_parts is { } parts)
        {
            var held = ModalPanel.IsFrameHeld || DialogueManager.IsBusy;
            parts.FrameGroup.Interactable = !held;
            parts.FrameGroup.BlocksRaycasts = !held;
            var sheets = parts.HeldSheets;
            for (var i = 0; i < sheets.Count; i++)
            {
                // By index: a foreach over the read-only list would box its enumerator every frame.
                var sheet = sheets[i];
                sheet.SceneObject.SetActive(held);
                sheet.Panel = held ? ModalPanel.Innermost : null;
            }

            if (!held && !InputActions.IsKeyboardCaptured && ShortcutTab() is { } tab)
            {
                OnTabClicked(tab);
            }
        }
    }

    /// <summary>
    /// The tabs without the pointer: keys 1 to 4 pick one, Q and E (or the pad's shoulder buttons) step to the
    /// previous or next; the terrarium counts as the collection's tab.
    /// </summary>
    private static ETableHUDScreen? ShortcutTab()
    {
        for (var i = 0; i < _tabOrder.Length; i++)
        {
            if (Input.GetKeyDown(Key.Digit1 + i))
            {
                return _tabOrder[i];
            }
        }

        var pad = Input.FirstGamepad;
        var step = Input.GetKeyDown(Key.Q) || (pad >= 0 && Input.GetGamepadButtonDown(pad, GamepadButton.LeftShoulder)) ? -1
            : Input.GetKeyDown(Key.E) || (pad >= 0 && Input.GetGamepadButtonDown(pad, GamepadButton.RightShoulder)) ? 1
            : 0;
        if (step == 0)
        {
            return null;
        }

        var current = Array.IndexOf(_tabOrder, _currentScreen == ETableHUDScreen.Terrarium ? ETableHUDScreen.Collection : _currentScreen);
        return _tabOrder[(current + step + _tabOrder.Length) % _tabOrder.Length];
    }

    protected override void OnEnable() => Listen(true);

    protected override void OnDisable() => Listen(false);

    private static void Move(ETableHUDScreen screen)
    {
        if (RequireLive($"MoveTo{screen}") is not { } manager || _currentScreen == screen)
        {
            return;
        }

        _currentScreen = screen;
        manager._pendingSwitch = screen;
        manager.MarkTab(screen);
        manager._parts?.Animator.SetTrigger(ANIMATOR_TRIGGER_TRANSITION);
        if (screen == ETableHUDScreen.Shop)
        {
            SoundsManager.PlaySound(ESoundName.ShopEnter);
        }
    }

    /// <summary>A tab press: the move, then the click and the advert even when that tab's screen already shows. Not under a dialogue or during a scene change.</summary>
    private void OnTabClicked(ETableHUDScreen screen)
    {
        if (DialogueManager.IsBusy || SceneTransitionManager.IsLoading)
        {
            return;
        }

        Move(screen);
        SoundsManager.PlaySound(ESoundName.ClicMid);
        ADManager.Instance.ShowBlackAd();
    }

    /// <summary>Closes the other screens, opens <paramref name="screen"/>, points the arrow and tries the screen's tutorial, in that order per screen.</summary>
    private void Switch(ETableHUDScreen screen)
    {
        // The day changes without an event (a new day comes with a scene change); read it at every switch.
        RefreshDay();
        switch (screen)
        {
            case ETableHUDScreen.Map:
                ShowMap(true);
                MapManager.Refresh();
                FightSetupUIManager.Close();
                ShopUIManager.Close();
                CollectionUIManager.Close();
                TerrariumUIManager.Close();
                _parts?.Arrow.Refresh(EArrowPosition.Top);
                break;
            case ETableHUDScreen.Collection:
                LeaveMap();
                FightSetupUIManager.Close();
                ShopUIManager.Close();
                CollectionUIManager.Open();
                TerrariumUIManager.Close();
                _parts?.Arrow.Refresh(EArrowPosition.MidTop);
                TutorialManager.TryCollectionTutorial();
                break;
            case ETableHUDScreen.Terrarium:
                LeaveMap();
                FightSetupUIManager.Close();
                ShopUIManager.Close();
                CollectionUIManager.Close();
                TerrariumUIManager.Open();
                break;
            case ETableHUDScreen.FightSetup:
                LeaveMap();
                FightSetupUIManager.Open();
                ShopUIManager.Close();
                CollectionUIManager.Close();
                TerrariumUIManager.Close();
                _parts?.Arrow.Refresh(EArrowPosition.MidDown);
                TutorialManager.TryFightSetupTutorial();
                break;
            case ETableHUDScreen.Shop:
                LeaveMap();
                FightSetupUIManager.Close();
                ShopUIManager.Open();
                CollectionUIManager.Close();
                TerrariumUIManager.Close();
                _parts?.Arrow.Refresh(EArrowPosition.Down);
                TutorialManager.TryShopTutorial();
                break;
        }
    }

    /// <summary>The map under another screen: its open card and bugpedia close and it is hidden, so it neither draws nor takes input.</summary>
    private void LeaveMap()
    {
        if (MapManager.PokedexPanel is { IsOpened: true } pokedex)
        {
            pokedex.Close();
        }

        MapManager.CloseDestinationsInfo();
        ShowMap(false);
    }

    /// <summary>The tab of the screen shown lies raised; the terrarium belongs to the collection's tab.</summary>
    private void MarkTab(ETableHUDScreen screen)
    {
        if (_parts is not { } parts)
        {
            return;
        }

        var tab = screen == ETableHUDScreen.Terrarium ? ETableHUDScreen.Collection : screen;
        foreach (var (tabScreen, view) in parts.Tabs)
        {
            view.SetCurrent(tabScreen == tab);
        }
    }

    private void ShowMap(bool show) => _parts?.MapRoot.SetActive(show);

    private void OnMoneyChanged() => RefreshRessources();

    private void OnCandiesChanged() => RefreshRessources();

    private void Listen(bool listen)
    {
        if (_parts == null || listen == _isListening)
        {
            return;
        }

        _isListening = listen;
        if (listen)
        {
            PlayerData.OnMoneyChangedEvent += OnMoneyChanged;
            PlayerData.OnCandiesChangedEvent += OnCandiesChanged;
        }
        else
        {
            PlayerData.OnMoneyChangedEvent -= OnMoneyChanged;
            PlayerData.OnCandiesChangedEvent -= OnCandiesChanged;
        }
    }

    [StaticStateReset]
    internal static void ResetStatics() => _currentScreen = ETableHUDScreen.Map;

    private static string Format(int value) => string.Format(CultureInfo.InvariantCulture, "{0}", value);
}
