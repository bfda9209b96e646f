using System.Numerics;
using System.Runtime.InteropServices;
using System.Text;
using Raylib_cs;
using Thimblecup.Engine.Drawing;
using Thimblecup.Engine.Mathematics;
using Color = Thimblecup.Engine.Mathematics.Color;
using RL = Raylib_cs.Raylib;

namespace Thimblecup.Engine.Raylib;

/// <summary>
/// Plays a frame's draw commands through Raylib's batched immediate mode (rlgl), mapping reference
/// coordinates through a scale and offset. Consecutive commands that share a texture, material and
/// primitive go into one draw call. Everything is premultiplied alpha: textures on upload, tints per
/// vertex, glyph pages by construction; so Normal blends with (1, 1 - a) and render textures keep
/// correct alpha.
/// </summary>
internal sealed unsafe class DrawListRenderer
{
    /// <summary>Horizontal shift per pixel of height above the baseline, for italic runs.</summary>
    public const float ITALIC_SLANT = 0.2f;

    private const int NONE = -1;
    private const int QUADS = 0x0007;
    private const int TRIANGLES = 0x0004;
    private const int GL_ZERO = 0;
    private const int GL_ONE = 1;
    private const int GL_FUNC_ADD = 0x8006;

    private readonly TextureCache _textures;
    private readonly MaterialShaders _shaders;
    private readonly GlyphCache _glyphs;
    private readonly RaylibTextMetrics _metrics;
    private readonly List<Rect> _clipStack = new();
    private readonly List<int> _missing = new();

    private uint _white;
    private int _mode = NONE;
    private uint _texture;
    private SpriteMaterial _material;
    private bool _materialSet;
    private float _scale = 1f;
    private Vector2 _offset;
    private Rect _clip;
    private long _frame;

    /// <summary>Draw calls started since the counter was last reset (each new texture, primitive, material or clip starts one).</summary>
    public int DrawCalls { get; set; }

    public DrawListRenderer(TextureCache textures, MaterialShaders shaders, GlyphCache glyphs, RaylibTextMetrics metrics)
    {
        _textures = textures;
        _shaders = shaders;
        _glyphs = glyphs;
        _metrics = metrics;
    }

    /// <summary>Starts drawing into the bound target: reference point p lands at p * scale + offset, clipped to <paramref name="targetClip"/> (target pixels).</summary>
    public void Begin(float scale, Vector2 offset, Rect targetClip, long frame)
    {
        _white = Rlgl.GetTextureIdDefault();
        _scale = scale;
        _offset = offset;
        _frame = frame;
        _clipStack.Clear();
        _clip = targetClip;
        _mode = NONE;
        _materialSet = false;

        // Mirrored sprites turn their quads around; nothing in 2D should vanish for it.
        Rlgl.DisableBackfaceCulling();
        ApplyClip();
        SetMaterial(SpriteMaterial.Normal);
    }

    /// <summary>Finishes the pass: flushes the batch and restores Raylib's default shader, blending and scissor.</summary>
    public void End()
    {
        Close();
        RL.EndShaderMode();
        RL.EndBlendMode();
        RL.EndScissorMode();
        _materialSet = false;
    }

    /// <summary>A plain rectangle in reference space.</summary>
    public void FillRect(Rect rect, Color color)
    {
        SetMaterial(SpriteMaterial.Normal);
        Use(QUADS, _white);
        Rlgl.CheckRenderBatchLimit(4);
        SetColor(color);
        Vertex(new Vector2(rect.X, rect.Y), Vector2.Zero, null);
        Vertex(new Vector2(rect.X, rect.YMax), Vector2.Zero, null);
        Vertex(new Vector2(rect.XMax, rect.YMax), Vector2.Zero, null);
        Vertex(new Vector2(rect.XMax, rect.Y), Vector2.Zero, null);
    }

    public void Draw(DrawList list)
    {
        foreach (ref readonly var c in list.Commands)
        {
            switch (c.Kind)
            {
                case DrawCommandKind.Quad:
                    Quad(c);
                    break;
                case DrawCommandKind.Triangle:
                    Triangle(c);
                    break;
                case DrawCommandKind.Text:
                    Text(c);
                    break;
                case DrawCommandKind.PushClip:
                    _clipStack.Add(_clip);
                    _clip = _clip.Intersect(new Rect(c.Clip.X * _scale + _offset.X, c.Clip.Y * _scale + _offset.Y, c.Clip.Width * _scale, c.Clip.Height * _scale));
                    ApplyClip();
                    break;
                case DrawCommandKind.PopClip:
                    if (_clipStack.Count > 0)
                    {
                        _clip = _clipStack[^1];
                        _clipStack.RemoveAt(_clipStack.Count - 1);
                        ApplyClip();
                    }

                    break;
            }
        }
    }

