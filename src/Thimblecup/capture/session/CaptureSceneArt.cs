/*
 * Builds a place's capture scene in code, from a painting and a list of spot placements to a wired
 * CaptureScene. TemplateFor wraps Build in a delegate and AttachTo hands such delegates to
 * destinations, so nothing is built until a template is invoked. Build works from back to front:
 * bands and props share one running sorting order, then come the spots, the foreground and the
 * blurred copy. The animators find their targets by the names in CaptureNames, so the object
 * hierarchy and the clip paths must change together. Wiring comes last for each spot and for the
 * scene, once the objects it hands over exist.
 */
using System.Numerics;
using Thimblecup.Art.Places;
using Thimblecup.Art.UI;
using Thimblecup.Engine.Animation;
using Thimblecup.Engine.Core;
using Thimblecup.Engine.Drawing;
using Thimblecup.Engine.Mathematics;
using Thimblecup.Engine.Particles;
using Thimblecup.Engine.Picking;
using Thimblecup.Frame.Inputs;
using Thimblecup.Scenes;
using Thimblecup.World.Map;

namespace Thimblecup.Capture.Session;

/// <summary>
/// Turns a place's painting into its capture scene: the bands and moving props in world space (one world unit
/// is one reference pixel, the camera looking at the middle of the screen), the search spots with their
/// search animation, markers, stars and effects, and the softened copy that fades in while the catch or the
/// reveal is on.
/// </summary>
public static class CaptureSceneArt
{
    /// <summary>
    /// Splitting the scene over three layers keeps their numbering apart: bands count up from 0,
    /// while spots use their foot's Y, often in the hundreds, and neither has to make room for the
    /// other.
    /// </summary>
    public const string SORTING_LAYER_BACK = "Background";
    public const string SORTING_LAYER_SPOTS = "Default";
    public const string SORTING_LAYER_FRONT = "Foreground";

    /// <summary>Length of a spot's search; the found effect shows at <see cref="SHOW_FX_TIME"/>.</summary>
    public const float SEARCH_LENGTH = 1.6f;
    /// <summary>
    /// Also a key time in the search clip's scale track, between the keys at 0.5 and 0.85, so it
    /// has to stay inside that range for the keys to remain in order.
    /// </summary>
    public const float SHOW_FX_TIME = 0.7f;

    /// <summary>
    /// Used both as the length of the two fade clips and as the time of their last key, so each
    /// fade ends exactly with its clip.
    /// </summary>
    private const float BLUR_FADE = 0.35f;

    /// <summary>
    /// Any destination other than the lake, forest or swamp falls back to the farm, so a new
    /// destination gets a scene without an entry here.
    /// </summary>
    public static ECapturePlace PlaceOf(EDestinationName destination) => destination switch
    {
        EDestinationName.Lake => ECapturePlace.Lake,
        EDestinationName.Forest => ECapturePlace.Forest,
        EDestinationName.Swamp => ECapturePlace.Swamp,
        _ => ECapturePlace.Farm,
    };

    public static Template TemplateFor(ECapturePlace place) => parent => Build(place, parent);

    public static Template TemplateFor(DestinationDataObject destination)
    {
        ArgumentNullException.ThrowIfNull(destination);
        return TemplateFor(PlaceOf(destination.DestinationName));
    }

    /// <summary>Gives every destination that has none its painted capture scene.</summary>
    public static void AttachTo(IEnumerable<DestinationDataObject> destinations)
    {
        ArgumentNullException.ThrowIfNull(destinations);
        foreach (var destination in destinations)
        {
            // A destination that already has a template keeps it, so calling this again replaces
            // nothing.
            if (destination.CaptureSceneTemplate == null)
            {
                destination.SetCaptureSceneTemplate(TemplateFor(destination));
            }
        }
    }

