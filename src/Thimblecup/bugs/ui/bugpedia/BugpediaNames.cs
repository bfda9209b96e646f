namespace Thimblecup.Bugs.UI.Bugpedia;

/// <summary>Names of the bugpedia's objects that its animations address, shared by the builder and the clips.</summary>
public static class BugpediaNames
{
    public const string BOOK = "Book";
    public const string DIM = "Dim";
}
