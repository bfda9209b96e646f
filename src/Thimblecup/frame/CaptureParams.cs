namespace Thimblecup.Frame;

/// <summary>Tuning values of capture and catching; more are added as the capture code arrives.</summary>
public sealed class CaptureParams : SingletonMultiScene<CaptureParams>
{
    internal float[] _catchBarSpeeds = [];
    internal int _equipmentBonusLevel = 5;
    internal int _maxShinyWait = 256;
    internal int _firstShinyMin = 40;
    internal int _firstShinyMax = 140;
    internal float _bonusShinyChance = 0.00390625f;
    internal int _bonusShinyDay = 25;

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
}
