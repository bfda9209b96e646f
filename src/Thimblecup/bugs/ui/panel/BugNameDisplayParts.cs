using Thimblecup.Engine.Core;
using Thimblecup.Engine.UI;

namespace Thimblecup.Bugs.UI.Panel;

/// <summary>What a <see cref="BugNameDisplay"/> edits the name with.</summary>
public sealed class BugNameDisplayParts
{
    public required InputField InputField { get; init; }

    /// <summary>Covers the field while it is not editable and takes the click that starts an edit.</summary>
    public required SceneObject RenameArea { get; init; }
}
