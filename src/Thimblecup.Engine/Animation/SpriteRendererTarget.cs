using Thimblecup.Engine.Drawing;
using Thimblecup.Engine.Mathematics;

namespace Thimblecup.Engine.Animation;

/// <summary>Lets tracks and tweens drive a <see cref="SpriteRenderer"/> through the same interfaces as UI components.</summary>
internal sealed class SpriteRendererTarget : IColorTarget, ISpriteTarget
{
    private readonly SpriteRenderer _renderer;

    public SpriteRendererTarget(SpriteRenderer renderer) => _renderer = renderer;

    public SpriteRenderer Renderer => _renderer;

    public bool IsDestroyed => _renderer.IsDestroyed;

    public Color Color
    {
        get => _renderer.Color;
        set => _renderer.Color = value;
    }

    public Sprite? Sprite
    {
        get => _renderer.Sprite;
        set => _renderer.Sprite = value;
    }
}
