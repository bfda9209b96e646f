using Thimblecup.Engine.Core;
using Thimblecup.Engine.UI;

namespace Thimblecup.Ads.Publisher;

/// <summary>Asks for a black advert each time its object's toggle is switched on (not off).</summary>
public sealed class ToggleBlackAD : Component
{
    protected override void Awake() => SceneObject.GetComponent<Toggle>()?.OnValueChanged.AddListener(OnToggled);

    private static void OnToggled(bool isOn)
    {
        if (isOn)
        {
            ADManager.Instance.ShowBlackAd();
        }
    }
}
