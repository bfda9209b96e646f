using Thimblecup.Engine.Core;
using Thimblecup.Engine.UI;

namespace Thimblecup.Frame.Inputs;

/// <summary>The objects of a scene's tooltip, made by the scene kit and handed to <see cref="TooltipManager"/>.</summary>
public sealed class TooltipParts
{
    public required SceneObject TooltipObject { get; init; }

    public required RectTransform TooltipTransform { get; init; }

    public required Label TooltipText { get; init; }

    /// <summary>Sizes the tooltip around its text after the text changes.</summary>
    public required Action FitToText { get; init; }

    /// <summary>Screen pixels between the pointer and the tooltip.</summary>
    public float TooltipOffset { get; init; } = 5f;

    /// <summary>The same with the big hand, which covers more.</summary>
    public float TooltipOffsetBigMouse { get; init; } = 15f;
}
