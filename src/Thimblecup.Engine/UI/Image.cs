using System.Numerics;
using Thimblecup.Engine.Drawing;
using Thimblecup.Engine.Mathematics;

namespace Thimblecup.Engine.UI;

/// <summary>
/// Draws a sprite in its rectangle (or a plain colour without one): stretched, nine-sliced from
/// <see cref="Sprite.Border"/>, tiled, or partly filled. Sliced and tiled sizes come from the sprite's pixels
/// per unit times <see cref="PixelsPerUnitMultiplier"/> (a larger multiplier gives thinner borders).
/// Its preferred layout size is the sprite's size (the borders' for sliced and tiled images).
/// </summary>
public sealed class Image : Graphic, ILayoutElement, Animation.ISpriteTarget, Animation.IFillTarget
{
    // Tiling a huge area with a tiny sprite would flood the draw list; past this many tiles the sprite stretches.
    private const int MAX_TILES = 4096;

    private Sprite? _sprite;
    private ImageType _type;
    private bool _preserveAspect;
    private float _fillAmount = 1f;
    private float _pixelsPerUnitMultiplier = 1f;

    public Sprite? Sprite
    {
        get => _sprite;
        set
        {
            if (_sprite != value)
            {
                _sprite = value;
                SetLayoutDirty();
            }
        }
    }

    public ImageType Type
    {
        get => _type;
        set
        {
            _type = value;
            SetLayoutDirty();
        }
    }

    /// <summary>Simple and filled images keep the sprite's shape, centred in the rectangle.</summary>
    public bool PreserveAspect
    {
        get => _preserveAspect;
        set => _preserveAspect = value;
    }

    /// <summary>Sliced images: whether the centre cell is drawn.</summary>
    public bool FillCenter { get; set; } = true;

    public FillMethod FillMethod { get; set; } = FillMethod.Horizontal;

    public FillOrigin FillOrigin { get; set; } = FillOrigin.Left;

    /// <summary>Radial fills: sweep clockwise on screen from the origin.</summary>
    public bool FillClockwise { get; set; } = true;

    public float FillAmount
    {
        get => _fillAmount;
        set => _fillAmount = Math.Clamp(float.IsNaN(value) ? 0f : value, 0f, 1f);
    }

    public float PixelsPerUnitMultiplier
    {
        get => _pixelsPerUnitMultiplier;
        set
        {
            _pixelsPerUnitMultiplier = MathF.Max(0.01f, value);
            SetLayoutDirty();
        }
    }

    public SpriteMaterial Material { get; set; } = SpriteMaterial.Normal;

    public float MinWidth => 0f;

    public float PreferredWidth => PreferredSize.X;

    public float FlexibleWidth => -1f;

    public float MinHeight => 0f;

    public float PreferredHeight => PreferredSize.Y;

    public float FlexibleHeight => -1f;

    public int LayoutPriority => 0;

    /// <summary>The sprite's size in reference pixels at this image's pixels per unit.</summary>
    public Vector2 NativeSize => _sprite == null ? Vector2.Zero : _sprite.Source.Size / (_sprite.PixelsPerUnit * _pixelsPerUnitMultiplier);

    /// <summary>The sprite's size; for sliced and tiled images, which stretch, just their borders.</summary>
    public Vector2 PreferredSize
    {
        get
        {
            if (_sprite == null)
            {
                return Vector2.Zero;
            }

            if (_type is ImageType.Sliced or ImageType.Tiled)
            {
                var b = _sprite.Border;
                return new Vector2(b.X + b.Z, b.Y + b.W) / (_sprite.PixelsPerUnit * _pixelsPerUnitMultiplier);
            }

            return NativeSize;
        }
    }

    public void CalculateLayoutInputHorizontal()
    {
    }

    public void CalculateLayoutInputVertical()
    {
    }

    /// <summary>Sizes the rectangle to the sprite's native size.</summary>
    public void SetNativeSize()
    {
        if (_sprite != null)
        {
            RectTransform.SetSizeWithCurrentAnchors(NativeSize);
        }
    }

    public override void Emit(DrawList list, in Matrix3x2 toReference, float alpha)
    {
        var color = DrawColor(alpha);
        if (color.A <= 0f)
        {
            return;
        }

        var rect = RectTransform.Rect;
        if (rect.Width <= 0f || rect.Height <= 0f)
        {
            return;
        }

        switch (_type)
        {
            case ImageType.Sliced when _sprite != null && _sprite.Border != Vector4.Zero:
                EmitSliced(list, rect, toReference, color, _sprite);
                break;
            case ImageType.Tiled when _sprite != null:
                EmitTiled(list, rect, toReference, color, _sprite);
                break;
            case ImageType.Filled:
                EmitFilled(list, Fit(rect), toReference, color);
                break;
            default:
                list.AddQuad(_sprite?.Texture, _sprite?.Source ?? default, _type == ImageType.Simple ? Fit(rect) : rect, toReference, color, Material);
                break;
        }
    }

