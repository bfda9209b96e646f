using Thimblecup.Engine.Core;
using Thimblecup.Frame;
using Thimblecup.Frame.Inputs;
using Thimblecup.World.Table;

namespace Thimblecup.World.Shop.Screen;

/// <summary>
/// The shop screen of the table: the four equipment offers, the candy pack, the honey and the equipped board.
/// The table (TableHUDManager) opens and closes it. It keeps no state of its own: every value shown is worked
/// out from PlayerData on open and after each purchase. Escape or the pad's B closes the info panel opened last;
/// with none open it moves the table back to the map, as the fight set-up's Escape closes that screen, so a
/// pad alone always has a way back.
/// </summary>
public sealed class ShopUIManager : Singleton<ShopUIManager>
{
    private ShopParts? _parts;
    private bool _isOpen;

    public static bool IsOpen => LiveInstance?._isOpen ?? false;

    /// <summary>The screen of this scene, if it has one; for the autoplay bot, which presses its controls.</summary>
    internal static ShopUIManager? Current => LiveInstance;

    internal ShopParts Parts => _parts ?? throw new InvalidOperationException($"{nameof(ShopUIManager)} has not been wired");

    internal void Wire(ShopParts parts)
    {
        ArgumentNullException.ThrowIfNull(parts);
        _parts = parts;
    }

    /// <summary>Map scene start: hidden.</summary>
    public static void Initialize() => RequireLive(nameof(Initialize))?.DoClose();

    /// <summary>Shows the screen, drawn from the player's values.</summary>
    public static void Open() => RequireLive(nameof(Open))?.DoOpen();

    public static void Close() => RequireLive(nameof(Close))?.DoClose();

    /// <summary>Redraws every equipment offer, the candy offer, the honey offer and the equipped board, in this order.</summary>
    public static void Refresh() => RequireLive(nameof(Refresh))?.DoRefresh();

    /// <summary>Adds the screen under <paramref name="canvas"/>; the builder does the work.</summary>
    public static ShopUIManager Build(Transform canvas) => ShopScreenBuilder.Build(canvas);

    /// <summary>Every offer, equipment first, then the candies and the honey.</summary>
    internal IEnumerable<ShopOffer> Offers => [.. Parts.Equipments, Parts.Candies, Parts.Honey];

    protected override void Awake()
    {
        base.Awake();
        var modal = SceneObject.GetComponent<ModalPanel>() ?? SceneObject.AddComponent<ModalPanel>();
        modal.Configure(Back, null, closeOnOutsideClick: false);

        // A screen of the table: it takes Escape, but the table's tabs stay usable beside it.
        modal.HoldsFrame = false;
    }

    protected override void Start() => DoClose();

    /// <summary>With no info panel left open (each closes itself first as an open panel): back to the map.</summary>
    internal void Back()
    {
        if (TableHUDManager.Current != null)
        {
            TableHUDManager.MoveToMap();
        }
        else
        {
            DoClose();
        }
    }

    private void DoOpen()
    {
        var parts = Parts;
        parts.Screen.SetActive(true);
        _isOpen = true;
        SceneObject.GetComponent<ModalPanel>()?.MarkOpen();
        DoRefresh();
        InputsManager.SetIsInMenu(true);
        InputsManager.SetDefaultSelectedObject(parts.Equipments[0].Offer.OfferButton.SceneObject);
    }

    private void DoClose()
    {
        if (_parts is not { } parts)
        {
            return;
        }

        foreach (var offer in Offers)
        {
            offer.CloseInfo();
        }

        parts.Screen.SetActive(false);

        // The table may be handing over to another menu screen that has just opened: its menu mode stays.
        var handingOver = TableHUDManager.Current != null && TableHUDManager.CurrentScreen is not (ETableHUDScreen.Map or ETableHUDScreen.Shop);
        if (_isOpen && !handingOver)
        {
            InputsManager.SetIsInMenu(false);
        }

        _isOpen = false;
        SceneObject.GetComponent<ModalPanel>()?.MarkClosed();
    }

    private void DoRefresh()
    {
        var parts = Parts;
        foreach (var item in parts.Equipments)
        {
            item.Refresh();
        }

        parts.Candies.Refresh();
        parts.Honey.Refresh();
        parts.EquippedView.Refresh();
    }
}
