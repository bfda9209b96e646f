/*
 * Turns a figure layout into an ordered list of part sketches, each with a name, parent, joint,
 * bounds and a delegate that paints it later. Build calls the Add methods in drawing order, and
 * they append to one shared list, so the order of calls is the order of layers. Abdomen, thorax
 * and head each start with a group that paints nothing, then add features, the segment's own art
 * and whatever must lie over it. Sizes come from the recipe multiplied by the layout's unit, and
 * colours are resolved before the delegates capture them. Names and roles must agree with
 * BugPartNames and with the roles BugMotionRig switches on, or parts lose their motion.
 */
using System.Numerics;
using Thimblecup.Bugs.Figure;
using Thimblecup.Bugs;
using Thimblecup.Engine.Drawing.Painting;
using Thimblecup.Engine.Mathematics;

namespace Thimblecup.Art.Bugs;

/// <summary>
/// Turns a layout and its colours into the figure's parts, listed back to front: far legs, far wings,
/// abdomen, folded wings, thorax, head (with its eyes, antennae and extras), raised wings, near legs,
/// arms and claws. A parent always comes before its children.
/// </summary>
internal static class BugPartFactory
{
    /// <summary>
    /// Padding added around computed bounds so that outlines and curves passing slightly beyond the
    /// measured points still fit.
    /// </summary>
    private const float MARGIN = 5f;

    /// <summary>
    /// The seed is passed on with a different offset for each segment, the shell and the wings, so
    /// their painters do not all start from the same number, while the same input gives the same
    /// seeds again.
    /// </summary>
    public static List<BugPartSketch> Build(BugFigureLayout l, FigureColors c, int seed)
    {
        var parts = new List<BugPartSketch>();
        var r = l.Recipe;
        var ink = l.Ink;
        var unit = l.Unit;
        var wings = r.Wings ?? new FigureWings();
        var legs = r.Legs ?? new FigureLegs();
        // Decides which layer the near wings take: folded ones go between abdomen and thorax,
        // others over the head. A Shell counts as folded whatever its posture says.
        var folded = wings.Kind == EWingKind.Shell || wings.Posture is EWingPosture.Folded or EWingPosture.Flat or EWingPosture.Tented;

        AddLegs(parts, l, c, legs, far: true);
        AddArmsAndClaws(parts, l, c, far: true);
        AddWings(parts, l, c, wings, far: true, seed);
        AddAbdomen(parts, l, c, seed);
        if (folded)
        {
            AddWings(parts, l, c, wings, far: false, seed);
        }

        AddThorax(parts, l, c, seed);
        AddHead(parts, l, c, seed);
        // TwinHorns yields two parts: this one on the body, and a smaller "Horn" that AddHead puts
        // on the head unless the plan is Treehopper.
        if (l.Feature(EFeatureKind.TwinHorns) is { } twin)
        {
            var root = l.Thorax.Point(0.35f, -0.85f);
            var k = twin.Size * unit;
            var color = c.Get(twin.Color);
            parts.Add(Part("ThoraxHorn", BugPartNames.BODY, EBugPartRole.Feature, root, Box(MARGIN * 2f, root, root + new Vector2(60f, -14f) * k, root + new Vector2(60f, 10f) * k),
                p => FeaturePainter.LongHorn(p, root, k, color, ink)));
        }

        if (!folded)
        {
            AddWings(parts, l, c, wings, far: false, seed);
        }

        AddLegs(parts, l, c, legs, far: false);
        AddArmsAndClaws(parts, l, c, far: false);
        _ = ink;
        return parts;
    }

    /// <summary>
    /// Shared constructor for sketches. Groups pass a null paint and default bounds, because they
    /// exist only as a joint for their children. Additive parts cannot be made here, as there is no
    /// parameter for that flag.
    /// </summary>
    private static BugPartSketch Part(string name, string parent, EBugPartRole role, Vector2 joint, Rect bounds, Action<Painter>? paint, bool far = false, bool shadow = true, int index = 0) => new()
    {
        Name = name,
        Parent = parent,
        Role = role,
        Joint = joint,
        Bounds = bounds,
        Paint = paint,
        IsFar = far,
        CastsShadow = shadow,
        Index = index,
    };

