using Thimblecup.Engine.Core;
using Thimblecup.Engine.UI;

namespace Thimblecup.Bugs.UI.Panel;

/// <summary>What a <see cref="StatDisplay"/> draws on: its number and its bar, with the bar's full width.</summary>
public sealed class StatDisplayParts
{
    public required Label ValueText { get; init; }

    public required RectTransform BarTransform { get; init; }

    public int MaxBarSize { get; init; } = 200;

    /// <summary>A whole team's bar, full at three times the largest stat.</summary>
    public bool IsTeam { get; init; }
}
