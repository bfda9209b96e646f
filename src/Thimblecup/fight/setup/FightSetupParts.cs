using Thimblecup.Bugs.UI.Deck;
using Thimblecup.Bugs.UI.Panel;
using Thimblecup.Engine.Animation;
using Thimblecup.Engine.Core;
using Thimblecup.Engine.UI;

namespace Thimblecup.Fight.Setup;

/// <summary>What <see cref="FightSetupScreenBuilder"/> hands the <see cref="FightSetupUIManager"/>.</summary>
public sealed class FightSetupParts
{
    /// <summary>The whole screen, shown while open.</summary>
    public required SceneObject Screen { get; init; }

    /// <summary>The board under the panels; it takes no input while a panel is open over it.</summary>
    public required CanvasGroup Board { get; init; }

    public required Animator Animator { get; init; }

    public required BugPanel BugPanel { get; init; }

    public required DeckPanel DeckPanel { get; init; }

    public required Button FightButton { get; init; }

    public required Button CloseButton { get; init; }

    /// <summary>The plain title, shown when the opponent is not a boss.</summary>
    public required SceneObject Title { get; init; }

    public required SceneObject TitleBoss { get; init; }

    public required Label RewardMoneyText { get; init; }

    public required Label RewardCandiesText { get; init; }

    /// <summary>Entry i stands for badge level i + 1.</summary>
    public required IReadOnlyList<SceneObject> RewardBadges { get; init; }

    public required FightSetupProfileCardPlayer PlayerProfileCard { get; init; }

    public required FightSetupProfileCardOpponent OppponentProfileCard { get; init; }

    public required SceneObject PostGamePanel { get; init; }

    /// <summary>The post-game opponent's number, counted from 1.</summary>
    public required Label PostGameOpponentIndex { get; init; }
}
