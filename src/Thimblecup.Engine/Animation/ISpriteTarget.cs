using Thimblecup.Engine.Drawing;

namespace Thimblecup.Engine.Animation;

/// <summary>A component showing a sprite that sprite tracks can swap (images).</summary>
public interface ISpriteTarget
{
    Sprite? Sprite { get; set; }
}
