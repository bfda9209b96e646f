using System.Numerics;
using Thimblecup.Engine.Core;
using Thimblecup.Engine.Mathematics;

namespace Thimblecup.Engine.Drawing;

/// <summary>
/// The world camera: its object's position is the world point shown at the centre of the
/// reference screen; <see cref="Offset"/> moves the view without moving the object (screen shake).
/// </summary>
public sealed class Camera : Component
{
    public static Camera? Main { get; private set; }

    public Color BackgroundColor { get; set; } = Color.Black;

    /// <summary>Reference pixels per world unit.</summary>
    public float Zoom { get; set; } = 1f;

    public Vector2 Offset { get; set; }

    public Matrix3x2 WorldToReference
    {
        get
        {
            var centre = RectTransform.REFERENCE_SIZE / 2f;
            return Matrix3x2.CreateTranslation(-(Transform.Position + Offset)) *
                Matrix3x2.CreateScale(Zoom) *
                Matrix3x2.CreateTranslation(centre);
        }
    }

    public Vector2 ReferenceToWorld(Vector2 reference) =>
        Matrix3x2.Invert(WorldToReference, out var inv) ? Vector2.Transform(reference, inv) : reference;

    public Vector2 WorldToReferencePoint(Vector2 world) => Vector2.Transform(world, WorldToReference);

    protected internal override void OnEnable() => Main ??= this;

    protected internal override void OnDisable()
    {
        if (Main == this)
        {
            Main = null;
        }
    }

    [StaticStateReset]
    internal static void Reset() => Main = null;
}
