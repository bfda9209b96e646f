using Thimblecup.Ads.Settings;
using Thimblecup.Engine.Core;

namespace Thimblecup.Ads.Panels;

/// <summary>The publisher's panels keep one child per orientation: 0 landscape, 1 portrait.</summary>
internal static class OrientationPanels
{
    /// <summary>Switches every child of <paramref name="holder"/> off and returns the one for the current orientation (null when it has none).</summary>
    public static SceneObject? Pick(Transform holder)
    {
        foreach (var child in holder.Children)
        {
            child.SceneObject.SetActive(false);
        }

        var index = (int)(AutoAdSettings.Instance?.Orientation ?? Ori.Landscape);
        return index >= 0 && index < holder.ChildCount ? holder.GetChild(index).SceneObject : null;
    }
}
