namespace Thimblecup.Engine.Text;

/// <summary>
/// Font measurements the layout needs. The window backend measures its loaded fonts;
/// <see cref="HeadlessTextMetrics"/> approximates them without a window.
/// </summary>
public interface ITextMetrics
{
    /// <summary>Horizontal advance in pixels of one codepoint, in the font <see cref="CjkText.IsCjk"/> picks for it.</summary>
    float Advance(int codepoint, FontStyle style, float pixelSize);

    /// <summary>
    /// Advance in the CJK font (<paramref name="cjkFont"/> true) or the Latin one. Spaces and a few punctuation
    /// marks take the script around them (see <see cref="CjkText.IsNeutral"/>), so layout asks with the font
    /// the run will be drawn in. Backends that measure both fonts override this.
    /// </summary>
    float Advance(int codepoint, FontStyle style, float pixelSize, bool cjkFont) => Advance(codepoint, style, pixelSize);

    /// <summary>Distance between baselines of consecutive lines at line spacing 1.</summary>
    float LineHeight(float pixelSize);

    /// <summary>Distance from the top of a line to its baseline.</summary>
    float Ascent(float pixelSize);
}
