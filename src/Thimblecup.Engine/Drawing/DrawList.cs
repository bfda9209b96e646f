/*
 * Collects a frame's drawing as an ordered array of commands, which FrameRenderer clears, has the
 * renderers fill and then passes to occlusion culling to be thinned in place. The helpers all end
 * in Add, which hands out a reference to the next slot for them to fill. Order carries meaning:
 * later commands lie over earlier ones, and a clip applies to what stands between its push and its
 * pop.
 */
using System.Numerics;
using Thimblecup.Engine.Mathematics;

namespace Thimblecup.Engine.Drawing;

/// <summary>A reusable, growable list of draw commands; cleared each frame, never shrunk.</summary>
public sealed class DrawList
{
    private DrawCommand[] _items = new DrawCommand[256];

    public int Count { get; private set; }

    public ReadOnlySpan<DrawCommand> Commands => _items.AsSpan(0, Count);

    /// <summary>
    /// Callers keep the index below Count; the array's own bounds check also lets through leftover
    /// slots beyond it.
    /// </summary>
    public ref DrawCommand this[int index] => ref _items[index];

    public void Clear() => Count = 0;

    /// <summary>Keeps the first <paramref name="count"/> commands (a pass that took some out has moved the rest up).</summary>
    public void Truncate(int count) => Count = Math.Clamp(count, 0, Count);

    /// <summary>
    /// The returned reference is good only until the next Add: growing moves the commands to a new
    /// array, and writes through an older reference would miss it.
    /// </summary>
    public ref DrawCommand Add(DrawCommandKind kind)
    {
        if (Count == _items.Length)
        {
            Array.Resize(ref _items, _items.Length * 2);
        }

        ref var c = ref _items[Count++];
        // Slots are reused after Clear, and the helpers set only the fields their kind needs, so
        // old values must be wiped.
        c = default;
        c.Kind = kind;
        return ref c;
    }

    /// <summary>A texture region (or a plain colour when <paramref name="texture"/> is null) drawn as the local rectangle <paramref name="local"/> under <paramref name="matrix"/>.</summary>
    public void AddQuad(Texture? texture, Rect source, Rect local, in Matrix3x2 matrix, Color color, SpriteMaterial material = SpriteMaterial.Normal, bool flipX = false, bool flipY = false)
    {
        ref var c = ref Add(DrawCommandKind.Quad);
        c.Texture = texture;
        c.Material = material;
        c.Color = color;
        c.P0 = Vector2.Transform(new Vector2(local.X, local.Y), matrix);
        c.P1 = Vector2.Transform(new Vector2(local.XMax, local.Y), matrix);
        c.P2 = Vector2.Transform(new Vector2(local.XMax, local.YMax), matrix);
        c.P3 = Vector2.Transform(new Vector2(local.X, local.YMax), matrix);
        float u0 = 0, v0 = 0, u1 = 1, v1 = 1;
        if (texture != null)
        {
            // The source is in texture pixels: X 64 and width 32 in a 256-wide texture give u from
            // 0.25 to 0.375.
            u0 = source.X / texture.Width;
            v0 = source.Y / texture.Height;
            u1 = source.XMax / texture.Width;
            v1 = source.YMax / texture.Height;
        }

        // Mirroring swaps texture coordinates and leaves the corners alone, so the quad keeps its
        // place and corner order.
        if (flipX)
        {
            (u0, u1) = (u1, u0);
        }

        if (flipY)
        {
            (v0, v1) = (v1, v0);
        }

        c.Uv0 = new Vector2(u0, v0);
        c.Uv1 = new Vector2(u1, v0);
        c.Uv2 = new Vector2(u1, v1);
        c.Uv3 = new Vector2(u0, v1);
    }

    /// <summary>A solid rectangle in reference space.</summary>
    public void AddRect(Rect rect, Color color) => AddQuad(null, default, rect, Matrix3x2.Identity, color);

    /// <summary>
    /// Fills three corners only; P3 stays zero, so code that measures a triangle must leave it out,
    /// as OcclusionCulling does.
    /// </summary>
    public void AddTriangle(Texture? texture, Vector2 a, Vector2 b, Vector2 c, Vector2 uvA, Vector2 uvB, Vector2 uvC, Color color, SpriteMaterial material = SpriteMaterial.Normal)
    {
        ref var t = ref Add(DrawCommandKind.Triangle);
        t.Texture = texture;
        t.Material = material;
        t.Color = color;
        t.P0 = a;
        t.P1 = b;
        t.P2 = c;
        t.Uv0 = uvA;
        t.Uv1 = uvB;
        t.Uv2 = uvC;
    }

    public void AddText(string text, Vector2 topLeft, float size, Color color, bool bold = false, bool italic = false, bool cjk = false)
    {
        ref var c = ref Add(DrawCommandKind.Text);
        c.Text = text;
        c.P0 = topLeft;
        c.FontSize = size;
        c.Color = color;
        c.Bold = bold;
        c.Italic = italic;
        c.Cjk = cjk;
    }

    /// <summary>
    /// Stored as given: the reader of the list works out the nesting, so a push needs its own
    /// PopClip.
    /// </summary>
    public void PushClip(Rect rect)
    {
        ref var c = ref Add(DrawCommandKind.PushClip);
        c.Clip = rect;
    }

    public void PopClip() => Add(DrawCommandKind.PopClip);
}
