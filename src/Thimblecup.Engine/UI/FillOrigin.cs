namespace Thimblecup.Engine.UI;

/// <summary>Where a fill starts: Left or Right for horizontal fills, Top or Bottom for vertical ones, any side for radial.</summary>
public enum FillOrigin
{
    Left,
    Right,
    Top,
    Bottom,
}
