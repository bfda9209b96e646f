namespace Thimblecup.Ads.Desktop;

/// <summary>The advert requests the desktop bridge counts.</summary>
public enum EAdKind
{
    White = 0,
    Black = 1,
    Box = 2,
    Rewarded = 3,
    OpenReward = 4,
}
