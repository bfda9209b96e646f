/*
 * Checks the loading of bug content in two ways. The game's own content must load, meet the
 * planned spread of days, effects and strengths, and reach the registry and tuning holders through
 * ApplyTo. A small ContentFixture must load as it stands, and then fail with a precise message
 * once Break has put a single fault into it. Each fixture is written to its own new folder before
 * BugsContent.Load reads it.
 */
using Thimblecup.Bugs.Content;
using Thimblecup.Bugs;
using Thimblecup.Engine.Content;
using Thimblecup.Fight;
using Thimblecup.Frame;

namespace Thimblecup.Tests.Bugs.Content;

public sealed class BugsContentTests : BugsTestBase
{
    [Fact]
    public void TheGamesContent_PassesTheCheck_AndMeetsThePlan()
    {
        var content = BugsContent.Load(new ContentResources(ContentResources.FindContentRoot()));

        Assert.InRange(content.Species.Count, 36, 44);
        foreach (var destination in BugsContent.DestinationNames)
        {
            var species = content.GetDestinationSpecies(destination);
            // Across its species, each destination must use exactly these four unlock days. A
            // missing day fails, and so does an extra one.
            Assert.Equal([1, 6, 15, 25], species.Select(s => s.DayLocked).Distinct().Order());
        }

        var effects = content.Cards.SelectMany(c => c.EffectsDatas).ToList();
        // Lists the effects that some card has to use. Adding a value to the enum makes this test
        // fail until a card uses it, unless it is excluded here.
        var everyEffect = Enum.GetValues<ECardEffect>().Except([ECardEffect.None, ECardEffect.NOTHING1]);
        Assert.Empty(everyEffect.Except(effects.Select(e => e.Effect)));
        // OfType drops the nulls of effects without a modifier. Modifiers from the random pool
        // count as well, so an effect may appear there and on no card.
        var modifiers = effects.Select(e => e.Modifier).OfType<FightModifierData>().Concat(content.Pools.RandomModifiers);
        Assert.Empty(Enum.GetValues<EModifierEffect>().Except([EModifierEffect.None]).Except(modifiers.Select(m => m.Effect)));

        // Rares are the strongest species, commons the weakest.
        int Total(BugDataObject s) => s.BaseFightStats.Strength + s.BaseFightStats.Defense + s.BaseFightStats.Energy;
        // The groups may not overlap: the strongest common must total less than the weakest
        // uncommon, and the same holds between uncommon and rare. Changing one species' stats can
        // therefore break the test.
        var byRarity = content.Species.GroupBy(s => s.Rarity).ToDictionary(g => g.Key, g => g.Select(Total).ToList());
        Assert.True(byRarity[EBugRarity.Common].Max() < byRarity[EBugRarity.Uncommon].Min());
        Assert.True(byRarity[EBugRarity.Uncommon].Max() < byRarity[EBugRarity.Rare].Min());
    }

    [Fact]
    public void TheGamesContent_FillsTheRegistryAndTheTuningHolders()
    {
        var content = BugsContent.Default;
        content.ApplyTo(BugsParams);
        content.ApplyTo(FightParams);
        content.ApplyTo(BugsManager);

        Assert.Same(content.Species[0], BugsManager.GetBugDataObjectByID(content.Species[0].BugSpeciesID));
        // 5 is the first level cap, the one that applies before a badge is earned.
        Assert.Equal(5, BugsParams.LevelMax);
        Assert.Equal("big-gale", FightParams.CardWindBig.CardID);
        Assert.NotEmpty(FightParams.RandomCards);
    }

    [Fact]
    public void TheLevelCaps_MatchWhatTheBadgeTooltipsPromise()
    {
        BugsContent.Default.ApplyTo(BugsParams);
        var caps = new List<int>();
        // LevelMax is read after each badge change, so the cap has to follow the current badge
        // without applying the content again. The last two badges share the cap of 20.
        for (var badge = 0; badge <= 4; badge++)
        {
            Thimblecup.Persistence.PlayerData.ChangeBadgeLevel(badge);
            caps.Add(BugsParams.LevelMax);
        }

        Assert.Equal([5, 10, 15, 20, 20], caps);
    }

    [Fact]
    public void TheFixture_PassesTheCheck()
    {
        // This is the baseline for the broken cases below: as the untouched fixture loads, a
        // failure there comes from the fault put in.
        var content = BugsContent.Load(new ContentResources(new ContentFixture().Write(FixtureDir())));

        Assert.Equal(["alpha", "beta", "gamma"], content.Species.Select(s => s.BugSpeciesID));
        // The fixture's recipe gives no body plan, so the loaded one has to agree with the
        // species' BugType, Beetle.
        Assert.Equal(EBugType.Beetle, content.Species[0].FigureRecipe.BodyPlan);
    }

