using Thimblecup.Engine.Core;
using Thimblecup.Engine.UI;

namespace Thimblecup.Ads.Publisher;

/// <summary>Asks for a black advert each time its object's button is clicked.</summary>
public sealed class BtnBlackAD : Component
{
    protected override void Awake() => SceneObject.GetComponent<Button>()?.OnClick.AddListener(ADManager.Instance.ShowBlackAd);
}
