/*
 * Holds the gameplay options as plain read-write values; a new instance has index 0 and every flag
 * false.
 */
namespace Thimblecup.Persistence;

/// <summary>Gameplay options.</summary>
public sealed class SettingsSaveData
{
    public int CaptureSpeedIndex { get; set; }

    public bool IsNoCaptureGimmicks { get; set; }

    public bool IsCapturePatterns { get; set; }

    public bool IsBigHand { get; set; }

    public bool IsMetricSystem { get; set; }
}
