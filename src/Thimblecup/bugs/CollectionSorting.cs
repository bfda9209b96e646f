namespace Thimblecup.Bugs;

/// <summary>
/// The collection screen's display orders. Every order is stable (equal keys keep collection order);
/// "descending" puts larger numbers, rarer bugs and true first. Grouping keeps each species together:
/// a species key first, the species identifier second, then the bug's own key.
/// </summary>
internal static class CollectionSorting
{
    // Species identifiers compare as the platform's default text comparison does.
    private static readonly StringComparer _speciesComparer = StringComparer.CurrentCulture;

    /// <summary>A new ordered list, except for an order without a key ungrouped: then <paramref name="bugs"/> itself.</summary>
    public static List<BugData> Order(List<BugData> bugs, ECollectionSort sort, bool shouldGroup) =>
        shouldGroup ? Grouped(bugs, sort) : Ungrouped(bugs, sort);

    private static List<BugData> Grouped(List<BugData> bugs, ECollectionSort sort)
    {
        var bySpecies = sort switch
        {
            ECollectionSort.Size => bugs.OrderByDescending(b => b.DataObject.SizeMax),
            ECollectionSort.STR or ECollectionSort.baseSTR => bugs.OrderByDescending(b => b.DataObject.BaseFightStats.Strength),
            ECollectionSort.DEF or ECollectionSort.baseDEF => bugs.OrderByDescending(b => b.DataObject.BaseFightStats.Defense),
            ECollectionSort.ENG or ECollectionSort.baseENG => bugs.OrderByDescending(b => b.DataObject.BaseFightStats.Energy),
            _ => bugs.OrderByDescending(b => b.DataObject.Rarity),
        };
        var grouped = bySpecies.ThenBy(b => b.DataObject.BugSpeciesID, _speciesComparer);
        return sort switch
        {
            ECollectionSort.LastCaught => grouped.ThenByDescending(b => b.CaughtSession).ToList(),
            ECollectionSort.Favorite => grouped.ThenByDescending(b => b.IsFavorite).ToList(),
            ECollectionSort.Level => grouped.ThenByDescending(b => b.Level).ToList(),
            ECollectionSort.Size => grouped.ThenByDescending(b => b.Size).ToList(),
            ECollectionSort.STR => grouped.ThenByDescending(b => b.FightStats.Strength).ToList(),
            ECollectionSort.DEF => grouped.ThenByDescending(b => b.FightStats.Defense).ToList(),
            ECollectionSort.ENG => grouped.ThenByDescending(b => b.FightStats.Energy).ToList(),
            ECollectionSort.baseSTR => grouped.ThenByDescending(b => b.BaseStats.Strength).ToList(),
            ECollectionSort.baseDEF => grouped.ThenByDescending(b => b.BaseStats.Defense).ToList(),
            ECollectionSort.baseENG => grouped.ThenByDescending(b => b.BaseStats.Energy).ToList(),
            _ => grouped.ToList(),
        };
    }

    private static List<BugData> Ungrouped(List<BugData> bugs, ECollectionSort sort) => sort switch
    {
        ECollectionSort.LastCaught => bugs.OrderByDescending(b => b.CaughtSession).ToList(),
        ECollectionSort.Favorite => bugs.OrderByDescending(b => b.IsFavorite).ToList(),
        ECollectionSort.Level => bugs.OrderByDescending(b => b.Level).ToList(),
        ECollectionSort.Rarity => bugs.OrderByDescending(b => b.DataObject.Rarity).ToList(),
        ECollectionSort.Size => bugs.OrderByDescending(b => b.Size).ToList(),
        ECollectionSort.STR => bugs.OrderByDescending(b => b.FightStats.Strength).ToList(),
        ECollectionSort.DEF => bugs.OrderByDescending(b => b.FightStats.Defense).ToList(),
        ECollectionSort.ENG => bugs.OrderByDescending(b => b.FightStats.Energy).ToList(),
        ECollectionSort.baseSTR => bugs.OrderByDescending(b => b.BaseStats.Strength).ToList(),
        ECollectionSort.baseDEF => bugs.OrderByDescending(b => b.BaseStats.Defense).ToList(),
        ECollectionSort.baseENG => bugs.OrderByDescending(b => b.BaseStats.Energy).ToList(),
        _ => bugs,
    };
}
