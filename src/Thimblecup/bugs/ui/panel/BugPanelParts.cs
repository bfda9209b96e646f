/*
 * Carries references to the bug panel's built widgets from the builder to the panel and has no
 * behaviour of its own. Each property is required and init-only, so an object initializer that
 * omits one does not compile, and no reference can be swapped later, though the widgets themselves
 * can still change. A new property must therefore be filled wherever this type is created.
 */
using Thimblecup.Engine.Animation;
using Thimblecup.Engine.Core;
using Thimblecup.Engine.UI;
using Thimblecup.Frame.Inputs;

namespace Thimblecup.Bugs.UI.Panel;

/// <summary>Everything <see cref="BugPanelBuilder"/> builds for a <see cref="BugPanel"/>, for every mode.</summary>
public sealed class BugPanelParts
{
    // The left page: name, picture with its tags, rarity, type and the catch record.
    public required BugNameDisplay NameDisplay { get; init; }

    /// <summary>
    /// A parent rather than a figure, because the figure depends on the bug;
    /// BugPanelFigures.MakeScreenFigure creates one under such a holder.
    /// </summary>
    public required Transform UIBugHolder { get; init; }

    public required SceneObject NewTag { get; init; }

    public required SceneObject ShinyIcon { get; init; }

    public required SceneObject SelectedCheck { get; init; }

    public required SceneObject SelectedBackupCheck { get; init; }

    public required SceneObject FavoriteStar { get; init; }

    public required Label RarityText { get; init; }

    public required SceneObject RarityStarsUnco { get; init; }

    public required SceneObject RarityStarsRare { get; init; }

    /// <summary>
    /// BugPanelHooks.AdjustSprite returns the type icon's sprite unchanged while SetSprite is
    /// unwired; its result can be null.
    /// </summary>
    public required Image BugTypeImage { get; init; }

    public required TooltipOnHover BugTypeTooltip { get; init; }

    public required Label SpeciesNameText { get; init; }

    public required Label CaughtText { get; init; }

    public required Label SizeText { get; init; }

    public required Label PersonalityText { get; init; }

    // The right page: level, stats, description, cards and the actions.
    public required Label LevelText { get; init; }

    public required SceneObject CanLevelUp { get; init; }

    public required Button LevelUpButton { get; init; }

    public required Label LevelUpCostText { get; init; }

    public required SceneObject CannotLevelUp { get; init; }

    public required Label MaxLevelText { get; init; }

    public required StatDisplay StatSTR { get; init; }

    public required StatDisplay StatDEF { get; init; }

    public required StatDisplay StatENG { get; init; }

    public required SceneObject StarSTR { get; init; }

    public required SceneObject StarDEF { get; init; }

    public required SceneObject StarENG { get; init; }

    public required Label DescriptionText { get; init; }

    /// <summary>
    /// The type fixes no number of cards, so go by Count rather than an assumed length.
    /// </summary>
    public required IReadOnlyList<CardView> Cards { get; init; }

    public required Label SellPriceText { get; init; }

    public required SceneObject KeepButton { get; init; }

    public required SceneObject SelectSpacer { get; init; }

    public required Button SelectButton { get; init; }

    public required SceneObject UnselectButton { get; init; }

    // Around the book.
    public required SceneObject ButtonLeft { get; init; }

    public required SceneObject ButtonRight { get; init; }

    public required SceneObject ButtonClose { get; init; }

    public required BugPanelSellConfirmation SellConfirmation { get; init; }

    /// <summary>
    /// Clips address objects by name, so the built hierarchy must match BugPanelNames:
    /// LEVEL_VALUE_PATH comes out as "Book/Right/Level/Value", and renaming or reparenting any
    /// object along it breaks the match.
    /// </summary>
    public required Animator Animator { get; init; }
}
