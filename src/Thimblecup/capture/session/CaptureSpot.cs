using System.Numerics;
using Thimblecup.Art.UI;
using Thimblecup.Audio;
using Thimblecup.Bugs;
using Thimblecup.Engine.Animation;
using Thimblecup.Engine.Core;
using Thimblecup.Engine.Logging;
using Thimblecup.Engine.Particles;
using Thimblecup.Engine.Picking;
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

    private CaptureSpotParts? _parts;
    private bool _hasSearched;
    private BugDataObject? _firstSeenBug;
    private Clickable? _listening;
    private bool _isHovered;
    private bool _isFocused;

    public bool HasSearched => _hasSearched;

    public BugDataObject? FirstSeenBug => _firstSeenBug;

    /// <summary>Whether the spot takes a click now.</summary>
    public bool IsClickable => _parts?.ClickableObject is { ActiveSelf: true };

    /// <summary>What the builder wired in; throws before <see cref="Wire"/>.</summary>
    internal CaptureSpotParts Parts => _parts ?? throw new InvalidOperationException($"{nameof(CaptureSpot)} has not been wired");

    /// <summary>Hands the spot its objects; the scene's builder calls it once the spot's animator is on.</summary>
    internal void Wire(CaptureSpotParts parts)
    {
        ArgumentNullException.ThrowIfNull(parts);
        _parts = parts;
    }

    public void Initialize()
    {
        _hasSearched = false;
        _firstSeenBug = null;
        _parts?.StarCommon.SetActive(false);
        _parts?.StarUncommon.SetActive(false);
        _parts?.StarRare.SetActive(false);
        _parts?.HoverGlow?.SetActive(false);
    }

    public void ShowClickableSpot(bool status)
    {
        var clickable = status && !_hasSearched;
        _parts?.ClickableObject.SetActive(clickable);
        if (!clickable)
        {
            _parts?.HoverGlow?.SetActive(false);
        }

        if (_firstSeenBug != null)
        {
            var rarity = _firstSeenBug.Rarity;
            _parts?.StarCommon.SetActive(rarity == EBugRarity.Common);
            _parts?.StarUncommon.SetActive(rarity == EBugRarity.Uncommon);
            _parts?.StarRare.SetActive(rarity == EBugRarity.Rare);
        }
    }

    public void StartSearch()
    {
        _parts?.Animator.SetTrigger(ANIMATOR_TRIGGER_SEARCH);
        SoundsManager.PlaySound(ESoundName.CaptureClickSpot);
        SoundsManager.PlaySound(ESoundName.CaptureSearchSpot);
        _parts?.RustleFX?.Play();
    }

    public void OnClickableClicked()
    {
        if (_hasSearched)
        {
            return;
        }

        _hasSearched = true;
        _parts?.HoverGlow?.SetActive(false);
        CaptureManager.RemoveSearch();
        CaptureManager.ShowSearchUI(false);
        StartSearch();
    }

    /// <summary>Animation event, halfway through the search: the bonus-glass repeat, then the found effect.</summary>
    public void OnAnimatorShowFX()
    {
        if (PlayerData.GlassLevel >= CaptureParams.EquipmentBonusLevel)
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

        if (_parts is not { } parts)
        {
            return;
        }

        var template = bug.DataObject.Rarity switch
        {
            EBugRarity.Rare => parts.FoundFXRare,
            EBugRarity.Uncommon => parts.FoundFXUncommon,
            _ => parts.FoundFXCommon,
        };
        SceneObject.Instantiate(template, parts.FoundFXHolder);
        if (bug.IsShiny)
        {
            parts.ShinyFX?.Play();
        }
    }

    /// <summary>Animation event at the end of the search: on to the catch.</summary>
    public void OnAnimatorEndSearch() => CaptureManager.GoToCatch();

    protected override void OnEnable() => Listen(_parts?.Clickable);

    // A spot wired after it woke (built outside a template) starts listening here.
    protected override void Start() => Listen(_parts?.Clickable);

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

    private void OnHoverIn()
    {
        _isHovered = true;
        ShowGlow();
    }

    private void OnHoverOut()
    {
        _isHovered = false;
        ShowGlow();
    }

    /// <summary>The keyboard's or a pad's focus lights the spot as the pointer's hover does.</summary>
    public void ShowFocus(bool focused)
    {
        if (_isFocused != focused)
        {
            _isFocused = focused;
            ShowGlow();
        }
    }

    private void ShowGlow() => _parts?.HoverGlow?.SetActive(IsClickable && (_isHovered || _isFocused));

    /// <summary>The middle of the spot's hit box, in world units, and the box's size: where the keyboard's focus sits.</summary>
    public (Vector2 Center, Vector2 Size) HitBox()
    {
        if (_parts?.ClickableObject.GetComponent<BoxCollider2D>() is not { } box)
        {
            return (Transform.Position, new Vector2(100f));
        }

        var t = _parts.ClickableObject.Transform;
        return (t.TransformPoint(box.Offset), box.Size * t.LossyScale);
    }
}
