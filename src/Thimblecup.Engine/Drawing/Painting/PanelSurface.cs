namespace Thimblecup.Engine.Drawing.Painting;

/// <summary>The texture laid over a panel's fill.</summary>
public enum PanelSurface
{
    Plain,
    Paper,
    Wood,
}
