using System.Numerics;
using Thimblecup.Audio;
using Thimblecup.Engine.Core;
using Thimblecup.Engine.Inputs;
using Thimblecup.Engine.UI;
using Thimblecup.Frame.Inputs;

namespace Thimblecup.World.Shop.Screen;

/// <summary>
/// One offer of the shop with its information panel: a click (or Submit) opens the panel with a high click,
/// any pointer press outside an open panel (and outside its offer) closes it, and opening one panel leaves the
/// others open. Each open panel is an open panel of the scene, so Escape or the pad's B closes the one opened
/// last. The equipment, candy and honey offers say what they show and what buying does.
/// </summary>
public abstract class ShopOffer : Component
{
    public const string ANIMATOR_BOOL_OPEN = "InfoOpen";

    private ShopOfferParts? _offer;
    private bool _isOpen;
    private bool _isListening;

    public bool IsOpen => _isOpen;

    internal ShopOfferParts Offer => _offer ?? throw new InvalidOperationException($"{GetType().Name} has not been wired");

    /// <summary>Redraws the offer and its panel from the player's values.</summary>
    public abstract void Refresh();

    /// <summary>The offer's click: the panel opens (it stays open when it already is).</summary>
    public void OnItemClicked()
    {
        var offer = Offer;
        SoundsManager.PlaySound(ESoundName.ClicHigh);
        offer.InfoHolder.SetAsLastSibling();
        if (!_isOpen)
        {
            _isOpen = true;
            offer.Animator.SetBool(ANIMATOR_BOOL_OPEN, true);
            SceneObject.GetComponent<ModalPanel>()?.MarkOpen();
        }

        // The keyboard and the pad go on to the panel's button, when it can be used.
        if (EventSystem.Current is { SelectedByPointer: false } events && events.CurrentSelected == offer.OfferButton.SceneObject && offer.PanelButton.IsInteractable())
        {
            events.SetSelected(offer.PanelButton.SceneObject);
        }
    }

    public void CloseInfo()
    {
        if (_offer is not { } offer)
        {
            return;
        }

        var wasOpen = _isOpen;
        _isOpen = false;
        offer.Animator.SetBool(ANIMATOR_BOOL_OPEN, false);
        SceneObject.GetComponent<ModalPanel>()?.MarkClosed();

        // A selection inside the closing panel goes back to its offer, so the keyboard is never left nowhere.
        if (wasOpen && EventSystem.Current is { } events && events.CurrentSelected is { } selected && IsUnder(selected.Transform, offer.InfoHolder))
        {
            events.SetSelected(offer.OfferButton.SceneObject);
        }
    }

    /// <summary>The mouse-press notification of the input manager, at the pointer's position.</summary>
    public void OnInputMouseClick() => OnPointerPressedAt(InputsManager.CurrentMouse?.Position ?? Input.MousePosition);

    /// <summary>A press at <paramref name="point"/> (reference space): outside the open panel and its offer, the panel closes.</summary>
    public void OnPointerPressedAt(Vector2 point)
    {
        if (_isOpen && !Offer.InfoTransform.ContainsWorldPoint(point) && !Offer.OfferButton.RectTransform.ContainsWorldPoint(point))
        {
            CloseInfo();
        }
    }

    /// <summary>After a purchase the panel's button may be spent; the keyboard's selection moves back to the offer.</summary>
    protected void KeepSelectionUsable()
    {
        var offer = Offer;
        if (EventSystem.Current is { } events && events.CurrentSelected == offer.PanelButton.SceneObject && !offer.PanelButton.IsInteractable())
        {
            events.SetSelected(offer.OfferButton.SceneObject);
        }
    }

    private static bool IsUnder(Transform? t, Transform ancestor)
    {
        for (; t != null; t = t.Parent)
        {
            if (t == ancestor)
            {
                return true;
            }
        }

        return false;
    }

    internal void WireOffer(ShopOfferParts parts)
    {
        ArgumentNullException.ThrowIfNull(parts);
        _offer = parts;
        var modal = SceneObject.GetComponent<ModalPanel>() ?? SceneObject.AddComponent<ModalPanel>();
        modal.Configure(CloseInfo, null, closeOnOutsideClick: false);

        // An offer's panel is a pop-over, not a modal sheet: the table's tabs stay usable beside it.
        modal.HoldsFrame = false;
        Listen(IsActiveAndEnabled);
    }

    protected override void OnEnable() => Listen(true);

    protected override void OnDisable()
    {
        Listen(false);
        CloseInfo();
    }

    private void Listen(bool listen)
    {
        if (_offer == null || listen == _isListening)
        {
            return;
        }

        _isListening = listen;
        if (listen)
        {
            InputsManager.MouseClickDownEvent += OnInputMouseClick;
        }
        else
        {
            InputsManager.MouseClickDownEvent -= OnInputMouseClick;
        }
    }
}
