using Thimblecup.Engine.Core;
using Thimblecup.Engine.UI;

namespace Thimblecup.Ads.Publisher;

/// <summary>Asks for a box advert each time its object's button is clicked.</summary>
public sealed class BtnBox : Component
{
    protected override void Awake() => SceneObject.GetComponent<Button>()?.OnClick.AddListener(ADManager.Instance.ShowBox);
}
