using System.Numerics;
using System.Runtime.InteropServices;
using Thimblecup.Engine.Mathematics;

namespace Thimblecup.Engine.Drawing.Painting;

/// <summary>
/// Paints anti-aliased vector shapes into a <see cref="Texture"/>, in managed code, so the same art comes out
/// in the window and in headless runs. Work happens in a premultiplied 16-bit buffer with source-over
/// blending in floats; <see cref="Flush"/> writes it to the texture as straight alpha. Shapes are given in
/// user units and mapped by <see cref="Transform"/>; <see cref="Save"/> and <see cref="Restore"/> keep the
/// transform, opacity and clip. The working buffer is pooled: <see cref="ToTexture"/> and
/// <see cref="Dispose"/> end the painter and give it back. A painter is not thread-safe, but painters on
/// different threads do not share anything, so art can be painted on workers.
/// </summary>
public sealed class Painter : IDisposable
{
    /// <summary>The dark brown-black of the hand-drawn outlines.</summary>
    public static readonly Color Ink = Color.Hex("#2b1d16");

    // Curves bow at most this far (device pixels) from their polylines; small, since chords always cut
    // a little area off convex shapes.
    private const float FLATTEN_TOLERANCE = 0.05f;

    // Smooth, slow noise layers are sampled this many pixels apart and interpolated.
    private const int COARSE_STEP = 4;

    private PremultipliedPixel[]? _pixels;
    private readonly FlatPath _flat = new();
    private readonly Rasterizer _raster = new();
    private readonly Stroker _stroker = new();
    private readonly CompositeSink _composite;
    private readonly MaskSink _maskSink = new();
    private readonly Stack<PainterState> _saved = new();
    private readonly PathBuilder _scratch = new();
    private readonly float[] _maskRow;

    // The box of pixels changed since the last flush; only it is written back.
    private int _dirtyX0;
    private int _dirtyY0;
    private int _dirtyX1;
    private int _dirtyY1;

    /// <summary>A painter on a new transparent texture.</summary>
    public Painter(int width, int height, string name = "")
        : this(new Texture(width, height, name), keepPixels: false)
    {
    }

    /// <summary>A painter on <paramref name="target"/>, starting from its pixels unless told otherwise.</summary>
    public Painter(Texture target, bool keepPixels = true)
    {
        Target = target;
        Width = target.Width;
        Height = target.Height;
        _pixels = PaintBufferPool.Rent(Width * Height, clear: !keepPixels);
        _composite = new CompositeSink(Width) { Buffer = _pixels };
        _maskRow = new float[Width + 1];
        var pixels = target.Pixels;
        if (keepPixels)
        {
            for (var i = 0; i < pixels.Length; i++)
            {
                _pixels[i] = PremultipliedPixel.From(Paint.Premultiply(pixels[i].ToColor()));
            }
        }
        else if (MemoryMarshal.Cast<Color32, uint>(pixels.AsSpan()).ContainsAnyExcept(0u))
        {
            // Starting blank on a used texture: the first flush must overwrite all of it.
            MarkDirty(0, 0, Width, Height);
        }
    }

    public Texture Target { get; }

    public int Width { get; }

    public int Height { get; }

    /// <summary>Maps user units to device pixels; new transforms apply before the current one.</summary>
    public Matrix3x2 Transform { get; set; } = Matrix3x2.Identity;

    /// <summary>Multiplies the alpha of everything drawn.</summary>
    public float Opacity { get; set; } = 1f;

    /// <summary>Where drawing is allowed, or null for everywhere.</summary>
    public AlphaMask? Clip { get; private set; }

    /// <summary>Bytes of working buffers kept for the next painters.</summary>
    public static long PooledBufferBytes => PaintBufferPool.RetainedBytes;

    /// <summary>Lets the kept working buffers go, for a stretch with no painting ahead.</summary>
    public static void TrimPooledBuffers() => PaintBufferPool.Trim();

    /// <summary>Paints into a new texture and returns it, written and ready to upload.</summary>
    public static Texture MakeTexture(int width, int height, Action<Painter> draw, string name = "")
    {
        var painter = new Painter(width, height, name);
        try
        {
            draw(painter);
            return painter.ToTexture();
        }
        finally
        {
            painter.Release();
        }
    }

