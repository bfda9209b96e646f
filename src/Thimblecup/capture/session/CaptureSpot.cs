using Thimblecup.Art.UI;
using Thimblecup.Audio;
using Thimblecup.Bugs;
using Thimblecup.Engine.Animation;
using Thimblecup.Engine.Core;
using Thimblecup.Engine.Logging;
using Thimblecup.Engine.Particles;
using Thimblecup.Frame.Inputs;
using Thimblecup.Frame;
using Thimblecup.Persistence;
using Thimblecup.Scenes;

namespace Thimblecup.Capture.Session;

/// <summary>
/// A bush, log or reed bed that can be searched. A click plays its search animation, which shows the found
/// effect of the current bug's rarity halfway (<see cref="OnAnimatorShowFX"/>) and hands over to the catch at
/// its end (<see cref="OnAnimatorEndSearch"/>). With the bonus glass a spot can be searched again and shows a
/// star of the rarity of the species it first turned up.
/// </summary>
public sealed class CaptureSpot : Component
{
    public const string ANIMATOR_TRIGGER_SEARCH = "Search";

    internal Transform? _foundFXHolder;
    internal Template? _foundFXCommon;
    internal Template? _foundFXUncommon;
    internal Template? _foundFXRare;
    internal ParticleSystem? _shinyFX;
    internal SceneObject? _starCommon;
    internal SceneObject? _starUncommon;
    internal SceneObject? _starRare;
    internal SceneObject? _clickableObject;
    internal Clickable? _clickable;
    internal Animator? _animator;
    internal bool _hasSearched;
    internal BugDataObject? _firstSeenBug;

    /// <summary>Optional rustle of leaves when the search starts.</summary>
    internal ParticleSystem? _rustleFX;

    /// <summary>Optional halo shown while the pointer is over a spot that can be searched.</summary>
    internal SceneObject? _hoverGlow;

    private Clickable? _listening;

    public bool HasSearched => _hasSearched;

    public BugDataObject? FirstSeenBug => _firstSeenBug;

    /// <summary>Whether the spot takes a click now.</summary>
    public bool IsClickable => _clickableObject is { ActiveSelf: true };

    public void Initialize()
    {
        _hasSearched = false;
        _firstSeenBug = null;
        _starCommon?.SetActive(false);
        _starUncommon?.SetActive(false);
        _starRare?.SetActive(false);
        _hoverGlow?.SetActive(false);
    }

    public void ShowClickableSpot(bool status)
    {
        var clickable = status && !_hasSearched;
        _clickableObject?.SetActive(clickable);
        if (!clickable)
        {
            _hoverGlow?.SetActive(false);
        }

        if (_firstSeenBug != null)
        {
            var rarity = _firstSeenBug.Rarity;
            _starCommon?.SetActive(rarity == EBugRarity.Common);
            _starUncommon?.SetActive(rarity == EBugRarity.Uncommon);
            _starRare?.SetActive(rarity == EBugRarity.Rare);
        }
    }

    public void StartSearch()
    {
        _animator?.SetTrigger(ANIMATOR_TRIGGER_SEARCH);
        SoundsManager.PlaySound(ESoundName.CaptureClickSpot);
        SoundsManager.PlaySound(ESoundName.CaptureSearchSpot);
        _rustleFX?.Play();
    }

    public void OnClickableClicked()
    {
        if (_hasSearched)
        {
            return;
        }

        _hasSearched = true;
        _hoverGlow?.SetActive(false);
        CaptureManager.RemoveSearch();
        CaptureManager.ShowSearchUI(false);
        StartSearch();
    }

    /// <summary>Animation event, halfway through the search: the bonus-glass repeat, then the found effect.</summary>
    public void OnAnimatorShowFX()
    {
        if (PlayerData.GlassLevel == CaptureParams.EquipmentBonusLevel)
        {
            _hasSearched = false;
            CaptureManager.TryBypassCurrentBug(_firstSeenBug);
            if (_firstSeenBug == null && CaptureManager.CurrentBug != null)
            {
                _firstSeenBug = CaptureManager.CurrentBug.DataObject;
            }
        }

        var bug = CaptureManager.CurrentBug;
        if (bug == null)
        {
            Log.Error("Current bug data is null");
            return;
        }

        var template = bug.DataObject.Rarity switch
        {
            EBugRarity.Rare => _foundFXRare,
            EBugRarity.Uncommon => _foundFXUncommon,
            _ => _foundFXCommon,
        };
        if (template != null && _foundFXHolder != null)
        {
            SceneObject.Instantiate(template, _foundFXHolder);
        }

        if (bug.IsShiny)
        {
            _shinyFX?.Play();
        }
    }

    /// <summary>Animation event at the end of the search: on to the catch.</summary>
    public void OnAnimatorEndSearch() => CaptureManager.GoToCatch();

    protected override void OnEnable() => Listen(_clickable);

    // A spot wired after it woke (built outside a template) starts listening here.
    protected override void Start() => Listen(_clickable);

    protected override void OnDisable() => Listen(null);

    private void Listen(Clickable? clickable)
    {
        if (_listening == clickable)
        {
            return;
        }

        if (_listening != null)
        {
            _listening.OnClickEvent -= OnClickableClicked;
            _listening.OnHoverInEvent -= OnHoverIn;
            _listening.OnHoverOutEvent -= OnHoverOut;
        }

        _listening = clickable;
        if (clickable != null)
        {
            clickable.OnClickEvent += OnClickableClicked;
            clickable.OnHoverInEvent += OnHoverIn;
            clickable.OnHoverOutEvent += OnHoverOut;
        }
    }

    private void OnHoverIn() => _hoverGlow?.SetActive(IsClickable);

    private void OnHoverOut() => _hoverGlow?.SetActive(false);
}
