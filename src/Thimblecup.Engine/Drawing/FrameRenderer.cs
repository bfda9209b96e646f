using System.Numerics;

namespace Thimblecup.Engine.Drawing;

/// <summary>Turns the enabled renderers into one ordered draw list for the backend, reusing its buffers.</summary>
public sealed class FrameRenderer
{
    private (long Key, long Creation, Renderer R)[] _sorted = new (long, long, Renderer)[256];
    /// <summary>
    /// Span sorting is not stable, so equal keys are settled by creation index.
    /// </summary>
    private static readonly Comparison<(long Key, long Creation, Renderer R)> _compare =
        static (a, b) => a.Key != b.Key ? a.Key.CompareTo(b.Key) : a.Creation.CompareTo(b.Creation);

    public DrawList DrawList { get; } = new();

    /// <summary>Takes out what later opaque layers hide; on by default.</summary>
    public OcclusionCulling? Occlusion { get; set; } = new();

    /// <summary>Fills <see cref="DrawList"/> with this frame's commands.</summary>
    public void Build()
    {
        DrawList.Clear();
        var renderers = RenderRegistry.Renderers;
        var n = renderers.Count;
        if (_sorted.Length < n)
        {
            _sorted = new (long, long, Renderer)[Math.Max(n, _sorted.Length * 2)];
        }

        for (var i = 0; i < n; i++)
        {
            var r = renderers[i];
            long key = ((r.IsOverlay ? 1L : 0L) << 62) | ((long)(r.SortingLayerIndex & 0xFFFF) << 32) | (uint)(r.SortingOrder + int.MinValue);
            _sorted[i] = (key, r.SortCreationIndex, r);
        }

        _sorted.AsSpan(0, n).Sort(_compare);
        var view = Camera.Main?.WorldToReference ?? Matrix3x2.Identity;
        for (var i = 0; i < n; i++)
        {
            var r = _sorted[i].R;
            _sorted[i] = default;
            r.Emit(DrawList, r.IsOverlay ? Matrix3x2.Identity : view);
        }

        Occlusion?.Apply(DrawList);
    }
}
