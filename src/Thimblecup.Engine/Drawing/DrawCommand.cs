using System.Numerics;
using Thimblecup.Engine.Mathematics;

namespace Thimblecup.Engine.Drawing;

/// <summary>
/// One drawing instruction in reference-screen space (1920x1080, y down). Corners run top-left,
/// top-right, bottom-right, bottom-left; UVs are fractions of the texture (0,0 top-left).
/// </summary>
public struct DrawCommand
{
    public DrawCommandKind Kind;
    public SpriteMaterial Material;
    public Texture? Texture;
    public Vector2 P0, P1, P2, P3;
    public Vector2 Uv0, Uv1, Uv2, Uv3;
    public Color Color;

    /// <summary>Text runs: the string, its top-left corner (P0), its size in reference pixels, bold/italic, CJK face.</summary>
    public string? Text;
    public float FontSize;
    public bool Bold;
    public bool Italic;
    public bool Cjk;

    /// <summary>Clip rectangles (reference space).</summary>
    public Rect Clip;
}