    public static SceneObject Build(ECapturePlace place, Transform? parent)
    {
        var painting = PlaceArtCache.Place(place);
        var root = new SceneObject($"Capture Scene - {place}", parent);
        var scene = root.AddComponent<CaptureScene>();

        // Bands with nothing between them are drawn as one picture: the bands of a run, flushed before any prop.
        var order = 0;
        // Bands wait here until something has to be drawn between them and the next band. With
        // props only at depth 1, sky and far merge at order 0, the props take 1 onwards, and mid
        // and near merge into one picture after them.
        var still = new List<PlaceLayer>();
        still.Add(painting.Sky);
        FlushIfMoving(root, painting, 0, still, ref order);
        AddProps(root, painting, 0, ref order);
        still.Add(painting.Far);
        FlushIfMoving(root, painting, 1, still, ref order);
        AddProps(root, painting, 1, ref order);
        still.Add(painting.Mid);
        // Ripples lie between the mid and near bands just as depth 2 props do, so either one
        // forces the waiting bands out first; otherwise mid would be merged with near and cover
        // them.
        if (painting.HasRipples || HasProps(painting, 2))
        {
            Flush(root, painting, still, ref order);
        }

        AddProps(root, painting, 2, ref order);
        if (painting.HasRipples)
        {
            var ripples = new SceneObject("Ripples", root.Transform).AddComponent<RippleSpawner>();
            ripples.Area = painting.RippleArea;
            ripples.SortingLayer = SORTING_LAYER_BACK;
            ripples.SortingOrder = order++;
            // The seed depends only on the place, so the same place starts its ripples from the
            // same seed on each build.
            ripples.Seed = (int)place + 3;
        }

        still.Add(painting.Near);
        // No condition here: near was just added, so there is at least one band left to draw, and
        // none comes later to merge with.
        Flush(root, painting, still, ref order);
        AddProps(root, painting, 3, ref order);

        var spots = new SceneObject("Spots", root.Transform);
        var captureSpots = new List<CaptureSpot>();
        for (var i = 0; i < painting.Spots.Count; i++)
        {
            captureSpots.Add(BuildSpot(spots.Transform, painting.Spots[i], i));
        }

        // The foreground layer has its own count from 0. Stars at 40, markers at 50 and the blur
        // at 100 share this layer, so the front props and motes need to stay below 40 to remain
        // under them.
        var front = 0;
        AddProps(root, painting, 4, ref front, SORTING_LAYER_FRONT);
        AddMotes(root, painting.AmbientMote, front++);

        var blur = new SceneObject(CaptureNames.BLUR, root.Transform);
        blur.Transform.LocalPosition = Vector2.Zero;
        var blurRenderer = blur.AddComponent<SpriteRenderer>();
        // Dividing by 1920 stretches the picture to the full screen width whatever its resolution:
        // 480 pixels wide gives 0.25 pixels per unit, and 480 / 0.25 = 1920 units. The painting
        // must have its blurred picture by now, as a null one throws here.
        blurRenderer.Sprite = new Sprite(painting.Blurred!, pivot: Vector2.Zero, pixelsPerUnit: painting.Blurred!.Width / 1920f);
        // Starts at alpha 0 and the clips animate only alpha, so the slightly dark, warm tint
        // stays. CaptureScene.FullBlur reports the copy once alpha reaches 1.
        blurRenderer.Color = new Color(0.82f, 0.8f, 0.78f, 0f);
        blurRenderer.SortingLayer = SORTING_LAYER_FRONT;
        blurRenderer.SortingOrder = 100;

        var animator = root.AddComponent<Animator>();
        animator.Controller = BlurController();
        scene.Wire(new CaptureSceneParts { CaptureSpots = [.. captureSpots], Animator = animator, Blur = blurRenderer });
        return root;
    }

