namespace Thimblecup.Engine.Text;

/// <summary>Which font draws a codepoint, and the line-break rules of CJK punctuation.</summary>
public static class CjkText
{
    /// <summary>True for ideographs, kana, hangul, CJK punctuation and full-width forms: drawn with the CJK font.</summary>
    public static bool IsCjk(int cp) =>
        cp >= 0x2E80 && (
            cp <= 0x2FFF                        // radicals, ideographic description
            || (cp >= 0x3000 && cp <= 0x9FFF)   // CJK punctuation, kana, bopomofo, enclosed, ext A, unified
            || (cp >= 0xAC00 && cp <= 0xD7AF)   // hangul syllables
            || (cp >= 0xF900 && cp <= 0xFAFF)   // compatibility ideographs
            || (cp >= 0xFE10 && cp <= 0xFE1F)   // vertical forms
            || (cp >= 0xFE30 && cp <= 0xFE6F)   // compatibility and small forms
            || (cp >= 0xFF00 && cp <= 0xFFEF)   // half-width and full-width forms
            || (cp >= 0x20000 && cp <= 0x3FFFF)) // supplementary ideographs
        || (cp >= 0x1100 && cp <= 0x11FF);      // hangul jamo

    /// <summary>
    /// Spaces and punctuation shared by both scripts (dashes, ellipsis, curly quotes, middle dot): they take
    /// the script of the text around them, so a Chinese "……" is drawn in the CJK font and an English one is not.
    /// </summary>
    public static bool IsNeutral(int cp) => cp switch
    {
        ' ' or '\t' or 0xA0 or 0xB7 => true,
        0x2013 or 0x2014 or 0x2015 or 0x2018 or 0x2019 or 0x201C or 0x201D or 0x2026 => true,
        _ => false,
    };

    /// <summary>Opening quotes look forward for their script; everything else neutral looks back first.</summary>
    public static bool IsOpeningQuote(int cp) => cp is 0x2018 or 0x201C;

    /// <summary>Marks that never start a line: a break before them moves the previous character down too.</summary>
    public static bool IsClosingPunctuation(int cp) => cp switch
    {
        ',' or '.' or '!' or '?' or ';' or ':' or ')' or ']' or '}' or '%' => true,
        0x2019 or 0x201D or 0x2026 => true,                                  // ’ ” …
        0x3001 or 0x3002 or 0x3009 or 0x300B or 0x300D or 0x300F or 0x3011 => true, // 、。〉》」』】
        0x3015 or 0x3017 or 0x3019 or 0x301B or 0x301E or 0x301F => true,   // 〕〗〙〛 and closing double primes
        0x30FC or 0x3005 => true,                                           // ー 々
        0xFF01 or 0xFF09 or 0xFF0C or 0xFF0E or 0xFF1A or 0xFF1B or 0xFF1F => true, // ！），．：；？
        0xFF3D or 0xFF5D or 0xFF60 or 0xFF05 => true,                       // ］｝｠％
        _ => false,
    };

    /// <summary>Marks that never end a line: a break after them is moved before them.</summary>
    public static bool IsOpeningPunctuation(int cp) => cp switch
    {
        '(' or '[' or '{' => true,
        0x2018 or 0x201C => true,                                           // ‘ “
        0x3008 or 0x300A or 0x300C or 0x300E or 0x3010 => true,             // 〈《「『【
        0x3014 or 0x3016 or 0x3018 or 0x301A or 0x301D => true,             // 〔〖〘〚〝
        0xFF08 or 0xFF3B or 0xFF5B or 0xFF5F => true,                       // （［｛｟
        _ => false,
    };

    /// <summary>Spaces a line may break after; they hang past the line end instead of wrapping.</summary>
    public static bool IsBreakingSpace(int cp) => cp is ' ' or '\t' or 0x3000;
}
