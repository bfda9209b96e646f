using System.Numerics;
using Thimblecup.Bugs.Figure;
using Thimblecup.Bugs;
using Thimblecup.Engine.Mathematics;

namespace Thimblecup.Art.Bugs;

/// <summary>
/// Where every part of a species' figure lies, in figure space: side view facing right, y down, the
/// ground at y = 0 and the body centred on x = 0. Pure geometry from the recipe and its body plan; the
/// painters read it, the rig places nodes at its joints.
/// </summary>
internal sealed class BugFigureLayout
{
    private readonly List<LegGeometry> _legs = new();
    private readonly List<WingGeometry> _wings = new();
    private readonly List<AntennaGeometry> _antennae = new();
    private readonly List<EyeGeometry> _eyes = new();

    public BugFigureLayout(BugFigureRecipe recipe)
    {
        Recipe = recipe;
        Plan = recipe.BodyPlan;
        Proportions = BugPlanProportions.For(Plan);
        var scale = Math.Clamp(recipe.Scale, 0.3f, 3f);
        Unit = scale;
        Build();

        // Bring the body to the plan's length so proportions, not overall size, come from the segment sizes.
        var length = IsMoth ? Proportions.BodyLength * 1.15f : Proportions.BodyLength;
        var factor = length * scale / MathF.Max(1f, BodyBounds.Width);
        Unit = scale * Math.Clamp(factor, 0.5f, 1.8f);
        _legs.Clear();
        _wings.Clear();
        _antennae.Clear();
        _eyes.Clear();
        Build();
    }

    public BugFigureRecipe Recipe { get; }

    public EBugType Plan { get; }

    public BugPlanProportions Proportions { get; }

    /// <summary>Figure units per plan unit: the recipe's scale, evened out so bodies come out at the plan's length.</summary>
    public float Unit { get; private set; }

    public SegmentGeometry Head { get; private set; }

    public SegmentGeometry Thorax { get; private set; }

    public SegmentGeometry Abdomen { get; private set; }

    /// <summary>Where the head joins the thorax (the head nods about it).</summary>
    public Vector2 Neck { get; private set; }

    /// <summary>Where the abdomen joins the thorax (the abdomen sways about it).</summary>
    public Vector2 Waist { get; private set; }

    public IReadOnlyList<LegGeometry> Legs => _legs;

    public IReadOnlyList<WingGeometry> Wings => _wings;

    public IReadOnlyList<AntennaGeometry> Antennae => _antennae;

    /// <summary>The near eye first, then the far eye when it shows.</summary>
    public IReadOnlyList<EyeGeometry> Eyes => _eyes;

    /// <summary>Box around the three segments.</summary>
    public Rect BodyBounds { get; private set; }

    /// <summary>The front of the body on the ground: the point that meets the other team.</summary>
    public Vector2 FightPoint { get; private set; }

    /// <summary>Ink outline width of the body, in figure units.</summary>
    public float Ink => 3.2f * MathF.Sqrt(Unit);

    /// <summary>A butterfly-plan figure resting with its wings tented: a moth.</summary>
    public bool IsMoth => Plan == EBugType.Butterfly && Recipe.Wings?.Posture == EWingPosture.Tented;

    public bool HasFeature(EFeatureKind kind) => Recipe.Features.Any(f => f != null && f.Kind == kind);

    public FigureFeature? Feature(EFeatureKind kind) => Recipe.Features.FirstOrDefault(f => f != null && f.Kind == kind);

    /// <summary>Whether the front pair of legs is replaced by grabbing arms.</summary>
    public bool HasArms => HasFeature(EFeatureKind.GrabbingArms);

    /// <summary>Whether the plan carries claws (crabs always do, at least small ones).</summary>
    public bool HasClaws => Plan == EBugType.Crab || HasFeature(EFeatureKind.BigClaw) || (HasFeature(EFeatureKind.Pincers) && Plan == EBugType.Crab);

