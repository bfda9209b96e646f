using System.Numerics;
using Thimblecup.Engine.Core;

namespace Thimblecup.Engine.Drawing;

/// <summary>
/// Maps the 1920x1080 reference screen into a window of any size: one uniform scale that fits the
/// whole reference, centred, with bars on the sides that do not fit. Recomputed from the current
/// window size every frame.
/// </summary>
public readonly record struct Letterbox(float Scale, Vector2 Offset)
{
    public static Letterbox For(int windowWidth, int windowHeight)
    {
        var r = RectTransform.REFERENCE_SIZE;
        var scale = MathF.Max(1e-4f, MathF.Min(windowWidth / r.X, windowHeight / r.Y));
        var offset = new Vector2((windowWidth - r.X * scale) / 2f, (windowHeight - r.Y * scale) / 2f);
        return new Letterbox(scale, offset);
    }

    public Vector2 ToScreen(Vector2 reference) => reference * Scale + Offset;

    public Vector2 ToReference(Vector2 screen) => (screen - Offset) / Scale;
}
