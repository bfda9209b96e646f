using Thimblecup.Engine.Core;
using Thimblecup.Engine.Drawing;
using Thimblecup.Engine.UI;

namespace Thimblecup.Capture.Catch;

/// <summary>The zone's own rectangle and image, and the two pattern sprites of the patterns option.</summary>
internal sealed class CatchBarZoneParts
{
    public required RectTransform RectTransform { get; init; }

    public required Image Image { get; init; }

    public required Sprite PatternSpriteBlue { get; init; }

    public required Sprite PatternSpriteGreen { get; init; }
}