    private static Vector2 Dir(float degrees) => new(MathF.Cos(degrees * MathF.PI / 180f), MathF.Sin(degrees * MathF.PI / 180f));

    /// <summary>Authored sizes pulled part of the way back to 1, so extreme values stay recognisable but never spindly.</summary>
    public static float Damp(float m, float keep = 0.6f) => 1f + (Math.Clamp(m, 0.1f, 3f) - 1f) * keep;

    private (float Length, float Height) Size((float Length, float Height) usual, FigureSegment? seg)
    {
        var l = usual.Length * Damp(seg?.Length ?? 1f) * Unit;
        var h = usual.Height * Damp(seg?.Width ?? 1f) * Unit;
        if (seg?.Shape == EFigureShape.Round)
        {
            var r = (l + h) * 0.5f;
            return (r, r);
        }

        return (l, h);
    }

    private void Build()
    {
        var p = Proportions;
        var (tl, th) = Size(p.Thorax, Recipe.Thorax);
        var (al, ah) = Size(p.Abdomen, Recipe.Abdomen);
        var (hl, hh) = Size(p.Head, Recipe.Head);
        if (IsMoth)
        {
            // Moths are stout and furry under their roof of wings.
            th *= 1.3f;
            ah *= 1.45f;
        }

        var thoraxAxis = Dir(p.ThoraxAngle);
        var thorax = new SegmentGeometry(Vector2.Zero, thoraxAxis, tl, th, Recipe.Thorax?.Shape ?? EFigureShape.Oval);
        var waist = thorax.Back;
        var abdomenDir = Dir(p.AbdomenAngle);
        var abdomen = new SegmentGeometry(waist + abdomenDir * (al * (1f - p.AbdomenOverlap)), -abdomenDir, al, ah, Recipe.Abdomen?.Shape ?? EFigureShape.Oval);
        var neck = thorax.Front;
        var headDir = Dir(p.ThoraxAngle + p.HeadAngle);
        var headAxis = Plan == EBugType.Mantis ? Dir(8f) : Dir(p.HeadAngle * 0.5f);
        var head = new SegmentGeometry(neck + headDir * (hl * (1f - p.HeadOverlap)), headAxis, hl, hh, Recipe.Head?.Shape ?? EFigureShape.Round)
        {
            Inverted = Plan == EBugType.Mantis && Recipe.Head?.Shape == EFigureShape.Triangle,
        };

        // The ground sits below the lowest point of the body by the legs' clearance.
        var bottom = MathF.Max(thorax.Bounds().YMax, MathF.Max(abdomen.Bounds().YMax, head.Bounds().YMax));
        var legLength = Damp(Recipe.Legs?.Length ?? 1f);
        var ground = bottom + p.LegClearance * legLength * Unit;

        Head = head;
        Thorax = thorax;
        Abdomen = abdomen;
        Neck = neck;
        Waist = waist;
        BuildLegs(ground);
        BuildWings();
        BuildEyes();
        BuildAntennae();

        // Centre the body on x = 0 and put the ground at y = 0.
        var bounds = Union(Union(thorax.Bounds(), abdomen.Bounds()), head.Bounds());
        var shift = new Vector2(-bounds.Center.X, -ground);
        Head = Move(Head, shift);
        Thorax = Move(Thorax, shift);
        Abdomen = Move(Abdomen, shift);
        Neck += shift;
        Waist += shift;
        for (var i = 0; i < _legs.Count; i++)
        {
            _legs[i] = _legs[i].Shifted(shift);
        }

        for (var i = 0; i < _wings.Count; i++)
        {
            _wings[i] = _wings[i].Shifted(shift);
        }

        for (var i = 0; i < _antennae.Count; i++)
        {
            _antennae[i] = _antennae[i].Shifted(shift);
        }

        for (var i = 0; i < _eyes.Count; i++)
        {
            _eyes[i] = _eyes[i].Shifted(shift);
        }

        BodyBounds = new Rect(bounds.X + shift.X, bounds.Y + shift.Y, bounds.Width, bounds.Height);
        FightPoint = new Vector2(BodyBounds.XMax, 0f);
    }

