using Thimblecup.Bugs;
using Thimblecup.Persistence;

namespace Thimblecup.Frame;

/// <summary>Tuning values of capture and catching; more are added as the capture code arrives.</summary>
public sealed class CaptureParams : SingletonMultiScene<CaptureParams>
{
    private float[] _catchBarSpeeds = [];
    private int _equipmentBonusLevel = 5;
    private int _maxShinyWait = 256;
    private int _firstShinyMin = 40;
    private int _firstShinyMax = 140;
    private float _bonusShinyChance = 0.00390625f;
    private int _bonusShinyDay = 25;
    private RarityChances[] _rarityChances = [];
    private float _netSizeAdd = 0.02f;
    private float _netSizeMult = 0.25f;
    private float _honeySpeedMultiplier = 0.3f;
    private float _hitExtra = 0.02f;
    private float _catchZoneMoveSpeed = 1f;
    private float _catchZoneMoveRange = 0.5f;
    private float _catchZoneShrinkSpeed = 1f;
    private float _catchZoneShrinkMin = 0.5f;
    private float _catchZoneFadeSpeed = 1f;
    private float _catchZoneFadeRange = 1f;
    private float _repeatChanceCommon = 0.8f;
    private float _repeatChanceUncommon = 0.5f;
    private float _repeatChanceRare = 0.3f;

    /// <summary>The catch cursor's speed for each capture-speed setting, slowest first.</summary>
    internal void SetCatchBarSpeeds(IEnumerable<float> speeds) => _catchBarSpeeds = [.. speeds];

    /// <summary>The rarity thresholds by book level.</summary>
    internal void SetRarityChances(IEnumerable<RarityChances> rows) => _rarityChances = [.. rows];

    /// <summary>How likely a search meets the same species again, by rarity.</summary>
    internal void SetRepeatChances(float common, float uncommon, float rare) =>
        (_repeatChanceCommon, _repeatChanceUncommon, _repeatChanceRare) = (common, uncommon, rare);

    /// <summary>How fast the catch zones shrink and fade.</summary>
    internal void SetZoneChanges(float shrinkSpeed, float fadeSpeed) => (_catchZoneShrinkSpeed, _catchZoneFadeSpeed) = (shrinkSpeed, fadeSpeed);

    /// <summary>Catch cursor speed for each capture-speed setting.</summary>
    public static IReadOnlyList<float> CatchBarSpeeds => RequiredInstance._catchBarSpeeds;

    /// <summary>The equipment level that grants a bonus (glass and net exactly at it, book from it on).</summary>
    public static int EquipmentBonusLevel => RequiredInstance._equipmentBonusLevel;

    /// <summary>A new shiny countdown is drawn from 1 to one below this.</summary>
    public static int MaxShinyWait => RequiredInstance._maxShinyWait;

    /// <summary>Smallest first shiny countdown of a game.</summary>
    public static int FirstShinyMin => RequiredInstance._firstShinyMin;

    /// <summary>The first shiny countdown of a game stays below this.</summary>
    public static int FirstShinyMax => RequiredInstance._firstShinyMax;

    /// <summary>Shiny chance added once for the bonus book and once from the bonus day on.</summary>
    public static float BonusShinyChance => RequiredInstance._bonusShinyChance;

    public static int BonusShinyDay => RequiredInstance._bonusShinyDay;

    /// <summary>Rarity thresholds by book level: rows for books 1, 2, 3, and 4 and above.</summary>
    public static IReadOnlyList<RarityChances> RarityChances => RequiredInstance._rarityChances;

    /// <summary>The row of the player's book level; no chances at all when the table is empty.</summary>
    public static RarityChances CurrentRarityChances
    {
        get
        {
            var rows = RequiredInstance._rarityChances;
            return rows.Length == 0 ? default : rows[Math.Clamp(PlayerData.BookLevel - 1, 0, Math.Min(3, rows.Length - 1))];
        }
    }

    /// <summary>Catch cursor speed of the chosen capture-speed setting, in bar units per second (the bar spans 2).</summary>
    public static float CatchBarSpeed
    {
        get
        {
            var speeds = RequiredInstance._catchBarSpeeds;
            // The settings clamp the index; an out-of-range one from an old save takes the nearest speed.
            return speeds.Length == 0 ? 1f : speeds[Math.Clamp(SettingsData.CaptureSpeedIndex, 0, speeds.Length - 1)];
        }
    }

    /// <summary>Catch zone width added per net level above the first.</summary>
    public static float NetSizeAdd => RequiredInstance._netSizeAdd;

    /// <summary>Catch zone width multiplier per net level above the first.</summary>
    public static float NetSizeMult => RequiredInstance._netSizeMult;

    /// <summary>Cursor speed factor while honey is active.</summary>
    public static float HoneySpeedMultiplier => RequiredInstance._honeySpeedMultiplier;

    /// <summary>Tolerance added on both sides of every catch zone, in bar units.</summary>
    public static float HitExtra => RequiredInstance._hitExtra;

    /// <summary>Zone oscillation speed, radians per second.</summary>
    public static float CatchZoneMoveSpeed => RequiredInstance._catchZoneMoveSpeed;

    /// <summary>Zone oscillation amplitude in bar units.</summary>
    public static float CatchZoneMoveRange => RequiredInstance._catchZoneMoveRange;

    /// <summary>Zone breathing speed, radians per second.</summary>
    public static float CatchZoneShrinkSpeed => RequiredInstance._catchZoneShrinkSpeed;

    /// <summary>Smallest breathing zone size as a fraction of its full size.</summary>
    public static float CatchZoneShrinkMin => RequiredInstance._catchZoneShrinkMin;

    /// <summary>Zone fading speed, alpha per second.</summary>
    public static float CatchZoneFadeSpeed => RequiredInstance._catchZoneFadeSpeed;

    /// <summary>How far a faded zone jumps, in bar units.</summary>
    public static float CatchZoneFadeRange => RequiredInstance._catchZoneFadeRange;

    /// <summary>Chance that a spot searched again with the bonus glass turns up the common species first seen there.</summary>
    public static float RepeatChanceCommon => RequiredInstance._repeatChanceCommon;

    /// <summary>The same for an uncommon species.</summary>
    public static float RepeatChanceUncommon => RequiredInstance._repeatChanceUncommon;

    /// <summary>The same for a rare species.</summary>
    public static float RepeatChanceRare => RequiredInstance._repeatChanceRare;
}
