using Thimblecup.Engine.Core;

namespace Thimblecup.Ads.Publisher;

/// <summary>Asks for a white advert each time its object becomes active.</summary>
public sealed class ShowAD : Component
{
    protected override void OnEnable() => ADManager.Instance.ShowWhiteAd();
}
