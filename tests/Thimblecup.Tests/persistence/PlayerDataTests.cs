/*
 * Checks the rules by which player data changes: which changes raise events or play a sound, and
 * which values are capped or move one way only. The constructor subscribes counters to the money
 * and candy events before each test case. Tests that need a starting state write a save and run
 * the real load sequence through Load, then call one PlayerData method and read the static result.
 */
using Thimblecup.World.Achievements;
using Thimblecup.Audio;
using Thimblecup.Frame.Seams;
using Thimblecup.Engine.Logging;
using Thimblecup.Engine.Storage;
using Thimblecup.Frame;
using Thimblecup.Persistence;

namespace Thimblecup.Tests.Persistence;

public sealed class PlayerDataTests : GameTestBase
{
    private int _moneyEvents;
    private int _candyEvents;

    public PlayerDataTests()
    {
        PlayerData.OnMoneyChangedEvent += () => _moneyEvents++;
        PlayerData.OnCandiesChangedEvent += () => _candyEvents++;
    }

    /// <summary>
    /// Money and candies differ at zero: a money change of 0 is silent, while a candy change of 0
    /// still raises its event. The amounts are compared directly with the totals, so both must
    /// start at 0, and both may go negative.
    /// </summary>
    [Theory]
    [InlineData("money", 0, false, 0, 0, false)]
    [InlineData("money", 5, false, 1, 0, true)]
    [InlineData("money", -5, true, 1, 0, false)]
    [InlineData("candies", 0, false, 0, 1, false)]
    [InlineData("candies", -3, false, 0, 1, false)]
    public void Changes_RaiseTheirEvent_AndMoneyMakesTheCoinSound(string counter, int amount, bool skipSound, int moneyEvents, int candyEvents, bool coinSound)
    {
        if (counter == "money")
        {
            PlayerData.ChangeMoney(amount, skipSound);
            Assert.Equal(amount, PlayerData.Money);
        }
        else
        {
            PlayerData.ChangeCandies(amount);
            Assert.Equal(amount, PlayerData.Candies);
        }

        Assert.Equal((moneyEvents, candyEvents), (_moneyEvents, _candyEvents));
        Assert.Equal(coinSound ? 1 : 0, CountSounds(ESoundName.CoinBuy));
    }

    [Fact]
    public void LoadingASave_RaisesNoEvent()
    {
        LoadSequence.Run();

        // Shows that the load really brought money in; without it, the missing events would prove
        // nothing.
        Assert.NotEqual(0, PlayerData.Money);
        Assert.Equal((0, 0), (_moneyEvents, _candyEvents));
    }

    /// <summary>
    /// Day 31 is the last: 30 moves to 31, and 31 stays. DayText has to follow in both cases.
    /// </summary>
    [Theory]
    [InlineData(1, 2)]
    [InlineData(30, 31)]
    [InlineData(31, 31)]
    public void NewDay_NeverGoesPastTheLastDay(int day, int expected)
    {
        Load(new PlayerSaveData { Day = day });
        PlayerData.NewDay();
        Assert.Equal(expected, PlayerData.Day);
        Assert.Equal(expected.ToString(), PlayerData.DayText);
    }

    /// <summary>
    /// A lower number is the better rank, so from 10 an offer of 9 is taken and 11 is ignored.
    /// </summary>
    [Theory]
    [InlineData(10, 9, 9)]
    [InlineData(10, 10, 10)]
    [InlineData(10, 11, 10)]
    public void ChangeRank_OnlyImproves(int rank, int offered, int expected)
    {
        Load(new PlayerSaveData { Rank = rank });
        PlayerData.ChangeRank(offered);
        Assert.Equal(expected, PlayerData.Rank);
    }

    [Theory]
    [InlineData(2, 3, 3, 1)]
    [InlineData(3, 3, 3, 0)]
    [InlineData(3, 1, 3, 0)]
    public void ChangeBadgeLevel_OnlyRaises_AndChecksAchievementsWhenItDoes(int badge, int offered, int expected, int checks)
    {
        Load(new PlayerSaveData { BadgeLevel = badge });
        PlayerData.ChangeBadgeLevel(offered);

        // The unlocked achievement stands in for the check having run. In the rows that start at
        // level 3 it stays locked, so neither loading nor a refused offer runs the check.
        var ran = AchievementsManager.IsUnlocked(EAchievementName.ACHIEVEMENT_BADGE_3) ? 1 : 0;
        Assert.Equal((expected, checks), (PlayerData.BadgeLevel, ran));
    }

    [Theory]
    [InlineData(EPlayerEquipment.Boots)]
    [InlineData(EPlayerEquipment.Book)]
    [InlineData(EPlayerEquipment.Glass)]
    [InlineData(EPlayerEquipment.Net)]
    [InlineData((EPlayerEquipment)9)]
    public void LevelUpEquipment_RaisesThatOneOnly_AndTheBookFlagsTheNextDraw(EPlayerEquipment equipment)
    {
        Load(new PlayerSaveData { BootsLevel = 1, BookLevel = 1, GlassLevel = 1, NetLevel = 1 });

        PlayerData.LevelUpEquipment(equipment);

        foreach (var each in Enum.GetValues<EPlayerEquipment>())
        {
            Assert.Equal(each == equipment ? 2 : 1, PlayerData.GetEquipmentLevel(each));
        }

        Assert.Equal(0, PlayerData.GetEquipmentLevel((EPlayerEquipment)9));
        Assert.Equal(equipment == EPlayerEquipment.Book, GlobalData.JustBoughtBugpedia);
    }

    /// <summary>
    /// The save must be written before the sequence runs, since that is what reads it into
    /// PlayerData. Fields a test leaves out keep the defaults of PlayerSaveData.
    /// </summary>
    private static void Load(PlayerSaveData player)
    {
        FileWebGL.WriteAllText(SaveManager.MainSavePath, JsonRecord.Serialize(new MainSaveData { PlayerSaveData = player }));
        LoadSequence.Run();
    }
}
