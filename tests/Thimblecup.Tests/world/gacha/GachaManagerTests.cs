/*
 * Checks which rarities and species GachaManager draws for a capture session. The constructor sets
 * up a small destination, a fixed seed and chances of zero; a test then changes the chances, the
 * glass level or the just-bought flag before calling GenerateGacha or working on the pools
 * directly. Chances are only 0 or 1, so the rarities drawn can be foretold, and results are sorted
 * or counted because their order is shuffled. PlayerData, GlobalData and GachaManager are reached
 * through static members, so set-up must come before the draw.
 */
using Thimblecup.Bugs;
using Thimblecup.Engine.Core;
using Thimblecup.Frame;
using Thimblecup.Persistence;
using Thimblecup.World.Gacha;
using Thimblecup.World.Map;
using static Thimblecup.Tests.World.Map.MapSpecies;

namespace Thimblecup.Tests.World.Gacha;

public sealed class GachaManagerTests : GameTestBase
{
    private static readonly BugDataObject _commonA = Species("common-a");
    private static readonly BugDataObject _commonB = Species("common-b");
    private static readonly BugDataObject _uncommon = Species("uncommon", EBugRarity.Uncommon);
    private static readonly BugDataObject _rare = Species("rare", EBugRarity.Rare);
    /// <summary>
    /// Kept out of the rare pool until day 6, so it appears only in the test that moves the days
    /// on.
    /// </summary>
    private static readonly BugDataObject _lateRare = Species("late-rare", EBugRarity.Rare, dayLocked: 6);

    private readonly CaptureParams _params;

    public GachaManagerTests()
    {
        var managers = new SceneObject("Managers");
        managers.AddComponent<PlayerData>();
        managers.AddComponent<GlobalData>();
        _params = SceneObject.Find("Parameter holders")!.GetComponent<CaptureParams>()!;
        PlayerData.NewDay();
        GameRandom.Seed(7);
        // With both chances at 0 a draw is common unless something forces another rarity, which
        // makes any rare in a test stand out.
        SetChances((0f, 0f));
        DestinationChoice.SetDestination(Destination(EDestinationName.Farm, 1, _commonA, _commonB, _uncommon, _rare, _lateRare));
        GachaManager.Initialize();
    }

    [Theory]
    [InlineData(false, EBugRarity.Common)]
    [InlineData(true, EBugRarity.Rare)]
    public void TheFirstDrawOfANewGameIsCommonUnlessABookWasJustBought(bool justBought, EBugRarity expected)
    {
        GlobalData.SetJustBoughtBugpedia(justBought);
        // These chances alone would give a rare, so a common result shows that the first-draw rule
        // overrides them. Glass level 0 leaves a single draw to look at.
        SetChances((1f, 1f));
        SetGlass(0, firstCatchDone: false);
        GachaManager.GenerateGacha();

        Assert.True(PlayerData.HasDoneFirstCatch);
        Assert.Equal(expected, Assert.Single(GachaManager.ShuffledResult).Rarity);
    }

    [Fact]
    public void AfterTheFirstGameDrawTheChancesDecideAgain()
    {
        // Every draw but the forced first one is rare or uncommon with these chances.
        SetChances((1f, 1f));
        // Glass 2 gives three draws: the forced common, then one rare, then an uncommon because
        // the session has had its rare.
        SetGlass(2, firstCatchDone: false);
        GachaManager.GenerateGacha();
        Assert.Equal([EBugRarity.Common, EBugRarity.Uncommon, EBugRarity.Rare], GachaManager.ShuffledResult.Select(s => s.Rarity).Order());

        // The first call marked the first catch as done, so no common is forced here and the
        // chances decide all three draws.
        GachaManager.GenerateGacha();
        Assert.DoesNotContain(GachaManager.ShuffledResult, s => s.Rarity == EBugRarity.Common);
    }

    [Theory]
    [InlineData(1, 2)]
    [InlineData(3, 4)]
    [InlineData(5, 6)]
    public void OneDrawPerGlassLevelAndOneMore(int glass, int draws)
    {
        SetGlass(glass);
        GachaManager.GenerateGacha();
        Assert.Equal(draws, GachaManager.GetBugsCount());
        Assert.Equal(draws, GachaManager.ShuffledResult.Count);
    }

    [Fact]
    public void ABoughtBookGuaranteesExactlyOneRareInTheNextSessionOnly()
    {
        SetGlass(5);
        // Two levels bought before one session still give one rare, not two. The chances are 0, so
        // that rare can only come from the purchase, and generating the session clears the flag.
        PlayerData.LevelUpEquipment(EPlayerEquipment.Book);
        PlayerData.LevelUpEquipment(EPlayerEquipment.Book);
        Assert.True(GlobalData.JustBoughtBugpedia);

        GachaManager.GenerateGacha();
        Assert.Single(GachaManager.ShuffledResult, s => s.Rarity == EBugRarity.Rare);
        Assert.False(GlobalData.JustBoughtBugpedia);

        GachaManager.GenerateGacha();
        Assert.DoesNotContain(GachaManager.ShuffledResult, s => s.Rarity == EBugRarity.Rare);
    }

    [Fact]
    public void AtMostOneRarePerSessionAndLaterLowDrawsCountAsUncommon()
    {
        SetGlass(5);
        SetChances((1f, 1f));
        for (var session = 0; session < 20; session++)
        {
            GachaManager.GenerateGacha();
            Assert.Single(GachaManager.ShuffledResult, s => s.Rarity == EBugRarity.Rare);
            // Glass 5 gives six draws: one rare and five uncommons. The place has one uncommon
            // species, which goes into its pool once, so the pool has to be refilled during the
            // session.
            Assert.Equal(5, GachaManager.ShuffledResult.Count(s => s == _uncommon));
        }
    }

