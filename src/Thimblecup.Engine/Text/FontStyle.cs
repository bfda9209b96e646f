namespace Thimblecup.Engine.Text;

/// <summary>Face of a font; Bold and Italic combine as flags.</summary>
[Flags]
public enum FontStyle
{
    Regular = 0,
    Bold = 1,
    Italic = 2,
    BoldItalic = Bold | Italic,
}
