using System.Numerics;
using Thimblecup.Engine.Core;
using Thimblecup.Engine.Drawing;
using Thimblecup.Engine.UI;

namespace Thimblecup.Art.Bugs;

/// <summary>
/// Builds a figure's node tree from its painted parts, in the world (sprite renderers) or on a screen
/// (images under rect transforms). Both trees have the same names and shape:
/// <c>Figure/Mover/{Shadow, BodyNormal/Body/..., BodyShiny/Body/...}</c>, each part node sitting on its
/// joint, so the same motion drives both. Drawing order is the parts' order.
/// </summary>
internal static class BugFigureRig
{
    /// <summary>Adds a world-space body (every part as a sprite renderer) under <paramref name="parent"/>; returns the body's holder.</summary>
    public static SceneObject BuildWorldBody(BugFigureParts parts, Transform parent, string name, int sortingOrder, List<SpriteRenderer> renderers)
    {
        var holder = new SceneObject(name, parent);
        var body = new SceneObject(BugPartNames.BODY, holder.Transform);
        var nodes = new Dictionary<string, Transform>(StringComparer.Ordinal) { [BugPartNames.BODY] = body.Transform };
        var order = sortingOrder;
        foreach (var part in parts.Parts)
        {
            var parentNode = nodes.GetValueOrDefault(part.Parent, body.Transform);
            var node = new SceneObject(part.Name, parentNode);
            node.Transform.LocalPosition = part.LocalPosition;
            nodes[part.Name] = node.Transform;
            if (part.Sprite != null)
            {
                var r = node.AddComponent<SpriteRenderer>();
                r.Sprite = part.Sprite;
                r.SortingOrder = order++;
                r.Material = part.IsAdditive ? SpriteMaterial.Additive : SpriteMaterial.Normal;
                renderers.Add(r);
            }
        }

        return holder;
    }

    /// <summary>The ground shadow as a world sprite.</summary>
    public static SpriteRenderer BuildWorldShadow(BugFigureParts parts, Transform parent, int sortingOrder)
    {
        var o = new SceneObject(BugPartNames.SHADOW, parent);
        o.Transform.LocalPosition = parts.ShadowCentre;
        var r = o.AddComponent<SpriteRenderer>();
        r.Sprite = parts.Shadow;
        r.SortingOrder = sortingOrder;
        return r;
    }

    /// <summary>Adds a screen body (every part as an image) under <paramref name="parent"/>; returns the body's holder.</summary>
    public static SceneObject BuildUIBody(BugFigureParts parts, RectTransform parent, string name)
    {
        var holder = Group(name, parent, Vector2.Zero);
        var body = Group(BugPartNames.BODY, holder.RectTransform, Vector2.Zero);
        var nodes = new Dictionary<string, RectTransform>(StringComparer.Ordinal) { [BugPartNames.BODY] = body.RectTransform };
        foreach (var part in parts.Parts)
        {
            var parentNode = nodes.GetValueOrDefault(part.Parent, body.RectTransform);
            var node = part.Sprite == null ? Group(part.Name, parentNode, part.LocalPosition) : ImageNode(part.Name, parentNode, part.LocalPosition, part.Sprite, part.IsAdditive);
            nodes[part.Name] = node.RectTransform;
        }

        return holder;
    }

    public static Image BuildUIShadow(BugFigureParts parts, RectTransform parent) =>
        ImageNode(BugPartNames.SHADOW, parent, parts.ShadowCentre, parts.Shadow, false).GetComponent<Image>()!;

    /// <summary>An empty node whose origin is at <paramref name="position"/> from its parent's origin.</summary>
    public static SceneObject Group(string name, RectTransform parent, Vector2 position)
    {
        var o = SceneObject.CreateUI(name, parent);
        var rt = o.RectTransform;
        rt.AnchorMin = rt.AnchorMax = parent.Pivot;
        rt.Pivot = new Vector2(0.5f, 0.5f);
        rt.SizeDelta = Vector2.Zero;
        rt.AnchoredPosition = position;
        return o;
    }

    private static SceneObject ImageNode(string name, RectTransform parent, Vector2 position, Sprite sprite, bool additive)
    {
        var o = SceneObject.CreateUI(name, parent);
        var rt = o.RectTransform;
        rt.AnchorMin = rt.AnchorMax = parent.Pivot;
        rt.Pivot = sprite.Pivot;
        rt.SizeDelta = sprite.Size;
        rt.AnchoredPosition = position;
        var image = o.AddComponent<Image>();
        image.Sprite = sprite;
        image.RaycastTarget = false;
        image.Material = additive ? SpriteMaterial.Additive : SpriteMaterial.Normal;
        return o;
    }
}
