using Thimblecup.Engine.Mathematics;

namespace Thimblecup.Engine.Text;

/// <summary>
/// Text on one line drawn in a single call: one font (CJK or Latin), style, pixel size and colour.
/// (<paramref name="X"/>, <paramref name="Y"/>) is the top-left of the run's own glyph box relative to the
/// layout origin; runs of one line share its baseline, so a smaller run's Y is lower.
/// </summary>
public readonly record struct GlyphRun(
    string Text,
    float X,
    float Y,
    float Width,
    float Size,
    FontStyle Style,
    Color Color,
    bool IsCjk);
