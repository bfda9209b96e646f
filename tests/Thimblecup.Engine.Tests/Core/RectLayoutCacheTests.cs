/*
 * Checks that rectangles and matrices kept from earlier reads are not served stale after something
 * above them changes. The theory builds a tree, reads it before and after a frame so there is
 * something to keep, applies one change and reads again. A second, newly built tree gets the same
 * change and supplies the expected values, so no coordinates are written out by hand. Tree.Read
 * gathers the compared values and Near compares them with a small tolerance.
 */
using System.Numerics;
using Thimblecup.Engine.Core;
using Thimblecup.Engine.Mathematics;

namespace Thimblecup.Engine.Tests.Core;

/// <summary>
/// Rectangles and matrices are kept between frames: after each change that moves or resizes something, every
/// rectangle below must be where a freshly built copy of the same tree puts it.
/// </summary>
public sealed class RectLayoutCacheTests : EngineTestBase
{
    /// <summary>
    /// Row sits under Panel and Cell under Row, so a change to Panel has to travel down two levels.
    /// Other and Plain start outside that chain and serve as new parents for Row.
    /// </summary>
    public sealed class Tree
    {
        public required RectTransform Panel;
        public required RectTransform Row;
        public required RectTransform Cell;
        public required RectTransform Other;
        public required Transform Plain;

        public static Tree Build()
        {
            var panel = SceneObject.CreateUI("Panel").RectTransform.Place(new Vector2(0.5f, 0.5f), new Vector2(40, -20), new Vector2(800, 600));
            var row = SceneObject.CreateUI("Row", panel).RectTransform;
            // The anchors differ on both axes, which ties the row's size to the panel's: a panel
            // resize must reach Row, and Cell through it.
            row.AnchorMin = new Vector2(0f, 0.2f);
            row.AnchorMax = new Vector2(1f, 0.4f);
            row.SizeDelta = new Vector2(-20, 0);
            var cell = SceneObject.CreateUI("Cell", row).RectTransform.Stretch(10, 5, 30, 5);
            var other = SceneObject.CreateUI("Other").RectTransform.Place(Vector2.Zero, new Vector2(100, 100), new Vector2(300, 200), Vector2.Zero);
            var plain = new SceneObject("Plain").Transform;
            plain.LocalPosition = new Vector2(500, 300);
            return new Tree { Panel = panel, Row = row, Cell = cell, Other = other, Plain = plain };
        }

        /// <summary>What is drawn and hit-tested from: each rectangle and its corners on screen.</summary>
        public (Rect, Rect, Rect, Vector2, Vector2) Read()
        {
            // GetWorldCorners fills a span the caller provides, so four slots are needed even
            // though only one corner is compared.
            Span<Vector2> corners = stackalloc Vector2[4];
            Cell.GetWorldCorners(corners);
            return (Row.Rect, Cell.Rect, Cell.WorldRect, corners[1], Cell.Position);
        }
    }

    /// <summary>
    /// The changes are delegates because the theory runs each one twice, on the kept tree and on
    /// the fresh one. Two cases call Read between the move and the later change, so that values are
    /// already kept under the new parent when that parent changes.
    /// </summary>
    public static TheoryData<string, Action<Tree>> Changes => new()
    {
        { "the parent's anchors", t => { t.Panel.AnchorMin = new Vector2(0.1f, 0.1f); t.Panel.AnchorMax = new Vector2(0.6f, 0.9f); } },
        { "the row's anchors", t => t.Row.AnchorMax = new Vector2(0.8f, 0.9f) },
        { "the parent's pivot", t => t.Panel.Pivot = new Vector2(0f, 1f) },
        { "the parent's size", t => t.Panel.SizeDelta = new Vector2(1000, 200) },
        { "the parent's size through its anchors' size", t => t.Panel.SetSizeWithCurrentAnchors(new Vector2(320, 240)) },
        { "the parent's position", t => t.Panel.AnchoredPosition = new Vector2(-300, 100) },
        { "the parent's local position", t => t.Panel.LocalPosition = new Vector2(200, 700) },
        { "the parent's scale", t => t.Panel.LocalScale = new Vector2(0.5f, 2f) },
        { "the parent's rotation", t => t.Panel.LocalRotation = 30f },
        { "the cell's own insets", t => t.Cell.Stretch(0, 0, 0, 40) },
        { "the row moved to another parent", t => t.Row.SetParent(t.Other) },
        { "the row moved to another parent, staying put on screen", t => t.Row.SetParent(t.Other, worldPositionStays: true) },
        { "the row moved under a plain transform", t => t.Row.SetParent(t.Plain) },
        { "the row moved to the root", t => t.Row.SetParent(null) },
        { "the new parent changed after the move", t => { t.Row.SetParent(t.Other); t.Read(); t.Other.SizeDelta = new Vector2(900, 50); t.Other.LocalRotation = -15f; } },
        { "the parent resized while hidden, then shown", t => { t.Panel.SceneObject.SetActive(false); t.Panel.SizeDelta = new Vector2(640, 480); t.Panel.SceneObject.SetActive(true); } },
        { "the plain parent moved", t => { t.Row.SetParent(t.Plain); t.Read(); t.Plain.LocalPosition = new Vector2(10, 10); t.Plain.LocalScale = new Vector2(3f, 3f); } },
    };

    [Theory]
    [MemberData(nameof(Changes))]
    public void KeptRectanglesFollowEveryChangeAbove(string change, Action<Tree> apply)
    {
        var kept = Tree.Build();
        // This read must come before the change, or there would be nothing old to go stale. The
        // one after Host.Step does the same for a tree that has been through a frame.
        kept.Read();
        Host.Step();
        kept.Read();
        apply(kept);
        var afterChange = kept.Read();

        var fresh = Tree.Build();
        // The same delegate on an identical tree gives the same inputs, so a difference can only
        // come from what was kept.
        apply(fresh);
        var expected = FreshRead(fresh);

        Assert.True(Near(expected, afterChange), $"{change}: expected {expected}, got {afterChange}");
    }

    /// <summary>A fresh tree read once, after the change: nothing kept from before it.</summary>
    private static (Rect, Rect, Rect, Vector2, Vector2) FreshRead(Tree t) => t.Read();

    /// <summary>
    /// The tolerance absorbs rounding from arithmetic done in another order. A NaN on either side
    /// makes its comparison false, so it fails the test.
    /// </summary>
    private static bool Near((Rect, Rect, Rect, Vector2, Vector2) a, (Rect, Rect, Rect, Vector2, Vector2) b) =>
        Near(a.Item1, b.Item1) && Near(a.Item2, b.Item2) && Near(a.Item3, b.Item3) && Vector2.Distance(a.Item4, b.Item4) < 0.01f && Vector2.Distance(a.Item5, b.Item5) < 0.01f;

    private static bool Near(Rect a, Rect b) =>
        MathF.Abs(a.X - b.X) < 0.01f && MathF.Abs(a.Y - b.Y) < 0.01f && MathF.Abs(a.Width - b.Width) < 0.01f && MathF.Abs(a.Height - b.Height) < 0.01f;
}
