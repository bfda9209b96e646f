using Thimblecup.Engine.Core;

namespace Thimblecup.Frame;

/// <summary>Hand-over slots between scenes. They are not saved.</summary>
public sealed class GlobalData : SingletonMultiScene<GlobalData>
{
    private static bool _justBoughtBugpedia;

    /// <summary>Set when the book gains a level; the next capture draw then includes one rare bug and clears it.</summary>
    public static bool JustBoughtBugpedia => _justBoughtBugpedia;

    public static void SetJustBoughtBugpedia(bool status) => _justBoughtBugpedia = status;

    [StaticStateReset]
    internal static void Reset() => _justBoughtBugpedia = false;
}