    private static SegmentGeometry Move(SegmentGeometry g, Vector2 d) => g with { Center = g.Center + d };

    private static Rect Union(Rect a, Rect b) => Rect.FromMinMax(Vector2.Min(a.Min, b.Min), Vector2.Max(a.Max, b.Max));

    private void BuildLegs(float ground)
    {
        var pairs = Math.Clamp(Recipe.Legs?.Pairs ?? 3, 1, 4);
        var hips = new List<(Vector2 Hip, float Reach, float Bend)>();
        if (Plan == EBugType.Crab)
        {
            float[] us = [0.5f, 0.18f, -0.15f, -0.45f];
            float[] reach = [1.05f, 0.45f, -0.35f, -0.95f];
            for (var i = 0; i < pairs; i++)
            {
                hips.Add((Thorax.Point(us[i % 4], 0.55f), reach[i % 4] * 1.3f, 0.62f));
            }
        }
        else if (Plan == EBugType.Mantis)
        {
            if (!HasArms)
            {
                hips.Add((Thorax.Point(-0.3f, 0.6f), 0.55f, 0.35f));
            }

            hips.Add((Abdomen.Point(0.82f, 0.45f), 0.35f, 0.45f));
            hips.Add((Abdomen.Point(0.6f, 0.55f), -0.85f, 0.55f));
        }
        else
        {
            // Spread along the underside: front leg under the thorax, the others towards the abdomen.
            var front = Thorax.Point(0.35f, 0.62f);
            var back = Plan is EBugType.Beetle or EBugType.Bee or EBugType.Fly ? Abdomen.Point(0.45f, 0.68f) : Thorax.Point(-0.55f, 0.62f);
            float[] reach = [0.8f, 0.15f, -0.75f];
            var hindBend = Plan == EBugType.Treehopper ? 0.55f : 0.34f;
            for (var i = 0; i < Math.Min(pairs, 3); i++)
            {
                var hip = Vector2.Lerp(front, back, i / 2f);
                if (Plan == EBugType.Treehopper)
                {
                    hip = Thorax.Point(0.5f - 0.5f * i, 0.75f);
                }

                hips.Add((hip, reach[i], i == 2 ? hindBend : 0.32f));
            }
        }

        for (var side = 0; side < 2; side++)
        {
            var far = side == 0;
            for (var i = 0; i < hips.Count; i++)
            {
                var (hip, reach, bend) = hips[i];
                var length = ground - hip.Y;
                var foot = new Vector2(hip.X + reach * length, ground);
                if (far)
                {
                    hip += new Vector2(5f, -4f) * Unit;
                    foot += new Vector2(10f, -2.5f) * Unit;
                }

                var d = foot - hip;
                var perp = new Vector2(d.Y, -d.X);
                if (perp.Y > 0f)
                {
                    perp = -perp;
                }

                var knee = Vector2.Lerp(hip, foot, 0.45f) + Vector2.Normalize(perp) * (bend * d.Length());
                _legs.Add(new LegGeometry(i, far, hip, knee, foot));
            }
        }
    }

