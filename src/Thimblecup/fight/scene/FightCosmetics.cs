using Thimblecup.Engine.Core;

namespace Thimblecup.Fight.Scene;

/// <summary>
/// Random numbers for looks only (shake, effect jitter, sparkles). They never come from the game generator,
/// so a fight deals the same cards and draws the same knockbacks whether or not a screen shows it.
/// </summary>
internal static class FightCosmetics
{
    private static Random _random = new(9137);

    /// <summary>A float in [-1, 1].</summary>
    public static float Signed() => ((float)_random.NextDouble() * 2f) - 1f;

    /// <summary>A float in [min, max].</summary>
    public static float Range(float min, float max) => min + ((float)_random.NextDouble() * (max - min));

    [StaticStateReset]
    internal static void Reset() => _random = new Random(9137);
}