    /// <summary>The working pixels; a painter that has been ended has none.</summary>
    private PremultipliedPixel[] Buffer => _pixels ?? throw new ObjectDisposedException(nameof(Painter), "The painter was ended by ToTexture or Dispose");

    public void Save() => _saved.Push(new PainterState(Transform, Opacity, Clip));

    public void Restore()
    {
        if (_saved.Count == 0)
        {
            throw new InvalidOperationException("Restore without a matching Save");
        }

        var s = _saved.Pop();
        Transform = s.Transform;
        Opacity = s.Opacity;
        Clip = s.Clip;
    }

    public void ResetTransform() => Transform = Matrix3x2.Identity;

    public void Translate(float x, float y) => Transform = Matrix3x2.CreateTranslation(x, y) * Transform;

    public void Translate(Vector2 offset) => Translate(offset.X, offset.Y);

    /// <summary>Turns by <paramref name="radians"/> (clockwise on screen) around the user origin.</summary>
    public void Rotate(float radians) => Transform = Matrix3x2.CreateRotation(radians) * Transform;

    public void Rotate(float radians, Vector2 pivot) => Transform = Matrix3x2.CreateRotation(radians, pivot) * Transform;

    public void Scale(float s) => Scale(s, s);

    public void Scale(float sx, float sy) => Transform = Matrix3x2.CreateScale(sx, sy) * Transform;

    /// <summary>Sets every pixel to <paramref name="color"/>, ignoring transform, clip and opacity.</summary>
    public void Clear(Color color)
    {
        Array.Fill(Buffer, PremultipliedPixel.From(Paint.Premultiply(color)), 0, Width * Height);
        MarkDirty(0, 0, Width, Height);
    }

    public void Fill(PathBuilder path, Paint paint, FillRule rule = FillRule.NonZero)
    {
        _flat.Build(path, Transform, FLATTEN_TOLERANCE);
        _raster.Clear();
        _raster.AddPath(_flat);
        Composite(paint, rule);
    }

    public void Stroke(PathBuilder path, Paint paint, float width) => Stroke(path, paint, new StrokeStyle(width));

    /// <summary>Strokes the path centred on its outline; only contours ended with Close are stroked closed.</summary>
    public void Stroke(PathBuilder path, Paint paint, StrokeStyle style)
    {
        var scale = TransformScale();
        if (!(scale > 0f))
        {
            return;
        }

        var tolerance = FLATTEN_TOLERANCE / scale;
        _flat.Build(path, Matrix3x2.Identity, tolerance);
        _raster.Clear();
        _stroker.Stroke(_flat, style, Transform, tolerance, _raster);
        Composite(paint, FillRule.NonZero);
    }

    /// <summary>The picture-book look: the shape filled, then its edge drawn in ink.</summary>
    public void Outline(PathBuilder path, Paint fill, float inkWidth = 3f, Color? ink = null, FillRule rule = FillRule.NonZero)
    {
        Fill(path, fill, rule);
        Stroke(path, ink ?? Ink, inkWidth);
    }

    /// <summary>
    /// A soft shadow of the shape, drawn under whatever comes next. <paramref name="offset"/> and
    /// <paramref name="blur"/> (about the Gaussian deviation) are in device pixels, so the light stays put
    /// when shapes turn.
    /// </summary>
    public void DropShadow(PathBuilder path, Vector2 offset, float blur, Color color, FillRule rule = FillRule.NonZero)
    {
        _flat.Build(path, Transform, FLATTEN_TOLERANCE);
        _flat.TransformPoints(Matrix3x2.CreateTranslation(offset));
        var mask = RasterizeFlatToMask(rule, (int)MathF.Ceiling(MathF.Max(0f, blur) * 3f) + 2);
        mask.Blur(blur);
        FillMask(mask, color);
    }

    /// <summary>The coverage of the shape under the current transform, over its pixel bounds.</summary>
    public AlphaMask MakeMask(PathBuilder path, FillRule rule = FillRule.NonZero)
    {
        _flat.Build(path, Transform, FLATTEN_TOLERANCE);
        return RasterizeFlatToMask(rule, 1);
    }

