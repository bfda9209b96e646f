namespace Thimblecup.Bugs;

/// <summary>Strength, defence and energy of a bug or a team.</summary>
public readonly record struct FightStats(int Strength, int Defense, int Energy)
{
    public static FightStats operator +(FightStats a, FightStats b) =>
        new(a.Strength + b.Strength, a.Defense + b.Defense, a.Energy + b.Energy);

    /// <summary>Each component times <paramref name="factor"/> in single precision, halves rounded to the even neighbour.</summary>
    public static FightStats operator *(FightStats stats, float factor) =>
        new(Multiply(stats.Strength, factor), Multiply(stats.Defense, factor), Multiply(stats.Energy, factor));

    /// <summary>A copy with every component raised to at least 1.</summary>
    public FightStats Clamped() => new(Math.Max(1, Strength), Math.Max(1, Defense), Math.Max(1, Energy));

    private static int Multiply(int value, float factor)
    {
        // The local keeps the product in single precision before it is rounded.
        float product = value * factor;
        return (int)MathF.Round(product, MidpointRounding.ToEven);
    }
}
