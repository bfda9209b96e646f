using Thimblecup.Engine.Core;
using Thimblecup.Engine.Drawing;

namespace Thimblecup.Frame.Inputs;

/// <summary>Shifts the sorting order of every sprite of an object and its children, hidden ones too, and keeps the total shift.</summary>
public sealed class SpritesOrderer : Component
{
    private int _delta;

    public int Delta => _delta;

    public void ChangeSpritesOrder(int delta)
    {
        _delta += delta;
        foreach (var sprite in SceneObject.GetComponentsInChildren<SpriteRenderer>(includeInactive: true))
        {
            sprite.SortingOrder += delta;
        }
    }
}
