using Thimblecup.Engine.Core;
using Thimblecup.Engine.UI;

namespace Thimblecup.World.Table;

/// <summary>A tab as its builder made it.</summary>
internal sealed class TableTabParts
{
    public required Button Button { get; init; }

    /// <summary>The tongue, slid out by the tab.</summary>
    public required RectTransform Body { get; init; }

    public required Image Plate { get; init; }

    public required Label Label { get; init; }

    public required Image Focus { get; init; }
}
