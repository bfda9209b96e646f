using System.Globalization;
using System.Numerics;
using Thimblecup.Art.UI;
using Thimblecup.Audio;
using Thimblecup.Bugs.UI.Panel;
using Thimblecup.Bugs;
using Thimblecup.Capture.Session;
using Thimblecup.Engine.Animation;
using Thimblecup.Engine.Core;
using Thimblecup.Engine.Logging;
using Thimblecup.Engine.UI;
using Thimblecup.Frame;
using Thimblecup.Persistence;
using Thimblecup.Scenes;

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

    internal Transform[] _showBugHoldersOdd = [];
    internal Transform[] _showBugHoldersEven = [];
    internal Template? _uncoFX;
    internal Template? _rareFX;
    internal BugPanel? _bugPanel;
    internal Label? _textMoney;
    internal Label? _textCandies;
    internal Animator? _animator;

    /// <summary>Makes a bug's figure under a place; the fight figure by default.</summary>
    internal Func<BugData, Transform, SceneObject>? _figureMaker;

    /// <summary>Lays the used places out once their number is known (art); null leaves them where they are.</summary>
    internal Action<IReadOnlyList<Transform>, int>? _arrangePlaces;

    private readonly List<BugData> _rarityOrderedBugs = new();
    private int _bugIndex;
    private BugPanel? _listenedPanel;

    /// <summary>The caught bugs still to decide, rarest first.</summary>
    public static IReadOnlyList<BugData> RarityOrderedBugs => LiveInstance?._rarityOrderedBugs ?? (IReadOnlyList<BugData>)[];

    /// <summary>The bug shown in the panel.</summary>
    public static int BugIndex => LiveInstance?._bugIndex ?? 0;

    public static bool HasLeftBug => LiveInstance is { } m && m._bugIndex > 0;

    public static bool HasRightBug => LiveInstance is { } m && m._bugIndex < m._rarityOrderedBugs.Count - 1;

    /// <summary>Capture scene start: the panel in its reveal mode, every place emptied.</summary>
    public static void Initialize()
    {
        var m = LiveInstance;
        if (m == null)
        {
            Log.Warning("CaughtManager.Initialize: the scene has no reveal");
            return;
        }

        m._bugIndex = 0;
        m._rarityOrderedBugs.Clear();
        m._bugPanel?.Initialize(true, false);
        m.Listen(m._bugPanel);
        foreach (var place in m._showBugHoldersOdd.Concat(m._showBugHoldersEven))
        {
            place.DestroyChildren();
        }

        RefreshUI();
    }

    public static void RefreshUI()
    {
        var m = LiveInstance;
        if (m == null)
        {
            return;
        }

        if (m._textMoney != null)
        {
            m._textMoney.Text = string.Format(CultureInfo.InvariantCulture, "{0}", PlayerData.Money);
        }

        if (m._textCandies != null)
        {
            m._textCandies.Text = string.Format(CultureInfo.InvariantCulture, "{0}", PlayerData.Candies);
        }
    }

    /// <summary>Sorts the session's catches by rarity, puts them on their places, and plays the jingle of the best.</summary>
    public static void StartShow()
    {
        var m = LiveInstance;
        if (m == null)
        {
            Log.Warning("CaughtManager.StartShow: the scene has no reveal");
            return;
        }

        m.Show();
    }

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

    /// <summary>Opens the panel on the bug at the current index.</summary>
    public void OnButtonShowClicked()
    {
        if (_bugPanel == null || _rarityOrderedBugs.Count == 0)
        {
            return;
        }

        _bugPanel.Refresh(_rarityOrderedBugs[_bugIndex]);
        _bugPanel.Open();
        _animator?.SetTrigger(ANIMATOR_TRIGGER_SHOW_END);
    }

    /// <summary>Skipping keeps every bug not yet decided.</summary>
    public void OnButtonSkipClicked() => CaptureManager.EndCapture();

    public void OnButtonDoneClicked() => CaptureManager.EndCapture();

    public void OnBugPanelLeft(BugData bugData)
    {
        if (HasLeftBug)
        {
            _bugIndex--;
            _bugPanel?.ChangeBug(_rarityOrderedBugs[_bugIndex]);
        }
    }

    public void OnBugPanelRight(BugData bugData)
    {
        if (HasRightBug)
        {
            _bugIndex++;
            _bugPanel?.ChangeBug(_rarityOrderedBugs[_bugIndex]);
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

        _bugPanel?.ChangeBug(_rarityOrderedBugs[_bugIndex]);
    }

    protected override void OnEnable()
    {
        Listen(_bugPanel);
        PlayerData.OnMoneyChangedEvent += RefreshUI;
        PlayerData.OnCandiesChangedEvent += RefreshUI;
    }

    protected override void OnDisable()
    {
        Listen(null);
        PlayerData.OnMoneyChangedEvent -= RefreshUI;
        PlayerData.OnCandiesChangedEvent -= RefreshUI;
    }

    private void Show()
    {
        _rarityOrderedBugs.Clear();
        _rarityOrderedBugs.AddRange(OrderByRarity(CaptureManager.CaughtBugs));
        _bugIndex = 0;
        var n = _rarityOrderedBugs.Count;
        var used = n % 2 == 1 ? _showBugHoldersOdd : _showBugHoldersEven;
        var idle = n % 2 == 1 ? _showBugHoldersEven : _showBugHoldersOdd;
        if (n > used.Length)
        {
            Log.Warning($"The reveal has {used.Length} places for {n} bugs; the rest are not shown");
        }

        _arrangePlaces?.Invoke(used, Math.Min(n, used.Length));
        for (var i = 0; i < used.Length; i++)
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
            var figure = (_figureMaker ?? DefaultFigure)(bug, place);
            figure.Transform.LocalPosition = Vector2.Zero;
            var fx = bug.DataObject.Rarity switch
            {
                EBugRarity.Rare => _rareFX,
                EBugRarity.Uncommon => _uncoFX,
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

        _animator?.SetTrigger(n > 0 ? ANIMATOR_TRIGGER_SHOW : ANIMATOR_TRIGGER_NOTHING);
        if (n > 0)
        {
            foreach (var sound in GetShowSounds(_rarityOrderedBugs[0].DataObject.Rarity))
            {
                SoundsManager.PlaySound(sound);
            }
        }
    }

    private static SceneObject DefaultFigure(BugData bug, Transform place) => BugsManager.InstantiateBug(bug, place);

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
