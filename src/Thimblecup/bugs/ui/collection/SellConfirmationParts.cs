/*
 * Carries the labels, buttons and animator that SellConfirmation.Wire stores; the required members
 * make the compiler reject an initializer that omits one.
 */
using Thimblecup.Engine.Animation;
using Thimblecup.Engine.UI;

namespace Thimblecup.Bugs.UI.Collection;

/// <summary>What the builder hands the sale list's confirmation.</summary>
public sealed class SellConfirmationParts
{
    public required Label TextBugs { get; init; }

    public required Label TextCandies { get; init; }

    public required Button YesButton { get; init; }

    public required Button NoButton { get; init; }

    public required Animator Animator { get; init; }
}
