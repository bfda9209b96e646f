using Thimblecup.Art.UI;
using Thimblecup.Scenes;

namespace Thimblecup.World.Map.Content;

/// <summary>One row of rarity thresholds as authored.</summary>
public sealed class RarityChancesRecord
{
    public float Rare { get; set; }

    public float Uncommon { get; set; }
}