    private Rect Fit(Rect rect)
    {
        if (!_preserveAspect || _sprite == null || _sprite.Source.Height <= 0f || rect.Height <= 0f)
        {
            return rect;
        }

        var spriteAspect = _sprite.Source.Width / _sprite.Source.Height;
        var rectAspect = rect.Width / rect.Height;
        if (spriteAspect > rectAspect)
        {
            var h = rect.Width / spriteAspect;
            return new Rect(rect.X, rect.Y + (rect.Height - h) / 2f, rect.Width, h);
        }

        var w = rect.Height * spriteAspect;
        return new Rect(rect.X + (rect.Width - w) / 2f, rect.Y, w, rect.Height);
    }

    private void EmitSliced(DrawList list, Rect rect, in Matrix3x2 m, Color color, Sprite sprite)
    {
        var src = sprite.Source;
        var b = sprite.Border;
        var scale = 1f / (sprite.PixelsPerUnit * _pixelsPerUnitMultiplier);
        float l = b.X * scale, t = b.Y * scale, r = b.Z * scale, bo = b.W * scale;

        // Borders wider than the rectangle shrink together so opposite corners meet without overlapping.
        if (l + r > rect.Width && l + r > 0f)
        {
            var k = rect.Width / (l + r);
            l *= k;
            r *= k;
        }

        if (t + bo > rect.Height && t + bo > 0f)
        {
            var k = rect.Height / (t + bo);
            t *= k;
            bo *= k;
        }

        Span<float> sx = stackalloc float[] { src.X, src.X + b.X, src.XMax - b.Z, src.XMax };
        Span<float> sy = stackalloc float[] { src.Y, src.Y + b.Y, src.YMax - b.W, src.YMax };
        Span<float> dx = stackalloc float[] { rect.X, rect.X + l, rect.XMax - r, rect.XMax };
        Span<float> dy = stackalloc float[] { rect.Y, rect.Y + t, rect.YMax - bo, rect.YMax };
        for (var y = 0; y < 3; y++)
        {
            for (var x = 0; x < 3; x++)
            {
                if (x == 1 && y == 1 && !FillCenter)
                {
                    continue;
                }

                var dest = new Rect(dx[x], dy[y], dx[x + 1] - dx[x], dy[y + 1] - dy[y]);
                if (dest.Width <= 0f || dest.Height <= 0f)
                {
                    continue;
                }

                var source = new Rect(sx[x], sy[y], sx[x + 1] - sx[x], sy[y + 1] - sy[y]);
                list.AddQuad(sprite.Texture, source, dest, m, color, Material);
            }
        }
    }

    private void EmitTiled(DrawList list, Rect rect, in Matrix3x2 m, Color color, Sprite sprite)
    {
        var tile = NativeSize;
        if (tile.X <= 0f || tile.Y <= 0f || (rect.Width / tile.X) * (rect.Height / tile.Y) > MAX_TILES)
        {
            list.AddQuad(sprite.Texture, sprite.Source, rect, m, color, Material);
            return;
        }

        var src = sprite.Source;
        for (var y = rect.Y; y < rect.YMax - 0.001f; y += tile.Y)
        {
            var h = MathF.Min(tile.Y, rect.YMax - y);
            for (var x = rect.X; x < rect.XMax - 0.001f; x += tile.X)
            {
                var w = MathF.Min(tile.X, rect.XMax - x);
                // A cut tile shows the same part of the sprite, not a squeezed whole one.
                var source = new Rect(src.X, src.Y, src.Width * (w / tile.X), src.Height * (h / tile.Y));
                list.AddQuad(sprite.Texture, source, new Rect(x, y, w, h), m, color, Material);
            }
        }
    }