    /// <summary>Paints through a mask, as if the mask were the shape's coverage.</summary>
    public void FillMask(AlphaMask mask, Paint paint)
    {
        if (!PrepareComposite(paint))
        {
            return;
        }

        var (bx0, by0, bx1, by1) = DrawBox();
        var x0 = Math.Max(bx0, mask.X);
        var x1 = Math.Min(bx1, mask.XMax);
        var y0 = Math.Max(by0, mask.Y);
        var y1 = Math.Min(by1, mask.YMax);
        if (x1 <= x0)
        {
            return;
        }

        MarkDirty(x0, y0, x1, y1);
        for (var y = y0; y < y1; y++)
        {
            Array.Copy(mask.Values, (y - mask.Y) * mask.Width + (x0 - mask.X), _maskRow, x0, x1 - x0);
            _composite.CoverageRow(y, x0, x1, _maskRow);
        }
    }

    /// <summary>Narrows the clip to the inside of the shape (under the current transform).</summary>
    public void ClipToPath(PathBuilder path, FillRule rule = FillRule.NonZero) => ClipToMask(MakeMask(path, rule));

    public void ClipToMask(AlphaMask mask) => Clip = Clip == null ? mask : Clip.Intersect(mask);

    /// <summary>Narrows the clip to what has been painted so far, by its alpha: patterns stay inside a body.</summary>
    public void ClipToPainted()
    {
        var (x0, y0, x1, y1) = DrawBox();
        var mask = new AlphaMask(x0, y0, x1 - x0, y1 - y0);
        var buffer = Buffer;
        for (var y = y0; y < y1; y++)
        {
            for (var x = x0; x < x1; x++)
            {
                mask.Values[(y - y0) * mask.Width + (x - x0)] = buffer[y * Width + x].Alpha;
            }
        }

        ClipToMask(mask);
    }

    public void ResetClip() => Clip = null;

    /// <summary>
    /// Multiplies the brightness of painted pixels in <paramref name="region"/> (device pixels) by
    /// <paramref name="factor"/>(x, y). Alpha is kept, so only what is already there changes; the clip
    /// weakens the effect where it is partial.
    /// </summary>
    public void ModulateBrightness(Rect region, Func<int, int, float> factor) =>
        ModulateLayered(region, 0, null, (x, y, _) => factor(x, y));

    /// <summary>Mottling, fibres and grain of paper over everything painted (inside the clip).</summary>
    public void ApplyPaperTexture(float strength = 0.1f, float scale = 1f, int seed = 1) =>
        ApplyPaperTexture(new Rect(0, 0, Width, Height), strength, scale, seed);

    public void ApplyPaperTexture(Rect region, float strength = 0.1f, float scale = 1f, int seed = 1)
    {
        var inv = 1f / MathF.Max(scale, 1e-3f);
        ModulateLayered(
            region,
            COARSE_STEP,
            (x, y) => Noise.Fractal(x * 0.018f * inv, y * 0.018f * inv, 3, seed) - 0.5f,
            (x, y, blotch) =>
            {
                var fibre = Noise.Value(x * 0.16f * inv, y * 0.08f * inv, seed + 7) - 0.5f;
                var grain = Noise.Hash(x, y, seed + 13) - 0.5f;
                return 1f + strength * (1.5f * blotch + 0.35f * fibre + 0.4f * grain);
            });
    }

    /// <summary>Wood grain over everything painted (inside the clip); the grain runs along <paramref name="angle"/>.</summary>
    public void ApplyWoodGrain(float strength = 0.25f, float scale = 1f, int seed = 1, float angle = 0f) =>
        ApplyWoodGrain(new Rect(0, 0, Width, Height), strength, scale, seed, angle);

    public void ApplyWoodGrain(Rect region, float strength = 0.25f, float scale = 1f, int seed = 1, float angle = 0f)
    {
        var inv = 1f / MathF.Max(scale, 1e-3f);
        var (sin, cos) = MathF.SinCos(angle);
        ModulateLayered(
            region,
            COARSE_STEP,
            (x, y) =>
            {
                // u runs along the grain, v across it; the warp bends the growth rings.
                var u = (x * cos + y * sin) * inv;
                var v = (-x * sin + y * cos) * inv;
                return v * 0.09f + Noise.Fractal(u * 0.006f, v * 0.03f, 3, seed) * 7f;
            },
            (x, y, rings) =>
            {
                var u = (x * cos + y * sin) * inv;
                var v = (-x * sin + y * cos) * inv;
                var line = MathF.Abs(MathF.Sin(rings * MathF.PI));
                line *= line;
                var dark = 1f - line * line;
                var fibre = Noise.Value(u * 0.012f, v * 0.45f, seed + 3) - 0.5f;
                var grain = Noise.Hash(x, y, seed + 11) - 0.5f;
                return 1f - strength * (0.55f * dark - 0.8f * fibre - 0.2f * grain);
            });
    }

