namespace Thimblecup.Ads.Rewards;

/// <summary>The two gifts of the map's table, each once a day.</summary>
public enum EGiftKind
{
    Candies = 0,
    Money = 1,
}
