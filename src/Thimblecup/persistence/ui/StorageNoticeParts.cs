using Thimblecup.Engine.Core;
using Thimblecup.Engine.UI;

namespace Thimblecup.Persistence.UI;

/// <summary>What <see cref="StorageNoticeBuilder"/> hands the notice view.</summary>
public sealed class StorageNoticeParts
{
    /// <summary>The strip along the top that says progress cannot be saved.</summary>
    public required SceneObject CannotSaveStrip { get; init; }

    public required Label CannotSaveText { get; init; }

    /// <summary>The card that tells of a recovery at load; null where recoveries are not shown.</summary>
    public required SceneObject? RecoveryCard { get; init; }

    public required Label? RecoveryText { get; init; }
}
