/*
 * Carries the opponent card's finished widgets from FightSetupScreenBuilder to
 * FightSetupProfileCardOpponent.Wire in one object; required init properties make the builder set
 * each one, and none can be reassigned afterwards.
 */
using Thimblecup.Bugs.UI.Panel;
using Thimblecup.Engine.Core;
using Thimblecup.Engine.UI;

namespace Thimblecup.Fight.Setup;

/// <summary>What the builder makes for the opponent's profile card.</summary>
public sealed class FightSetupProfileCardOpponentParts
{
    public required Image ProfilePic { get; init; }

    public required Label NameText { get; init; }

    public required Label WinsText { get; init; }

    public required Label RankText { get; init; }

    /// <summary>The red card behind a boss.</summary>
    public required SceneObject BossBackground { get; init; }

    public required SceneObject BossLightnings { get; init; }

    /// <summary>
    /// Places in order from the left; those past the end of the team are refreshed with null.
    /// </summary>
    public required IReadOnlyList<BugFightSetupDisplayOpponent> BugDisplays { get; init; }

    public required StatDisplay StatSTR { get; init; }

    public required StatDisplay StatDEF { get; init; }

    public required StatDisplay StatNRG { get; init; }

    public required Button CardsButton { get; init; }
}
