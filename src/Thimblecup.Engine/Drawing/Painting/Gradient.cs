namespace Thimblecup.Engine.Drawing.Painting;

/// <summary>The shared part of the gradients: the stops and their lookup table.</summary>
public abstract class Gradient : Paint
{
    private protected Gradient(GradientStop[] stops)
    {
        Stops = stops;
        Ramp = new GradientRamp(stops);
    }

    public IReadOnlyList<GradientStop> Stops { get; }

    internal GradientRamp Ramp { get; }
}
