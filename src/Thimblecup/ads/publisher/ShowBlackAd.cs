using Thimblecup.Engine.Core;

namespace Thimblecup.Ads.Publisher;

/// <summary>Asks for a black advert each time its object becomes active.</summary>
public sealed class ShowBlackAd : Component
{
    protected override void OnEnable() => ADManager.Instance.ShowBlackAd();
}