    /// <summary>Still, fading in, fading out: the "Blur" flag drives the softened copy's alpha.</summary>
    private static AnimatorController BlurController()
    {
        var c = new AnimatorController("Capture scene");
        c.AddBool(CaptureScene.ANIMATOR_BOOL_BLUR);
        // Used only before the first blur, as no transition leads back to it. Later the scene
        // rests in Blur Out, whose last key is also alpha 0, until the flag is set again.
        c.AddState("Sharp", AnimationClip.Create("Sharp", 0.01f).Alpha(CaptureNames.BLUR, (0f, 0f)));
        c.AddState("Blur In", AnimationClip.Create("Blur In", BLUR_FADE).Alpha(CaptureNames.BLUR, (0f, 0f), (BLUR_FADE, 1f)));
        c.AddState("Blur Out", AnimationClip.Create("Blur Out", BLUR_FADE).Alpha(CaptureNames.BLUR, (0f, 1f), (BLUR_FADE, 0f)));
        c.AddTransition("Sharp", "Blur In").WhenBool(CaptureScene.ANIMATOR_BOOL_BLUR, true);
        c.AddTransition("Blur In", "Blur Out").WhenBool(CaptureScene.ANIMATOR_BOOL_BLUR, false);
        c.AddTransition("Blur Out", "Blur In").WhenBool(CaptureScene.ANIMATOR_BOOL_BLUR, true);
        return c;
    }

    private static bool HasProps(PlacePainting painting, int depth) => painting.Props.Any(p => p.Depth == depth);

    /// <summary>
    /// When the depth has no props the bands stay in the list and the order does not advance, which
    /// lets the next band join the same picture.
    /// </summary>
    private static void FlushIfMoving(SceneObject root, PlacePainting painting, int depth, List<PlaceLayer> still, ref int order)
    {
        if (HasProps(painting, depth))
        {
            Flush(root, painting, still, ref order);
        }
    }

    /// <summary>Draws the bands gathered so far, as one picture when there are several.</summary>
    private static void Flush(SceneObject root, PlacePainting painting, List<PlaceLayer> still, ref int order)
    {
        // A lone band keeps its own texture, position and scale and skips the flattening; an empty
        // list draws nothing and uses up no order number.
        if (still.Count == 1)
        {
            AddLayer(root, still[0], order++);
        }
        else if (still.Count > 1)
        {
            AddLayer(root, StillBands.Flatten(painting, still), order++);
        }

        // Build reuses this one list, so bands left in it would be drawn again later, over the
        // props that belong in front of them.
        still.Clear();
    }

    private static void AddLayer(SceneObject root, PlaceLayer layer, int order)
    {
        var obj = new SceneObject(layer.Name, root.Transform);
        obj.Transform.LocalPosition = layer.Position;
        var sr = obj.AddComponent<SpriteRenderer>();
        sr.Sprite = new Sprite(layer.Texture, pivot: Vector2.Zero, pixelsPerUnit: layer.PixelsPerUnit);
        sr.SortingLayer = SORTING_LAYER_BACK;
        sr.SortingOrder = order;
    }

    /// <summary>
    /// Depths 0 to 3 follow the sky, far, mid and near bands, and 4 is the foreground; Build asks
    /// for no others, so a prop with another depth is not drawn. Within a depth, props take numbers
    /// in list order, later ones on top, and the caller's count moves on by one for each.
    /// </summary>
    private static void AddProps(SceneObject root, PlacePainting painting, int depth, ref int order, string layer = SORTING_LAYER_BACK)
    {
        foreach (var prop in painting.Props)
        {
            if (prop.Depth != depth)
            {
                continue;
            }

            var obj = new SceneObject(prop.Name, root.Transform);
            obj.Transform.LocalPosition = prop.Position;
            var sr = obj.AddComponent<SpriteRenderer>();
            sr.Sprite = new Sprite(prop.Texture, pivot: prop.Pivot);
            sr.SortingLayer = layer;
            sr.SortingOrder = order++;
            sr.FlipX = prop.FlipX;
            if (prop.Additive)
            {
                sr.Material = SpriteMaterial.Additive;
            }

            if (prop.Motion != EPropMotion.None)
            {
                var motion = obj.AddComponent<PropMotion>();
                motion.Motion = prop.Motion;
                motion.Amount = prop.Amount;
                motion.Speed = prop.Speed;
                motion.Phase = prop.Phase;
                motion.PictureWidth = prop.Texture.Width;
                // The screen's width plus half the picture: a prop 200 pixels wide gets 2020.
                motion.WrapWidth = 1920f + prop.Texture.Width * 0.5f;
                motion.Renderer = sr;
                // For a pulsing prop the amount doubles as its resting alpha, so 0.6 makes it
                // start at 0.6 instead of fully opaque.
                if (prop.Motion == EPropMotion.Pulse)
                {
                    motion.PulseBase = prop.Amount;
                    sr.Color = Color.White.WithAlpha(prop.Amount);
                }
            }
        }
    }

