namespace Thimblecup.Engine.Drawing.Painting;

/// <summary>How a stroke turns a corner.</summary>
public enum LineJoin
{
    Round,
    Bevel,
    Miter,
}
