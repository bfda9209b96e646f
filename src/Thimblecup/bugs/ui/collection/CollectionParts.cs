using Thimblecup.Bugs.UI.Panel;
using Thimblecup.Engine.Animation;
using Thimblecup.Engine.Core;
using Thimblecup.Engine.UI;

namespace Thimblecup.Bugs.UI.Collection;

/// <summary>What <see cref="CollectionScreenBuilder"/> hands the <see cref="CollectionUIManager"/>.</summary>
public sealed class CollectionParts
{
    /// <summary>The whole screen (the notebook and the panels over it), shown while open.</summary>
    public required SceneObject Canvas { get; init; }

    public required Animator Animator { get; init; }

    /// <summary>The bare table round the notebook; its painting is the map's, taken at the first opening when the map has painted it.</summary>
    public required Image Table { get; init; }

    /// <summary>The notebook under the panels; it takes no input while the bug panel is over it.</summary>
    public required CanvasGroup Notebook { get; init; }

    public required Dropdown DropdownSort { get; init; }

    public required Toggle ToggleGroup { get; init; }

    /// <summary>The dropdown's orders, in dropdown order, and their entries' texts.</summary>
    public required IReadOnlyList<ECollectionSort> SortOptions { get; init; }

    public required IReadOnlyList<string> SortOptionsNames { get; init; }

    /// <summary>The sort and group controls and the terrarium entry: shown outside the quick modes.</summary>
    public required SceneObject MainHeader { get; init; }

    public required Label ModeHint { get; init; }

    public required SceneObject TeamBar { get; init; }

    public required SceneObject SellBar { get; init; }

    public required Button ButtonQuickTeam { get; init; }

    public required Button ButtonQuickSell { get; init; }

    public required Label TextTeamSelected { get; init; }

    public required Toggle ToggleTeam1 { get; init; }

    public required Toggle ToggleTeam2 { get; init; }

    public required Button ButtonTeamReady { get; init; }

    public required Button ButtonTeamCancel { get; init; }

    public required Button ButtonTeamReset { get; init; }

    public required Label TextSellSelected { get; init; }

    public required Label TextSellCandies { get; init; }

    public required Button ButtonSellAll { get; init; }

    public required Button ButtonSellStop { get; init; }

    public required Button ButtonSellReset { get; init; }

    public required SellConfirmation SellConfirmation { get; init; }

    public required SceneObject TerrariumMenu { get; init; }

    public required SceneObject TerrariumNew { get; init; }

    public required Button TerrariumButton { get; init; }

    public required Button ButtonLeft { get; init; }

    public required Button ButtonRight { get; init; }

    public required Label PageText { get; init; }

    /// <summary>Shown on an empty collection.</summary>
    public required SceneObject EmptyText { get; init; }

    /// <summary>The grid slots; their count is the page size.</summary>
    public required IReadOnlyList<BugCollectionDisplay> BugDisplays { get; init; }

    public required BugPanel BugPanel { get; init; }
}