    /// <summary>Draws a texture with its top-left at <paramref name="position"/> (user units), filtered bilinearly.</summary>
    public void DrawTexture(Texture source, Vector2 position, float opacity = 1f)
    {
        if (!Matrix3x2.Invert(Transform, out var inv))
        {
            return;
        }

        var size = new Vector2(source.Width, source.Height);
        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        foreach (var corner in stackalloc[] { position, position + size with { Y = 0 }, position + size, position + size with { X = 0 } })
        {
            var p = Vector2.Transform(corner, Transform);
            min = Vector2.Min(min, p);
            max = Vector2.Max(max, p);
        }

        var (bx0, by0, bx1, by1) = DrawBox();
        var x0 = Math.Max(bx0, (int)MathF.Floor(min.X) - 1);
        var y0 = Math.Max(by0, (int)MathF.Floor(min.Y) - 1);
        var x1 = Math.Min(bx1, (int)MathF.Ceiling(max.X) + 1);
        var y1 = Math.Min(by1, (int)MathF.Ceiling(max.Y) + 1);
        var alpha = opacity * Opacity;
        var buffer = Buffer;
        MarkDirty(x0, y0, x1, y1);
        for (var y = y0; y < y1; y++)
        {
            for (var x = x0; x < x1; x++)
            {
                var u = Vector2.Transform(new Vector2(x + 0.5f, y + 0.5f), inv) - position - new Vector2(0.5f);
                if (u.X <= -1f || u.Y <= -1f || u.X >= source.Width || u.Y >= source.Height)
                {
                    continue;
                }

                var c = alpha * (Clip == null ? 1f : Clip[x, y]);
                CompositeSink.Blend(ref buffer[y * Width + x], SampleBilinear(source, u), c);
            }
        }
    }

    public void FillCircle(Vector2 center, float radius, Paint paint) => Fill(_scratch.Clear().AddCircle(center, radius), paint);

    public void FillEllipse(Vector2 center, float radiusX, float radiusY, Paint paint) =>
        Fill(_scratch.Clear().AddEllipse(center, radiusX, radiusY), paint);

    public void FillRect(Rect rect, Paint paint) => Fill(_scratch.Clear().AddRect(rect), paint);

    public void FillRoundedRect(Rect rect, float radius, Paint paint) => Fill(_scratch.Clear().AddRoundedRect(rect, radius), paint);

    public void FillPolygon(ReadOnlySpan<Vector2> points, Paint paint, FillRule rule = FillRule.NonZero) =>
        Fill(_scratch.Clear().AddPolygon(points), paint, rule);

    public void StrokeLine(Vector2 a, Vector2 b, Paint paint, float width) =>
        Stroke(_scratch.Clear().MoveTo(a).LineTo(b), paint, width);

    /// <summary>The painted colour at a pixel, straight alpha, before <see cref="Flush"/>.</summary>
    public Color GetPixel(int x, int y)
    {
        var v = Buffer[y * Width + x].ToVector4();
        return v.W <= 0f ? Color.Clear : new Color(v.X / v.W, v.Y / v.W, v.Z / v.W, v.W);
    }

    /// <summary>
    /// Writes the buffer to <see cref="Target"/> as straight alpha and marks it changed. Fully transparent
    /// pixels next to painted ones take their neighbours' colour, so bilinear filtering shows no dark fringe.
    /// </summary>
    public void Flush()
    {
        if (_pixels == null)
        {
            // Ended: everything was written when it ended.
            return;
        }

        var pixels = Target.Pixels;
        var buffer = _pixels;
        for (var y = _dirtyY0; y < _dirtyY1; y++)
        {
            var row = y * Width;
            for (var x = _dirtyX0; x < _dirtyX1; x++)
            {
                pixels[row + x] = ToStraight(buffer[row + x].ToVector4());
            }
        }

        TextureTools.BleedEdges(pixels, Width, Height, _dirtyX0 - 1, _dirtyY0 - 1, _dirtyX1 + 1, _dirtyY1 + 1);
        _dirtyX0 = _dirtyY0 = _dirtyX1 = _dirtyY1 = 0;
        Target.MarkChanged();
    }

