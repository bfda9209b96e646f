/*
 * Checks the data of a single bug: its random values, size, fight stats, level costs and names.
 * Most tests register a species first, because a bug takes its base stats, size range, rarity and
 * fallback name from there, and then build a bug with chosen level and individual values. Player
 * badge level and tuning values are shared state that a test sets before reading the derived
 * numbers. Expected values in the tables are worked out by hand, so a change to a formula or a
 * tuning value shows up here.
 */
using Thimblecup.Bugs;
using Thimblecup.Engine.Core;
using Thimblecup.Frame;
using Thimblecup.Persistence;

namespace Thimblecup.Tests.Bugs;

public sealed class BugDataTests : BugsTestBase
{
    /// <summary>
    /// A fixed seed makes the 400 rounds repeatable. Shiny values must lie in 5 to 10 with at least
    /// one 10, normal ones in 0 to 10. The normal values are collected over the rounds because a
    /// single bug shows only three of them.
    /// </summary>
    [Fact]
    public void FreshBugs_DrawIndividualValuesInTheirRanges_AndAShinyAlwaysHasOnePerfectStat()
    {
        Registry(Species("moth"));
        GameRandom.Seed(7);
        var normalSeen = new HashSet<int>();
        for (var i = 0; i < 400; i++)
        {
            var shiny = new BugData();
            shiny.Initialize(BugsManager.BugsData[0], isShiny: true);
            int[] s = [shiny.IVs.Strength, shiny.IVs.Defense, shiny.IVs.Energy];
            Assert.All(s, iv => Assert.InRange(iv, 5, 10));
            Assert.Contains(10, s);

            var normal = new BugData();
            normal.Initialize(BugsManager.BugsData[0], isShiny: false);
            int[] n = [normal.IVs.Strength, normal.IVs.Defense, normal.IVs.Energy];
            Assert.All(n, iv => Assert.InRange(iv, 0, 10));
            normalSeen.UnionWith(n);
        }

        // Both ends of the range come up, so neither end is left out of the draw.
        Assert.Contains(0, normalSeen);
        Assert.Contains(10, normalSeen);
    }

    [Fact]
    public void FreshBug_StartsAtLevelOne_NewAndNotFavourite_WithAPersonalityWord()
    {
        var species = Species("moth");
        Registry(species);
        var bug = new BugData();
        bug.Initialize(species, isShiny: false);

        Assert.Equal((1, true, false, false), (bug.Level, bug.IsNew, bug.IsFavorite, bug.IsNewSpecies));
        Assert.Equal("moth name", bug.DisplayName);
        Assert.Contains(bug.Personality, new[] { "Excited", "Funny", "Weird", "Calm", "Happy" });
    }

    /// <summary>
    /// Five words share the range 0 to 1 in bands of 0.2. A band includes its lower edge, so 0.2 is
    /// already "Funny", and a draw of exactly 1 stays in the last band instead of running past the
    /// list.
    /// </summary>
    [Theory]
    [InlineData(0f, "Excited")]
    [InlineData(0.19f, "Excited")]
    [InlineData(0.2f, "Funny")]
    [InlineData(0.4f, "Weird")]
    [InlineData(0.6f, "Calm")]
    [InlineData(0.8f, "Happy")]
    [InlineData(1f, "Happy")]
    public void Personality_FollowsTheDrawnValue(float draw, string expected) =>
        Assert.Equal(expected, BugData.DrawPersonality(draw));

    /// <summary>
    /// The ratio is the sum of the three values divided by 30, and size runs linearly from sizeMin
    /// to sizeMax. For (2, 2, 1) the ratio is 5/30, so size is 2 + 3 x 5/30 = 2.5.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 0, "tiny", 2f)]
    [InlineData(2, 2, 1, "tiny", 2.5f)]
    [InlineData(2, 2, 2, "small", 2.6f)]
    [InlineData(4, 4, 3, "small", 3.1f)]
    [InlineData(4, 4, 4, "average", 3.2f)]
    [InlineData(6, 6, 6, "average", 3.8f)]
    [InlineData(7, 6, 6, "big", 3.9f)]
    [InlineData(8, 8, 8, "big", 4.4f)]
    [InlineData(9, 8, 8, "huge", 4.5f)]
    [InlineData(10, 10, 10, "huge", 5f)]
    public void SizeWordAndSize_AtTheirBorders(int strength, int defense, int energy, string word, float size)
    {
        // Ratios of exactly 0.2, 0.4, 0.6 and 0.8 sit on the borders: 0.2 and 0.4 open the next word, 0.6 and 0.8 close theirs.
        Registry(Species("moth", sizeMin: 2f, sizeMax: 5f));
        var bug = Bug("moth", ivs: (strength, defense, energy));

        Assert.Equal(word, bug.GetSizeComment());
        Assert.Equal(size, bug.Size, 4);
    }

    /// <summary>
    /// A half goes to the even neighbour: 2.5 gives 2, 3.5 gives 4, and -1.5 gives -2. Rounding
    /// halves away from zero would break the rows 5 x 0.5 and 3 x 1.5.
    /// </summary>
    [Theory]
    [InlineData(10, 1.11f, 11)]
    [InlineData(5, 0.5f, 2)]
    [InlineData(7, 0.5f, 4)]
    [InlineData(3, 1.5f, 4)]
    [InlineData(5, 1.5f, 8)]
    [InlineData(-3, 0.5f, -2)]
    public void Stats_TimesAFactor_RoundHalvesToEven(int value, float factor, int expected)
    {
        var product = new FightStats(value, value, value) * factor;
        Assert.Equal(new FightStats(expected, expected, expected), product);
    }