    private static void AddMotes(SceneObject root, Color color, int order)
    {
        var obj = new SceneObject("Motes", root.Transform);
        obj.Transform.LocalPosition = new Vector2(960, 600);
        var ps = obj.AddComponent<ParticleSystem>();
        ps.Loop = true;
        ps.Duration = 4f;
        ps.RateOverTime = 3f;
        ps.Shape = ParticleShape.Box;
        ps.ShapeSize = new Vector2(1900, 700);
        ps.Spread = 360f;
        ps.StartSpeed = new FloatRange(6f, 22f);
        ps.Lifetime = new FloatRange(4f, 7f);
        ps.StartSize = new FloatRange(6f, 14f);
        // Motes grow from nothing over the first 30% of their life and shrink away over the last
        // 30%, so they do not pop in or out.
        ps.SizeOverLife = new AnimationCurve(new Keyframe(0f, 0f), new Keyframe(0.3f, 1f), new Keyframe(0.7f, 1f), new Keyframe(1f, 0f));
        ps.StartColorA = color.WithAlpha(0.8f);
        ps.StartColorB = color.WithAlpha(0.4f);
        ps.Sprite = ParticleTextures.SoftDot;
        ps.Material = SpriteMaterial.Additive;
        ps.SortingLayer = SORTING_LAYER_FRONT;
        ps.SortingOrder = order;
        // At 3 a second and at most 7 seconds of life, about 21 are alive at once, so the cap is
        // rarely felt; raise it along with the rate or lifetime.
        ps.MaxParticles = 40;
    }

