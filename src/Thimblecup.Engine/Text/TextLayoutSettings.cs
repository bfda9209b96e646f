using Thimblecup.Engine.Mathematics;

namespace Thimblecup.Engine.Text;

/// <summary>
/// How a label lays out its text. <paramref name="Size"/> and <paramref name="Color"/> apply where no tag says
/// otherwise. Lines wrap at <paramref name="MaxWidth"/> (infinity: only at '\n'); alignment places lines in a box of
/// that width, or of the widest line when unbounded. <paramref name="LineSpacing"/> multiplies the distance between
/// line tops. With <paramref name="RichText"/> off, tags are plain text.
/// </summary>
public readonly record struct TextLayoutSettings(
    float Size,
    Color Color,
    float MaxWidth = float.PositiveInfinity,
    TextAlignment Alignment = TextAlignment.Left,
    float LineSpacing = 1f,
    bool RichText = true);
