namespace Thimblecup.World.Shop.Content;

/// <summary>One equipment file as authored.</summary>
public sealed class EquipmentRecord
{
    public string Type { get; set => field = value ?? ""; } = "";

    public string Name { get; set => field = value ?? ""; } = "";

    public string Description { get; set => field = value ?? ""; } = "";

    /// <summary>Whether buying level L + 1 needs a badge of level L.</summary>
    public bool RequiresBadge { get; set; }

    /// <summary>Entry i describes level i + 1; one entry per level.</summary>
    public List<string> LevelUpDescriptions { get; set => field = value ?? []; } = [];

    public string MaxLevelDescription { get; set => field = value ?? ""; } = "";

    /// <summary>Entry i is the price of going from level i + 1 to level i + 2.</summary>
    public List<int> LevelUpCosts { get; set => field = value ?? []; } = [];
}