    private void BuildWings()
    {
        var w = Recipe.Wings;
        if (w == null || w.Kind == EWingKind.None)
        {
            return;
        }

        var p = Proportions;
        if (w.Kind == EWingKind.Shell)
        {
            // The wing cases cover the abdomen; their size comes from it, not from the plan's wing length.
            var len = Abdomen.HalfLength * 2.05f * w.Length;
            var height = Abdomen.HalfHeight * 1.55f * w.Span;
            _wings.Add(new WingGeometry(false, false, Abdomen.Point(0.92f, -0.55f), p.AbdomenAngle + 3f, len, height, w.Shape));
            return;
        }

        var length = p.WingLength * Damp(w.Length, 0.7f) * Unit;
        var width = p.WingWidth * Damp(w.Span, 0.7f) * Unit;
        var foreRoot = Thorax.Point(-0.15f, -0.8f);
        var hindRoot = Thorax.Point(-0.45f, -0.65f);
        if (Plan is EBugType.Mantis or EBugType.Treehopper)
        {
            // Folded along the back from the waist.
            foreRoot = Plan == EBugType.Mantis ? Thorax.Point(-0.9f, -0.6f) : Thorax.Point(-0.2f, -0.35f);
            hindRoot = foreRoot + new Vector2(-2f, 2f) * Unit;
        }

        var folded = w.Posture is EWingPosture.Folded or EWingPosture.Tented or EWingPosture.Flat;
        if (folded)
        {
            // Folded wings reach a little past the abdomen whatever the plan's usual length.
            length = Plan is EBugType.Mantis or EBugType.Treehopper
                ? Vector2.Distance(foreRoot, Abdomen.Back) * 1.04f
                : MathF.Max(length * 0.7f, Vector2.Distance(foreRoot, Abdomen.Back) * 1.05f) * Math.Clamp(w.Length, 0.8f, 1.2f);
            if (Plan is EBugType.Mantis or EBugType.Treehopper)
            {
                width = MathF.Max(width, Abdomen.HalfHeight * 2.3f);
            }

            if (w.Posture == EWingPosture.Tented)
            {
                // A roof over the body: broad enough to hide it.
                length = Vector2.Distance(foreRoot, Abdomen.Back) * 1.12f;
                width = MathF.Max(width * 0.8f, Abdomen.HalfHeight * 4.4f) * Math.Clamp(w.Span, 0.7f, 1.4f);
            }
        }

        var ab = p.AbdomenAngle;
        (float Fore, float Hind, float FarFore, float FarHind) angles = w.Posture switch
        {
            EWingPosture.Spread when Plan == EBugType.Dragonfly => (-42f, -140f, -60f, -122f),
            EWingPosture.Spread => (-58f, -146f, -92f, -118f),
            EWingPosture.Raised => (-98f, -130f, -90f, -118f),
            EWingPosture.Folded when Plan is EBugType.Mantis or EBugType.Treehopper => (ab + 3f, ab + 1f, ab + 9f, ab + 7f),
            EWingPosture.Folded => (ab + 10f, ab + 5f, ab + 18f, ab + 13f),
            EWingPosture.Flat => (ab + 22f, ab + 15f, ab + 32f, ab + 26f),
            EWingPosture.Tented => (ab - 8f, ab - 11f, ab + 2f, ab - 1f),
            _ => (-70f, -128f, -84f, -112f),
        };

        var pairs = Math.Clamp(w.Pairs, 1, 2);
        var hindScale = Plan switch
        {
            EBugType.Butterfly => 0.74f,
            EBugType.Bee => 0.66f,
            EBugType.Dragonfly => 0.96f,
            _ => 0.8f,
        };

        // Far wings first, then near ones; the rig keeps this order when drawing.
        var showFar = true;
        for (var side = 0; side < 2; side++)
        {
            var far = side == 0;
            if (far && !showFar)
            {
                continue;
            }

            var shift = far ? new Vector2(4f, -3f) * Unit : Vector2.Zero;
            if (pairs == 2)
            {
                var tail = Plan == EBugType.Butterfly && Feature(EFeatureKind.Tail) is { } t ? 1f + t.Size * 0.5f : 0f;
                _wings.Add(new WingGeometry(far, true, hindRoot + shift, far ? angles.FarHind : angles.Hind, length * hindScale, width * 0.95f, HindShape(w.Shape))
                {
                    Tent = w.Posture == EWingPosture.Tented,
                    Tail = tail,
                });
            }

            _wings.Add(new WingGeometry(far, false, foreRoot + shift, far ? angles.FarFore : angles.Fore, length, width, ForeShape(w.Shape))
            {
                Tent = w.Posture == EWingPosture.Tented,
            });
        }
    }

