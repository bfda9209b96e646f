using System.Globalization;
using Thimblecup.Engine.Logging;

namespace Thimblecup.Engine.Raylib;

/// <summary>
/// The game's faces: a rounded Latin font and a CJK font, each regular and bold, from content/fonts.
/// <see cref="Resolve"/> decides which face and codepoint draw a character, and both measuring and
/// drawing go through it, so laid-out text and drawn text always agree.
/// </summary>
internal sealed class FontLibrary
{
    public const string LATIN_REGULAR = "Quicksand-Regular.ttf";
    public const string LATIN_BOLD = "Quicksand-Bold.ttf";

    /// <summary>Drawn when neither face has a character.</summary>
    public const int FALLBACK_CODEPOINT = '?';

    private readonly FontFace?[] _faces = new FontFace?[4];

    private FontLibrary()
    {
    }

    public bool HasFonts => _faces[0] != null || _faces[2] != null;

    public IEnumerable<FontFace> Faces => _faces.OfType<FontFace>().Distinct();

    /// <summary>Loads every face it finds under <paramref name="fontsDir"/>; missing faces fall back to the others with a warning.</summary>
    public static FontLibrary Load(string fontsDir)
    {
        var lib = new FontLibrary();
        lib._faces[0] = TryLoad("Latin regular", Path.Combine(fontsDir, LATIN_REGULAR));
        lib._faces[1] = TryLoad("Latin bold", Path.Combine(fontsDir, LATIN_BOLD));
        lib._faces[2] = TryLoad("CJK regular", FindCjk(fontsDir, "Regular"));
        lib._faces[3] = TryLoad("CJK bold", FindCjk(fontsDir, "Bold"));
        lib._faces[1] ??= lib._faces[0];
        lib._faces[3] ??= lib._faces[2];
        if (!lib.HasFonts)
        {
            Log.Error($"No fonts found in {fontsDir}: text will not be drawn");
        }

        return lib;
    }

    /// <summary>The face for a run's script and weight; the other script's face when this one is missing.</summary>
    public FontFace? FaceFor(bool bold, bool cjk)
    {
        var w = bold ? 1 : 0;
        return cjk ? _faces[2 + w] ?? _faces[w] : _faces[w] ?? _faces[2 + w];
    }

    /// <summary>
    /// The face and codepoint that draw <paramref name="codepoint"/> in a run of the given script and weight:
    /// the run's face when it has the glyph, else the other script's face, else a question mark.
    /// Returns false for characters that take no room and draw nothing (format marks).
    /// </summary>
    public bool Resolve(int codepoint, bool bold, bool cjk, out FontFace face, out int drawn)
    {
        var primary = FaceFor(bold, cjk);
        face = primary!;
        drawn = codepoint;
        if (primary == null || IsInvisible(codepoint))
        {
            return false;
        }

        if (codepoint == '\t' || codepoint == 0xA0)
        {
            drawn = ' ';
        }

        if (primary.Info.HasGlyph(drawn))
        {
            return true;
        }

        var other = FaceFor(bold, !cjk);
        if (other != null && other.Info.HasGlyph(drawn))
        {
            face = other;
            return true;
        }

        drawn = FALLBACK_CODEPOINT;
        return true;
    }

    /// <summary>Control and format characters (line breaks, zero-width marks): no advance, nothing drawn.</summary>
    public static bool IsInvisible(int codepoint)
    {
        if (codepoint == '\t')
        {
            return false;
        }

        if (codepoint is < 0 or > 0x10FFFF or (>= 0xD800 and <= 0xDFFF))
        {
            return true;
        }

        return CharUnicodeInfo.GetUnicodeCategory(codepoint) is UnicodeCategory.Format or UnicodeCategory.Control;
    }

    private static string FindCjk(string dir, string weight)
    {
        if (!Directory.Exists(dir))
        {
            return Path.Combine(dir, $"NotoSansSC-{weight}-Subset.otf");
        }

        var match = Directory.EnumerateFiles(dir, $"*-{weight}*")
            .Where(p => p.EndsWith(".otf", StringComparison.OrdinalIgnoreCase) || p.EndsWith(".ttf", StringComparison.OrdinalIgnoreCase))
            .Where(p => !Path.GetFileName(p).StartsWith("Quicksand", StringComparison.OrdinalIgnoreCase))
            .Order(StringComparer.Ordinal)
            .FirstOrDefault();
        return match ?? Path.Combine(dir, $"NotoSansSC-{weight}-Subset.otf");
    }

    private static FontFace? TryLoad(string name, string path)
    {
        if (!File.Exists(path))
        {
            Log.Warning($"Font {path} ({name}) is missing; another face stands in");
            return null;
        }

        try
        {
            var face = FontFace.Load(name, path);
            Log.Debug($"Font {name}: {path}");
            return face;
        }
        catch (Exception e) when (e is IOException or InvalidDataException or UnauthorizedAccessException)
        {
            Log.Warning($"Font {path} ({name}) could not be read: {e.Message}");
            return null;
        }
    }
}