    /// <summary>Flushes and ends the painter, giving its working buffer back: the texture is finished.</summary>
    public Texture ToTexture()
    {
        Flush();
        Release();
        return Target;
    }

    /// <summary>Flushes and ends the painter, so a <c>using</c> block leaves the texture written.</summary>
    public void Dispose() => ToTexture();

    internal static Color32 ToStraight(Vector4 v)
    {
        var a = v.W;
        if (!(a >= 0.5f / 255f))
        {
            return Color32.Transparent;
        }

        if (a > 1f)
        {
            a = 1f;
        }

        var s = Vector4.Clamp(v * (255f / a), Vector4.Zero, new Vector4(255f)) + new Vector4(0.5f);
        return new Color32((byte)s.X, (byte)s.Y, (byte)s.Z, (byte)(a * 255f + 0.5f));
    }

    private static Vector4 SampleBilinear(Texture source, Vector2 u)
    {
        var fx = MathF.Floor(u.X);
        var fy = MathF.Floor(u.Y);
        var ix = (int)fx;
        var iy = (int)fy;
        var tx = u.X - fx;
        var ty = u.Y - fy;
        var top = Vector4.Lerp(Texel(source, ix, iy), Texel(source, ix + 1, iy), tx);
        var bottom = Vector4.Lerp(Texel(source, ix, iy + 1), Texel(source, ix + 1, iy + 1), tx);
        return Vector4.Lerp(top, bottom, ty);
    }

    private static Vector4 Texel(Texture source, int x, int y)
    {
        if ((uint)x >= (uint)source.Width || (uint)y >= (uint)source.Height)
        {
            return Vector4.Zero;
        }

        var p = source.Pixels[y * source.Width + x];
        var a = p.A * (1f / 255f);
        var k = a * (1f / 255f);
        return new Vector4(p.R * k, p.G * k, p.B * k, a);
    }

    /// <summary>
    /// Brightness modulation with an optional slow layer: <paramref name="coarse"/> is sampled every
    /// <paramref name="step"/> pixels and interpolated, then <paramref name="factor"/> gets it per pixel.
    /// </summary>
    private void ModulateLayered(Rect region, int step, Func<int, int, float>? coarse, Func<int, int, float, float> factor)
    {
        var (bx0, by0, bx1, by1) = DrawBox();
        var x0 = Math.Max(bx0, (int)MathF.Floor(region.X));
        var y0 = Math.Max(by0, (int)MathF.Floor(region.Y));
        var x1 = Math.Min(bx1, (int)MathF.Ceiling(region.XMax));
        var y1 = Math.Min(by1, (int)MathF.Ceiling(region.YMax));
        if (x1 <= x0 || y1 <= y0)
        {
            return;
        }

        float[]? grid = null;
        var gridWidth = 0;
        if (coarse != null)
        {
            gridWidth = (x1 - x0) / step + 2;
            var gridHeight = (y1 - y0) / step + 2;
            grid = new float[gridWidth * gridHeight];
            for (var j = 0; j < gridHeight; j++)
            {
                for (var i = 0; i < gridWidth; i++)
                {
                    grid[j * gridWidth + i] = coarse(x0 + i * step, y0 + j * step);
                }
            }
        }

        var clip = Clip;
        var buffer = Buffer;
        var invStep = step > 0 ? 1f / step : 0f;
        MarkDirty(x0, y0, x1, y1);
        for (var y = y0; y < y1; y++)
        {
            var gy = (y - y0) / Math.Max(step, 1);
            var ty = ((y - y0) - gy * step) * invStep;
            for (var x = x0; x < x1; x++)
            {
                ref var pixel = ref buffer[y * Width + x];
                if (pixel.IsClear)
                {
                    continue;
                }

                var weight = clip == null ? 1f : clip[x, y];
                if (weight <= 0f)
                {
                    continue;
                }

                var slow = 0f;
                if (grid != null)
                {
                    var gx = (x - x0) / step;
                    var tx = ((x - x0) - gx * step) * invStep;
                    var g = gy * gridWidth + gx;
                    var top = grid[g] + (grid[g + 1] - grid[g]) * tx;
                    var bottom = grid[g + gridWidth] + (grid[g + gridWidth + 1] - grid[g + gridWidth]) * tx;
                    slow = top + (bottom - top) * ty;
                }

                var f = 1f + (factor(x, y, slow) - 1f) * weight;
                var d = pixel.ToVector4();
                var a = d.W;
                pixel = PremultipliedPixel.From(new Vector4(Math.Clamp(d.X * f, 0f, a), Math.Clamp(d.Y * f, 0f, a), Math.Clamp(d.Z * f, 0f, a), a));
            }
        }
    }