    /// <summary>
    /// The spot's origin is its foot and Y grows downwards, so parts above the ground have negative
    /// Y. A 200 by 160 texture at scale 0.5 gives a size of 100 by 80: the hit box is 90 by 72
    /// around (0, -40), the marker sits at Y -114 and the stars at (38, -68).
    /// </summary>
    private static CaptureSpot BuildSpot(Transform parent, SpotPlacement placement, int index)
    {
        var texture = PlaceArtCache.Spot(placement.Kind);
        var size = new Vector2(texture.Width, texture.Height) * placement.Scale;
        // A spot standing lower on the screen is nearer and draws over those behind it. The hit
        // box takes the same number as its priority, so where spots overlap, picking agrees with
        // what is drawn in front.
        var order = (int)placement.Foot.Y;

        var obj = new SceneObject($"Spot {index} - {placement.Kind}", parent);
        obj.Transform.LocalPosition = placement.Foot;
        var spot = obj.AddComponent<CaptureSpot>();

        var art = new SceneObject(CaptureNames.SPOT_ART, obj.Transform);
        art.Transform.LocalScale = new Vector2(placement.Scale);
        var sr = art.AddComponent<SpriteRenderer>();
        sr.Sprite = new Sprite(texture, pivot: new Vector2(0.5f, 1f));
        sr.FlipX = placement.Mirror;
        sr.SortingLayer = SORTING_LAYER_SPOTS;
        sr.SortingOrder = order;

        var glowTexture = PlaceArtCache.SpotGlow(placement.Kind);
        var glow = new SceneObject("Glow", art.Transform);
        // Both pictures hang from their bottom edge, so the taller glow is moved down by half the
        // difference to centre it on the art: 180 against 160 gives 10, leaving a margin of 10
        // above and below. As a child of the art it also follows its rocking and scale.
        glow.Transform.LocalPosition = new Vector2(0f, (glowTexture.Height - texture.Height) * 0.5f);
        var glowRenderer = glow.AddComponent<SpriteRenderer>();
        glowRenderer.Sprite = new Sprite(glowTexture, pivot: new Vector2(0.5f, 1f));
        glowRenderer.FlipX = placement.Mirror;
        glowRenderer.Color = Color.White.WithAlpha(0.95f);
        glowRenderer.SortingLayer = SORTING_LAYER_SPOTS;
        glowRenderer.SortingOrder = order - 1;
        glowRenderer.Material = SpriteMaterial.Additive;

        // Kept apart from the art because CaptureSpot switches this object to open or close the
        // spot: the hit box and marker go with it, while the art and stars stay visible.
        var clickable = new SceneObject("Clickable", obj.Transform);
        var box = clickable.AddComponent<BoxCollider2D>();
        box.Size = size * 0.9f;
        box.Offset = new Vector2(0f, -size.Y * 0.5f);
        box.Priority = order;
        var clicks = clickable.AddComponent<Clickable>();

        var marker = new SceneObject("Marker", clickable.Transform);
        marker.Transform.LocalPosition = new Vector2(0f, -size.Y - 34f);
        var markerRenderer = marker.AddComponent<SpriteRenderer>();
        var magnifier = PlaceArtCache.Magnifier();
        markerRenderer.Sprite = new Sprite(magnifier);
        markerRenderer.SortingLayer = SORTING_LAYER_FRONT;
        markerRenderer.SortingOrder = 50;

        // The marker is part of its spot: a click on it reaches the spot's Clickable up the parents, and it
        // hides with the spot once searched (it sits under the clickable object).
        var markerHit = marker.AddComponent<CircleCollider2D>();
        // Half the longer side plus a margin of 6, so a 64 by 72 magnifier gets a radius of 42.
        markerHit.Radius = MathF.Max(magnifier.Width, magnifier.Height) * 0.5f + 6f;
        var bob = marker.AddComponent<PropMotion>();
        bob.Motion = EPropMotion.Bob;
        bob.Amount = 7f;
        bob.Speed = 3f;
        // Offsets each marker's bob by its index (0, 1.1, 2.2 and so on) so they do not move in
        // unison.
        bob.Phase = index * 1.1f;

        // The three stars share one position because CaptureSpot shows only the one matching the
        // rarity of the first bug seen.
        var starAt = new Vector2(size.X * 0.38f, -size.Y * 0.85f);
        var starCommon = Star(obj, "Star Common", Color.Hex("#f4efe2"), starAt);
        var starUncommon = Star(obj, "Star Uncommon", FoundEffects.UncommonColor, starAt);
        var starRare = Star(obj, "Star Rare", FoundEffects.RareColor, starAt);

        var fx = new SceneObject("FX", obj.Transform);
        fx.Transform.LocalPosition = new Vector2(0f, -size.Y * 0.55f);
        var shiny = FoundEffects.AddShinySparkle(fx);
        var rustle = FoundEffects.AddRustle(obj, RustleColor(placement.Kind), size.X * 0.6f);
        rustle.Transform.LocalPosition = new Vector2(0f, -size.Y * 0.6f);

        // Sits on the same object as the CaptureSpot because the search clip's events name that
        // component's methods, and the art its tracks move is a direct child.
        var animator = obj.AddComponent<Animator>();
        animator.Controller = SpotController(index);
        spot.Wire(new CaptureSpotParts
        {
            FoundFXHolder = fx.Transform,
            FoundFXCommon = FoundEffects.Common,
            FoundFXUncommon = FoundEffects.Uncommon,
            FoundFXRare = FoundEffects.Rare,
            ShinyFX = shiny,
            StarCommon = starCommon,
            StarUncommon = starUncommon,
            StarRare = starRare,
            ClickableObject = clickable,
            Clickable = clicks,
            Animator = animator,
            RustleFX = rustle,
            HoverGlow = glow,
        });
        return spot;
    }

