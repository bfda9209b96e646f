using Thimblecup.Persistence;

namespace Thimblecup.World.Shop;

/// <summary>
/// One piece of equipment as the shop sells it: texts, the price of each next level and whether the badge
/// gates it. Level L + 1 costs entry L − 1 of the costs; text entry i describes level i + 1.
/// </summary>
public sealed class EquipmentDataObject
{
    private readonly string[] _levelUpDescriptions;
    private readonly int[] _levelUpCosts;

    public EquipmentDataObject(
        EPlayerEquipment type,
        string name,
        string description,
        IEnumerable<string> levelUpDescriptions,
        string maxLevelDescription,
        IEnumerable<int> levelUpCosts,
        bool requiresBadge)
    {
        Type = type;
        Name = name ?? "";
        Description = description ?? "";
        _levelUpDescriptions = [.. levelUpDescriptions];
        MaxLevelDescription = maxLevelDescription ?? "";
        _levelUpCosts = [.. levelUpCosts];
        RequiresBadge = requiresBadge;
    }

    public EPlayerEquipment Type { get; }

    public string Name { get; }

    public string Description { get; }

    public string MaxLevelDescription { get; }

    /// <summary>Buying level L + 1 needs a badge of level L or more. The one gate flag: offers, panels and purchases all read it.</summary>
    public bool RequiresBadge { get; }

    public IReadOnlyList<string> LevelUpDescriptions => _levelUpDescriptions;

    public IReadOnlyList<int> LevelUpCosts => _levelUpCosts;

    /// <summary>The highest level: one more than the number of prices.</summary>
    public int MaxLevel => _levelUpCosts.Length + 1;

    /// <summary>Whether nothing more is on sale above <paramref name="currentLevel"/> (a damaged save can hold more than the maximum).</summary>
    public bool IsMaxLevel(int currentLevel) => currentLevel >= MaxLevel;

    /// <summary>The price of the level after <paramref name="currentLevel"/>; −1 (nothing on sale) outside levels 1 to MaxLevel − 1.</summary>
    public int GetLevelUpCost(int currentLevel) =>
        currentLevel >= 1 && currentLevel < MaxLevel ? _levelUpCosts[currentLevel - 1] : -1;

    /// <summary>The text of the level after <paramref name="currentLevel"/>; empty when there is none.</summary>
    public string GetLevelUpDescription(int currentLevel) =>
        currentLevel >= 0 && currentLevel < _levelUpDescriptions.Length ? _levelUpDescriptions[currentLevel] : "";

    /// <summary>The badge level that buying the level after <paramref name="currentLevel"/> needs; 0 when ungated.</summary>
    public int GetRequiredBadgeLevel(int currentLevel) => RequiresBadge ? Math.Max(currentLevel, 0) : 0;

    /// <summary>What the player's current level does, for the equipped view: the level's own text, or the max text at the maximum.</summary>
    public string GetCurrentLevelDescription(int currentLevel) =>
        IsMaxLevel(currentLevel) ? MaxLevelDescription : GetLevelUpDescription(Math.Max(currentLevel - 1, 0));
}
