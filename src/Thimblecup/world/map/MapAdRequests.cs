using Thimblecup.Art.UI;
using Thimblecup.Engine.Logging;
using Thimblecup.Scenes;

namespace Thimblecup.World.Map;

/// <summary>
/// AD LAYER SEAM: the map's advert requests. There is no advert layer yet; once it exists, each call
/// here forwards to its facade (the black interstitial) and this class goes away.
/// </summary>
internal static class MapAdRequests
{
    public static void ShowBlackAd() => Log.Debug("Ads: black advert requested (no advert layer yet)");
}
