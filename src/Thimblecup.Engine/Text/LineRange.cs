namespace Thimblecup.Engine.Text;

/// <summary>
/// Cells of one line before positioning: drawn cells are [Start, ContentEnd); [Start, MetricsEnd) also holds the
/// hanging spaces and the line's '\n', whose sizes still count for the line height.
/// </summary>
internal readonly record struct LineRange(int Start, int ContentEnd, int MetricsEnd, float Width);
