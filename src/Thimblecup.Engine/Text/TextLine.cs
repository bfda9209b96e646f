namespace Thimblecup.Engine.Text;

/// <summary>
/// One laid-out line: its runs are <c>Runs[FirstRun .. FirstRun + RunCount]</c>. <paramref name="X"/> is where
/// the alignment puts its left edge, <paramref name="Top"/> and <paramref name="Baseline"/> are from the layout
/// origin, <paramref name="Height"/> is the tallest ascent plus the deepest descent of its text.
/// </summary>
public readonly record struct TextLine(
    int FirstRun,
    int RunCount,
    float X,
    float Top,
    float Baseline,
    float Width,
    float Height);
