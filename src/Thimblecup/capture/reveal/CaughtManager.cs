using System.Globalization;
using System.Numerics;
using Thimblecup.Art.UI;
using Thimblecup.Audio;
using Thimblecup.Bugs.UI.Panel;
using Thimblecup.Bugs;
using Thimblecup.Capture.Session;
using Thimblecup.Engine.Core;
using Thimblecup.Engine.Logging;
using Thimblecup.Engine.UI;
using Thimblecup.Frame.Inputs;
using Thimblecup.Frame;
using Thimblecup.Persistence;
using Thimblecup.Scenes;

using Thimblecup.Translation;

namespace Thimblecup.Capture.Reveal;

/// <summary>
/// The end of a capture session: every bug caught stands side by side, rarest first, with a highlight at the
/// uncommon and rare ones and a jingle for the best of them. The bug panel then walks through them one by one
/// to keep or sell each; when none is left undecided, or the player skips, the session ends.
/// </summary>
public sealed class CaughtManager : Singleton<CaughtManager>
{
    public const string ANIMATOR_TRIGGER_SHOW = "Show";
    public const string ANIMATOR_TRIGGER_SHOW_END = "ShowEnd";
    public const string ANIMATOR_TRIGGER_NOTHING = "Nothing";

    private readonly List<BugData> _rarityOrderedBugs = new();
    private RevealScreenParts? _parts;
    private int _bugIndex;
    private BugPanel? _listenedPanel;

    /// <summary>The caught bugs still to decide, rarest first.</summary>
    public static IReadOnlyList<BugData> RarityOrderedBugs => LiveInstance?._rarityOrderedBugs ?? (IReadOnlyList<BugData>)[];

    /// <summary>The bug shown in the panel.</summary>
    public static int BugIndex => LiveInstance?._bugIndex ?? 0;

    public static bool HasLeftBug => LiveInstance is { } m && m._bugIndex > 0;

    public static bool HasRightBug => LiveInstance is { } m && m._bugIndex < m._rarityOrderedBugs.Count - 1;

    /// <summary>What the builder made for the reveal; throws before <see cref="Wire"/>.</summary>
    internal RevealScreenParts Parts => _parts ?? throw new InvalidOperationException("The reveal is not wired");

    /// <summary>Capture scene start: the panel in its reveal mode, every place emptied.</summary>
    public static void Initialize()
    {
        var m = RequireLive(nameof(Initialize));
        if (m == null)
        {
            return;
        }

        var parts = m.Parts;
        m._bugIndex = 0;
        m._rarityOrderedBugs.Clear();
        parts.BugPanel.Initialize(true, false);
        m.Listen(parts.BugPanel);
        foreach (var place in parts.ShowBugHoldersOdd.Concat(parts.ShowBugHoldersEven))
        {
            place.DestroyChildren();
        }

        m.ShowCounters();
    }

    /// <summary>Shows the player's money and candies on the reveal's counters.</summary>
    public static void RefreshUI() => RequireLive(nameof(RefreshUI))?.ShowCounters();

    /// <summary>Sorts the session's catches by rarity, puts them on their places, and plays the jingle of the best.</summary>
    public static void StartShow() => RequireLive(nameof(StartShow))?.Show();

    /// <summary>Why an empty reveal is empty: nothing was searched, or every bug searched out got away.</summary>
    public static string EmptyHint(int searchsMade) => searchsMade == 0
        ? TranslatorUtils.Translate("You left before searching: nothing was found.")
        : TranslatorUtils.Translate("The bugs got away. Better luck on the next trip!");

    /// <summary>The stable rarest-first order of <paramref name="bugs"/>: equal rarities keep their catch order.</summary>
    public static List<BugData> OrderByRarity(IEnumerable<BugData> bugs) =>
        [.. bugs.OrderByDescending(bug => bug.DataObject.Rarity)];

    /// <summary>The jingle of a reveal whose rarest bug has <paramref name="best"/>: a rare plays its fanfare and then the common one.</summary>
    public static IReadOnlyList<ESoundName> GetShowSounds(EBugRarity best) => best switch
    {
        EBugRarity.Rare => [ESoundName.CaptureShowAllRare, ESoundName.CaptureShowAllCommon],
        EBugRarity.Uncommon => [ESoundName.CaptureShowAllUnco],
        _ => [ESoundName.CaptureShowAllCommon],
    };

    /// <summary>Takes the reveal's objects and its stage art from the builder, once, before the scene starts.</summary>
    internal void Wire(RevealScreenParts parts)
    {
        ArgumentNullException.ThrowIfNull(parts);
        _parts = parts;
    }

    /// <summary>Opens the panel on the bug at the current index.</summary>
    public void OnButtonShowClicked()
    {
        if (_rarityOrderedBugs.Count == 0)
        {
            return;
        }

        var byKeys = EventSystem.Current is { SelectedByPointer: false, CurrentSelected: not null };
        Parts.BugPanel.Refresh(_rarityOrderedBugs[_bugIndex]);
        Parts.BugPanel.Open();
        Parts.Animator.SetTrigger(ANIMATOR_TRIGGER_SHOW_END);

        // The panel opens on its Keep button for the keyboard and a pad: the choice of the reveal.
        var keep = Parts.BugPanel.Parts.KeepButton;
        InputsManager.SetDefaultSelectedObject(keep);
        if (byKeys)
        {
            EventSystem.Current?.SetSelected(keep);
        }
    }

