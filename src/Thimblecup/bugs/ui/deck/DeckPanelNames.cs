namespace Thimblecup.Bugs.UI.Deck;

/// <summary>Names of the deck panel's objects that its animations address, shared by the builder and the clips.</summary>
public static class DeckPanelNames
{
    public const string SHEET = "Sheet";
}