    [Fact]
    public void Stats_AddByComponent_AndClampRaisesToOne()
    {
        Assert.Equal(new FightStats(5, 7, 9), new FightStats(1, 2, 3) + new FightStats(4, 5, 6));
        // Clamping works on each component alone: -2 and 0 rise to 1, and 4 is left as it is.
        Assert.Equal(new FightStats(1, 1, 4), new FightStats(-2, 0, 4).Clamped());
    }

    /// <summary>
    /// The factor is 1 + growth x (level - 1), which is linear and not compounded. At level 20 with
    /// growth 0.11 it is 3.09, so a base of 10 gives 30.9 and rounds to 31.
    /// </summary>
    [Theory]
    [InlineData(1, 0.11f, 10)]
    [InlineData(2, 0.11f, 11)]
    [InlineData(20, 0.11f, 31)]
    [InlineData(2, 0.5f, 15)]
    public void FightStats_GrowWithLevel(int level, float growth, int strength)
    {
        TuneBugs(t => t.StatMultPerLevel = growth);
        Registry(Species("moth", stats: new FightStats(7, 2, 5)));
        var bug = Bug("moth", level, ivs: (3, 0, 0));

        // Base stats are the species stats plus the individual values, here 7 + 3 = 10 strength,
        // and they do not depend on level.
        Assert.Equal(new FightStats(10, 2, 5), bug.BaseStats);
        Assert.Equal(strength, bug.FightStats.Strength);
    }

    [Fact]
    public void FightStats_ExactHalvesRoundToTheEvenNeighbour()
    {
        // Growth 0.5 makes level 2 a factor of 1.5: 3 becomes 4.5 -> 4, 5 becomes 7.5 -> 8, 1 becomes 1.5 -> 2.
        TuneBugs(t => t.StatMultPerLevel = 0.5f);
        Registry(Species("moth", stats: new FightStats(3, 5, 1)));

        Assert.Equal(new FightStats(4, 8, 2), Bug("moth", level: 2).FightStats);
    }

    /// <summary>
    /// The multiplier is 1, 2 or 3 for Common, Uncommon and Rare. Cost is level x multiplier and
    /// price is ten times that, so a Rare bug at level 4 costs 12 and sells for 120. At the cap,
    /// which is 5, 10 and 20 for badges 0, 1 and 4, the cost becomes -1 to mean that no level-up is
    /// possible, while the price keeps growing.
    /// </summary>
    [Theory]
    [InlineData(EBugRarity.Common, 0, 1, 1, 10)]
    [InlineData(EBugRarity.Uncommon, 0, 1, 2, 20)]
    [InlineData(EBugRarity.Rare, 0, 1, 3, 30)]
    [InlineData(EBugRarity.Rare, 0, 4, 12, 120)]
    [InlineData(EBugRarity.Rare, 0, 5, -1, 150)]
    [InlineData(EBugRarity.Common, 1, 9, 9, 90)]
    [InlineData(EBugRarity.Common, 1, 10, -1, 100)]
    [InlineData(EBugRarity.Uncommon, 4, 19, 38, 380)]
    [InlineData(EBugRarity.Uncommon, 4, 20, -1, 400)]
    public void LevelUpCostAndSellPrice_UseTheRarityMultiplier_AndStopAtTheBadgeCap(EBugRarity rarity, int badge, int level, int cost, int price)
    {
        PlayerData.ChangeBadgeLevel(badge);
        Registry(Species("moth", rarity));
        var bug = Bug("moth", level);

        Assert.Equal((cost, price), (bug.LevelUpCost, bug.SellPrice));
    }

    /// <summary>
    /// A Rare bug at level 4 pays 3 x 4 = 12, which leaves 88 of the 100 candies. It is then at the
    /// cap of badge 0, so the second call must change neither level nor candies; without that stop,
    /// the cost of -1 would be applied.
    /// </summary>
    [Fact]
    public void LevelUp_SpendsTheCost_AndDoesNothingAtTheCap()
    {
        Registry(Species("moth", EBugRarity.Rare));
        PlayerData.ChangeCandies(100);
        var bug = Bug("moth", level: 4);

        bug.LevelUp();
        Assert.Equal((5, 88), (bug.Level, PlayerData.Candies));

        bug.LevelUp();
        Assert.Equal((5, 88), (bug.Level, PlayerData.Candies));
    }

    [Fact]
    public void Names_EmptyFallsBackToTheSpeciesName_AndRenamingToEmptyStoresIt()
    {
        Registry(Species("moth"));
        var bug = Bug("moth", name: "Fluffy");
        Assert.Equal("Fluffy", bug.DisplayName);

        bug.SetDisplayName("");
        Assert.Equal("moth name", bug.DisplayName);

        // After this call the save data holds the species name in place of the empty one.
        bug.Rename("");
        Assert.Equal("moth name", bug.PrepareSaveData().DisplayName);
    }

    [Fact]
    public void CaughtDayText_ShowsTheDayAfterTheMonth()
    {
        Registry(Species("moth"));
        var bug = Bug("moth");
        bug.SetCaughtDay(12);

        Assert.Equal("8/12", bug.CaughtDayText);
    }

    /// <summary>
    /// The cap starts at 5 without a badge and reaches 20 at badge 3. Badge 9 lies past the end of
    /// the table and must give the last cap rather than fail.
    /// </summary>
    [Fact]
    public void LevelMax_FollowsTheBadge_AndKeepsTheLastCapBeyondTheTable()
    {
        Assert.Equal(5, BugsParams.LevelMax);
        PlayerData.ChangeBadgeLevel(3);
        Assert.Equal(20, BugsParams.LevelMax);
        PlayerData.ChangeBadgeLevel(9);
        Assert.Equal(20, BugsParams.LevelMax);
    }
}