    private void Quad(in DrawCommand c)
    {
        if (c.Color.A <= 0f)
        {
            return;
        }

        SetMaterial(c.Material);
        var t = c.Texture != null ? _textures.Get(c.Texture, _frame) : null;
        if (c.Texture != null && t == null)
        {
            return;
        }

        Use(QUADS, t?.Id ?? _white);
        Rlgl.CheckRenderBatchLimit(4);
        SetColor(c.Color);

        // Raylib's quad order: top-left, bottom-left, bottom-right, top-right.
        Vertex(c.P0, c.Uv0, t);
        Vertex(c.P3, c.Uv3, t);
        Vertex(c.P2, c.Uv2, t);
        Vertex(c.P1, c.Uv1, t);
    }

    private void Triangle(in DrawCommand c)
    {
        if (c.Color.A <= 0f)
        {
            return;
        }

        SetMaterial(c.Material);
        var t = c.Texture != null ? _textures.Get(c.Texture, _frame) : null;
        if (c.Texture != null && t == null)
        {
            return;
        }

        Use(TRIANGLES, t?.Id ?? _white);
        Rlgl.CheckRenderBatchLimit(3);
        SetColor(c.Color);
        Vertex(c.P0, c.Uv0, t);
        Vertex(c.P1, c.Uv1, t);
        Vertex(c.P2, c.Uv2, t);
    }

    private void Text(in DrawCommand c)
    {
        var fonts = _metrics.Fonts;
        if (string.IsNullOrEmpty(c.Text) || c.FontSize <= 0f || c.Color.A <= 0f || !fonts.HasFonts)
        {
            return;
        }

        // Glyphs come from bitmaps made at exactly the size they show, so they stay sharp.
        var shown = c.FontSize * _scale;
        var pixelSize = Math.Max(1, (int)MathF.Round(shown));
        var glyphScale = 1f;
        if (pixelSize > GlyphCache.MAX_PIXEL_SIZE)
        {
            pixelSize = GlyphCache.MAX_PIXEL_SIZE;
            glyphScale = shown / pixelSize;
        }

        RasterizeMissing(c, pixelSize);

        var origin = c.P0 * _scale + _offset;
        var baseline = MathF.Round(origin.Y + _metrics.Ascent(c.FontSize) * _scale);
        var slant = c.Italic ? ITALIC_SLANT : 0f;
        var pen = origin.X;
        SetMaterial(SpriteMaterial.Normal);
        SetColor(c.Color);
        FontFace? lastFace = null;
        GlyphSet? set = null;
        foreach (var rune in c.Text.EnumerateRunes())
        {
            if (!fonts.Resolve(rune.Value, c.Bold, c.Cjk, out var face, out var drawn))
            {
                continue;
            }

            // A run seldom changes face, so its glyph set is looked up once rather than per character.
            if (face != lastFace)
            {
                lastFace = face;
                set = _glyphs.Get(face, pixelSize, _frame);
            }

            if (drawn != ' ' && set!.TryGet(drawn, out var g) && !g.IsEmpty)
            {
                var x0 = MathF.Round(pen) + g.OffsetX * glyphScale;
                var y0 = baseline + g.OffsetY * glyphScale;
                var x1 = x0 + g.Width * glyphScale;
                var y1 = y0 + g.Height * glyphScale;
                var topShift = slant * (baseline - y0);
                var bottomShift = slant * (baseline - y1);
                Use(QUADS, g.TextureId);
                Rlgl.CheckRenderBatchLimit(4);
                ScreenVertex(x0 + topShift, y0, g.U0, g.V0);
                ScreenVertex(x0 + bottomShift, y1, g.U0, g.V1);
                ScreenVertex(x1 + bottomShift, y1, g.U1, g.V1);
                ScreenVertex(x1 + topShift, y0, g.U1, g.V0);
            }

            pen += face.Info.Advance(drawn, c.FontSize) * _scale;
        }
    }

