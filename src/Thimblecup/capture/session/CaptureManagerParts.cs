using Thimblecup.Engine.Core;
using Thimblecup.Engine.UI;
using Thimblecup.World.Map;

namespace Thimblecup.Capture.Session;

/// <summary>The capture session's screen as its builder made it, and where the session gets a destination's painted scene.</summary>
internal sealed class CaptureManagerParts
{
    /// <summary>The world-space parent the destination's scene is placed under.</summary>
    public required Transform CaptureSceneHolder { get; init; }

    /// <summary>Builds a destination's capture scene when the destination carries none of its own.</summary>
    public required Func<DestinationDataObject, Template> CaptureSceneTemplates { get; init; }

    /// <summary>The destination of a session started without one chosen on the map; null when the destinations could not be read.</summary>
    public required DestinationDataObject? DefaultDestination { get; init; }

    /// <summary>The search interface, shown while spots can be searched.</summary>
    public required SceneObject SearchUI { get; init; }

    public required Label SearchsText { get; init; }

    /// <summary>The title that shows the destination's name.</summary>
    public required Label PlaceNameText { get; init; }

    /// <summary>The back button's object; it stays on screen until the reveal.</summary>
    public required SceneObject ButtonBack { get; init; }

    /// <summary>The question the back button asks while searches are left.</summary>
    public required CaptureLeaveConfirmation LeaveConfirmation { get; init; }
}