    [Theory]
    [InlineData(1, EBugRarity.Common, EBugRarity.Common)]
    [InlineData(2, EBugRarity.Rare, EBugRarity.Uncommon)]
    [InlineData(3, EBugRarity.Uncommon, EBugRarity.Uncommon)]
    [InlineData(4, EBugRarity.Rare, EBugRarity.Common)]
    [InlineData(7, EBugRarity.Rare, EBugRarity.Common)]
    public void TheBookLevelPicksTheRowOfChances(int book, EBugRarity rarest, EBugRarity others)
    {
        // Row 4 serves books 4 and above: a rare first, then commons.
        SetChances((0f, 0f), (1f, 1f), (0f, 1f), (1f, 0f));
        while (PlayerData.BookLevel < book)
        {
            PlayerData.LevelUpEquipment(EPlayerEquipment.Book);
        }

        // Levelling the book sets the just-bought flag. Left on, it would force a rare and hide
        // what the row of chances gives, for example at book 3, where only uncommons are expected.
        GlobalData.SetJustBoughtBugpedia(false);
        SetGlass(3);
        GachaManager.GenerateGacha();

        // Sorted from the rarest down, so the one possible rare comes first and the other three
        // draws can be compared together.
        var rarities = GachaManager.ShuffledResult.Select(s => s.Rarity).OrderDescending().ToList();
        Assert.Equal(rarest, rarities[0]);
        Assert.All(rarities.Skip(1), r => Assert.Equal(others, r));
    }

    [Fact]
    public void CommonsGoInTwiceAndComeOutWithoutPuttingBack()
    {
        SetGlass(1);
        GachaManager.RefillPools();
        Assert.Equal([_commonA, _commonA, _commonB, _commonB], GachaManager.GetPool(EBugRarity.Common));

        // Draws come out in random order, so the IDs are sorted before comparing; four draws use
        // up both copies of both species.
        var drawn = Enumerable.Range(0, 4).Select(_ => GachaManager.DrawBugFromPool(EBugRarity.Common)!.BugSpeciesID).Order();
        Assert.Equal(["common-a", "common-a", "common-b", "common-b"], drawn);
        Assert.Empty(GachaManager.GetPool(EBugRarity.Common));
    }

    [Fact]
    public void AnEmptyPoolRefillsEveryPool()
    {
        GachaManager.RefillPools();
        GachaManager.DrawBugFromPool(EBugRarity.Common);
        Assert.Same(_uncommon, GachaManager.DrawBugFromPool(EBugRarity.Uncommon));
        // The uncommon pool is now empty, yet the commons still number 3: emptying a pool does not
        // refill it, only drawing from an empty one does.
        Assert.Equal(3, GachaManager.GetPool(EBugRarity.Common).Count);

        Assert.Same(_uncommon, GachaManager.DrawBugFromPool(EBugRarity.Uncommon));
        // Back to 4 rather than 7, and still one rare below: a refill replaces what was left in
        // the pools instead of adding to it.
        Assert.Equal(4, GachaManager.GetPool(EBugRarity.Common).Count);
        Assert.Single(GachaManager.GetPool(EBugRarity.Rare));
    }

    [Fact]
    public void SpeciesLockedTodayStayOutOfThePools()
    {
        GachaManager.RefillPools();
        Assert.Equal([_rare], GachaManager.GetPool(EBugRarity.Rare));

        while (PlayerData.Day < 6)
        {
            PlayerData.NewDay();
        }

        // The day lock is applied when the pools are filled, so they are filled again once day 6
        // is reached, the first day the locked species is let in.
        GachaManager.RefillPools();
        Assert.Equal([_rare, _lateRare], GachaManager.GetPool(EBugRarity.Rare));
    }

    [Fact]
    public void ARarityThePlaceLacksFallsBackToALowerOne()
    {
        DestinationChoice.SetDestination(Destination(EDestinationName.Lake, 2, _commonA, _uncommon));
        GlobalData.SetJustBoughtBugpedia(true);
        SetGlass(1);
        GachaManager.GenerateGacha();

        // Glass 1 gives two draws. The promised rare finds no species here and becomes the
        // uncommon, while the other draw is common by the zero chances.
        Assert.Equal([EBugRarity.Common, EBugRarity.Uncommon], GachaManager.ShuffledResult.Select(s => s.Rarity).Order());
        // The session's rare counts as drawn even though an uncommon came out in its place.
        Assert.True(GachaManager.HasDrawnRare);
    }

    /// <summary>
    /// One row per book level, starting at level 1; the last row also serves the levels above it.
    /// </summary>
    private void SetChances(params (float Rare, float Uncommon)[] rows) =>
        _params.SetRarityChances(rows.Select(r => new RarityChances(r.Rare, r.Uncommon)));

    /// <summary>A game already past its first catch, with the glass at <paramref name="level"/>.</summary>
    private static void SetGlass(int level, bool firstCatchDone = true)
    {
        // When skipped, the flag stays as it is, so in a new game the first draw is still the
        // forced common.
        if (firstCatchDone)
        {
            PlayerData.SetFirstCatchDone();
        }

        // Levels are only raised: asking for a level at or below the current one changes nothing.
        while (PlayerData.GlassLevel < level)
        {
            PlayerData.LevelUpEquipment(EPlayerEquipment.Glass);
        }
    }
}