    // Tails and scallops belong on the hind wings; hooks on the fore wings.
    private static EWingShape HindShape(EWingShape s) => s switch
    {
        EWingShape.Hooked => EWingShape.Round,
        EWingShape.Pointed => EWingShape.Oval,
        _ => s,
    };

    private static EWingShape ForeShape(EWingShape s) => s switch
    {
        EWingShape.Tailed => EWingShape.Pointed,
        _ => s,
    };

    private void BuildEyes()
    {
        var e = Recipe.Eyes;
        var kind = e?.Kind ?? EEyeKind.Round;
        var r = Proportions.EyeSize * (e?.Size ?? 1f) * Unit;
        var head = Head;
        switch (kind)
        {
            case EEyeKind.Stalked:
            {
                var baseNear = head.Point(0.35f, -0.85f);
                var center = baseNear + new Vector2(3f, -13f) * Unit;
                _eyes.Add(new EyeGeometry(false, center, r, baseNear));
                _eyes.Add(new EyeGeometry(true, center + new Vector2(-8f, -2f) * Unit, r * 0.92f, baseNear + new Vector2(-7f, 0f) * Unit));
                break;
            }

            case EEyeKind.Wraparound:
            {
                var center = head.Point(0.2f, -0.3f);
                r = MathF.Max(r, head.HalfHeight * 0.78f);
                _eyes.Add(new EyeGeometry(false, center, r, center));
                _eyes.Add(new EyeGeometry(true, center + new Vector2(r * 0.25f, -r * 0.42f), r * 0.9f, center));
                break;
            }

            case EEyeKind.Compound:
            {
                var center = head.Point(0.28f, -0.22f);
                r = MathF.Max(r, head.HalfHeight * 0.55f);
                _eyes.Add(new EyeGeometry(false, center, r, center));
                _eyes.Add(new EyeGeometry(true, center + new Vector2(r * 0.3f, -r * 0.5f), r * 0.85f, center));
                break;
            }

            case EEyeKind.Dot:
            {
                var center = head.Point(0.45f, -0.25f);
                _eyes.Add(new EyeGeometry(false, center, r * 0.75f, center));
                break;
            }

            default:
            {
                if (Plan == EBugType.Mantis)
                {
                    // Eyes on the top corners of the head.
                    var near = head.Point(0.55f, -0.55f);
                    _eyes.Add(new EyeGeometry(false, near, r, near));
                    _eyes.Add(new EyeGeometry(true, head.Point(-0.45f, -0.75f), r * 0.9f, near));
                    break;
                }

                var center = head.Point(0.38f, -0.22f);
                _eyes.Add(new EyeGeometry(false, center, r, center));
                break;
            }
        }
    }

    private void BuildAntennae()
    {
        var a = Recipe.Antennae;
        if (a == null || a.Kind == EAntennaKind.None || a.Length <= 0f)
        {
            return;
        }

        var length = Proportions.AntennaLength * a.Length * Unit;
        var angle = a.Kind switch
        {
            EAntennaKind.Whip => -30f,
            EAntennaKind.Elbowed => -88f,
            EAntennaKind.Stubby => -40f,
            EAntennaKind.Feathered => -62f,
            _ => -58f,
        };
        if (Plan == EBugType.Crab)
        {
            angle -= 8f;
        }

        var root = Plan == EBugType.Crab ? Head.Point(0.75f, -0.35f) : Head.Point(0.5f, -0.78f);
        if (_eyes.Count > 0 && Recipe.Eyes?.Kind is EEyeKind.Wraparound or EEyeKind.Compound)
        {
            // Big eyes push the antennae down to the front of the face.
            root = Head.Point(0.8f, -0.15f);
        }

        _antennae.Add(new AntennaGeometry(true, root + new Vector2(-4f, -1.5f) * Unit, angle - 12f, length * 0.95f));
        _antennae.Add(new AntennaGeometry(false, root, angle, length));
    }
}
