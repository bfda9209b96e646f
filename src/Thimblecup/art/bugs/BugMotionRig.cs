/*
 * Builds, in one pass over a figure's parts, the node paths and motion channels that animation can
 * drive. The constructor does all the work: it fixes the mover, shadow and body paths, then walks
 * the parts, joining each name to its parent's path and registering channels according to the
 * part's role. Callers then read the results through the properties, while RestPosition looks up
 * rest positions stored during that walk. The order of the parts matters, since a child's path is
 * made from the path already recorded for its parent.
 */
using System.Numerics;
using Thimblecup.Bugs.Figure;
using Thimblecup.Bugs;
using Thimblecup.Engine.Mathematics;

namespace Thimblecup.Art.Bugs;

/// <summary>
/// The animated nodes of a figure, found by role and named by path from the figure's root
/// (<c>Figure/Mover/BodyNormal/Body/Head/Eye</c>...), with every channel the motion clips drive.
/// </summary>
internal sealed class BugMotionRig
{
    private readonly List<MotionChannel> _channels = new();
    /// <summary>
    /// Holds entries for Position channels only; Add leaves rotation and scale rests in the channel
    /// itself.
    /// </summary>
    private readonly Dictionary<string, Vector2> _rest = new(StringComparer.Ordinal);
    private readonly List<(string Path, bool Far, int Index)> _legs = new();
    private readonly List<(string Path, bool Far, bool Hind)> _wings = new();

    /// <summary>
    /// The bodyName picks which node between the mover and the body the paths run through. With
    /// "BodyNormal", a part "Eye" whose parent is "Head" gets
    /// Figure/Mover/BodyNormal/Body/Head/Eye.
    /// </summary>
    public BugMotionRig(BugFigureParts parts, string bodyName)
    {
        Parts = parts;
        Mover = BugPartNames.FIGURE + "/" + BugPartNames.MOVER;
        Shadow = Mover + "/" + BugPartNames.SHADOW;
        Body = Mover + "/" + bodyName + "/" + BugPartNames.BODY;
        Add(Mover, EMotionChannel.Position, Vector2.Zero);
        Add(Mover, EMotionChannel.Rotation, Vector2.Zero);
        Add(Mover, EMotionChannel.Scale, Vector2.One);
        Add(Shadow, EMotionChannel.Position, parts.ShadowCentre);
        Add(Shadow, EMotionChannel.Scale, Vector2.One);
        Add(Body, EMotionChannel.Rotation, Vector2.Zero);
        Add(Body, EMotionChannel.Scale, Vector2.One);

        // Seeded with the body so that its direct children resolve.
        var paths = new Dictionary<string, string>(StringComparer.Ordinal) { [BugPartNames.BODY] = Body };
        foreach (var part in parts.Parts)
        {
            // A parent that is not yet recorded falls back to the body path without an error, so a
            // child listed before its parent would get a path that skips that parent.
            var path = paths.GetValueOrDefault(part.Parent, Body) + "/" + part.Name;
            paths[part.Name] = path;
            // Roles without a case, such as segments, patterns and faces, get no channel of their
            // own, yet their path is still recorded above so children can hang from them.
            switch (part.Role)
            {
                case EBugPartRole.Group when part.Name == BugPartNames.HEAD:
                    Head = path;
                    Add(path, EMotionChannel.Rotation, part.LocalPosition);
                    break;
                case EBugPartRole.Group when part.Name == BugPartNames.ABDOMEN:
                    Abdomen = path;
                    Add(path, EMotionChannel.Rotation, part.LocalPosition);
                    break;
                case EBugPartRole.Eye:
                    if (part.IsFar)
                    {
                        EyeFar = path;
                    }
                    else
                    {
                        Eye = path;
                    }

                    Add(path, EMotionChannel.Scale, Vector2.One);
                    break;
                case EBugPartRole.Antenna:
                    if (part.IsFar)
                    {
                        AntennaFar = path;
                    }
                    else
                    {
                        AntennaNear = path;
                    }

                    Add(path, EMotionChannel.Rotation, Vector2.Zero);
                    break;
                case EBugPartRole.Leg:
                    _legs.Add((path, part.IsFar, part.Index));
                    Add(path, EMotionChannel.Rotation, Vector2.Zero);
                    break;
                case EBugPartRole.Wing:
                    // Depends on the "Hind" ending that BugPartNames.Wing gives to hind wings;
                    // changing that suffix there would make each wing count as a fore wing here.
                    _wings.Add((path, part.IsFar, part.Name.EndsWith("Hind", StringComparison.Ordinal)));
                    Add(path, EMotionChannel.Rotation, Vector2.Zero);
                    Add(path, EMotionChannel.Scale, Vector2.One);
                    break;
                case EBugPartRole.Shell:
                    Shell = path;
                    Add(path, EMotionChannel.Rotation, Vector2.Zero);
                    break;
                case EBugPartRole.Arm:
                    if (part.IsFar)
                    {
                        ArmFar = path;
                    }
                    else
                    {
                        ArmNear = path;
                    }

                    Add(path, EMotionChannel.Rotation, Vector2.Zero);
                    break;
                case EBugPartRole.Claw:
                    if (part.IsFar)
                    {
                        ClawFar = path;
                    }
                    else
                    {
                        ClawNear = path;
                    }

                    Add(path, EMotionChannel.Rotation, Vector2.Zero);
                    break;
                case EBugPartRole.Glow:
                    Glow = path;
                    Add(path, EMotionChannel.Scale, Vector2.One);
                    break;
            }
        }

        // The arms are tried from top to bottom, so wing kind outranks plan: a Dragonfly with
        // Scaled wings flaps or stays still, and only reaches Quiver with a kind that no earlier
        // arm takes.
        WingMotion = parts.WingKind switch
        {
            EWingKind.None => EWingMotion.None,
            EWingKind.Shell or EWingKind.Leafy or EWingKind.Stubby => EWingMotion.Still,
            EWingKind.Scaled => parts.WingPosture == EWingPosture.Tented ? EWingMotion.Still : EWingMotion.Flap,
            EWingKind.Narrow when parts.Plan == EBugType.Mantis => EWingMotion.Still,
            _ when parts.Plan == EBugType.Dragonfly => EWingMotion.Quiver,
            _ => EWingMotion.Buzz,
        };
    }

