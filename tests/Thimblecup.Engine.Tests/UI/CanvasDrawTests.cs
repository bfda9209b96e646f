/*
 * Checks the order, colour and clipping of what canvases draw. Tests build a small tree under Root
 * or under canvases of their own, then read back the commands of a frame through DrawCapture. Each
 * quad carries a number in its red channel, so a drawn list can be compared with the objects that
 * made it.
 */
using System.Numerics;
using Thimblecup.Engine.Core;
using Thimblecup.Engine.Drawing;
using Thimblecup.Engine.Mathematics;
using Thimblecup.Engine.UI;

namespace Thimblecup.Engine.Tests.UI;

public sealed class CanvasDrawTests : UITestBase
{
    private static Color Shade(int i) => new(i / 10f, 0, 0);

    private static Image Tagged(Transform parent, int tag, float x = 0, float y = 0, float size = 50)
    {
        var image = Box(parent, x, y, size, size, $"Tag {tag}");
        image.Color = Shade(tag);
        return image;
    }

    /// <summary>
    /// Reads the tag back from the red channel: tag 3 is drawn with red 0.3, and 0.3 * 10 rounds to
    /// 3. Rounding absorbs float error, which a plain cast could turn into the tag below.
    /// </summary>
    private List<int> DrawnTags() =>
        DrawCapture.Of(DrawCommandKind.Quad, Host).Select(q => (int)MathF.Round(q.Color.R * 10)).ToList();

    [Fact]
    public void TheTreeIsDrawnParentsFirstThenChildrenInSiblingOrder()
    {
        var a = Tagged(Root, 1);
        Tagged(a.RectTransform, 2);
        var c = Tagged(Root, 3);
        Tagged(c.RectTransform, 4);
        // Tag 5 is added last but moved to the front, so it is drawn before 2. Sibling order
        // decides, not the order of creation.
        Tagged(a.RectTransform, 5).Transform.SetAsFirstSibling();

        Assert.Equal(new[] { 1, 5, 2, 3, 4 }, DrawnTags());
    }

    [Fact]
    public void InactiveObjectsAndDisabledGraphicsAreNotDrawn()
    {
        var a = Tagged(Root, 1);
        Tagged(a.RectTransform, 2);
        Tagged(Root, 3).Enabled = false;
        Tagged(Root, 4);
        // Switching off the object also hides its child 2, while tag 3 is hidden through its own
        // component only.
        a.SceneObject.SetActive(false);

        Assert.Equal(new[] { 4 }, DrawnTags());
    }

    /// <summary>
    /// Tag 2 gets 0.5 * 0.5 = 0.25. Tag 3 keeps 0.8 instead of 0.4, because its group ignores the
    /// ones above it.
    /// </summary>
    [Fact]
    public void CanvasGroupAlphasMultiplyDownTheTree()
    {
        var outer = SceneObject.CreateUI("Outer", Root);
        outer.AddComponent<CanvasGroup>().Alpha = 0.5f;
        var inner = SceneObject.CreateUI("Inner", outer.RectTransform);
        inner.AddComponent<CanvasGroup>().Alpha = 0.5f;
        var own = SceneObject.CreateUI("Own", outer.RectTransform);
        var ownGroup = own.AddComponent<CanvasGroup>();
        ownGroup.Alpha = 0.8f;
        ownGroup.IgnoreParentGroups = true;
        Tagged(outer.RectTransform, 1);
        Tagged(inner.RectTransform, 2);
        Tagged(own.RectTransform, 3);

        var alphas = DrawCapture.Of(DrawCommandKind.Quad, Host).ToDictionary(q => (int)MathF.Round(q.Color.R * 10), q => q.Color.A);

        Assert.Equal(0.5f, alphas[1]);
        Assert.Equal(0.25f, alphas[2]);
        Assert.Equal(0.8f, alphas[3]);
    }