    /// <summary>
    /// Smallest box around the points, widened by the margin on all four sides. For margin 5 and
    /// points (0, 0) and (60, -14) the corners are (-5, -19) and (65, 5). At least one point is
    /// needed: with none, min stays at float.MaxValue and max at float.MinValue.
    /// </summary>
    private static Rect Box(float margin, params Vector2[] pts)
    {
        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        foreach (var p in pts)
        {
            min = Vector2.Min(min, p);
            max = Vector2.Max(max, p);
        }

        return Rect.FromMinMax(min - new Vector2(margin), max + new Vector2(margin));
    }

    /// <summary>
    /// The size grows by twice the margin because the origin also moves back by one: a width of 40
    /// grown by 5 becomes 50.
    /// </summary>
    private static Rect Grow(Rect r, float m) => new(r.X - m, r.Y - m, r.Width + 2f * m, r.Height + 2f * m);

    /// <summary>
    /// Collects the recipe's patterns for one part, in recipe order, each paired with its resolved
    /// colour. Null entries and the None kind are skipped, so an empty result means the part is
    /// plain.
    /// </summary>
    private static List<(FigurePattern, Color)> PatternsOn(BugFigureLayout l, FigureColors c, EFigurePart part)
    {
        var hasShell = l.Recipe.Wings?.Kind == EWingKind.Shell;
        var result = new List<(FigurePattern, Color)>();
        foreach (var p in l.Recipe.Patterns)
        {
            if (p == null || p.Kind == EFigurePattern.None)
            {
                continue;
            }

            // A pattern meant for the shell moves to the abdomen when the bug has no shell, so it
            // is still shown.
            var target = p.Part switch
            {
                EFigurePart.Shell when !hasShell => EFigurePart.Abdomen,
                _ => p.Part,
            };
            // Whole spreads over head, thorax and abdomen but not over wings or shell; those need
            // a pattern that names them.
            var matches = target == part || (target == EFigurePart.Whole && part is EFigurePart.Head or EFigurePart.Thorax or EFigurePart.Abdomen);
            if (matches)
            {
                result.Add((p, c.Get(p.Color)));
            }
        }

        return result;
    }

    /// <summary>
    /// Adds a segment as one part, or as two with equal joint and bounds when it has patterns. The
    /// pattern part follows its base in the list and so lies over it. Both hang from the same group
    /// and move together.
    /// </summary>
    private static void AddSegment(List<BugPartSketch> parts, BugFigureLayout l, FigureColors c, string group, SegmentGeometry g, FigureSegment? seg, EFigurePart part, int seed)
    {
        var patterns = PatternsOn(l, c, part);
        var surface = l.Recipe.Surface;
        // A missing segment recipe means no rings, and larger counts stop at 12.
        var rings = Math.Clamp(seg?.Segments ?? 0, 0, 12);
        var ink = l.Ink;
        var bounds = Grow(g.Bounds(), MARGIN);
        var hasOverlay = patterns.Count > 0;
        // The base is told through !hasOverlay whether another layer follows; ink and rings are
        // handed to both painters, so a change to either must suit the pair.
        parts.Add(Part(BugPartNames.Art(group), group, EBugPartRole.Segment, g.Center, bounds,
            p => SegmentPainter.PaintBase(p, g, c.Body, c.Belly, surface, ink, rings, !hasOverlay, seed)));
        if (hasOverlay)
        {
            // Casts no shadow because the base beneath, with the same bounds, already does. The
            // part number times 101 spreads the pattern seeds further apart than the small offsets
            // the callers add.
            parts.Add(Part(BugPartNames.Pattern(group), group, EBugPartRole.Pattern, g.Center, bounds,
                p => SegmentPainter.PaintOverlay(p, g, patterns, c.Body, surface, ink, rings, seed + (int)part * 101), shadow: false));
        }
    }

