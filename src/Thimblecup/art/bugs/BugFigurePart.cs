using System.Numerics;
using Thimblecup.Engine.Drawing;

namespace Thimblecup.Art.Bugs;

/// <summary>
/// One painted part of a figure: its node name and parent, where its joint sits (figure units, relative
/// to the parent's joint), and its sprite, whose pivot is the joint and whose size is in figure units.
/// Group parts carry no sprite.
/// </summary>
public sealed class BugFigurePart
{
    public required string Name { get; init; }

    /// <summary>The parent node's name; <see cref="BugPartNames.BODY"/> for parts on the body itself.</summary>
    public required string Parent { get; init; }

    public required EBugPartRole Role { get; init; }

    /// <summary>The joint in figure space (side view facing right, ground at y = 0).</summary>
    public Vector2 Joint { get; init; }

    /// <summary>The joint relative to the parent's joint: the node's rest position.</summary>
    public Vector2 LocalPosition { get; init; }

    public Sprite? Sprite { get; init; }

    public bool IsFar { get; init; }

    public bool IsAdditive { get; init; }

    /// <summary>Counts legs from the front and wings in drawing order.</summary>
    public int Index { get; init; }

    public override string ToString() => $"{Name} ({Role})";
}
