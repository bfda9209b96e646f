using Thimblecup.Engine.Animation;
using Thimblecup.Engine.Core;
using Thimblecup.Engine.UI;
using Thimblecup.Frame.Inputs;

namespace Thimblecup.World.Map;

/// <summary>A place on the map as its builder made it: the destination, its two looks, its name, and its card with the card's animator.</summary>
internal sealed class MapDestinationParts
{
    public required DestinationDataObject DestinationDataObject { get; init; }

    public required Label NameText { get; init; }

    public required SceneObject IconAccessible { get; init; }

    public required SceneObject IconNotAccessible { get; init; }

    public required Clickable Clickable { get; init; }

    /// <summary>What the keyboard and a pad select to reach the place.</summary>
    public MapPlaceSelectable? Place { get; init; }

    /// <summary>Opens and closes the card through <see cref="MapDestination.ANIMATOR_BOOL_OPEN"/>.</summary>
    public required Animator Animator { get; init; }

    /// <summary>The card's outline: a press outside it closes the card.</summary>
    public required RectTransform InfoTransform { get; init; }

    public required MapDestinationInfoPanel InfoPanel { get; init; }
}