    /// <summary>Gives the working buffer back to the pool; the painter cannot draw afterwards.</summary>
    private void Release()
    {
        var pixels = _pixels;
        if (pixels == null)
        {
            return;
        }

        _pixels = null;
        _composite.Buffer = null;
        PaintBufferPool.Return(pixels);
    }

    private void MarkDirty(int x0, int y0, int x1, int y1)
    {
        if (x1 <= x0 || y1 <= y0)
        {
            return;
        }

        if (_dirtyX1 <= _dirtyX0 || _dirtyY1 <= _dirtyY0)
        {
            (_dirtyX0, _dirtyY0, _dirtyX1, _dirtyY1) = (x0, y0, x1, y1);
            return;
        }

        _dirtyX0 = Math.Min(_dirtyX0, x0);
        _dirtyY0 = Math.Min(_dirtyY0, y0);
        _dirtyX1 = Math.Max(_dirtyX1, x1);
        _dirtyY1 = Math.Max(_dirtyY1, y1);
    }

    private float TransformScale()
    {
        var m = Transform;
        return MathF.Max(MathF.Sqrt(m.M11 * m.M11 + m.M12 * m.M12), MathF.Sqrt(m.M21 * m.M21 + m.M22 * m.M22));
    }

    private (int X0, int Y0, int X1, int Y1) DrawBox()
    {
        if (Clip == null)
        {
            return (0, 0, Width, Height);
        }

        return (Math.Max(0, Clip.X), Math.Max(0, Clip.Y), Math.Min(Width, Clip.XMax), Math.Min(Height, Clip.YMax));
    }

    private bool PrepareComposite(Paint paint)
    {
        Matrix3x2 inv;
        if (!Matrix3x2.Invert(Transform, out inv))
        {
            // A collapsed transform draws nothing, and a gradient could not be placed anyway.
            return false;
        }

        _composite.Buffer = Buffer;
        _composite.Paint = paint;
        _composite.DeviceToUser = inv;
        _composite.Opacity = Math.Clamp(Opacity, 0f, 1f);
        _composite.Clip = Clip;
        return true;
    }

    private void Composite(Paint paint, FillRule rule)
    {
        if (_raster.EdgeCount == 0 || !PrepareComposite(paint))
        {
            return;
        }

        var (x0, y0, x1, y1) = DrawBox();
        var (ex0, ey0, ex1, ey1) = _raster.Bounds;
        MarkDirty(Math.Max(x0, ex0), Math.Max(y0, ey0), Math.Min(x1, ex1), Math.Min(y1, ey1));
        _raster.Render(rule, x0, y0, x1, y1, _composite);
    }

    private AlphaMask RasterizeFlatToMask(FillRule rule, int padding)
    {
        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        for (var c = 0; c < _flat.ContourCount; c++)
        {
            foreach (var p in _flat.ContourPoints(c))
            {
                min = Vector2.Min(min, p);
                max = Vector2.Max(max, p);
            }
        }

        if (min.X > max.X || !float.IsFinite(min.X) || !float.IsFinite(max.X) || !float.IsFinite(min.Y) || !float.IsFinite(max.Y))
        {
            return new AlphaMask(0, 0, 0, 0);
        }

        var x0 = Math.Max(0, (int)MathF.Floor(min.X) - padding);
        var y0 = Math.Max(0, (int)MathF.Floor(min.Y) - padding);
        var x1 = Math.Min(Width, (int)MathF.Ceiling(max.X) + padding);
        var y1 = Math.Min(Height, (int)MathF.Ceiling(max.Y) + padding);
        var mask = new AlphaMask(x0, y0, x1 - x0, y1 - y0);
        if (mask.Width == 0 || mask.Height == 0)
        {
            return mask;
        }

        _raster.Clear();
        _raster.AddPath(_flat);
        _maskSink.Mask = mask;
        _raster.Render(rule, mask.X, mask.Y, mask.XMax, mask.YMax, _maskSink);
        return mask;
    }
}
