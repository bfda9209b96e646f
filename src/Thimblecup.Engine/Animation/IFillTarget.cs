namespace Thimblecup.Engine.Animation;

/// <summary>A component with a fill amount in [0, 1] that fill tracks can drive (filled images, gauges).</summary>
public interface IFillTarget
{
    float FillAmount { get; set; }
}