    /// <summary>
    /// Features go in before the segment, so the body art covers their roots; the lantern and its
    /// light go in after it and lie on top.
    /// </summary>
    private static void AddAbdomen(List<BugPartSketch> parts, BugFigureLayout l, FigureColors c, int seed)
    {
        var a = l.Abdomen;
        var ink = l.Ink;
        var unit = l.Unit;
        var group = BugPartNames.ABDOMEN;
        // The joint is the waist rather than the abdomen's centre, so rotating the group swings
        // the abdomen from where it meets the thorax.
        parts.Add(Part(group, BugPartNames.BODY, EBugPartRole.Group, l.Waist, default, null));
        // Just inside the rear end, so that tails, cerci and stingers begin under the abdomen art
        // and show no gap.
        var tip = a.Point(-0.97f, 0.05f);
        foreach (var f in l.Recipe.Features)
        {
            if (f == null)
            {
                continue;
            }

            // Declared inside the loop, so each paint delegate captures its own size and colour;
            // moving these outside would make the delegates share the last values.
            var k = f.Size * unit;
            var color = c.Get(f.Color);
            switch (f.Kind)
            {
                case EFeatureKind.Spikes:
                    parts.Add(Part("AbdomenSpikes", group, EBugPartRole.Feature, a.Center, Grow(a.Bounds(), MARGIN + 12f * k), p => FeaturePainter.Spikes(p, a, 4, k, color, ink)));
                    break;
                case EFeatureKind.Cerci:
                {
                    Vector2[] up = [tip, tip + new Vector2(-12f, -5f) * k, tip + new Vector2(-24f, -13f) * k];
                    Vector2[] down = [tip, tip + new Vector2(-13f, 3f) * k, tip + new Vector2(-25f, 2f) * k];
                    parts.Add(Part("Cerci", group, EBugPartRole.Feature, tip, Box(MARGIN, [.. up, .. down]), p =>
                    {
                        // The lower filament is painted first and darker, which places it behind
                        // the upper one.
                        FeaturePainter.Filament(p, down, 1.6f * k, InkColors.Dark(color, 0.8f), ink * 0.6f);
                        FeaturePainter.Filament(p, up, 1.6f * k, color, ink * 0.6f);
                    }));
                    break;
                }

                // On a Butterfly the guard fails and nothing is added here for a Tail.
                case EFeatureKind.Tail when l.Plan != EBugType.Butterfly:
                {
                    Vector2[] pts = [tip, tip + new Vector2(-14f, -5f) * k, tip + new Vector2(-26f, -17f) * k, tip + new Vector2(-29f, -33f) * k, tip + new Vector2(-22f, -43f) * k];
                    parts.Add(Part("Tail", group, EBugPartRole.Feature, tip, Box(MARGIN + 4f * k, pts), p =>
                    {
                        FeaturePainter.Tapered(p, pts, 7f * k, 1.5f * k, color, ink * 0.8f);
                        // The last two points give the stinger's direction, here (7, -10) times k,
                        // so it continues the curve of the tail. Moving either point turns the
                        // stinger too.
                        FeaturePainter.Stinger(p, pts[^1], pts[^1] - pts[^2], k * 0.7f, color, ink);
                    }));
                    break;
                }

                case EFeatureKind.Stinger:
                    parts.Add(Part("Stinger", group, EBugPartRole.Feature, tip, Box(MARGIN + 14f * k, tip), p => FeaturePainter.Stinger(p, tip, -a.Axis, k, color, ink)));
                    break;
                // A Crab gets no tail pincers; for it the same feature sets the size and colour of
                // the claws in AddArmsAndClaws.
                case EFeatureKind.Pincers when l.Plan != EBugType.Crab:
                    parts.Add(Part("TailPincers", group, EBugPartRole.Feature, tip, Box(MARGIN + 24f * k, tip), p => FeaturePainter.TailPincers(p, tip, k, color, ink)));
                    break;
            }
        }

        AddSegment(parts, l, c, group, a, l.Recipe.Abdomen, EFigurePart.Abdomen, seed + 1);
        if (l.Feature(EFeatureKind.Glow) is { } glow)
        {
            // Not multiplied by the unit, because the lantern and the light are scaled by the
            // abdomen's own geometry.
            var k = glow.Size;
            var color = c.Get(glow.Color);
            parts.Add(Part("Lantern", group, EBugPartRole.Feature, a.Center, Grow(a.Bounds(), MARGIN), p => FeaturePainter.Lantern(p, a, k, color, ink), shadow: false));
            var centre = a.Point(-0.68f, 0.1f);
            // The clamp keeps the light in proportion to the abdomen: with a half height of 20,
            // size 1 gives radius 25, and size 2 is held at 1.4 and gives 35.
            var radius = a.HalfHeight * 1.25f * Math.Clamp(k, 0.6f, 1.4f);
            // Written out in full because it needs the additive flag. Its Glow role is what makes
            // BugMotionRig give it a scale channel; the lantern, a plain feature, gets none.
            parts.Add(new BugPartSketch
            {
                Name = BugPartNames.GLOW,
                Parent = group,
                Role = EBugPartRole.Glow,
                Joint = centre,
                Bounds = Box(radius + 2f, centre),
                Paint = p => FeaturePainter.GlowLight(p, centre, radius, color),
                CastsShadow = false,
                IsAdditive = true,
            });
        }
    }

