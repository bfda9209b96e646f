using Thimblecup.Engine.Core;

namespace Thimblecup.Engine.Drawing;

/// <summary>The enabled renderers, in no particular order (the frame renderer sorts them).</summary>
public static class RenderRegistry
{
    private static readonly List<Renderer> _renderers = new();

    public static IReadOnlyList<Renderer> Renderers => _renderers;

    internal static void Add(Renderer r) => _renderers.Add(r);

    internal static void Remove(Renderer r) => _renderers.Remove(r);

    [StaticStateReset]
    internal static void Reset() => _renderers.Clear();
}
