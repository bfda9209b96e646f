using Thimblecup.Art.UI;
using Thimblecup.Scenes;

namespace Thimblecup.World.Map.Content;

/// <summary>The rarity thresholds of the capture draw, one row per book level from 1; the last row serves every higher book.</summary>
public sealed class RarityChancesTableRecord
{
    public List<RarityChancesRecord> RarityChances { get; set => field = value ?? []; } = [];
}