    /// <summary>
    /// Same order as the abdomen: group, features, then the segment over their roots, with the fuzz
    /// collar last so that it lies over the thorax.
    /// </summary>
    private static void AddThorax(List<BugPartSketch> parts, BugFigureLayout l, FigureColors c, int seed)
    {
        var t = l.Thorax;
        var a = l.Abdomen;
        var ink = l.Ink;
        var unit = l.Unit;
        var group = BugPartNames.THORAX;
        parts.Add(Part(group, BugPartNames.BODY, EBugPartRole.Group, t.Center, default, null));
        foreach (var f in l.Recipe.Features)
        {
            if (f == null)
            {
                continue;
            }

            var k = f.Size * unit;
            var color = c.Get(f.Color);
            switch (f.Kind)
            {
                // A Crest depends on the plan: a hat on a Crab, a pointed hood on a Mantis (added
                // by AddHead), and the body crest below on the others.
                case EFeatureKind.Crest when l.Plan == EBugType.Crab:
                {
                    // Positive y points down, so the offset sinks the brim a little into the
                    // thorax, whose art is added later and hides the join.
                    var brim = t.TopAt(0.05f) + new Vector2(0f, 3f * unit);
                    parts.Add(Part("Hat", group, EBugPartRole.Feature, brim, Box(MARGIN + 40f * k, brim, brim + new Vector2(0f, -50f) * k),
                        p => FeaturePainter.TopHat(p, brim, k, color, c.Accent, ink)));
                    break;
                }

                case EFeatureKind.Crest when l.Plan != EBugType.Mantis:
                {
                    var front = t.Point(0.8f, -0.45f);
                    var apex = t.Point(0.05f, -1f) + new Vector2(2f, -40f * k);
                    // The crest reaches back past the end of the abdomen yet belongs to the thorax
                    // group, so it does not follow when the abdomen rotates.
                    var back = a.Point(-1.02f, -0.05f) + new Vector2(-8f * k, -2f);
                    var bodyTop = Vector2.Lerp(a.Point(0f, -0.1f), t.Center, 0.5f);
                    parts.Add(Part("Crest", group, EBugPartRole.Feature, t.Center, Box(MARGIN + 6f, front, apex, back, bodyTop), p => FeaturePainter.Crest(p, front, apex, back, bodyTop, color, ink)));
                    break;
                }

                // Only a Treehopper carries Horn and ForkedHorn on the thorax. The guard in
                // AddHead is the opposite of this one, so the horn is added once; change both
                // together.
                case EFeatureKind.Horn or EFeatureKind.ForkedHorn when l.Plan == EBugType.Treehopper:
                {
                    var root = t.TopAt(0.2f);
                    var forked = f.Kind == EFeatureKind.ForkedHorn;
                    parts.Add(Part("Horn", group, EBugPartRole.Feature, root, Box(MARGIN + 16f * k, root, root + new Vector2(16f, -50f) * k, root + new Vector2(-4f, -50f) * k),
                        p => FeaturePainter.Thorn(p, root, k * 1.05f, color, ink, forked)));
                    break;
                }

                case EFeatureKind.Thorn:
                {
                    var root = t.TopAt(0.1f) + new Vector2(0f, 2f * unit);
                    parts.Add(Part("Thorn", group, EBugPartRole.Feature, root, Box(MARGIN + 12f * k, root, root + new Vector2(10f, -44f) * k), p => FeaturePainter.Thorn(p, root, k, color, ink)));
                    break;
                }

                case EFeatureKind.Spikes:
                    parts.Add(Part("ThoraxSpikes", group, EBugPartRole.Feature, t.Center, Grow(t.Bounds(), MARGIN + 12f * k), p => FeaturePainter.Spikes(p, t, 3, k, color, ink)));
                    break;
            }
        }

        AddSegment(parts, l, c, group, t, l.Recipe.Thorax, EFigurePart.Thorax, seed + 2);
        if (l.Feature(EFeatureKind.Fuzz) is { } fuzz)
        {
            var centre = l.Neck + new Vector2(-3f * unit, 0f);
            var rx = t.HalfLength * 0.38f * fuzz.Size;
            // The height grows with the square root of the size while the width grows in step with
            // it: size 4 makes the collar four times as wide but only twice as high.
            var ry = t.HalfHeight * 0.98f * MathF.Sqrt(fuzz.Size);
            var color = c.Get(fuzz.Color);
            parts.Add(Part("Fuzz", group, EBugPartRole.Feature, centre, Box(MARGIN + MathF.Max(rx, ry), centre), p => FeaturePainter.Collar(p, centre, rx, ry, color, ink)));
        }
    }

