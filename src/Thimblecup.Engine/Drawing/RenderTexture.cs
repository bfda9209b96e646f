using System.Numerics;
using Thimblecup.Engine.Mathematics;

namespace Thimblecup.Engine.Drawing;

/// <summary>
/// A texture that draw commands are rendered into. After <see cref="Application.RenderToTexture"/>
/// its <see cref="Texture.Pixels"/> hold the result (read back from the GPU in the window).
/// Commands are in the target's own pixel space (0,0 top-left).
/// </summary>
public sealed class RenderTexture : Texture
{
    public RenderTexture(int width, int height, string name = "")
        : base(width, height, name)
    {
    }

    /// <summary>Commands for the next render, in target pixels.</summary>
    public DrawList Commands { get; } = new();

    public Color ClearColor { get; set; } = Color.Clear;

    /// <summary>Maps target pixels to reference space the way a present would (identity scale).</summary>
    public Vector2 SizeVector => new(Width, Height);
}