    private void EmitFilled(DrawList list, Rect rect, in Matrix3x2 m, Color color)
    {
        var amount = _fillAmount;
        if (amount <= 0f)
        {
            return;
        }

        var texture = _sprite?.Texture;
        var src = _sprite?.Source ?? new Rect(0, 0, 1, 1);
        if (amount >= 1f)
        {
            list.AddQuad(texture, src, rect, m, color, Material);
            return;
        }

        switch (FillMethod)
        {
            case FillMethod.Horizontal:
            {
                var fromRight = FillOrigin == FillOrigin.Right;
                var w = rect.Width * amount;
                var sw = src.Width * amount;
                var dest = new Rect(fromRight ? rect.XMax - w : rect.X, rect.Y, w, rect.Height);
                var source = new Rect(fromRight ? src.XMax - sw : src.X, src.Y, sw, src.Height);
                list.AddQuad(texture, source, dest, m, color, Material);
                break;
            }

            case FillMethod.Vertical:
            {
                var fromBottom = FillOrigin != FillOrigin.Top;
                var h = rect.Height * amount;
                var sh = src.Height * amount;
                var dest = new Rect(rect.X, fromBottom ? rect.YMax - h : rect.Y, rect.Width, h);
                var source = new Rect(src.X, fromBottom ? src.YMax - sh : src.Y, src.Width, sh);
                list.AddQuad(texture, source, dest, m, color, Material);
                break;
            }

            default:
                EmitRadial(list, rect, m, color, texture, src, amount);
                break;
        }
    }

    /// <summary>
    /// A pie from the centre: the sweep's edge points on the rectangle's border, with a point at every corner
    /// the sweep passes, so each triangle's outer edge lies on one side and the fan covers the slice exactly.
    /// </summary>
    private void EmitRadial(DrawList list, Rect rect, in Matrix3x2 m, Color color, Texture? texture, Rect src, float amount)
    {
        var centre = rect.Center;
        var half = rect.Size / 2f;
        var start = FillOrigin switch
        {
            FillOrigin.Right => new Vector2(1, 0),
            FillOrigin.Bottom => new Vector2(0, 1),
            FillOrigin.Left => new Vector2(-1, 0),
            _ => new Vector2(0, -1),
        };
        var sign = FillClockwise ? 1f : -1f;
        var sweep = amount * MathF.Tau;

        // Angles (in the sweep's direction, from the start) at which the rays reach the corners.
        Span<float> stops = stackalloc float[6];
        var count = 0;
        stops[count++] = 0f;
        Span<Vector2> corners = stackalloc Vector2[] { new(-half.X, -half.Y), new(half.X, -half.Y), new(half.X, half.Y), new(-half.X, half.Y) };
        foreach (var c in corners)
        {
            var a = AngleFrom(start, c, sign);
            if (a > 0f && a < sweep)
            {
                stops[count++] = a;
            }
        }

        stops[1..count].Sort();
        stops[count++] = sweep;

        var tex = texture;
        var centreRef = Vector2.Transform(centre, m);
        var centreUv = UvOf(centre, rect, src, tex);
        var prev = BorderPoint(centre, half, Rotate(start, sign * stops[0]));
        for (var i = 1; i < count; i++)
        {
            var next = BorderPoint(centre, half, Rotate(start, sign * stops[i]));
            list.AddTriangle(tex, centreRef, Vector2.Transform(prev, m), Vector2.Transform(next, m),
                centreUv, UvOf(prev, rect, src, tex), UvOf(next, rect, src, tex), color, Material);
            prev = next;
        }
    }

    private static float AngleFrom(Vector2 start, Vector2 v, float sign)
    {
        // Screen-clockwise angle (y down) from start to v, in [0, tau), mirrored for counter-clockwise sweeps.
        var a = MathF.Atan2(start.X * v.Y - start.Y * v.X, Vector2.Dot(start, v)) * sign;
        return a < 0f ? a + MathF.Tau : a;
    }

    private static Vector2 Rotate(Vector2 v, float angle)
    {
        var (s, c) = MathF.SinCos(angle);
        return new Vector2(v.X * c - v.Y * s, v.X * s + v.Y * c);
    }

    private static Vector2 BorderPoint(Vector2 centre, Vector2 half, Vector2 dir)
    {
        var tx = MathF.Abs(dir.X) < 1e-6f ? float.PositiveInfinity : half.X / MathF.Abs(dir.X);
        var ty = MathF.Abs(dir.Y) < 1e-6f ? float.PositiveInfinity : half.Y / MathF.Abs(dir.Y);
        return centre + dir * MathF.Min(tx, ty);
    }

    private static Vector2 UvOf(Vector2 p, Rect rect, Rect src, Texture? tex)
    {
        if (tex == null)
        {
            return Vector2.Zero;
        }

        var f = (p - rect.Min) / rect.Size;
        return new Vector2((src.X + f.X * src.Width) / tex.Width, (src.Y + f.Y * src.Height) / tex.Height);
    }
}
