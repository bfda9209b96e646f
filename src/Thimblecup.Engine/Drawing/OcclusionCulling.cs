using System.Numerics;
using Thimblecup.Engine.Mathematics;

namespace Thimblecup.Engine.Drawing;

/// <summary>
/// Takes out of a frame's draw list the quads and triangles nobody would see: those lying wholly under a later
/// opaque cover, those left with no area by their clips, and those too faint to change a pixel. A cover is an
/// axis-aligned quad drawn with <see cref="SpriteMaterial.Normal"/> at full alpha, in a solid colour or from a
/// texture whose every pixel is opaque (the tint's colour does not matter, only its alpha); it hides within its own
/// clip only; a quad whose picture has a band of fully opaque rows (a landscape layer) hides with that band, and a
/// quad partly under such a band across its whole width has the hidden top or bottom cut off. Text runs and clips
/// are always kept. The list's space is the reference screen, and nothing is drawn
/// past its edges, so only the on-screen part of a command has to be covered.
/// </summary>
public sealed class OcclusionCulling
{
    /// <summary>The biggest covers kept while walking back; a few full-screen layers are what matters.</summary>
    private const int MAX_COVERS = 8;

    /// <summary>Smaller quads are not worth checking as covers (their texture would be scanned for nothing).</summary>
    private const float MIN_COVER_AREA = 128f * 128f;

    /// <summary>Below this alpha a normal or additive draw moves no 8-bit channel by half a step.</summary>
    private const float INVISIBLE_ALPHA = 0.5f / 255f;

    private static readonly Rect SCREEN = new(0, 0, Core.RectTransform.REFERENCE_SIZE.X, Core.RectTransform.REFERENCE_SIZE.Y);

    private readonly List<Rect> _clipStack = new();
    private readonly Rect[] _covers = new Rect[MAX_COVERS];
    private Rect[] _visible = new Rect[256];
    private bool[] _keep = new bool[256];

    /// <summary>How many commands the last run took out.</summary>
    public int Removed { get; private set; }

    public void Apply(DrawList list)
    {
        var n = list.Count;
        if (_visible.Length < n)
        {
            _visible = new Rect[Math.Max(n, _visible.Length * 2)];
            _keep = new bool[_visible.Length];
        }

        MeasureVisibleParts(list);
        var covers = 0;
        for (var i = n - 1; i >= 0; i--)
        {
            ref readonly var c = ref list[i];
            if (c.Kind is not (DrawCommandKind.Quad or DrawCommandKind.Triangle))
            {
                _keep[i] = true;
                continue;
            }

            var visible = _visible[i];
            if (visible.Width <= 0 || visible.Height <= 0 || IsTooFaint(c) || IsUnder(visible, covers))
            {
                _keep[i] = false;
                continue;
            }

            _keep[i] = true;
            if (c.Kind == DrawCommandKind.Quad && IsUpright(c))
            {
                visible = TrimUnderBands(ref list[i], visible, covers);
            }

            if (CoverOf(c, visible) is { } cover)
            {
                AddCover(cover, ref covers);
            }
        }

        var kept = 0;
        for (var i = 0; i < n; i++)
        {
            if (_keep[i])
            {
                if (kept != i)
                {
                    list[kept] = list[i];
                }

                kept++;
            }
        }

        Removed = n - kept;
        list.Truncate(kept);
    }

    /// <summary>Each command's bounds inside the screen and the clips open around it.</summary>
    private void MeasureVisibleParts(DrawList list)
    {
        _clipStack.Clear();
        var clip = SCREEN;
        for (var i = 0; i < list.Count; i++)
        {
            ref readonly var c = ref list[i];
            switch (c.Kind)
            {
                case DrawCommandKind.PushClip:
                    _clipStack.Add(clip);
                    clip = clip.Intersect(c.Clip);
                    break;
                case DrawCommandKind.PopClip:
                    if (_clipStack.Count > 0)
                    {
                        clip = _clipStack[^1];
                        _clipStack.RemoveAt(_clipStack.Count - 1);
                    }

                    break;
                case DrawCommandKind.Quad:
                    _visible[i] = Bounds(c.P0, c.P1, c.P2, c.P3).Intersect(clip);
                    break;
                case DrawCommandKind.Triangle:
                    _visible[i] = Bounds(c.P0, c.P1, c.P2, c.P2).Intersect(clip);
                    break;
            }
        }
    }

    private static bool IsTooFaint(in DrawCommand c) =>
        c.Material is SpriteMaterial.Normal or SpriteMaterial.Additive && c.Color.A < INVISIBLE_ALPHA;

