using Thimblecup.Engine.Animation;
using Thimblecup.Engine.Core;
using Thimblecup.Engine.UI;
using Thimblecup.Frame.Inputs;

namespace Thimblecup.World.Table;

/// <summary>The table's frame as its builder made it.</summary>
internal sealed class TableHUDParts
{
    /// <summary>Plays the cover between screens; its clip calls <see cref="TableHUDManager.OnAnimatorTransitionDark"/> at its darkest.</summary>
    public required Animator Animator { get; init; }

    public required Label MoneyText { get; init; }

    public required Label CandiesText { get; init; }

    public required Label DayText { get; init; }

    public required LeftMenuArrow Arrow { get; init; }

    /// <summary>The four tabs by the screen each opens.</summary>
    public required IReadOnlyDictionary<ETableHUDScreen, TableTab> Tabs { get; init; }

    public required Button PauseButton { get; init; }

    /// <summary>The rail, the strip and their controls, held still while a panel is open.</summary>
    public required CanvasGroup FrameGroup { get; init; }

    /// <summary>Clear sheets over the rail and the strip, up while a panel holds the frame: a click there is a click outside the panel.</summary>
    public required IReadOnlyList<ModalPanelBlocker> HeldSheets { get; init; }

    /// <summary>The map screen's root, hidden while another screen is on the table.</summary>
    public required SceneObject MapRoot { get; init; }
}
