using Thimblecup.Engine.Animation;
using Thimblecup.Engine.Core;
using Thimblecup.Engine.UI;

namespace Thimblecup.Bugs.UI.Collection;

/// <summary>What <see cref="CollectionListBuilder"/> makes for a <see cref="CollectionListPanel"/>.</summary>
public sealed class CollectionListPanelParts
{
    /// <summary>The places of one page; their number is the page size.</summary>
    public required IReadOnlyList<CollectionListRow> Rows { get; init; }

    public required SceneObject ButtonLeft { get; init; }

    public required SceneObject ButtonRight { get; init; }

    public required Label PageText { get; init; }

    /// <summary>"{0}/3": the active team's size.</summary>
    public required Label TeamText { get; init; }

    /// <summary>Said when the collection is empty.</summary>
    public required SceneObject EmptyText { get; init; }

    public required Button CloseButton { get; init; }

    public required Animator Animator { get; init; }
}
