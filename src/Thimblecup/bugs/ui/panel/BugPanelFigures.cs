using Thimblecup.Art.Bugs;
using Thimblecup.Engine.Core;

namespace Thimblecup.Bugs.UI.Panel;

/// <summary>Makes a bug's small screen figure filling a rectangle: the species' own template, or the figure drawn from its recipe.</summary>
public static class BugPanelFigures
{
    public static SceneObject MakeScreenFigure(BugData bug, Transform holder, bool isStill, bool shouldShowShadow)
    {
        ArgumentNullException.ThrowIfNull(bug);
        ArgumentNullException.ThrowIfNull(holder);
        var figure = bug.DataObject.UITemplate is { } template
            ? SceneObject.Instantiate(template, holder)
            : UIBug.Create(bug.DataObject, holder);
        figure.GetComponentInChildren<UIBug>(true)?.Initialize(bug, isStill, shouldShowShadow);
        return figure;
    }
}
