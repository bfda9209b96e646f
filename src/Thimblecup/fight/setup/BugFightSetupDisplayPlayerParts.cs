using Thimblecup.Engine.Core;
using Thimblecup.Engine.UI;

namespace Thimblecup.Fight.Setup;

/// <summary>A place of the player's team: the bug's display, the empty look, and the button over the whole place.</summary>
public sealed class BugFightSetupDisplayPlayerParts
{
    public required BugFightSetupDisplayParts Display { get; init; }

    /// <summary>Shown while the place is empty: the invitation to add a bug.</summary>
    public required SceneObject NoBug { get; init; }

    public required Button SlotButton { get; init; }
}
