/*
 * Estimates text widths and line heights from fixed em values, with no font loaded. The
 * four-argument Advance picks the CJK or Latin table, then scales by pixel size and weight; the
 * shorter overload chooses the font from the codepoint alone. No mutable state is kept, so one
 * shared instance serves any order of calls.
 */
using System.Globalization;

namespace Thimblecup.Engine.Text;

/// <summary>
/// Approximate metrics of a rounded sans Latin font and a CJK font, so layout, wrapping and best-fit
/// sizes behave plausibly with no window. Widths are in em: Latin about 0.5, CJK and full-width 1.
/// </summary>
public sealed class HeadlessTextMetrics : ITextMetrics
{
    public static readonly HeadlessTextMetrics Instance = new();

    private const float BOLD_FACTOR = 1.05f;
    private const float LINE_HEIGHT_EM = 1.25f;
    private const float ASCENT_EM = 0.95f;

    public float Advance(int codepoint, FontStyle style, float pixelSize) =>
        Advance(codepoint, style, pixelSize, CjkText.IsCjk(codepoint));

    /// <summary>
    /// The font matters for neutral marks: U+2026 is 1 em in CJK, 0.85 in Latin. Bold 'A' at 20
    /// pixels gives 0.62 * 20 * 1.05 = 13.02; italic adds nothing.
    /// </summary>
    public float Advance(int codepoint, FontStyle style, float pixelSize, bool cjkFont)
    {
        var em = cjkFont ? CjkEm(codepoint) : LatinEm(codepoint);
        return em * pixelSize * ((style & FontStyle.Bold) != 0 ? BOLD_FACTOR : 1f);
    }

    public float LineHeight(float pixelSize) => pixelSize * LINE_HEIGHT_EM;

    /// <summary>
    /// At 20 pixels the ascent is 19 of a 25-pixel line, leaving 6 below the baseline.
    /// </summary>
    public float Ascent(float pixelSize) => pixelSize * ASCENT_EM;

    /// <summary>
    /// Order matters: tab is a control character, so after the zero-width test it would measure 0.
    /// </summary>
    private static float CjkEm(int cp) => cp switch
    {
        ' ' or '\t' or 0xA0 => 0.25f,
        _ when IsZeroWidth(cp) => 0f,
        _ when cp < 0x2000 && !CjkText.IsCjk(cp) => 0.5f, // Latin letters inside the CJK font
        _ => 1f,
    };

    private static float LatinEm(int cp)
    {
        // Without this check, ideographs would fall through to 0.5 em.
        if (CjkText.IsCjk(cp))
        {
            return 1f;
        }

        return cp switch
        {
            ' ' or '\t' or 0xA0 => 0.25f,
            'i' or 'l' or 'j' or '.' or ',' or ':' or ';' or '!' or '\'' or '|' or 0xB7 => 0.25f,
            'f' or 't' or 'r' or 'I' or '(' or ')' or '[' or ']' or '"' or '-' => 0.35f,
            'm' or 'w' => 0.8f,
            'M' or 'W' or '@' or 0x2014 or 0x2026 => 0.85f,
            >= 'A' and <= 'Z' => 0.62f,
            >= '0' and <= '9' => 0.55f,
            _ when IsZeroWidth(cp) => 0f,
            _ => 0.5f,
        };
    }

    /// <summary>
    /// Combining marks and joiners add no width; a value outside 0 to 0x10FFFF throws.
    /// </summary>
    private static bool IsZeroWidth(int cp) =>
        CharUnicodeInfo.GetUnicodeCategory(cp) is UnicodeCategory.NonSpacingMark or UnicodeCategory.EnclosingMark
            or UnicodeCategory.Format or UnicodeCategory.Control;
}
