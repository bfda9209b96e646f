using Thimblecup.Engine.Core;
using Thimblecup.Engine.UI;

namespace Thimblecup.Bugs.UI.Collection;

/// <summary>One place of the collection list as its builder made it.</summary>
public sealed class CollectionListRowParts
{
    public required Button Button { get; init; }

    public required Transform UIBugHolder { get; init; }

    public required Label NameText { get; init; }

    public required Label LevelText { get; init; }

    /// <summary>In the active team.</summary>
    public required SceneObject SelectedCheck { get; init; }

    /// <summary>In the other team.</summary>
    public required SceneObject SelectedBackupCheck { get; init; }
}
