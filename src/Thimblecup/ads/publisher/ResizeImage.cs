using Thimblecup.Engine.Core;
using Thimblecup.Engine.UI;

namespace Thimblecup.Ads.Publisher;

/// <summary>Gives every image of its object and children, inactive ones too, the cut-out edge when the object becomes active.</summary>
public sealed class ResizeImage : Component
{
    protected override void OnEnable()
    {
        foreach (var image in SceneObject.GetComponentsInChildren<Image>(includeInactive: true))
        {
            SpriteManager.SetSprite(image);
        }
    }
}
