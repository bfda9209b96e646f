/*
 * Carries the player card's finished widgets, and the team actions component, from the builder to
 * FightSetupProfileCardPlayer.Wire; required init properties force each to be set at construction.
 */
using Thimblecup.Bugs.UI.Panel;
using Thimblecup.Engine.UI;

namespace Thimblecup.Fight.Setup;

/// <summary>What the builder makes for the player's profile card.</summary>
public sealed class FightSetupProfileCardPlayerParts
{
    public required Image ProfilePic { get; init; }

    public required Label NameText { get; init; }

    public required Label WinsText { get; init; }

    public required Label RankText { get; init; }

    /// <summary>One per team place.</summary>
    public required IReadOnlyList<BugFightSetupDisplayPlayer> BugDisplays { get; init; }

    public required StatDisplay StatSTR { get; init; }

    public required StatDisplay StatDEF { get; init; }

    public required StatDisplay StatNRG { get; init; }

    public required Button CardsButton { get; init; }

    /// <summary>
    /// Built and wired before this object, because the card's Initialize and Refresh both call into
    /// it.
    /// </summary>
    public required FightSetupTeamActions TeamActions { get; init; }
}
