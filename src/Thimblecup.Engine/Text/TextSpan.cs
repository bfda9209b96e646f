using Thimblecup.Engine.Mathematics;

namespace Thimblecup.Engine.Text;

/// <summary>
/// A piece of text with one look. A null <paramref name="Color"/> or <paramref name="Size"/> means the label's own;
/// <paramref name="SizeScale"/> comes from percent sizes and multiplies whichever size applies.
/// </summary>
public readonly record struct TextSpan(
    string Text,
    FontStyle Style = FontStyle.Regular,
    Color? Color = null,
    float? Size = null,
    float SizeScale = 1f)
{
    /// <summary>The pixel size of this span in a label of <paramref name="baseSize"/>.</summary>
    public float ResolveSize(float baseSize) => (Size ?? baseSize) * SizeScale;

    /// <summary>The colour of this span in a label of <paramref name="baseColor"/>.</summary>
    public Color ResolveColor(Color baseColor) => Color ?? baseColor;

    /// <summary>True when both spans look the same, whatever their text.</summary>
    public bool SameLook(in TextSpan other) =>
        Style == other.Style && Color == other.Color && Size == other.Size && SizeScale == other.SizeScale;
}