    [Fact]
    public void AGroupAtZeroAlphaDrawsNothingBelowIt()
    {
        var hidden = SceneObject.CreateUI("Hidden", Root);
        hidden.AddComponent<CanvasGroup>().Alpha = 0f;
        Tagged(hidden.RectTransform, 1);
        Tagged(Root, 2);

        Assert.Equal(new[] { 2 }, DrawnTags());
    }

    [Fact]
    public void ARectMaskClipsItsChildrenButNotItself()
    {
        var mask = Tagged(Root, 1, 10, 20, 100);
        mask.SceneObject.AddComponent<RectMask>();
        Tagged(mask.RectTransform, 2);
        Tagged(Root, 3);

        var kinds = DrawCapture.Frame(Host).Select(c => c.Kind == DrawCommandKind.Quad ? $"quad {(int)MathF.Round(c.Color.R * 10)}" : c.Kind.ToString()).ToList();
        var push = DrawCapture.Frame(Host).Single(c => c.Kind == DrawCommandKind.PushClip);

        // The mask's own quad comes before the push, so it is not clipped. The pop has to come
        // before quad 3, or the mask would also cut off a sibling outside it.
        Assert.Equal(new[] { "quad 1", "PushClip", "quad 2", "PopClip", "quad 3" }, kinds);
        Assert.Equal(new Rect(10, 20, 100, 100), push.Clip);
    }

    /// <summary>
    /// The canvases are created in the reverse of the expected order, so only sorting by SortOrder
    /// can give 1, 2, 3.
    /// </summary>
    [Fact]
    public void CanvasesDrawInSortOrder()
    {
        var top = UIFactory.Canvas("Top", sortOrder: 10);
        var bottom = UIFactory.Canvas("Bottom", sortOrder: -1);
        Tagged(top.SceneObject.RectTransform, 3);
        Tagged(Root, 2);
        Tagged(bottom.SceneObject.RectTransform, 1);

        Assert.Equal(new[] { 1, 2, 3 }, DrawnTags());
    }

    /// <summary>
    /// Popup is the first sibling, so plain tree order would give 1, 2. Sorting on its own with
    /// order 1 lifts it above the rest of Root.
    /// </summary>
    [Fact]
    public void AnOverridingNestedCanvasDrawsOnItsOwnAboveItsParent()
    {
        var popup = SceneObject.CreateUI("Popup", Root);
        popup.RectTransform.Stretch();
        var nested = popup.AddComponent<Canvas>();
        nested.OverrideSorting = true;
        nested.SortOrder = 1;
        Tagged(popup.RectTransform, 1);
        Tagged(Root, 2);

        Assert.Equal(new[] { 2, 1 }, DrawnTags());
    }

    [Fact]
    public void AWorldCanvasIsDrawnThroughTheCameraAmongTheWorld()
    {
        var camera = new SceneObject("Camera").AddComponent<Camera>();
        camera.Transform.Position = new Vector2(960, 540);
        camera.Offset = new Vector2(100, 50);
        var sign = SceneObject.CreateUI("Sign");
        var canvas = sign.AddComponent<Canvas>();
        canvas.RenderMode = CanvasRenderMode.SortedWithWorld;
        sign.RectTransform.Place(Vector2.Zero, new Vector2(500, 500), new Vector2(80, 40), Vector2.Zero);
        var image = Box(sign.RectTransform, 0, 0, 80, 40, "Board");
        Tagged(Root, 2);

        var quads = DrawCapture.Of(DrawCommandKind.Quad, Host);

        Assert.False(canvas.IsOverlay);
        // The sign is placed at (500, 500). With the camera at (960, 540) only its offset shows in
        // the result, taken off the position: 500 - 100 = 400 and 500 - 50 = 450. The quad on Root
        // follows after it, as overlays are drawn over the world.
        Assert.Equal(new Vector2(400, 450), quads[0].P0);
        Assert.Equal(Shade(2), quads[1].Color);
        Assert.NotNull(image);
    }
}
