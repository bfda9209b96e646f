using Thimblecup.Engine.Mathematics;

namespace Thimblecup.Engine.Drawing.Painting;

/// <summary>
/// The look of a rounded UI panel or button. <see cref="Shade"/> darkens the bottom against the top for a
/// gentle bulge; <see cref="Shadow"/> is the drop below the panel, inside the texture's margin.
/// </summary>
public sealed record PanelStyle(
    Color Fill,
    Color Border,
    float Radius = 18f,
    float BorderWidth = 3f,
    PanelSurface Surface = PanelSurface.Paper,
    float SurfaceStrength = 0.1f,
    float Shade = 0.08f,
    float Shadow = 0f,
    int Seed = 1)
{
    public static PanelStyle Paper => new(Color.Hex("#f6ecd4"), Color.Hex("#6b4a2f"));

    public static PanelStyle Wood => new(
        Color.Hex("#d69d5f"), Color.Hex("#4a2c17"), Radius: 14f, BorderWidth: 3f, Surface: PanelSurface.Wood,
        SurfaceStrength: 0.3f, Shade: 0.24f, Shadow: 4f);
}
