/*
 * Answers how large a rectangle wants to be, by polling the layout elements on its object each
 * time it is asked; nothing is cached between calls. The axis methods pick a width or height
 * method, and those hand a getter to GetLayoutProperty, which settles competing components by
 * priority and size. Results are only as current as the elements' own figures, which
 * LayoutRebuilder has them recalculate before controllers run. IsIgnored is a separate check that
 * reads no sizes.
 */
using Thimblecup.Engine.Core;

namespace Thimblecup.Engine.UI;

/// <summary>Reads an object's layout sizes from its layout elements (axis 0 is horizontal, 1 vertical).</summary>
public static class LayoutUtility
{
    /// <summary>
    /// These lambdas capture nothing, so one stored delegate serves every query without a new
    /// allocation.
    /// </summary>
    private static readonly Func<ILayoutElement, float> _minWidth = static e => e.MinWidth;
    private static readonly Func<ILayoutElement, float> _minHeight = static e => e.MinHeight;
    private static readonly Func<ILayoutElement, float> _preferredWidth = static e => e.PreferredWidth;
    private static readonly Func<ILayoutElement, float> _preferredHeight = static e => e.PreferredHeight;
    private static readonly Func<ILayoutElement, float> _flexibleWidth = static e => e.FlexibleWidth;
    private static readonly Func<ILayoutElement, float> _flexibleHeight = static e => e.FlexibleHeight;

    /// <summary>
    /// Any axis other than 0 is read as vertical.
    /// </summary>
    public static float GetMinSize(RectTransform rect, int axis) => axis == 0 ? GetMinWidth(rect) : GetMinHeight(rect);

    public static float GetPreferredSize(RectTransform rect, int axis) => axis == 0 ? GetPreferredWidth(rect) : GetPreferredHeight(rect);

    public static float GetFlexibleSize(RectTransform rect, int axis) => axis == 0 ? GetFlexibleWidth(rect) : GetFlexibleHeight(rect);

    public static float GetMinWidth(RectTransform rect) => GetLayoutProperty(rect, _minWidth, 0f);

    public static float GetMinHeight(RectTransform rect) => GetLayoutProperty(rect, _minHeight, 0f);

    /// <summary>The preferred width, never below the minimum.</summary>
    public static float GetPreferredWidth(RectTransform rect) =>
        MathF.Max(GetLayoutProperty(rect, _minWidth, 0f), GetLayoutProperty(rect, _preferredWidth, 0f));

    /// <summary>
    /// Minimum and preferred are settled separately and may come from different components: a
    /// minimum of 50 on one and a preferred height of 30 on another give 50.
    /// </summary>
    public static float GetPreferredHeight(RectTransform rect) =>
        MathF.Max(GetLayoutProperty(rect, _minHeight, 0f), GetLayoutProperty(rect, _preferredHeight, 0f));

    public static float GetFlexibleWidth(RectTransform rect) => GetLayoutProperty(rect, _flexibleWidth, 0f);

    public static float GetFlexibleHeight(RectTransform rect) => GetLayoutProperty(rect, _flexibleHeight, 0f);

    /// <summary>
    /// The value of the highest-priority live element with an opinion (a value of zero or more); among equal
    /// priorities the largest; <paramref name="defaultValue"/> when none has one.
    /// </summary>
    public static float GetLayoutProperty(RectTransform rect, Func<ILayoutElement, float> property, float defaultValue)
    {
        var value = defaultValue;
        var best = int.MinValue;
        var comps = rect.SceneObject.ComponentList;
        for (var i = 0; i < comps.Count; i++)
        {
            if (comps[i] is not ILayoutElement e || !comps[i].IsActiveAndEnabled)
            {
                continue;
            }

            var priority = e.LayoutPriority;
            // Skipped before the property is read, as a lower priority can no longer affect the
            // result.
            if (priority < best)
            {
                continue;
            }

            var v = property(e);
            // An element without an opinion leaves best untouched, so a lower priority can still
            // supply the value: -1 at priority 1 and 40 at priority 0 give 40.
            if (v < 0f || float.IsNaN(v))
            {
                continue;
            }

            // A higher priority replaces the value even with a smaller one: 100 at priority 0,
            // then 20 at priority 1, gives 20.
            if (priority > best)
            {
                value = v;
                best = priority;
            }
            else if (v > value)
            {
                value = v;
            }
        }

        return value;
    }

    /// <summary>Whether the object is left out of its parent's layout.</summary>
    public static bool IsIgnored(RectTransform rect)
    {
        var comps = rect.SceneObject.ComponentList;
        for (var i = 0; i < comps.Count; i++)
        {
            // A disabled element does not count, and one live element with the flag is enough.
            if (comps[i] is LayoutElement { IgnoreLayout: true } le && le.IsActiveAndEnabled)
            {
                return true;
            }
        }

        return false;
    }
}
