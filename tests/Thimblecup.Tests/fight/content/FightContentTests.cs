/*
 * Checks that the game's fight tuning loads and behaves sensibly, and that bad content stops the
 * load with an error naming the file, the record and the field. The tuning tests change one value
 * of the real record, or supply a missing or broken file, and pass it to FightContent. The last
 * test writes a small fixture to disk and loads it through BugsContent, since cards and modifier
 * pools are read there.
 */
using Thimblecup.Bugs.Content;
using Thimblecup.Engine.Content;
using Thimblecup.Engine.Storage;
using Thimblecup.Fight.Content;
using Thimblecup.Frame;
using Thimblecup.Tests.Bugs;

namespace Thimblecup.Tests.Fight.Content;

public sealed class FightContentTests : FightTestBase
{
    [Fact]
    public void TheGamesFightTuning_PassesTheCheck_AndGivesAPositiveRisingContactSpeed()
    {
        // Replaces the tuning that the base class constructor applied, so the values below are
        // those of the game.
        FightContent.Default.ApplyTo(FightParams);

        Assert.InRange(FightParams.BaseKnockback, 0.01f, 0.5f);
        var previous = 0f;
        // Growing the ratio by a tenth each time gives about 56 samples from 0.05 to 10, closer
        // together at the low end. Level stretches are allowed here; the checks after the loop
        // demand a real rise from 0.5 to 1 and from 1 to 2.
        for (var ratio = 0.05f; ratio < 10f; ratio *= 1.1f)
        {
            var speed = FightParams.GetContactSpeed(ratio);
            Assert.True(speed > 0f, $"speed {speed} at ratio {ratio}");
            Assert.True(speed >= previous, $"speed falls at ratio {ratio}");
            previous = speed;
        }

        Assert.True(FightParams.GetContactSpeed(2f) > FightParams.GetContactSpeed(1f));
        Assert.True(FightParams.GetContactSpeed(1f) > FightParams.GetContactSpeed(0.5f));
    }

    /// <summary>
    /// The field text does two jobs: it selects what to change and it is the exact name the error
    /// must contain.
    /// </summary>
    [Theory]
    [InlineData("PusherTime", "0")]
    [InlineData("KnockbackTime", "0")]
    [InlineData("EnergyGainTime", "-1")]
    [InlineData("OpponentEnergyGainTime", "0")]
    [InlineData("PostGameOpponentEnergyGainTime", "0")]
    [InlineData("BaseKnockback", "0")]
    [InlineData("ArenaRadius", "0")]
    [InlineData("MaxBugsPerTeam", "4")]
    [InlineData("ContactSpeedCurve[1].Value", "-0.5")]
    [InlineData("ContactSpeedCurve[2].Value", "0.01")]
    [InlineData("ContactSpeedCurve[1].Ratio", "0.01")]
    public void ABadValue_StopsTheLoad_NamingFileRecordAndField(string field, string value)
    {
        var record = JsonRecord.Deserialize<FightParamsRecord>(new ContentResources(ContentResources.FindContentRoot()).ReadText(FightContent.PARAMS_FILE));
        // "ContactSpeedCurve[" is 18 characters long, so index 18 is the digit of the point:
        // "ContactSpeedCurve[2].Value" gives 2. This reads one digit only, so points above 9
        // cannot be named.
        var point = field.StartsWith("ContactSpeedCurve", StringComparison.Ordinal) ? record.ContactSpeedCurve[field[18] - '0'] : null;
        var number = float.Parse(value, System.Globalization.CultureInfo.InvariantCulture);
        switch (field)
        {
            case "PusherTime": record.PusherTime = number; break;
            case "KnockbackTime": record.KnockbackTime = number; break;
            case "EnergyGainTime": record.EnergyGainTime = number; break;
            case "OpponentEnergyGainTime": record.OpponentEnergyGainTime = number; break;
            case "PostGameOpponentEnergyGainTime": record.PostGameOpponentEnergyGainTime = number; break;
            case "BaseKnockback": record.BaseKnockback = number; break;
            case "ArenaRadius": record.ArenaRadius = number; break;
            case "MaxBugsPerTeam": record.MaxBugsPerTeam = (int)number; break;
            case var _ when field.EndsWith(".Value", StringComparison.Ordinal): point!.Value = number; break;
            // Only the Ratio rows may end up here. A new field outside the curve needs its own
            // case, because point is null for it.
            default: point!.Ratio = number; break;
        }

        // The changed record goes back to text so that it passes through the same parsing and
        // checking as a file. All other fields keep the game's values, leaving one fault to
        // report.
        var error = Assert.Throws<InvalidDataException>(() => FightContent.Parse(JsonRecord.Serialize(record), FightContent.PARAMS_FILE, "root"));

        Assert.Contains($"{FightContent.PARAMS_FILE}: fight params: {field}: ", error.Message, StringComparison.Ordinal);
    }

    [Fact]
    public void AMissingOrUnreadableFile_StopsTheLoad()
    {
        // The content folder exists but is empty, so the load fails on the missing file and not on
        // a missing root.
        var root = Directory.CreateDirectory(Path.Combine(DataDir, "content")).FullName;
        var missing = Assert.Throws<InvalidDataException>(() => FightContent.Load(new ContentResources(root)));
        Assert.Contains("fight/fight-params.json: (file): -: the file is missing", missing.Message, StringComparison.Ordinal);

        // The text breaks off before a value. With no record read, the error carries "(file)" and
        // "-" in place of a record and a field.
        var unreadable = Assert.Throws<InvalidDataException>(() => FightContent.Parse("{ \"PusherTime\": ", FightContent.PARAMS_FILE, root));
        Assert.Contains("fight/fight-params.json: (file): -: cannot be read", unreadable.Message, StringComparison.Ordinal);
    }

    [Theory]
    [InlineData(true, "cards/test.json", "card \"boost\"", "EffectsDatas[0].Modifier.IsPermanent")]
    [InlineData(false, "cards/pools.json", "card pools", "RandomModifiers[1].Effect")]
    public void ANoLoseThatCouldNeverEnd_IsRefused(bool inCard, string file, string record, string field)
    {
        var fixture = new ContentFixture();
        // Both cases last 5 seconds on paper; only the one in a card is permanent, and its
        // IsPermanent field is blamed. In the random pool even a temporary NoLose is refused, so
        // there the error names Effect.
        var noLose = new ModifierRecord { Effect = "NoLose", Icon = "no-lose", Duration = 5f, IsPermanent = inCard };
        if (inCard)
        {
            fixture.Cards.Cards[4].EffectsDatas[0].Modifier = noLose;
        }
        else
        {
            // The entry is added at the end of the pool, and the expected index 1 relies on the
            // fixture having exactly one modifier before it.
            fixture.Pools.RandomModifiers.Add(noLose);
        }

        var root = Directory.CreateDirectory(Path.Combine(DataDir, "bugs-content")).FullName;
        var error = Assert.Throws<InvalidDataException>(() => BugsContent.Load(new ContentResources(fixture.Write(root))));

        Assert.Contains($"{file}: {record}: {field}: ", error.Message, StringComparison.Ordinal);
    }
}
