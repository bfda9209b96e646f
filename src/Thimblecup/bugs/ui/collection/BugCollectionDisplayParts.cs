using Thimblecup.Engine.Animation;
using Thimblecup.Engine.Core;
using Thimblecup.Engine.UI;

namespace Thimblecup.Bugs.UI.Collection;

/// <summary>What the builder hands one grid slot.</summary>
public sealed class BugCollectionDisplayParts
{
    /// <summary>The slot's pointer and keyboard target.</summary>
    public required Button Button { get; init; }

    public required Transform UIBugHolder { get; init; }

    /// <summary>The bug's name as the player gave it: rich text off.</summary>
    public required Label NameText { get; init; }

    public required Label InfoText { get; init; }

    public required SceneObject FavoriteStar { get; init; }

    public required SceneObject SelectedCheck { get; init; }

    public required SceneObject SelectedBackupCheck { get; init; }

    public required SceneObject ShinyTag { get; init; }

    public required SceneObject NewTag { get; init; }

    public required SceneObject SellTag { get; init; }

    /// <summary>The glow round the card while the keyboard, the pad or the pointer is on it.</summary>
    public required SceneObject FocusRing { get; init; }

    public required Animator Animator { get; init; }
}
