using Thimblecup.Engine.Core;
using Thimblecup.Engine.Drawing;
using Thimblecup.Engine.UI;

namespace Thimblecup.Frame.Inputs;

/// <summary>The drawn pointer's object and its four hands, made by the scene kit and handed to <see cref="CursorManager"/>.</summary>
public sealed class CursorParts
{
    public required SceneObject CursorObject { get; init; }

    public required Image CursorImage { get; init; }

    public required Sprite SmallReleased { get; init; }

    public required Sprite SmallPressed { get; init; }

    public required Sprite BigReleased { get; init; }

    public required Sprite BigPressed { get; init; }

    /// <summary>Scenes for small children's hands show the big hand whatever the option says.</summary>
    public bool IsBigHandScene { get; init; }
}
