namespace Thimblecup.Ads.Settings;

/// <summary>Which child panel the publisher's panels use.</summary>
public enum Ori
{
    Landscape = 0,
    Portrait = 1,
}
