using Thimblecup.Engine.Core;
using Thimblecup.Engine.UI;

namespace Thimblecup.Fight.Setup;

/// <summary>One team place on a profile card: what shows a bug there.</summary>
public sealed class BugFightSetupDisplayParts
{
    /// <summary>Shown while the place holds a bug.</summary>
    public required SceneObject HasBug { get; init; }

    public required Transform UIBugHolder { get; init; }

    public required Label NameText { get; init; }

    public required Label LevelText { get; init; }
}
