using Thimblecup.Engine.Animation;
using Thimblecup.Engine.UI;

namespace Thimblecup.Bugs.UI.Bugpedia;

/// <summary>Everything <see cref="PokedexPanelBuilder"/> builds for a <see cref="PokedexPanel"/>: the title, one entry row per rarity and the animator.</summary>
public sealed class PokedexPanelParts
{
    public required Label TitleText { get; init; }

    public required IReadOnlyList<PokedexBug> BugsCommon { get; init; }

    public required IReadOnlyList<PokedexBug> BugsUncommon { get; init; }

    public required IReadOnlyList<PokedexBug> BugsRare { get; init; }

    public required Animator Animator { get; init; }

    /// <summary>The book's close mark, where the keyboard and the pad land when the book opens.</summary>
    public Button? CloseButton { get; init; }
}
