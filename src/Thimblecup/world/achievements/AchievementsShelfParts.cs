/*
 * Carries the built pieces from AchievementsShelfBuilder to AchievementsShelf.Wire; required
 * members make the compiler reject an incomplete set.
 */
using Thimblecup.Engine.Core;
using Thimblecup.Engine.UI;

namespace Thimblecup.World.Achievements;

/// <summary>What the shelf's builder hands the shelf.</summary>
public sealed class AchievementsShelfParts
{
    public required Canvas Canvas { get; init; }

    /// <summary>
    /// In enum order, never empty: the shelf reads index 0 on opening.
    /// </summary>
    public required AchievementSlot[] Slots { get; init; }

    public required Label CountText { get; init; }

    public required Label DetailTitle { get; init; }

    public required Label DetailLine { get; init; }

    public required Button CloseButton { get; init; }

    public required RectTransform Board { get; init; }
}
