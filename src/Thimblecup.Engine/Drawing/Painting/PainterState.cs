using System.Numerics;

namespace Thimblecup.Engine.Drawing.Painting;

/// <summary>What <see cref="Painter.Save"/> keeps and <see cref="Painter.Restore"/> brings back.</summary>
internal readonly record struct PainterState(Matrix3x2 Transform, float Opacity, AlphaMask? Clip);
