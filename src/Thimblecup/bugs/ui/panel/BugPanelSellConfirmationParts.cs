using Thimblecup.Engine.Animation;
using Thimblecup.Engine.Core;

namespace Thimblecup.Bugs.UI.Panel;

/// <summary>What a <see cref="BugPanelSellConfirmation"/> shows and closes.</summary>
public sealed class BugPanelSellConfirmationParts
{
    public required SceneObject Favorite { get; init; }

    public required SceneObject Shiny { get; init; }

    public required Animator Animator { get; init; }

    /// <summary>The panel that closes along with a sale.</summary>
    public required BugPanel BugPanel { get; init; }
}
