using System.Numerics;
using Thimblecup.Engine.Core;
using Thimblecup.Engine.Drawing;
using Thimblecup.Engine.UI;

namespace Thimblecup.Tests.Scenes;

/// <summary>
/// Every text a registered scene shows once it has settled is readable on a 1280x720 window: at least 12 px
/// there, so 18 px in the 1920x1080 reference canvas the window shows at 2/3. Each graphic is asked for its
/// draw commands the way its canvas asks it (the canvas's view, the scales of every parent, the alpha of the
/// canvas groups), so auto-sized labels, rich-text sizes and outlines count at the size actually drawn; an
/// auto-sized label also counts at the smallest size it is allowed to shrink to.
/// </summary>
public sealed class TextSizeTests : SceneTestBase
{
    private const float MIN_REFERENCE_SIZE = 18f;

    [Theory]
    [MemberData(nameof(Scenes))]
    public void EveryShownText_IsAtLeast12PxAt720p(string scene)
    {
        OpenAndStep(scene);

        var small = new HashSet<string>(); // an outline redraws its label's runs: one line each
        var canvases = new List<Canvas>();
        Canvas.GetDrawingCanvases(canvases);
        foreach (var canvas in canvases)
        {
            var view = canvas.IsOverlay || Camera.Main == null ? Matrix3x2.Identity : Camera.Main.WorldToReference;
            Walk(canvas.Transform, canvas.Transform.LocalToWorld * view, AlphaAbove(canvas.Transform), isRoot: true, small);
        }

        Assert.True(small.Count == 0, $"{scene} draws {small.Count} text runs below {MIN_REFERENCE_SIZE} reference px:\n" + string.Join("\n", small));
    }

    /// <summary>Follows the canvas's own drawing walk, collecting the text runs each graphic would draw too small.</summary>
    private static void Walk(Transform t, Matrix3x2 m, float alpha, bool isRoot, HashSet<string> small)
    {
        var obj = t.SceneObject;
        if (!obj.ActiveInHierarchy || obj.IsDestroyed)
        {
            return;
        }

        var live = obj.Components.Where(c => c.IsActiveAndEnabled).ToList();
        if (!isRoot && live.OfType<Canvas>().Any(c => c.OverrideSorting))
        {
            return; // drawn, and walked, as a canvas of its own
        }

        foreach (var group in live.OfType<CanvasGroup>())
        {
            alpha = group.IgnoreParentGroups ? group.Alpha : alpha * group.Alpha;
        }

        if (alpha <= 0f)
        {
            return;
        }

        if (t is RectTransform)
        {
            var list = new DrawList();
            foreach (var graphic in live.OfType<Graphic>())
            {
                // The size an auto-sized label fits depends on the font's metrics, which differ between here and a
                // window: the smallest size it may shrink to must be readable too.
                var scale = MathF.Sqrt(m.M11 * m.M11 + m.M12 * m.M12);
                if (graphic is Label { AutoSize: true } fitted && fitted.Text.Length > 0 && fitted.MinFontSize * scale < MIN_REFERENCE_SIZE - 0.01f)
                {
                    small.Add($"  {PathOf(t)} \"{fitted.Text}\" may shrink to {fitted.MinFontSize * scale:0.#} px");
                }

                list.Clear();
                graphic.Emit(list, m, alpha);
                foreach (var run in list.Commands)
                {
                    if (run.Kind == DrawCommandKind.Text && run.Color.A > 0f && !string.IsNullOrWhiteSpace(run.Text) && run.FontSize < MIN_REFERENCE_SIZE - 0.01f)
                    {
                        small.Add($"  {PathOf(t)} \"{run.Text}\" {run.FontSize:0.#} px");
                    }
                }
            }
        }

        foreach (var child in t.Children)
        {
            Walk(child, child.LocalMatrix * m, alpha, isRoot: false, small);
        }
    }

    private static float AlphaAbove(Transform canvas)
    {
        var alpha = 1f;
        for (var t = canvas.Parent; t != null; t = t.Parent)
        {
            foreach (var group in t.SceneObject.Components.OfType<CanvasGroup>().Where(g => g.IsActiveAndEnabled))
            {
                alpha *= group.Alpha;
                if (group.IgnoreParentGroups)
                {
                    return alpha;
                }
            }
        }

        return alpha;
    }

    private static string PathOf(Transform t) => t.Parent == null ? t.SceneObject.Name : PathOf(t.Parent) + "/" + t.SceneObject.Name;
}
