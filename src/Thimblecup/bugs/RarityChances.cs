namespace Thimblecup.Bugs;

/// <summary>Thresholds for one uniform draw in [0, 1]: below <see cref="Rare"/> a rare, else below <see cref="Uncommon"/> an uncommon.</summary>
public readonly record struct RarityChances(float Rare, float Uncommon)
{
    public EBugRarity GetRarity(float draw) =>
        draw < Rare ? EBugRarity.Rare : draw < Uncommon ? EBugRarity.Uncommon : EBugRarity.Common;
}
