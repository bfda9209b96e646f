using Thimblecup.Engine.Core;
using Thimblecup.Engine.Mathematics;
using Thimblecup.Engine.UI;

namespace Thimblecup.Bugs.UI.Panel;

/// <summary>What a <see cref="BugNameDisplay"/> edits the name with.</summary>
public sealed class BugNameDisplayParts
{
    public required InputField InputField { get; init; }

    /// <summary>Covers the field while it is not editable and takes the click that starts an edit.</summary>
    public required SceneObject RenameArea { get; init; }

    /// <summary>Starts an edit; the counter takes its place while one is on.</summary>
    public required SceneObject Pencil { get; init; }

    /// <summary>"n/24" while a name is typed.</summary>
    public required Label Counter { get; init; }

    public required Color CounterColor { get; init; }

    /// <summary>The counter's colour once the name is at the limit.</summary>
    public required Color FullCounterColor { get; init; }
}
