using System.Numerics;
using Thimblecup.Bugs.Figure;
using Thimblecup.Bugs;
using Thimblecup.Engine.Drawing;
using Thimblecup.Engine.Mathematics;

namespace Thimblecup.Art.Bugs;

/// <summary>
/// Every painted part of one species' figure in one palette and size, back to front, with the ground
/// shadow, the knocked-out eye used when it loses, and the figure's boxes. Figure units are the same
/// at every size; only the painted resolution (<see cref="PixelsPerUnit"/>) differs.
/// </summary>
public sealed class BugFigureParts
{
    private readonly Dictionary<string, BugFigurePart> _byName;

    internal BugFigureParts(EBugType plan, bool isShiny, EBugFigureSize size, float pixelsPerUnit, IReadOnlyList<BugFigurePart> parts,
        Rect bounds, Rect bodyBounds, Vector2 fightPoint, Sprite shadow, Vector2 shadowCentre, Sprite? dizzyEye)
    {
        Plan = plan;
        IsShiny = isShiny;
        Size = size;
        PixelsPerUnit = pixelsPerUnit;
        Parts = parts;
        Bounds = bounds;
        BodyBounds = bodyBounds;
        FightPoint = fightPoint;
        Shadow = shadow;
        ShadowCentre = shadowCentre;
        DizzyEye = dizzyEye;
        _byName = parts.ToDictionary(p => p.Name, StringComparer.Ordinal);
    }

    public EBugType Plan { get; }

    public EWingKind WingKind { get; init; }

    public EWingPosture WingPosture { get; init; }

    public bool IsShiny { get; }

    public EBugFigureSize Size { get; }

    /// <summary>Texture pixels per figure unit.</summary>
    public float PixelsPerUnit { get; }

    /// <summary>Back to front; a parent comes before its children.</summary>
    public IReadOnlyList<BugFigurePart> Parts { get; }

    /// <summary>Box around every painted part at rest, in figure units.</summary>
    public Rect Bounds { get; }

    /// <summary>Box around the three body segments.</summary>
    public Rect BodyBounds { get; }

    /// <summary>The front of the body on the ground.</summary>
    public Vector2 FightPoint { get; }

    /// <summary>The soft ellipse under the figure.</summary>
    public Sprite Shadow { get; }

    public Vector2 ShadowCentre { get; }

    /// <summary>A spiral eye the same size as the near eye, swapped in when the bug is knocked out.</summary>
    public Sprite? DizzyEye { get; }

    public BugFigurePart? Find(string name) => _byName.GetValueOrDefault(name);

    public IEnumerable<Texture> Textures()
    {
        yield return Shadow.Texture;
        if (DizzyEye != null)
        {
            yield return DizzyEye.Texture;
        }

        foreach (var p in Parts)
        {
            if (p.Sprite != null)
            {
                yield return p.Sprite.Texture;
            }
        }
    }
}
