using Thimblecup.Engine.Core;

namespace Thimblecup.Engine.Drawing;

/// <summary>Named sorting layers, drawn in the order they are listed; unknown names sort with "Default".</summary>
public static class SortingLayers
{
    private static readonly string[] _defaults = { "Background", "Default", "Foreground", "Characters", "FX", "UI", "Overlay" };
    private static List<string> _layers = new(_defaults);

    public static IReadOnlyList<string> Layers => _layers;

    /// <summary>Replaces the list of layers (back to front).</summary>
    public static void Define(params string[] layers) => _layers = new List<string>(layers);

    public static int IndexOf(string layer)
    {
        var i = _layers.IndexOf(layer);
        return i >= 0 ? i : Math.Max(0, _layers.IndexOf("Default"));
    }

    [StaticStateReset]
    internal static void Reset() => _layers = new List<string>(_defaults);
}
