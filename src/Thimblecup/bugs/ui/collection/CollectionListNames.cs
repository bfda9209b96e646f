namespace Thimblecup.Bugs.UI.Collection;

/// <summary>Names of the collection list's objects that its animations address, shared by the builder and the clips.</summary>
public static class CollectionListNames
{
    public const string SHEET = "Sheet";
}
