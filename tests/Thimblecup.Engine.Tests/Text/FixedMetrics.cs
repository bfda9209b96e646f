using Thimblecup.Engine.Text;

namespace Thimblecup.Engine.Tests.Text;

/// <summary>
/// Exact metrics for layout tests: Latin cells are half the size wide, CJK cells the full size,
/// whatever the style. At size 20: Latin 10, CJK 20, ascent 15, descent 10, line height 25.
/// </summary>
internal sealed class FixedMetrics : ITextMetrics
{
    public static readonly FixedMetrics Instance = new();

    public float Advance(int codepoint, FontStyle style, float pixelSize) =>
        Advance(codepoint, style, pixelSize, CjkText.IsCjk(codepoint));

    public float Advance(int codepoint, FontStyle style, float pixelSize, bool cjkFont) =>
        cjkFont ? pixelSize : pixelSize / 2f;

    public float LineHeight(float pixelSize) => pixelSize * 1.25f;

    public float Ascent(float pixelSize) => pixelSize * 0.75f;
}
