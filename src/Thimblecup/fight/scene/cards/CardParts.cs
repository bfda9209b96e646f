using Thimblecup.Engine.Animation;
using Thimblecup.Engine.Core;
using Thimblecup.Engine.UI;

namespace Thimblecup.Fight.Scene.Cards;

/// <summary>What a card view writes its card into, as its builder made it.</summary>
internal sealed class CardParts
{
    public required Label TitleText { get; init; }

    public required Label DescriptionText { get; init; }

    public required Label CostText { get; init; }

    public required Image CardImage { get; init; }

    /// <summary>Tinted in the card category's colour.</summary>
    public required Image ContourImage { get; init; }

    public required Animator Animator { get; init; }

    /// <summary>Shown while the card has been played before (its counter above 0).</summary>
    public required SceneObject PlayCounter { get; init; }

    public required Label PlayCounterText { get; init; }
}