    private bool IsUnder(Rect r, int covers)
    {
        for (var k = 0; k < covers; k++)
        {
            var cover = _covers[k];
            if (r.X >= cover.X && r.Y >= cover.Y && r.XMax <= cover.XMax && r.YMax <= cover.YMax)
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>
    /// What the quad hides: all of its visible part when its picture is opaque, else the band of its fully opaque
    /// rows (less a row at an edge inside the picture, where filtering blends in the row beyond), or nothing.
    /// </summary>
    private static Rect? CoverOf(in DrawCommand c, Rect visible)
    {
        if (c.Kind != DrawCommandKind.Quad || c.Material != SpriteMaterial.Normal || c.Color.A < 1f || !IsAxisAligned(c))
        {
            return null;
        }

        var b = Bounds(c.P0, c.P1, c.P2, c.P3);
        if (b.Width * b.Height < MIN_COVER_AREA)
        {
            return null;
        }

        if (c.Texture == null || TextureOpacity.IsOpaque(c.Texture))
        {
            return visible;
        }

        var (start, end) = TextureOpacity.OpaqueRows(c.Texture);
        if (end - start < 3 || !IsUpright(c) || c.Uv0.X != c.Uv3.X || c.Uv1.X != c.Uv2.X)
        {
            return null;
        }

        // Screen rows of texture rows: v runs from Uv0.Y at the top edge to Uv3.Y at the bottom one.
        var h = c.Texture.Height;
        var top = c.P0.Y;
        var bottom = c.P3.Y;
        var vTop = c.Uv0.Y * h;
        var vBottom = c.Uv3.Y * h;
        if (MathF.Abs(vBottom - vTop) < 1e-3f)
        {
            return null;
        }

        // Filtering blends a band's edge row with the see-through row beyond it, never with anything past the
        // picture's own edge (textures are clamped there).
        var first = start > 0 ? start + 1 : 0;
        var last = end < h ? end - 1 : h;
        var y0 = top + (first - vTop) / (vBottom - vTop) * (bottom - top);
        var y1 = top + (last - vTop) / (vBottom - vTop) * (bottom - top);
        var band = Rect.FromMinMax(new Vector2(b.X, MathF.Min(y0, y1)), new Vector2(b.XMax, MathF.Max(y0, y1))).Intersect(visible);
        return band.Width > 0 && band.Height > 0 ? band : null;
    }

    /// <summary>
    /// Cuts off the top or bottom of a quad that a later cover hides across the quad's whole width. Each pixel
    /// left keeps its texture coordinate, so what is drawn of it does not change.
    /// </summary>
    private Rect TrimUnderBands(ref DrawCommand c, Rect visible, int covers)
    {
        var top = visible.Y;
        var bottom = visible.YMax;
        for (var k = 0; k < covers; k++)
        {
            var cover = _covers[k];
            if (cover.X > visible.X || cover.XMax < visible.XMax || cover.Y >= bottom || cover.YMax <= top)
            {
                continue;
            }

            if (cover.YMax >= bottom && cover.Y > top)
            {
                bottom = cover.Y;
            }
            else if (cover.Y <= top && cover.YMax < bottom)
            {
                top = cover.YMax;
            }
        }

        if (top <= visible.Y && bottom >= visible.YMax)
        {
            return visible;
        }

        var y0 = c.P0.Y;
        var y1 = c.P3.Y;
        var span = y1 - y0;
        var t0 = (top - y0) / span;
        var t1 = (bottom - y0) / span;
        var uvTopLeft = Vector2.Lerp(c.Uv0, c.Uv3, t0);
        var uvTopRight = Vector2.Lerp(c.Uv1, c.Uv2, t0);
        var uvBottomLeft = Vector2.Lerp(c.Uv0, c.Uv3, t1);
        var uvBottomRight = Vector2.Lerp(c.Uv1, c.Uv2, t1);
        c.P0.Y = c.P1.Y = top;
        c.P2.Y = c.P3.Y = bottom;
        (c.Uv0, c.Uv1, c.Uv2, c.Uv3) = (uvTopLeft, uvTopRight, uvBottomRight, uvBottomLeft);
        return new Rect(visible.X, top, visible.Width, bottom - top);
    }

    /// <summary>Top-left first, top edge level, left edge plumb, top above bottom: the quads a trim understands.</summary>
    private static bool IsUpright(in DrawCommand c)
    {
        const float E = 0.01f;
        return MathF.Abs(c.P0.Y - c.P1.Y) < E && MathF.Abs(c.P2.Y - c.P3.Y) < E && MathF.Abs(c.P0.X - c.P3.X) < E && MathF.Abs(c.P1.X - c.P2.X) < E && c.P0.Y < c.P3.Y;
    }

    /// <summary>Keeps the biggest covers: a new one takes the place of the smallest when all places are taken.</summary>
    private void AddCover(Rect cover, ref int covers)
    {
        if (covers < MAX_COVERS)
        {
            _covers[covers++] = cover;
            return;
        }

        var smallest = 0;
        for (var k = 1; k < covers; k++)
        {
            if (Area(_covers[k]) < Area(_covers[smallest]))
            {
                smallest = k;
            }
        }

        if (Area(cover) > Area(_covers[smallest]))
        {
            _covers[smallest] = cover;
        }
    }

    private static float Area(Rect r) => r.Width * r.Height;

    /// <summary>Corners on two horizontal and two vertical lines (mirrored quads included, turned ones not).</summary>
    private static bool IsAxisAligned(in DrawCommand c)
    {
        const float E = 0.01f;
        return (MathF.Abs(c.P0.Y - c.P1.Y) < E && MathF.Abs(c.P1.X - c.P2.X) < E && MathF.Abs(c.P2.Y - c.P3.Y) < E && MathF.Abs(c.P3.X - c.P0.X) < E) ||
            (MathF.Abs(c.P0.X - c.P1.X) < E && MathF.Abs(c.P1.Y - c.P2.Y) < E && MathF.Abs(c.P2.X - c.P3.X) < E && MathF.Abs(c.P3.Y - c.P0.Y) < E);
    }

    private static Rect Bounds(Vector2 a, Vector2 b, Vector2 c, Vector2 d) =>
        Rect.FromMinMax(Vector2.Min(Vector2.Min(a, b), Vector2.Min(c, d)), Vector2.Max(Vector2.Max(a, b), Vector2.Max(c, d)));
}
