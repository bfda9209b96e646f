using Thimblecup.Engine.Mathematics;

namespace Thimblecup.Engine.Animation;

/// <summary>A component with a tint that colour and alpha tracks and fades can drive (images, labels).</summary>
public interface IColorTarget
{
    Color Color { get; set; }
}