    /// <summary>
    /// Layers run from far to near: far antennae and eyes, features and the far mandible, the head
    /// art, the face and mouthparts, then near eyes and antennae. Moving a call changes what hides
    /// what.
    /// </summary>
    private static void AddHead(List<BugPartSketch> parts, BugFigureLayout l, FigureColors c, int seed)
    {
        var h = l.Head;
        var ink = l.Ink;
        var unit = l.Unit;
        var group = BugPartNames.HEAD;
        var antennae = l.Recipe.Antennae ?? new FigureAntennae();
        var eyes = l.Recipe.Eyes ?? new FigureEyes();
        // The joint is the neck, so a rotation of the group nods the head about the place where it
        // meets the body.
        parts.Add(Part(group, BugPartNames.BODY, EBugPartRole.Group, l.Neck, default, null));
        foreach (var a in l.Antennae.Where(a => a.IsFar))
        {
            AddAntenna(parts, a, antennae, c, unit, ink, BugPartNames.ANTENNA_FAR);
        }

        foreach (var e in l.Eyes.Where(e => e.IsFar))
        {
            AddEye(parts, e, eyes.Kind, c, ink, eyes.HasShine, BugPartNames.EYE_FAR);
        }

        // Looked up before the loop because the pair is split: the far one is added before the
        // head art and the near one after it, both from the same root.
        var mandibles = l.Feature(EFeatureKind.Mandibles);
        var mandibleRoot = h.Point(0.78f, 0.22f);
        foreach (var f in l.Recipe.Features)
        {
            if (f == null)
            {
                continue;
            }

            var k = f.Size * unit;
            var color = c.Get(f.Color);
            switch (f.Kind)
            {
                case EFeatureKind.Frill:
                {
                    var centre = h.Point(-0.55f, -0.15f);
                    // Grows with the feature size on top of a fixed share of the head: for a half
                    // height of 20 and size 1 the radius is 39.
                    var radius = h.HalfHeight * (1.15f + 0.8f * f.Size);
                    parts.Add(Part("Frill", group, EBugPartRole.Feature, centre, Box(MARGIN + radius * 1.2f, centre), p => FeaturePainter.Frill(p, centre, radius, color, ink)));
                    break;
                }

                case EFeatureKind.Crest when l.Plan == EBugType.Mantis:
                {
                    // A cone-head: a pointed hood rising from the top of the head.
                    var root = h.TopAt(0f) + new Vector2(0f, 3f * unit);
                    var kk = k * 1.8f;
                    parts.Add(Part("Crest", group, EBugPartRole.Feature, root, Box(MARGIN + 24f * kk, root, root + new Vector2(-10f, -44f) * kk),
                        p => FeaturePainter.Thorn(p, root, kk, color, ink)));
                    break;
                }

                case EFeatureKind.Horn or EFeatureKind.ForkedHorn or EFeatureKind.TwinHorns when l.Plan != EBugType.Treehopper:
                {
                    var root = h.TopAt(0.45f) + new Vector2(0f, 3f * unit);
                    // The head horn of a TwinHorns pair is shortened to 0.85, while the one added
                    // in Build keeps the full size.
                    var kk = f.Kind == EFeatureKind.TwinHorns ? k * 0.85f : k;
                    var forked = f.Kind == EFeatureKind.ForkedHorn;
                    parts.Add(Part("Horn", group, EBugPartRole.Feature, root, Box(MARGIN + 14f * kk, root, root + new Vector2(14f, -50f) * kk, root + new Vector2(-4f, -50f) * kk),
                        p => FeaturePainter.Horn(p, root, kk, forked, color, ink)));
                    break;
                }

                case EFeatureKind.Snout:
                    parts.Add(Part("Snout", group, EBugPartRole.Feature, h.Point(0.7f, 0.2f), Box(MARGIN + 8f * k, h.Point(0.7f, 0.2f), h.Point(0.7f, 0.2f) + new Vector2(26f, 18f) * k),
                        p => FeaturePainter.Snout(p, h.Point(0.7f, 0.2f), k, color, ink)));
                    break;
            }
        }

        if (mandibles != null)
        {
            var k = mandibles.Size * unit;
            var color = c.Get(mandibles.Color);
            parts.Add(Part("MandibleFar", group, EBugPartRole.Feature, mandibleRoot, Box(MARGIN + 10f * k, mandibleRoot, mandibleRoot + new Vector2(28f, -30f) * k),
                p => FeaturePainter.Mandible(p, mandibleRoot, k, true, color, ink), far: true));
        }

        AddSegment(parts, l, c, group, h, l.Recipe.Head, EFigurePart.Head, seed + 3);
        // Any of these mouthparts turns the smile off, since they occupy the same area of the
        // head.
        var smile = !l.HasFeature(EFeatureKind.Proboscis) && !l.HasFeature(EFeatureKind.Mandibles) && !l.HasFeature(EFeatureKind.Snout);
        parts.Add(Part("Face", group, EBugPartRole.Face, h.Center, Grow(h.Bounds(), MARGIN), p => FeaturePainter.Face(p, h, ink, smile), shadow: false));
        if (l.Feature(EFeatureKind.Proboscis) is { } proboscis)
        {
            var k = proboscis.Size * unit;
            var root = h.Point(0.55f, 0.85f);
            // Decides between a coiled and an uncoiled proboscis; the bounds take a radius around
            // the root and so serve both.
            var coiled = l.Plan == EBugType.Butterfly;
            var color = c.Get(proboscis.Color);
            parts.Add(Part("Proboscis", group, EBugPartRole.Feature, root, Box(MARGIN + 18f * k, root), p => FeaturePainter.Proboscis(p, root, k, coiled, color, ink)));
        }

        if (mandibles != null)
        {
            var k = mandibles.Size * unit;
            var color = c.Get(mandibles.Color);
            parts.Add(Part("MandibleNear", group, EBugPartRole.Feature, mandibleRoot, Box(MARGIN + 10f * k, mandibleRoot, mandibleRoot + new Vector2(28f, -30f) * k),
                p => FeaturePainter.Mandible(p, mandibleRoot, k, false, color, ink)));
        }

        foreach (var e in l.Eyes.Where(e => !e.IsFar))
        {
            AddEye(parts, e, eyes.Kind, c, ink, eyes.HasShine, BugPartNames.EYE);
        }

        foreach (var a in l.Antennae.Where(a => !a.IsFar))
        {
            AddAntenna(parts, a, antennae, c, unit, ink, BugPartNames.ANTENNA_NEAR);
        }
    }

