using Thimblecup.Engine.Text;

namespace Thimblecup.Engine.Raylib;

/// <summary>
/// Text measured from the real font files the window draws with: each character's advance in the
/// face <see cref="FontLibrary.Resolve"/> picks for it, at the exact (unrounded) size. Line metrics are
/// the largest of the faces, so a line mixing scripts fits both. Without fonts it falls back to the
/// headless approximation.
/// </summary>
public sealed class RaylibTextMetrics : ITextMetrics
{
    private readonly FontLibrary _fonts;
    private readonly float _ascent;
    private readonly float _descent;
    private readonly float _lineGap;

    internal RaylibTextMetrics(FontLibrary fonts)
    {
        _fonts = fonts;
        foreach (var face in fonts.Faces)
        {
            var units = face.Info.UnitsPerPixelSize;
            _ascent = MathF.Max(_ascent, face.Info.Ascender / units);
            _descent = MathF.Max(_descent, -face.Info.Descender / units);
            _lineGap = MathF.Max(_lineGap, face.Info.LineGap / units);
        }
    }

    /// <summary>Metrics of the fonts under <paramref name="contentRoot"/>/fonts.</summary>
    public static RaylibTextMetrics FromContent(string contentRoot) => new(FontLibrary.Load(Path.Combine(contentRoot, "fonts")));

    internal FontLibrary Fonts => _fonts;

    public float Advance(int codepoint, FontStyle style, float pixelSize) =>
        Advance(codepoint, style, pixelSize, CjkText.IsCjk(codepoint));

    public float Advance(int codepoint, FontStyle style, float pixelSize, bool cjkFont)
    {
        if (!_fonts.HasFonts)
        {
            return HeadlessTextMetrics.Instance.Advance(codepoint, style, pixelSize, cjkFont);
        }

        return _fonts.Resolve(codepoint, (style & FontStyle.Bold) != 0, cjkFont, out var face, out var drawn)
            ? face.Info.Advance(drawn, pixelSize)
            : 0f;
    }

    public float LineHeight(float pixelSize) =>
        _fonts.HasFonts ? (_ascent + _descent + _lineGap) * pixelSize : HeadlessTextMetrics.Instance.LineHeight(pixelSize);

    public float Ascent(float pixelSize) =>
        _fonts.HasFonts ? _ascent * pixelSize : HeadlessTextMetrics.Instance.Ascent(pixelSize);
}