    /// <summary>Skipping keeps every bug not yet decided.</summary>
    public void OnButtonSkipClicked() => CaptureManager.EndCapture();

    public void OnButtonDoneClicked() => CaptureManager.EndCapture();

    public void OnBugPanelLeft(BugData bugData)
    {
        if (HasLeftBug)
        {
            _bugIndex--;
            Parts.BugPanel.ChangeBug(_rarityOrderedBugs[_bugIndex]);
        }
    }

    public void OnBugPanelRight(BugData bugData)
    {
        if (HasRightBug)
        {
            _bugIndex++;
            Parts.BugPanel.ChangeBug(_rarityOrderedBugs[_bugIndex]);
        }
    }

    /// <summary>Kept or sold: the bug leaves the list; the panel goes on to the next one, or the session ends after the last.</summary>
    public void OnBugPanelClosed()
    {
        if (_rarityOrderedBugs.Count == 0)
        {
            return;
        }

        _rarityOrderedBugs.RemoveAt(Math.Clamp(_bugIndex, 0, _rarityOrderedBugs.Count - 1));
        if (_rarityOrderedBugs.Count == 0)
        {
            CaptureManager.EndCapture();
            return;
        }

        if (_bugIndex > _rarityOrderedBugs.Count - 1)
        {
            _bugIndex = _rarityOrderedBugs.Count - 1;
        }

        Parts.BugPanel.ChangeBug(_rarityOrderedBugs[_bugIndex]);
    }

    protected override void OnEnable()
    {
        // Built outside a scene load, the manager is enabled before its Wire call; Initialize listens then.
        Listen(_parts?.BugPanel);
        PlayerData.OnMoneyChangedEvent += ShowCounters;
        PlayerData.OnCandiesChangedEvent += ShowCounters;
    }

    protected override void OnDisable()
    {
        Listen(null);
        PlayerData.OnMoneyChangedEvent -= ShowCounters;
        PlayerData.OnCandiesChangedEvent -= ShowCounters;
    }

    private void ShowCounters()
    {
        Parts.TextMoney.Text = string.Format(CultureInfo.InvariantCulture, "{0}", PlayerData.Money);
        Parts.TextCandies.Text = string.Format(CultureInfo.InvariantCulture, "{0}", PlayerData.Candies);
    }

    private void Show()
    {
        _rarityOrderedBugs.Clear();
        _rarityOrderedBugs.AddRange(OrderByRarity(CaptureManager.CaughtBugs));
        _bugIndex = 0;
        var n = _rarityOrderedBugs.Count;
        var parts = Parts;
        var used = n % 2 == 1 ? parts.ShowBugHoldersOdd : parts.ShowBugHoldersEven;
        var idle = n % 2 == 1 ? parts.ShowBugHoldersEven : parts.ShowBugHoldersOdd;
        if (n > used.Count)
        {
            Log.Warning($"The reveal has {used.Count} places for {n} bugs; the rest are not shown");
        }

        parts.Stage.ArrangePlaces(used, Math.Min(n, used.Count));
        for (var i = 0; i < used.Count; i++)
        {
            var place = used[i];
            if (i >= n)
            {
                place.SceneObject.SetActive(false);
                continue;
            }

            place.SceneObject.SetActive(true);
            place.DestroyChildren();
            var bug = _rarityOrderedBugs[i];
            var figure = parts.Stage.MakeFigure(bug, place);
            figure.Transform.LocalPosition = Vector2.Zero;
            var fx = bug.DataObject.Rarity switch
            {
                EBugRarity.Rare => parts.RareHighlight,
                EBugRarity.Uncommon => parts.UncommonHighlight,
                _ => null,
            };
            if (fx != null)
            {
                SceneObject.Instantiate(fx, place);
            }
        }

        foreach (var place in idle)
        {
            place.SceneObject.SetActive(false);
        }

        parts.EmptyHintText.Text = EmptyHint(CaptureManager.SearchsMade);

        // The reveal is a menu: the arrows, Enter and a pad reach its buttons.
        InputsManager.SetIsInMenu(true);
        InputsManager.SetDefaultSelectedObject((n > 0 ? parts.ShowButton : parts.DoneButton)?.SceneObject);
        parts.Animator.SetTrigger(n > 0 ? ANIMATOR_TRIGGER_SHOW : ANIMATOR_TRIGGER_NOTHING);
        if (n > 0)
        {
            foreach (var sound in GetShowSounds(_rarityOrderedBugs[0].DataObject.Rarity))
            {
                SoundsManager.PlaySound(sound);
            }
        }
    }

    private void Listen(BugPanel? panel)
    {
        if (_listenedPanel == panel)
        {
            return;
        }

        if (_listenedPanel != null)
        {
            _listenedPanel.OnCloseEvent -= OnBugPanelClosed;
            _listenedPanel.OnLeftEvent -= OnBugPanelLeft;
            _listenedPanel.OnRightEvent -= OnBugPanelRight;
        }

        _listenedPanel = panel;
        if (panel != null)
        {
            panel.OnCloseEvent += OnBugPanelClosed;
            panel.OnLeftEvent += OnBugPanelLeft;
            panel.OnRightEvent += OnBugPanelRight;
        }
    }
}