    /// <summary>
    /// The box also covers the stalk's base, so an eye on a stalk is not cut off. Far eyes cast no
    /// shadow.
    /// </summary>
    private static void AddEye(List<BugPartSketch> parts, EyeGeometry e, EEyeKind kind, FigureColors c, float ink, bool shine, string name)
    {
        var box = Box(MARGIN + e.Radius * 1.1f, e.Center, e.StalkBase);
        parts.Add(Part(name, BugPartNames.HEAD, EBugPartRole.Eye, e.Center, box, p => EyePainter.Paint(p, e, kind, c.Eye, c.Body, c.Body, ink, shine), e.IsFar, shadow: !e.IsFar));
    }

    /// <summary>
    /// The bounds use the points AntennaPainter computes for the same kind and curl that are later
    /// painted, so both calls must keep the same arguments. The extra 9 units leave room around
    /// that line.
    /// </summary>
    private static void AddAntenna(List<BugPartSketch> parts, AntennaGeometry a, FigureAntennae recipe, FigureColors c, float unit, float ink, string name)
    {
        var pts = AntennaPainter.Points(a, recipe.Kind, recipe.Curl);
        var box = Box(MARGIN + 9f * unit, pts);
        parts.Add(Part(name, BugPartNames.HEAD, EBugPartRole.Antenna, a.Root, box,
            p => AntennaPainter.Paint(p, a, recipe.Kind, recipe.Curl, c.Leg, c.Accent, unit, ink), a.IsFar));
    }

