namespace Thimblecup.Persistence;

/// <summary>The stored form of a bug's fight stats (its individual values).</summary>
public sealed class FightStatsSaveData
{
    public int Strength { get; set; }

    public int Defense { get; set; }

    public int Energy { get; set; }
}
