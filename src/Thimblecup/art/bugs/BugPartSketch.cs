using System.Numerics;
using Thimblecup.Engine.Drawing.Painting;
using Thimblecup.Engine.Mathematics;

namespace Thimblecup.Art.Bugs;

/// <summary>
/// One part of a figure before it is painted: its node name, the node it hangs from, its joint (the
/// point it turns about) and a painting routine, both in figure space, and a box the painting stays in.
/// A part without a painting routine is a group node that only carries children.
/// </summary>
internal sealed class BugPartSketch
{
    public required string Name { get; init; }

    /// <summary>The parent node's name; empty for the body itself.</summary>
    public string Parent { get; init; } = "";

    public required EBugPartRole Role { get; init; }

    public Vector2 Joint { get; init; }

    public Action<Painter>? Paint { get; init; }

    /// <summary>Where the painting lies (figure units); the renderer adds a margin and trims to what was painted.</summary>
    public Rect Bounds { get; init; }

    public bool IsFar { get; init; }

    /// <summary>Soft shadows fall from solid parts onto what lies beneath them.</summary>
    public bool CastsShadow { get; init; } = true;

    /// <summary>Light parts (glows) are added rather than painted over.</summary>
    public bool IsAdditive { get; init; }

    /// <summary>For pairs of parts: 0 for the front one, then counting backwards.</summary>
    public int Index { get; init; }
}