    /// <summary>Adds the run's glyphs that are not rasterised yet, one Raylib call per face.</summary>
    private void RasterizeMissing(in DrawCommand c, int pixelSize)
    {
        GlyphSet? pending = null;
        FontFace? lastFace = null;
        GlyphSet? set = null;
        foreach (var rune in c.Text!.EnumerateRunes())
        {
            if (!_metrics.Fonts.Resolve(rune.Value, c.Bold, c.Cjk, out var face, out var drawn) || Rune.IsWhiteSpace(new Rune(drawn)))
            {
                continue;
            }

            if (face != lastFace)
            {
                lastFace = face;
                set = _glyphs.Get(face, pixelSize, _frame);
            }

            if (set!.Contains(drawn))
            {
                continue;
            }

            if (pending != null && pending != set)
            {
                Flush(pending);
            }

            pending = set;
            if (!_missing.Contains(drawn))
            {
                _missing.Add(drawn);
            }
        }

        if (pending != null)
        {
            Flush(pending);
        }
    }

    private void Flush(GlyphSet set)
    {
        set.Add(CollectionsMarshal.AsSpan(_missing));
        _missing.Clear();
    }

    private void SetMaterial(SpriteMaterial material)
    {
        if (_materialSet && material == _material)
        {
            return;
        }

        Close();
        if (_shaders.For(material) is { } shader)
        {
            RL.BeginShaderMode(shader);
        }
        else
        {
            RL.EndShaderMode();
        }

        if (material == SpriteMaterial.Additive)
        {
            // Adds light to the colour and leaves the coverage (alpha) of what is behind alone.
            Rlgl.SetBlendFactorsSeparate(GL_ONE, GL_ONE, GL_ZERO, GL_ONE, GL_FUNC_ADD, GL_FUNC_ADD);
            RL.BeginBlendMode(BlendMode.CustomSeparate);
        }
        else
        {
            RL.BeginBlendMode(BlendMode.AlphaPremultiply);
        }

        _material = material;
        _materialSet = true;
    }

    /// <summary>Continues the open primitive, or starts one with this mode and texture.</summary>
    private void Use(int mode, uint texture)
    {
        if (_mode == mode && _texture == texture)
        {
            return;
        }

        if (_mode != NONE)
        {
            Rlgl.End();
        }

        // rlBegin resets the texture when the mode changes and rlSetTexture keeps a stale mode when it
        // opens a new draw call, so set the texture on both sides of Begin.
        Rlgl.SetTexture(texture);
        Rlgl.Begin(mode);
        Rlgl.SetTexture(texture);
        DrawCalls++;
        _mode = mode;
        _texture = texture;
    }

    private void Close()
    {
        if (_mode != NONE)
        {
            Rlgl.End();
            _mode = NONE;
        }
    }

    private void ApplyClip()
    {
        Close();
        var x0 = (int)MathF.Floor(MathF.Max(0f, _clip.X));
        var y0 = (int)MathF.Floor(MathF.Max(0f, _clip.Y));
        var x1 = (int)MathF.Ceiling(_clip.XMax);
        var y1 = (int)MathF.Ceiling(_clip.YMax);
        RL.BeginScissorMode(x0, y0, Math.Max(0, x1 - x0), Math.Max(0, y1 - y0));
    }

    /// <summary>A corner; the picture's coordinates land in its atlas slot when it has one.</summary>
    private void Vertex(Vector2 reference, Vector2 uv, GpuTexture? t)
    {
        if (t != null)
        {
            uv = new Vector2(t.U0 + uv.X * t.UScale, t.V0 + uv.Y * t.VScale);
        }

        Rlgl.TexCoord2f(uv.X, uv.Y);
        Rlgl.Vertex2f(reference.X * _scale + _offset.X, reference.Y * _scale + _offset.Y);
    }

    private static void ScreenVertex(float x, float y, float u, float v)
    {
        Rlgl.TexCoord2f(u, v);
        Rlgl.Vertex2f(x, y);
    }

    private static void SetColor(Color c)
    {
        var a = Math.Clamp(c.A, 0f, 1f);
        Rlgl.Color4ub(ToByte(c.R * a), ToByte(c.G * a), ToByte(c.B * a), ToByte(a));
    }

    private static byte ToByte(float v) => (byte)Math.Clamp((int)(v * 255f + 0.5f), 0, 255);
}
