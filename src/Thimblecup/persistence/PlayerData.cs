/*
 * Keeps the player's progress in static fields, so one set of values serves the whole game
 * whichever scene is active. SaveManager.LoadMainSave has to fill the in-memory record first;
 * LoadSave then copies its player section into the fields, the Change, Set and New methods alter
 * them during play, and PrepareSaveData gathers them again when SaveManager rebuilds the record.
 * Of all the values, money and candies alone announce their changes through events. A newly added
 * value needs its field plus a line in each of PrepareSaveData, LoadSave and Reset, or it is lost
 * on saving, ignored on loading or carried over a reset.
 */
using System.Globalization;
using Thimblecup.Frame.Seams;
using Thimblecup.Audio;
using Thimblecup.Engine.Core;
using Thimblecup.Frame;

namespace Thimblecup.Persistence;

/// <summary>
/// The player's currencies, equipment, fight record, calendar and progress flags. Nothing refuses a
/// value: callers check prices first. Counters stop at ±<see cref="SaveLimits.COUNTER_MAX"/> rather than
/// wrap around. Changes become durable at the next save.
/// </summary>
public sealed class PlayerData : SingletonMultiScene<PlayerData>
{
    private const int LAST_DAY = SaveLimits.LAST_DAY;

    private static int _money;
    private static int _candies;
    private static int _honey;
    private static int _bootsLevel;
    private static int _bookLevel;
    private static int _glassLevel;
    private static int _netLevel;
    private static int _badgeLevel;
    private static int _wins;
    /// <summary>
    /// Smaller is better, so the 0 held before a load beats every real rank: until LoadSave runs,
    /// ChangeRank(5) compares 5 &lt; 0 and does nothing.
    /// </summary>
    private static int _rank;
    private static int _day;
    private static int _captureSession;
    private static bool _isIntroDone;
    private static bool _isOutroDone;
    private static bool _hasDoneFirstCatch;
    private static bool _hasBugFromDemo;

    /// <summary>
    /// Being static, the event keeps its subscribers alive until they unsubscribe or Reset runs.
    /// Handlers get no arguments and read Money themselves.
    /// </summary>
    public static event OnPlayerDataChangedEventHandler? OnMoneyChangedEvent;

    public static event OnPlayerDataChangedEventHandler? OnCandiesChangedEvent;

    public static int Money => _money;

    public static int Candies => _candies;

    public static int Honey => _honey;

    public static int BootsLevel => _bootsLevel;

    public static int BookLevel => _bookLevel;

    public static int GlassLevel => _glassLevel;

    public static int NetLevel => _netLevel;

    public static int BadgeLevel => _badgeLevel;

    public static int Wins => _wins;

    /// <summary>Best tournament rank reached; smaller is better.</summary>
    public static int Rank => _rank;

    public static int Day => _day;

    public static string DayText => string.Format(CultureInfo.InvariantCulture, "{0}", _day);

    public static int CaptureSession => _captureSession;

    public static bool IsIntroDone => _isIntroDone;

    public static bool IsOutroDone => _isOutroDone;

    public static bool HasDoneFirstCatch => _hasDoneFirstCatch;

    public static bool HasBugFromDemo => _hasBugFromDemo;


    /// <summary>Adds <paramref name="amount"/> (negative to spend); zero changes nothing and makes no sound.</summary>
    public static void ChangeMoney(int amount, bool skipSound = false)
    {
        // Leaving here also skips the event, unlike ChangeCandies.
        if (amount == 0)
        {
            return;
        }

        // The sum is bounded by the counter limit, not by zero: 999,999,990 plus 20 stops at
        // 999,999,999, while 5 minus 8 gives -3.
        _money = SaveLimits.SaturatingAdd(_money, amount);
        // Raised after the field is stored, so a handler that reads Money gets the new balance.
        OnMoneyChangedEvent?.Invoke();
        if (!skipSound)
        {
            SoundsManager.PlaySound(ESoundName.CoinBuy);
        }
    }

    /// <summary>
    /// An exact balance is enough: with 10 candies, asking for 10 is true and for 11 false.
    /// </summary>
    public static bool HasCandies(int amount) => _candies >= amount;

    /// <summary>Adds <paramref name="amount"/> (negative to spend) and always raises the candy event, even for zero.</summary>
    public static void ChangeCandies(int amount)
    {
        _candies = SaveLimits.SaturatingAdd(_candies, amount);
        OnCandiesChangedEvent?.Invoke();
    }

    /// <summary>
    /// Honey has no change event, so whatever displays it must read the value again.
    /// </summary>
    public static void ChangeHoney(int amount) => _honey = SaveLimits.SaturatingAdd(_honey, amount);

    /// <summary>
    /// A value outside the four listed pieces gives 0, which is also the lowest level a piece can
    /// have.
    /// </summary>
    public static int GetEquipmentLevel(EPlayerEquipment equipment) => equipment switch
    {
        EPlayerEquipment.Boots => _bootsLevel,
        EPlayerEquipment.Book => _bookLevel,
        EPlayerEquipment.Glass => _glassLevel,
        EPlayerEquipment.Net => _netLevel,
        _ => 0,
    };