    public BugFigureParts Parts { get; }

    public EBugType Plan => Parts.Plan;

    public Rect BodyBounds => Parts.BodyBounds;

    public EWingMotion WingMotion { get; }

    public string Mover { get; }

    public string Shadow { get; }

    public string Body { get; }

    /// <summary>
    /// Stays null when no part of the matching name or role was met, as do the other nullable paths
    /// below.
    /// </summary>
    public string? Head { get; }

    public string? Abdomen { get; }

    public string? Eye { get; }

    public string? EyeFar { get; }

    public string? AntennaNear { get; }

    public string? AntennaFar { get; }

    public string? Shell { get; }

    public string? ArmNear { get; }

    public string? ArmFar { get; }

    public string? ClawNear { get; }

    public string? ClawFar { get; }

    public string? Glow { get; }

    public IReadOnlyList<(string Path, bool Far, int Index)> Legs => _legs;

    public IReadOnlyList<(string Path, bool Far, bool Hind)> Wings => _wings;

    public IReadOnlyList<MotionChannel> Channels => _channels;

    /// <summary>
    /// Gives the zero vector for a path that has no Position channel.
    /// </summary>
    public Vector2 RestPosition(string path) => _rest.GetValueOrDefault(path);

    private void Add(string path, EMotionChannel kind, Vector2 rest)
    {
        _channels.Add(new MotionChannel(path, kind, rest));
        if (kind == EMotionChannel.Position)
        {
            _rest[path] = rest;
        }
    }
}
