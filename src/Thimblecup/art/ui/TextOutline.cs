using System.Numerics;
using Thimblecup.Engine.Drawing;
using Thimblecup.Engine.Mathematics;
using Thimblecup.Engine.UI;

namespace Thimblecup.Art.UI;

/// <summary>
/// Draws the <see cref="Label"/> of its object again behind it, as an ink outline and a soft drop shadow,
/// the way picture-book titles are lettered. It must come before the label on the object, since a
/// canvas draws an object's graphics in the order they were added.
/// </summary>
public sealed class TextOutline : Graphic
{
    private static readonly Vector2[] _ring =
    [
        new(1, 0), new(-1, 0), new(0, 1), new(0, -1),
        new(0.7071f, 0.7071f), new(-0.7071f, 0.7071f), new(0.7071f, -0.7071f), new(-0.7071f, -0.7071f),
    ];

    public TextOutline() => RaycastTarget = false;

    /// <summary>Multiplied into the label's own colours, so a dark colour gives a dark outline whatever the text colour.</summary>
    public Color OutlineColor { get; set; } = GameColors.Ink;

    /// <summary>Reference pixels the outline reaches out from the letters.</summary>
    public float Width { get; set; } = 3f;

    public Vector2 ShadowOffset { get; set; } = new(0f, 5f);

    public Color ShadowColor { get; set; } = new(0.11f, 0.06f, 0.03f, 0.45f);

    public override void Emit(DrawList list, in Matrix3x2 toReference, float alpha)
    {
        var label = SceneObject.GetComponent<Label>();
        if (label == null || !label.IsActiveAndEnabled || label.Text.Length == 0)
        {
            return;
        }

        var tint = label.Tint;
        try
        {
            if (ShadowColor.A > 0f)
            {
                label.Tint = tint * ShadowColor;
                label.Emit(list, toReference * Matrix3x2.CreateTranslation(ShadowOffset + new Vector2(0f, Width)), alpha);
            }

            label.Tint = tint * OutlineColor;
            foreach (var direction in _ring)
            {
                label.Emit(list, toReference * Matrix3x2.CreateTranslation(direction * Width), alpha);
            }
        }
        finally
        {
            label.Tint = tint;
        }
    }
}
