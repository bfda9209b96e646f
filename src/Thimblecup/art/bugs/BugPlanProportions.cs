using Thimblecup.Bugs;

namespace Thimblecup.Art.Bugs;

/// <summary>
/// The usual side-view proportions of a body plan in figure units (a figure is about 200 long): half
/// sizes of the segments, the directions that join them (screen degrees, y down, 0 = forwards, 180 =
/// backwards), leg clearance, wing and antenna sizes. A recipe's sizes multiply these.
/// </summary>
internal sealed record BugPlanProportions(
    (float Length, float Height) Head,
    (float Length, float Height) Thorax,
    (float Length, float Height) Abdomen,
    float ThoraxAngle,
    float AbdomenAngle,
    float HeadAngle,
    float AbdomenOverlap,
    float HeadOverlap,
    float LegClearance,
    float WingLength,
    float WingWidth,
    float AntennaLength,
    float EyeSize)
{
    public static BugPlanProportions For(EBugType plan) => plan switch
    {
        EBugType.Bee => new((19, 19), (23, 22), (38, 31), 0, 168, 10, 0.3f, 0.3f, 26, 50, 20, 30, 8),
        EBugType.Beetle => new((15, 15), (20, 22), (50, 33), 0, 178, 12, 0.2f, 0.35f, 15, 0, 0, 24, 6.5f),
        EBugType.Butterfly => new((13, 13), (15, 13), (32, 10), 0, 172, 0, 0.15f, 0.25f, 30, 78, 50, 46, 7.5f),
        EBugType.Crab => new((11, 17), (54, 31), (14, 10), 0, 165, 0, 0.5f, 0.75f, 24, 0, 0, 22, 7),
        EBugType.Dragonfly => new((15, 15), (20, 15), (76, 7), 0, 183, 0, 0.1f, 0.3f, 22, 88, 15, 9, 14),
        EBugType.Fly => new((18, 18), (21, 20), (27, 21), 0, 170, 6, 0.3f, 0.3f, 21, 52, 20, 9, 13),
        EBugType.Treehopper => new((11, 12), (30, 23), (22, 14), 0, 176, 38, 0.25f, 0.2f, 19, 42, 15, 8, 7),
        EBugType.Mantis => new((12, 13), (33, 7), (46, 15), -62, 186, -25, 0.15f, 0.15f, 34, 60, 15, 40, 7.5f),
        _ => new((16, 16), (22, 20), (36, 26), 0, 175, 5, 0.25f, 0.3f, 22, 50, 20, 26, 8),
    };
}
