using Thimblecup.Engine.Animation;
using Thimblecup.Engine.Core;
using Thimblecup.Engine.UI;

namespace Thimblecup.Fight.Setup;

/// <summary>What the builder makes for <see cref="FightSetupTeamActions"/>.</summary>
public sealed class FightSetupTeamActionsParts
{
    public required Animator Animator { get; init; }

    public required Toggle ToggleTeam1 { get; init; }

    public required Toggle ToggleTeam2 { get; init; }

    /// <summary>The opened box; a press outside it closes it.</summary>
    public required RectTransform ActionsTransform { get; init; }

    /// <summary>The button that opens the box, and says which team is active.</summary>
    public required Button OpenButton { get; init; }

    public required Label OpenButtonText { get; init; }
}
