using System.Numerics;
using Thimblecup.Engine.Mathematics;

namespace Thimblecup.Engine.Drawing;

/// <summary>Draws a sprite at its object's transform, tinted, optionally flipped, with a material.</summary>
public sealed class SpriteRenderer : Renderer, Animation.IColorTarget, Animation.ISpriteTarget
{
    public Sprite? Sprite { get; set; }

    public Color Color { get; set; } = Color.White;

    public bool FlipX { get; set; }

    public bool FlipY { get; set; }

    public SpriteMaterial Material { get; set; } = SpriteMaterial.Normal;

    /// <summary>Overrides the sprite's own size (world units) when set.</summary>
    public Vector2? Size { get; set; }

    public override void Emit(DrawList list, in Matrix3x2 view)
    {
        var sprite = Sprite;
        if (sprite == null || Color.A <= 0f)
        {
            return;
        }

        var size = Size ?? sprite.Size;
        var local = new Rect(-sprite.Pivot.X * size.X, -sprite.Pivot.Y * size.Y, size.X, size.Y);
        var m = Transform.LocalToWorld * view;
        list.AddQuad(sprite.Texture, sprite.Source, local, m, Color, Material, FlipX, FlipY);
    }
}