    /// <summary>
    /// Each row names one fault for Break and the file, record and field that the error must point
    /// to. A file that cannot be read has no record or field, so it is reported with "(file)" and
    /// "-".
    /// </summary>
    [Theory]
    [InlineData("unknown card", "bugs/species/beta.json", "species \"beta\"", "Cards[1]")]
    [InlineData("empty name", "bugs/species/alpha.json", "species \"alpha\"", "DefaultName")]
    [InlineData("size min above max", "bugs/species/gamma.json", "species \"gamma\"", "SizeMax")]
    [InlineData("duplicate species id", "bugs/species/zeta.json", "species \"alpha\"", "BugSpeciesID")]
    [InlineData("one card", "bugs/species/alpha.json", "species \"alpha\"", "Cards")]
    [InlineData("five cards", "bugs/species/alpha.json", "species \"alpha\"", "Cards")]
    [InlineData("unknown destination species", "bugs/roster.json", "destination \"Lake\"", "Species[3]")]
    [InlineData("unknown type", "bugs/species/beta.json", "species \"beta\"", "BugType")]
    [InlineData("approach on the last step", "bugs/species/alpha.json", "species \"alpha\"", "CatchData.Distances[1].Zones")]
    [InlineData("unknown effect", "cards/test.json", "card \"kick\"", "EffectsDatas[0].Effect")]
    [InlineData("timeless modifier", "cards/test.json", "card \"boost\"", "EffectsDatas[0].Modifier.Duration")]
    [InlineData("bad colour", "bugs/species/gamma.json", "species \"gamma\"", "FigureRecipe.Palette.Body")]
    [InlineData("look-alike", "bugs/species/beta.json", "species \"beta\"", "FigureRecipe")]
    [InlineData("no rare on day 1", "bugs/roster.json", "destination \"Swamp\"", "Species")]
    [InlineData("unknown pool card", "cards/pools.json", "card pools", "CardWindBig")]
    [InlineData("short price table", "bugs/tuning.json", "bug tuning", "SellBasePrices")]
    [InlineData("unreadable file", "bugs/species/alpha.json", "(file)", "-")]
    public void ABrokenFixture_StopsTheLoad_NamingFileRecordAndField(string fault, string file, string record, string field)
    {
        var fixture = new ContentFixture();
        // The fault has to be in place before Write, which runs inside the lambda below. Break
        // stays outside it, so an exception of its own is not caught by Assert.Throws.
        Break(fixture, fault);

        var error = Assert.Throws<InvalidDataException>(() => BugsContent.Load(new ContentResources(fixture.Write(FixtureDir()))));

        // Only the location part of the message is compared, for example bugs/species/beta.json:
        // species "beta": Cards[1], so the explanation after it can be reworded freely.
        Assert.Contains($"{file}: {record}: {field}: ", error.Message, StringComparison.Ordinal);
    }

    /// <summary>
    /// Puts in one fault by name. The names must match the rows above; an unknown one throws, so a
    /// misspelt row cannot pass as an untouched fixture.
    /// </summary>
    private static void Break(ContentFixture fixture, string fault)
    {
        var alpha = fixture.Species["alpha"];
        switch (fault)
        {
            case "unknown card": fixture.Species["beta"].Cards[1] = "nope"; break;
            case "empty name": alpha.DefaultName = ""; break;
            case "size min above max": fixture.Species["gamma"].SizeMin = 5f; break;
            // The file name and colour are new, so the repeated ID is the fault and not a
            // look-alike.
            case "duplicate species id": fixture.Species["zeta"] = ContentFixture.Bug("alpha", "Common", "#123456"); break;
            case "one card": alpha.Cards = ["kick"]; break;
            case "five cards": alpha.Cards = ["kick", "bonk", "poke", "shove", "boost"]; break;
            // The list already holds three species, so the new entry gets index 3, as the row
            // expects.
            case "unknown destination species": fixture.Roster.Destinations[1].Species.Add("nobody"); break;
            case "unknown type": fixture.Species["beta"].BugType = "Beatle"; break;
            case "approach on the last step":
                // Keeps the first distance and rebuilds the last with an added false zone, which
                // marks an approach where only catching is allowed.
                alpha.CatchData = alpha.CatchData! with { Distances = [alpha.CatchData.Distances[0], new(3, [new(true, 0f, 0.3f), new(false, 0.5f, 0.3f)])] };
                break;
            case "unknown effect": fixture.Cards.Cards[0].EffectsDatas[0].Effect = "Kik"; break;
            case "timeless modifier": fixture.Cards.Cards[4].EffectsDatas[0].Modifier!.Duration = 0f; break;
            case "bad colour":
                // The colour goes to both the body and the wing, and the row expects the error to
                // name Palette.Body.
                fixture.Species["gamma"] = ContentFixture.Bug("gamma", "Rare", "red");
                break;
            // Gives beta the body colour of alpha. Type, patterns and wings are already the same,
            // so the two figures match although ID and rarity differ.
            case "look-alike": fixture.Species["beta"] = ContentFixture.Bug("beta", "Uncommon", "#AA0000"); break;
            // Gamma is the only rare and lives everywhere, so each destination loses its day 1
            // rare; the row looks for Swamp.
            case "no rare on day 1": fixture.Species["gamma"].DayLocked = 6; break;
            case "unknown pool card": fixture.Pools.CardWindBig = "nope"; break;
            // Three prices cannot cover the fixture's ten levels.
            case "short price table": fixture.Tuning.SellBasePrices = [1, 2, 3]; break;
            case "unreadable file": fixture.RawFiles["bugs/species/alpha.json"] = "{ \"BugSpeciesID\": "; break;
            default: throw new ArgumentException(fault);
        }
    }

    /// <summary>
    /// A new GUID in the name keeps files of one fixture from mixing with those of another under
    /// the same data folder.
    /// </summary>
    private string FixtureDir() => Directory.CreateDirectory(Path.Combine(DataDir, "content-" + Guid.NewGuid().ToString("N"))).FullName;
}