    public static void LevelUpEquipment(EPlayerEquipment equipment)
    {
        switch (equipment)
        {
            case EPlayerEquipment.Boots:
                _bootsLevel = SaveLimits.SaturatingAdd(_bootsLevel, 1);
                break;
            case EPlayerEquipment.Book:
                _bookLevel = SaveLimits.SaturatingAdd(_bookLevel, 1);
                // Set on this path alone; a book level that arrives through LoadSave leaves the
                // flag untouched.
                GlobalData.SetJustBoughtBugpedia(true);
                break;
            case EPlayerEquipment.Glass:
                _glassLevel = SaveLimits.SaturatingAdd(_glassLevel, 1);
                break;
            case EPlayerEquipment.Net:
                _netLevel = SaveLimits.SaturatingAdd(_netLevel, 1);
                break;
        }
    }

    /// <summary>Raises the badge level only; a level that is no improvement is ignored.</summary>
    public static void ChangeBadgeLevel(int newBadgeLevel)
    {
        if (newBadgeLevel <= _badgeLevel)
        {
            return;
        }

        // Stored before the achievements check, so a check that reads BadgeLevel sees the new
        // level.
        _badgeLevel = newBadgeLevel;
        World.Achievements.AchievementsManager.CheckAchievementsBadges();
    }

    /// <summary>
    /// Sets the level outright, so unlike LevelUpEquipment it can also lower it.
    /// </summary>
    public static void ChangeNetLevel(int newNetLevel) => _netLevel = newNetLevel;

    public static void AddWin() => _wins = SaveLimits.SaturatingAdd(_wins, 1);

    /// <summary>Lowers the rank only; a rank that is no improvement is ignored.</summary>
    public static void ChangeRank(int newRank)
    {
        // From rank 20, a 15 is taken; a later 18 is then ignored because 15 is better.
        if (newRank < _rank)
        {
            _rank = newRank;
        }
    }

    /// <summary>Moves the calendar on, never past the last day.</summary>
    public static void NewDay()
    {
        // Day 30 becomes 31, and further calls leave it at 31.
        if (_day < LAST_DAY)
        {
            _day++;
        }
    }

    public static void NewCaptureSession() => _captureSession = SaveLimits.SaturatingAdd(_captureSession, 1);

    /// <summary>
    /// The progress flags are only switched on during play; a load or Reset is what can turn one
    /// off.
    /// </summary>
    public static void SetIntroDone() => _isIntroDone = true;

    public static void SetOutroDone() => _isOutroDone = true;

    public static void SetFirstCatchDone() => _hasDoneFirstCatch = true;

    /// <summary>
    /// Sets the flag despite reading like a question; the query is HasBugFromDemo.
    /// </summary>
    public static void HasSelectedBugFromDemo() => _hasBugFromDemo = true;

    /// <summary>
    /// Builds a new object of plain numbers and flags, so later changes in play do not reach a
    /// section already handed over.
    /// </summary>
    public static PlayerSaveData PrepareSaveData() => new()
    {
        Money = _money,
        Candies = _candies,
        Honey = _honey,
        BootsLevel = _bootsLevel,
        BookLevel = _bookLevel,
        GlassLevel = _glassLevel,
        NetLevel = _netLevel,
        BadgeLevel = _badgeLevel,
        Wins = _wins,
        Rank = _rank,
        Day = _day,
        CaptureSession = _captureSession,
        IsIntroDone = _isIntroDone,
        IsOutroDone = _isOutroDone,
        HasDoneFirstCatch = _hasDoneFirstCatch,
        HasBugFromDemo = _hasBugFromDemo,
    };

    /// <summary>Copies the saved section in; no change event is raised, so open screens refresh themselves.</summary>
    public static void LoadSave()
    {
        // This is the live record, not a copy; only plain values are taken from it, so nothing
        // here stays tied to it. They are assigned without range checks, which belong to the
        // reading of the save.
        var saved = SaveManager.LoadedRecord.PlayerSaveData;
        _money = saved.Money;
        _candies = saved.Candies;
        _honey = saved.Honey;
        _bootsLevel = saved.BootsLevel;
        _bookLevel = saved.BookLevel;
        _glassLevel = saved.GlassLevel;
        _netLevel = saved.NetLevel;
        _badgeLevel = saved.BadgeLevel;
        _wins = saved.Wins;
        _rank = saved.Rank;
        _day = saved.Day;
        _captureSession = saved.CaptureSession;
        _isIntroDone = saved.IsIntroDone;
        _isOutroDone = saved.IsOutroDone;
        _hasDoneFirstCatch = saved.HasDoneFirstCatch;
        _hasBugFromDemo = saved.HasBugFromDemo;
    }

    [StaticStateReset]
    internal static void Reset()
    {
        _money = 0;
        _candies = 0;
        _honey = 0;
        _bootsLevel = 0;
        _bookLevel = 0;
        _glassLevel = 0;
        _netLevel = 0;
        _badgeLevel = 0;
        _wins = 0;
        _rank = 0;
        _day = 0;
        _captureSession = 0;
        _isIntroDone = false;
        _isOutroDone = false;
        _hasDoneFirstCatch = false;
        _hasBugFromDemo = false;
        // Drops every subscriber, so handlers attached before the reset are not called by later
        // changes.
        OnMoneyChangedEvent = null;
        OnCandiesChangedEvent = null;
    }
}
