namespace Thimblecup.World.Shop.Content;

/// <summary>The shop's two consumables as authored: what one purchase gives and what it costs. A missing key reads 0, a fault.</summary>
public sealed class ConsumablesRecord
{
    public int CandyPackCount { get; set; }

    public int CandyPackCost { get; set; }

    public int HoneyCount { get; set; }

    public int HoneyCost { get; set; }
}