    private static SceneObject Star(SceneObject spot, string name, Color color, Vector2 position)
    {
        var obj = new SceneObject(name, spot.Transform);
        obj.Transform.LocalPosition = position;
        var sr = obj.AddComponent<SpriteRenderer>();
        sr.Sprite = new Sprite(PlaceArtCache.Star(color, name));
        sr.SortingLayer = SORTING_LAYER_FRONT;
        sr.SortingOrder = 40;
        var twinkle = obj.AddComponent<PropMotion>();
        twinkle.Motion = EPropMotion.Sway;
        twinkle.Amount = 10f;
        twinkle.Speed = 2f;
        // Stays hidden until CaptureSpot.ShowClickableSpot runs with a first seen bug of this
        // rarity.
        obj.SetActive(false);
        return obj;
    }

    /// <summary>
    /// A gentle idle rock, and the search: the spot is shaken about, the found effect shows at
    /// <see cref="SHOW_FX_TIME"/> and the search ends at <see cref="SEARCH_LENGTH"/>.
    /// </summary>
    private static AnimatorController SpotController(int index)
    {
        var c = new AnimatorController("Capture spot");
        // Each spot rocks at its own pace, for example 3.2 seconds for spot 0 and 3.66 for spot 2,
        // so they drift out of step. The loop begins and ends at angle 0, which hides the seam.
        var period = 3.2f + index * 0.23f;
        c.AddState("Idle", AnimationClip.Create("Idle", period, loop: true)
            .Rotation(CaptureNames.SPOT_ART, TrackInterpolation.Smooth, (0f, 0f), (period * 0.25f, 1.2f), (period * 0.75f, -1.2f), (period, 0f)));
        // The shaking dies down by 0.72 and the scale settles by 0.85, leaving the rest of the
        // clip still for the found effect. The end event fires at 1.58, just before the clip's end
        // at 1.6, so it is reached before the exit transition leaves this state.
        c.AddState("Search", AnimationClip.Create("Search", SEARCH_LENGTH)
            .Rotation(CaptureNames.SPOT_ART, TrackInterpolation.Smooth,
                (0f, 0f), (0.08f, -7f), (0.16f, 7f), (0.24f, -6f), (0.32f, 6f), (0.4f, -5f), (0.48f, 5f), (0.56f, -3f), (0.64f, 2f), (0.72f, 0f), (SEARCH_LENGTH, 0f))
            .Scale(CaptureNames.SPOT_ART, TrackInterpolation.Smooth,
                (0f, Vector2.One), (0.1f, new Vector2(1.06f, 0.92f)), (0.3f, new Vector2(0.96f, 1.05f)), (0.5f, new Vector2(1.05f, 0.94f)),
                (SHOW_FX_TIME, new Vector2(0.94f, 1.08f)), (0.85f, Vector2.One), (SEARCH_LENGTH, Vector2.One))
            .Event(SHOW_FX_TIME, nameof(CaptureSpot.OnAnimatorShowFX))
            .Event(SEARCH_LENGTH - 0.02f, nameof(CaptureSpot.OnAnimatorEndSearch)));
        c.AddTransition("Idle", "Search").WhenTrigger(CaptureSpot.ANIMATOR_TRIGGER_SEARCH);
        // Leaves only after the whole clip has played and needs no trigger, so the spot is back in
        // Idle and ready for another search trigger.
        c.AddTransition("Search", "Idle").WithExitTime(1f);
        return c;
    }

    /// <summary>
    /// Kinds not listed rustle in leaf green, so a new kind works without an entry here.
    /// </summary>
    private static Color RustleColor(ESpotKind kind) => kind switch
    {
        ESpotKind.Haystack => Color.Hex("#f2cf6a"),
        ESpotKind.Pumpkins or ESpotKind.LeafPile => Color.Hex("#e8873a"),
        ESpotKind.Crate or ESpotKind.Driftwood or ESpotKind.FallenLog or ESpotKind.Stump => Color.Hex("#b98a5a"),
        ESpotKind.Rocks or ESpotKind.MudMound => Color.Hex("#9a8670"),
        ESpotKind.LilyPads => Color.Hex("#bfe6f0"),
        ESpotKind.FlowerBed => Color.Hex("#f49ac1"),
        _ => Color.Hex("#7fba58"),
    };
}