    /// <summary>
    /// Adds one side's legs, called once per side so that the body can be layered between them.
    /// Each leg hangs from the body at its hip, and its index goes into both the name and the part.
    /// </summary>
    private static void AddLegs(List<BugPartSketch> parts, BugFigureLayout l, FigureColors c, FigureLegs legs, bool far)
    {
        var ink = l.Ink;
        var unit = l.Unit;
        var style = legs.Style;
        // Thin legs on a Crab are replaced by jointed ones; other styles are kept as the recipe
        // gives them.
        if (l.Plan == EBugType.Crab && style == ELegStyle.Thin)
        {
            style = ELegStyle.Jointed;
        }

        var (wt, _) = LegPainter.Widths(style, legs.Thickness, unit);
        foreach (var leg in l.Legs.Where(g => g.IsFar == far))
        {
            var g = leg;
            // The margin grows with the leg's width, since hip, knee and foot mark only its middle
            // line.
            parts.Add(Part(BugPartNames.Leg(far, g.Index), BugPartNames.BODY, EBugPartRole.Leg, g.Hip, Box(MARGIN + wt * 1.5f, g.Hip, g.Knee, g.Foot),
                p => LegPainter.Paint(p, g, style, legs.Thickness, c.Leg, unit, ink), far, index: g.Index));
        }
    }

