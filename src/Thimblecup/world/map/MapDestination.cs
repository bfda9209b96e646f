using Thimblecup.Ads;
using Thimblecup.Art.UI;
using Thimblecup.Audio;
using Thimblecup.Engine.Animation;
using Thimblecup.Engine.Core;
using Thimblecup.Engine.Inputs;
using Thimblecup.Engine.UI;
using Thimblecup.Frame.Inputs;
using Thimblecup.Frame.Transition;
using Thimblecup.Frame;
using Thimblecup.Persistence;
using Thimblecup.Scenes;

namespace Thimblecup.World.Map;

/// <summary>
/// One place on the map. A click opens its information card (closing any other); a press anywhere outside
/// the card closes it again, unless the bugpedia is open over it. The go button starts a capture there.
/// </summary>
public sealed class MapDestination : Component
{
    public const string ANIMATOR_BOOL_OPEN = "InfoOpen";

    private MapDestinationParts? _parts;
    private bool _isOpen;
    private bool _subscribed;

    public DestinationDataObject? DestinationDataObject => _parts?.DestinationDataObject;

    public MapDestinationInfoPanel? InfoPanel => _parts?.InfoPanel;

    public bool IsOpen => _isOpen;

    /// <summary>Whether the player's boots reach the destination.</summary>
    public bool IsReachable => _parts != null && PlayerData.BootsLevel >= _parts.DestinationDataObject.RequiredBootLevel;

    /// <summary>What the builder wired in; throws before <see cref="Wire"/>.</summary>
    internal MapDestinationParts Parts => _parts ?? throw new InvalidOperationException($"{nameof(MapDestination)} has not been wired");

    /// <summary>Hands the place its objects; the builder calls it before the place wakes.</summary>
    internal void Wire(MapDestinationParts parts)
    {
        ArgumentNullException.ThrowIfNull(parts);
        _parts = parts;
    }

    protected override void OnEnable()
    {
        if (_subscribed || _parts is not { } parts)
        {
            return;
        }

        _subscribed = true;
        parts.Clickable.OnClickEvent += OnDestinationClicked;
        if (parts.Place != null)
        {
            parts.Place.Submitted += OnDestinationSubmitted;
        }

        InputsManager.MouseClickDownEvent += OnInputMouseClick;
        parts.InfoPanel.ButtonGo?.OnClick.AddListener(OnGoButtonClicked);
        parts.InfoPanel.ButtonPokedex?.OnClick.AddListener(OnPokedexButtonClicked);
    }

    protected override void OnDisable()
    {
        if (!_subscribed || _parts is not { } parts)
        {
            return;
        }

        _subscribed = false;
        parts.Clickable.OnClickEvent -= OnDestinationClicked;
        if (parts.Place != null)
        {
            parts.Place.Submitted -= OnDestinationSubmitted;
        }

        InputsManager.MouseClickDownEvent -= OnInputMouseClick;
        parts.InfoPanel.ButtonGo?.OnClick.RemoveListener(OnGoButtonClicked);
        parts.InfoPanel.ButtonPokedex?.OnClick.RemoveListener(OnPokedexButtonClicked);
    }

    public void Refresh()
    {
        if (_parts is not { } parts)
        {
            return;
        }

        parts.NameText.Text = parts.DestinationDataObject.Name;
        var reachable = IsReachable;
        parts.IconAccessible.SetActive(reachable);
        parts.IconNotAccessible.SetActive(!reachable);
        parts.InfoPanel.Refresh(parts.DestinationDataObject);
    }

    public void CloseInfo() => SetOpen(false);

    public void OnDestinationClicked()
    {
        if (_parts is not { } parts)
        {
            return;
        }

        parts.InfoPanel.Refresh(parts.DestinationDataObject);
        MapManager.CloseDestinationsInfo();
        SetOpen(true);
        SoundsManager.PlaySound(ESoundName.ClicHigh);
    }

    /// <summary>
    /// Enter or the pad's South on the selected place: the card opens as for a click, with the selection on its
    /// go button (on the bugpedia's while the place is out of reach); Escape or B closes it back onto the place.
    /// </summary>
    public void OnDestinationSubmitted()
    {
        OnDestinationClicked();
        if (_parts is not { } parts || EventSystem.Current is not { } events)
        {
            return;
        }

        var target = parts.InfoPanel.ButtonGo is { } go && go.IsInteractable() ? go : parts.InfoPanel.ButtonPokedex;
        if (target != null)
        {
            events.SetSelected(target.SceneObject);
        }
    }

    /// <summary>Escape or B while the card is open: it closes, and the keyboard's or pad's selection goes back to the place.</summary>
    private void CloseByBack()
    {
        SetOpen(false);
        if (_parts?.Place is { } place && EventSystem.Current is { SelectedByPointer: false } events)
        {
            events.SetSelected(place.SceneObject);
        }
    }

    /// <summary>A press anywhere: outside the open card it closes the card, except while the bugpedia covers the map.</summary>
    public void OnInputMouseClick()
    {
        if (!_isOpen || MapManager.IsPokedexOpened || _parts is not { } parts)
        {
            return;
        }

        var pointer = InputsManager.CurrentMouse?.Position ?? Input.MousePosition;
        var canvas = Canvas.FindCanvas(parts.InfoTransform);
        var world = canvas != null ? canvas.ReferenceToWorld(pointer) : pointer;
        if (!parts.InfoTransform.ContainsWorldPoint(world))
        {
            SetOpen(false);
        }
    }

    public void OnGoButtonClicked()
    {
        if (SceneTransitionManager.IsLoading || _parts is not { } parts)
        {
            return;
        }

        // The button is disabled out of reach; a direct or stale press is refused too, so the boots really gate the trip.
        if (!IsReachable)
        {
            SoundsManager.PlaySound(ESoundName.ImpossibleAction);
            return;
        }

        DestinationChoice.SetDestination(parts.DestinationDataObject);
        SceneTransitionManager.LoadScene(SceneTransitionManager.SCENE_CAPTURE);
        ADManager.Instance.ShowBlackAd();
    }

    public void OnPokedexButtonClicked()
    {
        if (_parts is { } parts)
        {
            MapManager.OpenPokedexPanel(parts.DestinationDataObject);
        }
    }

    private void SetOpen(bool status)
    {
        _isOpen = status;
        if (SceneObject.GetComponent<ModalPanel>() is not { } modal)
        {
            modal = SceneObject.AddComponent<ModalPanel>();
            modal.Configure(CloseByBack, blocker: null);

            // A card leaves the table's tabs usable, as the pointer may leave it for them too.
            modal.HoldsFrame = false;
        }

        if (status)
        {
            modal.MarkOpen();
        }
        else
        {
            modal.MarkClosed();
        }

        _parts?.Animator.SetBool(ANIMATOR_BOOL_OPEN, status);
    }
}
