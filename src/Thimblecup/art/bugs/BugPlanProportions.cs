using Thimblecup.Bugs;

namespace Thimblecup.Art.Bugs;

/// <summary>
/// The usual side-view proportions of a body plan in figure units (a figure is about 200 long): half
/// sizes of the segments, the directions that join them (screen degrees, y down, 0 = forwards, 180 =
/// backwards), leg clearance, wing and antenna sizes, and the body length (head to tail) a figure of
/// scale 1 is brought to whatever its segment sizes, so every species reads at a similar size.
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
    float EyeSize,
    float BodyLength)
{
    public static BugPlanProportions For(EBugType plan) => plan switch
    {
        EBugType.Bee => new((24, 23), (24, 23), (38, 31), 0, 168, 10, 0.3f, 0.3f, 20, 60, 25, 30, 11, 125),
        EBugType.Beetle => new((19, 18), (21, 23), (50, 33), 0, 178, 12, 0.2f, 0.35f, 12, 0, 0, 26, 9, 132),
        EBugType.Butterfly => new((17, 17), (16, 14), (32, 11), 0, 172, 0, 0.15f, 0.25f, 22, 92, 68, 46, 10, 92),
        EBugType.Crab => new((13, 19), (54, 31), (14, 10), 0, 165, 0, 0.5f, 0.75f, 17, 0, 0, 22, 9, 112),
        EBugType.Dragonfly => new((20, 20), (21, 17), (44, 11), 0, 183, 0, 0.1f, 0.3f, 17, 72, 24, 9, 16, 150),
        EBugType.Fly => new((22, 22), (22, 21), (27, 21), 0, 170, 6, 0.3f, 0.3f, 16, 56, 23, 9, 15, 110),
        EBugType.Treehopper => new((15, 16), (30, 23), (22, 14), 0, 176, 38, 0.25f, 0.2f, 15, 42, 15, 8, 10, 104),
        EBugType.Mantis => new((17, 17), (26, 10), (44, 17), -62, 186, -25, 0.15f, 0.15f, 26, 60, 15, 40, 11, 138),
        _ => new((20, 20), (22, 20), (36, 26), 0, 175, 5, 0.25f, 0.3f, 17, 50, 20, 26, 10, 120),
    };
}