    /// <summary>
    /// Adds one side's wings. Build calls it for the far side first and picks the moment for the
    /// near side from the posture.
    /// </summary>
    private static void AddWings(List<BugPartSketch> parts, BugFigureLayout l, FigureColors c, FigureWings recipe, bool far, int seed)
    {
        var ink = l.Ink;
        var unit = l.Unit;
        if (recipe.Kind == EWingKind.Shell)
        {
            // A shell is a single part that covers the abdomen, so the far call adds nothing and
            // the near call adds it once.
            if (far)
            {
                return;
            }

            var a = l.Abdomen;
            var patterns = PatternsOn(l, c, EFigurePart.Shell);
            var surface = l.Recipe.Surface;
            // Length and span are held between 0.5 and 1.6, so extreme recipes cannot shrink the
            // shell away or carry it far beyond bounds taken from the abdomen.
            var ls = Math.Clamp(recipe.Length, 0.5f, 1.6f);
            var hs = Math.Clamp(recipe.Span, 0.5f, 1.6f);
            var root = a.Point(0.9f, -0.7f);
            // Hangs from the body and not from the abdomen group, so it has its own rotation and
            // does not swing with the abdomen.
            parts.Add(Part(BugPartNames.SHELL, BugPartNames.BODY, EBugPartRole.Shell, root, Grow(a.Bounds(), MARGIN + 6f),
                p => WingPainter.PaintShell(p, a, ls, hs, c.Wing, c.WingVein, patterns, surface, ink, seed + 9)));
            return;
        }

        // Clear and Narrow wings take no patterns, even when the recipe names the wings.
        var wingPatterns = recipe.Kind is EWingKind.Clear or EWingKind.Narrow ? [] : PatternsOn(l, c, EFigurePart.Wings);
        // Counts within one side, so the numbering starts again at 0 for the other.
        var i = 0;
        foreach (var w in l.Wings.Where(w => w.IsFar == far))
        {
            var g = w;
            // The profile is in the wing's own coordinates; Point maps it into the figure's, where
            // the bounds are measured.
            var pts = WingPainter.Profile(g, recipe.Kind).Select(q => g.Point(q.X, q.Y)).ToArray();
            var clear = recipe.Kind is EWingKind.Clear or EWingKind.Narrow;
            // Fore and hind wings get different seeds, but the side plays no part in them, so a
            // far wing and its near partner share one. Only near wings that are neither Clear nor
            // Narrow cast a shadow.
            parts.Add(Part(BugPartNames.Wing(far, g.IsHind), BugPartNames.BODY, EBugPartRole.Wing, g.Root, Box(MARGIN + 4f, pts),
                p => WingPainter.Paint(p, g, recipe.Kind, recipe.Opacity, c.Wing, c.WingVein, wingPatterns, ink, unit, seed + 20 + (g.IsHind ? 1 : 0), l.Plan == EBugType.Dragonfly),
                far, shadow: !clear && !far, index: i++));
        }
    }

    /// <summary>
    /// Arms and claws are decided separately, so a figure may have either, both or none.
    /// </summary>
    private static void AddArmsAndClaws(List<BugPartSketch> parts, BugFigureLayout l, FigureColors c, bool far)
    {
        var ink = l.Ink;
        var unit = l.Unit;
        if (l.Feature(EFeatureKind.GrabbingArms) is { } arms)
        {
            var k = arms.Size * unit;
            // The far shoulder is shifted slightly forward and up, which keeps it from being
            // hidden exactly behind the near one.
            var shoulder = l.Thorax.Point(0.35f, 0.4f) + (far ? new Vector2(4f, -3f) * unit : Vector2.Zero);
            var color = c.Get(arms.Color);
            parts.Add(Part(far ? BugPartNames.ARM_FAR : BugPartNames.ARM_NEAR, BugPartNames.BODY, EBugPartRole.Arm, shoulder,
                Box(MARGIN + 8f * k, shoulder, shoulder + new Vector2(24f, -6f) * k, shoulder + new Vector2(10f, 22f) * k),
                p => FeaturePainter.GrabbingArm(p, shoulder, k, far, color, ink), far));
        }

        if (!l.HasClaws)
        {
            return;
        }

        // BigClaw wins over Pincers for size and colour. With neither, the claws take size 1 and
        // the body colour.
        var big = l.Feature(EFeatureKind.BigClaw);
        var pincers = l.Feature(EFeatureKind.Pincers);
        var size = (big ?? pincers)?.Size ?? 1f;
        var slot = (big ?? pincers)?.Color ?? EFigureColor.Body;
        // BigClaw makes the pair uneven: at unit 1 and size 1 the near claw is 1.25 and the far
        // one 0.7, whereas otherwise both are 1.
        var kk = unit * size * (big != null ? (far ? 0.7f : 1.25f) : 1f);
        var at = l.Thorax.Point(0.8f, 0.1f) + (far ? new Vector2(2f, -6f) * unit : Vector2.Zero);

        // Claws the colour of the shell would melt into it; lighten them a touch.
        var clawColor = slot == EFigureColor.Body ? InkColors.Light(c.Body, 0.14f) : c.Get(slot);
        parts.Add(Part(far ? BugPartNames.CLAW_FAR : BugPartNames.CLAW_NEAR, BugPartNames.BODY, EBugPartRole.Claw, at,
            Box(MARGIN + 16f * kk, at, at + new Vector2(62f, -20f) * kk, at + new Vector2(30f, 14f) * kk),
            p => FeaturePainter.Claw(p, at, kk, far, clawColor, ink, unit), far));
    }
}
