using Thimblecup.Engine.Core;

namespace Thimblecup.Ads.Publisher;

/// <summary>Asks for a box advert each time its object becomes active.</summary>
public sealed class ShowBox : Component
{
    protected override void OnEnable() => ADManager.Instance.ShowBox();
}
