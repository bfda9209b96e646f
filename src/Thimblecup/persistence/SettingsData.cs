/*
 * Keeps the gameplay options in static fields, so they are read and changed without an instance.
 * LoadSave overwrites the fields from the loaded save record, and PrepareSaveData copies them into
 * a new record for saving. The setters change only memory, so a change reaches a save through a
 * later PrepareSaveData call.
 */
using Thimblecup.Engine.Core;
using Thimblecup.Frame;

namespace Thimblecup.Persistence;

/// <summary>The gameplay options; they travel in the save. Device options live in <see cref="PlayerPrefsController"/>.</summary>
public sealed class SettingsData : SingletonMultiScene<SettingsData>
{
    private static int _captureSpeedIndex;
    private static bool _isNoCaptureGimmicks;
    private static bool _isCapturePatterns;
    private static bool _isBigHand;
    // Sizes read in centimetres unless the player turns metric units off.
    private static bool _isMetricSystem = true;

    /// <summary>Index into the catch-bar speeds.</summary>
    public static int CaptureSpeedIndex => _captureSpeedIndex;

    /// <summary>Catch zones that neither move, shrink nor fade.</summary>
    public static bool IsNoCaptureGimmicks => _isNoCaptureGimmicks;

    public static bool IsCapturePatterns => _isCapturePatterns;

    /// <summary>The large pointer.</summary>
    public static bool IsBigHand => _isBigHand;

    public static bool IsMetricSystem => _isMetricSystem;

    /// <summary>
    /// Stores the index unchecked; SaveTextReader applies the range 0 to
    /// SaveLimits.CaptureSpeedIndexMax when it reads a save, where a stored -1 becomes 0.
    /// </summary>
    public static void SetCaptureSpeedIndex(int value) => _captureSpeedIndex = value;

    public static void SetIsNoCaptureGimmicks(bool status) => _isNoCaptureGimmicks = status;

    public static void SetIsCapturePatterns(bool status) => _isCapturePatterns = status;

    public static void SetIsBigHand(bool status) => _isBigHand = status;

    public static void SetIsMetricSystem(bool status) => _isMetricSystem = status;

    /// <summary>
    /// Builds a separate record on each call, so later setter calls do not alter one already handed
    /// out. A new option needs a line here, in LoadSave and in Reset.
    /// </summary>
    public static SettingsSaveData PrepareSaveData() => new()
    {
        CaptureSpeedIndex = _captureSpeedIndex,
        IsNoCaptureGimmicks = _isNoCaptureGimmicks,
        IsCapturePatterns = _isCapturePatterns,
        IsBigHand = _isBigHand,
        IsMetricSystem = _isMetricSystem,
    };

    /// <summary>
    /// Needs SaveManager.LoadedRecord to be filled first; replaces all five options, including
    /// changes not yet saved.
    /// </summary>
    public static void LoadSave()
    {
        var saved = SaveManager.LoadedRecord.SettingsSaveData;
        _captureSpeedIndex = saved.CaptureSpeedIndex;
        _isNoCaptureGimmicks = saved.IsNoCaptureGimmicks;
        _isCapturePatterns = saved.IsCapturePatterns;
        _isBigHand = saved.IsBigHand;
        _isMetricSystem = saved.IsMetricSystem;
    }

    [StaticStateReset]
    internal static void Reset()
    {
        _captureSpeedIndex = 0;
        _isNoCaptureGimmicks = false;
        _isCapturePatterns = false;
        _isBigHand = false;
        // Matches the field's initialiser; false here would start a reset game without metric
        // units.
        _isMetricSystem = true;
    }
}
