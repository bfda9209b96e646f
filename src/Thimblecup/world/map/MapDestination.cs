using Thimblecup.Frame.Seams;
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

    internal DestinationDataObject? _destinationDataObject;
    internal Label? _nameText;
    internal SceneObject? _iconAccessible;
    internal SceneObject? _iconNotAccessible;
    internal Clickable? _clickable;
    internal Animator? _animator;
    internal RectTransform? _infoTransform;
    internal MapDestinationInfoPanel? _infoPanel;

    private bool _isOpen;
    private bool _subscribed;

    public DestinationDataObject? DestinationDataObject => _destinationDataObject;

    public MapDestinationInfoPanel? InfoPanel => _infoPanel;

    public bool IsOpen => _isOpen;

    /// <summary>Whether the player's boots reach the destination.</summary>
    public bool IsReachable => _destinationDataObject != null && PlayerData.BootsLevel >= _destinationDataObject.RequiredBootLevel;

    protected override void OnEnable()
    {
        if (_subscribed)
        {
            return;
        }

        _subscribed = true;
        if (_clickable != null)
        {
            _clickable.OnClickEvent += OnDestinationClicked;
        }

        InputsManager.MouseClickDownEvent += OnInputMouseClick;
        _infoPanel?.ButtonGo?.OnClick.AddListener(OnGoButtonClicked);
        _infoPanel?.ButtonPokedex?.OnClick.AddListener(OnPokedexButtonClicked);
    }

    protected override void OnDisable()
    {
        if (!_subscribed)
        {
            return;
        }

        _subscribed = false;
        if (_clickable != null)
        {
            _clickable.OnClickEvent -= OnDestinationClicked;
        }

        InputsManager.MouseClickDownEvent -= OnInputMouseClick;
        _infoPanel?.ButtonGo?.OnClick.RemoveListener(OnGoButtonClicked);
        _infoPanel?.ButtonPokedex?.OnClick.RemoveListener(OnPokedexButtonClicked);
    }

    public void Refresh()
    {
        if (_destinationDataObject == null)
        {
            return;
        }

        if (_nameText != null)
        {
            _nameText.Text = _destinationDataObject.Name;
        }

        var reachable = IsReachable;
        _iconAccessible?.SetActive(reachable);
        _iconNotAccessible?.SetActive(!reachable);
        _infoPanel?.Refresh(_destinationDataObject);
    }

    public void CloseInfo() => SetOpen(false);

    public void OnDestinationClicked()
    {
        if (_destinationDataObject == null)
        {
            return;
        }

        _infoPanel?.Refresh(_destinationDataObject);
        MapManager.CloseDestinationsInfo();
        SetOpen(true);
        SoundsManager.PlaySound(ESoundName.ClicHigh);
    }

    /// <summary>A press anywhere: outside the open card it closes the card, except while the bugpedia covers the map.</summary>
    public void OnInputMouseClick()
    {
        if (!_isOpen || MapManager.IsPokedexOpened || _infoTransform == null)
        {
            return;
        }

        var pointer = InputsManager.CurrentMouse?.Position ?? Input.MousePosition;
        var canvas = Canvas.FindCanvas(_infoTransform);
        var world = canvas != null ? canvas.ReferenceToWorld(pointer) : pointer;
        if (!_infoTransform.ContainsWorldPoint(world))
        {
            SetOpen(false);
        }
    }

    public void OnGoButtonClicked()
    {
        if (SceneTransitionManager.IsLoading || _destinationDataObject == null)
        {
            return;
        }

        DestinationChoice.SetDestination(_destinationDataObject);
        SceneTransitionManager.LoadScene(SceneTransitionManager.SCENE_CAPTURE);
        AdSeams.ShowBlackAd(nameof(MapDestination));
    }

    public void OnPokedexButtonClicked()
    {
        if (_destinationDataObject != null)
        {
            MapManager.OpenPokedexPanel(_destinationDataObject);
        }
    }

    private void SetOpen(bool status)
    {
        _isOpen = status;
        _animator?.SetBool(ANIMATOR_BOOL_OPEN, status);
    }
}
