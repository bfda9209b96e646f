/*
 * Creates the catch screen's whole object tree in code and hands the pieces the controller needs
 * to it in one parts object. Build adds the CatchManager before anything else so the buttons can
 * bind to its handlers, then runs the world, distance, bar, button and show builders, and wires
 * the manager last. Until that wiring the manager's Parts property throws, so nothing may drive
 * the screen earlier. The section builders return the transforms and labels that change at run
 * time, and share small helpers for groups, pictures and lettering. MakeZone is also passed to the
 * bar as its factory for zones.
 */
using System.Numerics;
using Thimblecup.Art.Bugs;
using Thimblecup.Art.Motion;
using Thimblecup.Art.UI;
using Thimblecup.Engine.Animation;
using Thimblecup.Engine.Audio;
using Thimblecup.Engine.Core;
using Thimblecup.Engine.Drawing;
using Thimblecup.Engine.Inputs;
using Thimblecup.Engine.Mathematics;
using Thimblecup.Engine.Text;
using Thimblecup.Engine.UI;
using Thimblecup.Frame;
using Thimblecup.Scenes;
using Thimblecup.Translation;

namespace Thimblecup.Capture.Catch;

/// <summary>
/// Assembles the catch screen as the capture scene holds it: the world part (the bug at its distance, its
/// shadow, the net) drawn over the capture painting, and an overlay canvas with the distance path, the
/// bar, the honey and catch buttons and the show after a catch. Everything starts hidden; the screen's
/// animator shows it when a catch starts.
/// </summary>
public static class CatchScreenBuilder
{
    /// <summary>The catch canvas's order among overlay canvases: above the search interface, below dialogues.</summary>
    public const int CANVAS_SORT_ORDER = 20;

    /// <summary>Bar width in pixels: one bar unit is half of it.</summary>
    public const float BAR_WIDTH = 1160f;

    /// <summary>Where the bug's feet stand, and where the net rests, in world (reference) pixels.</summary>
    public static readonly Vector2 BUG_FEET = new(960, 650);
    /// <summary>
    /// The net rests 150 pixels below the bug's feet, as y grows downwards. CatchManager.Initialize
    /// reads this position back from the net's transform and measures the cursor's arc from it, so
    /// the net must not be moved before then.
    /// </summary>
    public static readonly Vector2 NET_REST = new(960, 800);

    /// <summary>Scale of the bug's view at each distance place, farthest first.</summary>
    public static readonly float[] DISTANCE_ROOT_SCALES = [0.7f, 0.85f, 1f, 1.15f, 1.3f];

    /// <summary>Catch cursor speeds of the capture-speed settings, bar units per second, slowest first.</summary>
    public static readonly float[] CATCH_BAR_SPEEDS = [1.1f, 1.35f, 1.65f, 2f, 2.4f];

    /// <summary>
    /// Multiplies the cursor value sideways and its square downwards in CatchManager.MoveNet. From
    /// the rest at (960, 800), a cursor at 0.5 puts the net at (1110, 875) and one at 1 puts it at
    /// (1260, 1100).
    /// </summary>
    private const float NET_MOVE_RANGE = 300f;
    /// <summary>
    /// Used twice: for the marker's first position and, through the parts, in the manager's
    /// PlaceSizeCursor. Both need the same value or the marker would jump when the show is
    /// prepared.
    /// </summary>
    private const float SIZE_CURSOR_MARGINS = 24f;
    /// <summary>
    /// Distance between neighbouring marks on the path; the dots between them and the goal beyond
    /// them are placed from it too.
    /// </summary>
    private const float STONE_SPACING = 172f;
    /// <summary>
    /// Path position of place 0, the farthest, measured from the middle of the panel; the kid also
    /// starts here.
    /// </summary>
    private const float FIRST_STONE_X = -400f;
    private const float KID_SCALE = 0.7f;

    private static readonly Vector2 _centre = new(0.5f, 0.5f);

    /// <summary>
    /// Builds the screen under <paramref name="parent"/> (the scene root when null) and returns its
    /// controller. The scene calls <see cref="CatchManager.Initialize"/> when it starts.
    /// </summary>
    public static CatchManager Build(Transform? parent = null, int canvasSortOrder = CANVAS_SORT_ORDER)
    {
        var root = new SceneObject(CatchNames.ROOT, parent);
        // Added before the sections are built because their buttons take its methods as click
        // handlers. It holds no parts yet, so those handlers can run only after Wire.
        var manager = root.AddComponent<CatchManager>();

        var world = BuildWorld(root.Transform);

        var canvasObj = SceneObject.CreateUI(CatchNames.CANVAS, root.Transform);
        canvasObj.RectTransform.Stretch();
        var canvas = canvasObj.AddComponent<Canvas>();
        canvas.SortOrder = canvasSortOrder;
        // Both groups come back inactive, so everything built under them stays hidden until
        // something activates the group.
        var play = Group(canvasObj.RectTransform, CatchNames.PLAY);
        var distanceDisplay = BuildDistancePanel(play);
        var bar = BuildBar(play);
        var buttons = BuildButtons(play, manager);
        var show = BuildShow(Group(canvasObj.RectTransform, CatchNames.SHOW), manager);

        var fill = root.AddComponent<AudioSource>();
        // The manager plays this sound when the gauge starts filling and stops it when the gauge
        // reaches its target or is skipped, so it must not start with the scene.
        fill.PlayOnAwake = false;
        fill.OutputGroup = AudioMixer.Sounds;
        fill.Clip = CatchSounds.SizeFill;

        // The animator goes last so its first pose finds every object it drives; its first state calls nothing
        // on the manager, which is wired straight after.
        var animator = root.AddComponent<Animator>();
        animator.Controller = CatchAnimations.Screen;
        // WalkTime is tied to StepWalk, which takes its progress as 1 minus the remaining seconds:
        // a walk of 1 second runs exactly from 0 to 1, while one of 2 seconds would stand still
        // for its first half. SizeCursorSpeed is in gauge lengths per second, so a size ratio of
        // 0.6 fills in about 1.2 seconds. The scales are copied into a new collection, so the
        // parts do not share the public array.
        manager.Wire(new CatchScreenParts
        {
            CatchBar = bar,
            DistanceDisplay = distanceDisplay,
            DistanceRoot = world.DistanceRoot,
            BugHolder = world.BugHolder,
            NetTransform = world.Net,
            NetSwing = world.Swing,
            HoneyButton = buttons.HoneyButton,
            HoneyCountText = buttons.HoneyCount,
            ShowBugHolder = show.BugHolder,
            NameText = show.Name,
            NewTag = show.NewTag,
            ShinyTags = show.ShinyTags,
            SizeBarTransform = show.Gauge,
            CursorTransform = show.Marker,
            SizeText = show.SizeText,
            SizeBarFillAudio = fill,
            Animator = animator,
            CatchButton = play.Find("Catch Button")?.SceneObject.GetComponent<Button>(),
            EndButton = canvasObj.RectTransform.Find(CatchNames.SHOW)?.Find(CatchNames.END_BUTTON)?.SceneObject.GetComponent<Button>(),
            WalkTime = 1f,
            DistanceRootScales = [.. DISTANCE_ROOT_SCALES],
            SizeCursorSpeed = 0.5f,
            SizeCursorMargins = SIZE_CURSOR_MARGINS,
            NetMoveRange = NET_MOVE_RANGE,
        });
        return manager;
    }

    /// <summary>Gives the capture tuning holder the catch bar's speeds, as the scene's editor values do.</summary>
    public static void ApplyEditorValues(CaptureParams holder)
    {
        ArgumentNullException.ThrowIfNull(holder);
        // The public static array itself is passed, not a copy made here.
        holder.SetCatchBarSpeeds(CATCH_BAR_SPEEDS);
    }

    /// <summary>One zone of the bar, as the bar makes them for each step.</summary>
    public static SceneObject MakeZone(Transform? parent)
    {
        var obj = SceneObject.CreateUI("Zone", parent);
        // Only the height is settled here; the width starts at 0, as a zone has no extent until it
        // is given a catch step's values.
        obj.RectTransform.SizeDelta = new Vector2(0f, 50f);
        var image = obj.AddComponent<Image>();
        image.Sprite = CatchBarArt.Zone;
        image.Type = ImageType.Sliced;
        // A pointer press counts as a catch attempt only when the pointer is off the interface, so
        // a zone must not catch the pointer.
        image.RaycastTarget = false;
        obj.AddComponent<CatchBarZone>().Wire(new CatchBarZoneParts
        {
            RectTransform = obj.RectTransform,
            Image = image,
            PatternSpriteGreen = CatchBarArt.PatternGreen,
            PatternSpriteBlue = CatchBarArt.PatternBlue,
        });
        return obj;
    }

    /// <summary>
    /// Builds the part drawn as sprites rather than on the canvas. The shadow, bug and dust hang
    /// under the distance root and scale together with the distance; the net is its sibling and
    /// keeps its own size, which is why SetNetSwoop multiplies its lift by the root's scale, for
    /// example 110 × 0.7 = 77 pixels at the farthest place.
    /// </summary>
    private static (Transform DistanceRoot, Transform BugHolder, Transform Net, Transform Swing) BuildWorld(Transform root)
    {
        var world = new SceneObject(CatchNames.WORLD, root);

        var vignette = new SceneObject("Vignette", world.Transform);
        // Centred on half the reference size and given the full size, the shade covers the
        // reference screen exactly.
        vignette.Transform.LocalPosition = RectTransform.REFERENCE_SIZE / 2f;
        var shade = vignette.AddComponent<SpriteRenderer>();
        shade.Sprite = CatchSceneArt.Vignette;
        shade.Size = RectTransform.REFERENCE_SIZE;
        shade.SortingLayer = "Foreground";

        var distanceRoot = new SceneObject(CatchNames.DISTANCE_ROOT, world.Transform);
        // The root's origin is at the bug's feet, so changing its scale makes the bug grow or
        // shrink around the spot it stands on instead of sliding across the ground.
        distanceRoot.Transform.LocalPosition = BUG_FEET;

        var shadow = new SceneObject("Shadow", distanceRoot.Transform);
        shadow.Transform.LocalScale = new Vector2(1.3f, 1.3f);
        var shadowSprite = shadow.AddComponent<SpriteRenderer>();
        shadowSprite.Sprite = CatchSceneArt.Shadow;
        shadowSprite.SortingLayer = CatchFigures.SORTING_LAYER;

        // BeginCatch destroys this holder's children before it adds the new figure, so nothing
        // lasting may be put in it; the shadow and dust are siblings for that reason.
        var bugHolder = new SceneObject(CatchNames.BUG_HOLDER, distanceRoot.Transform);

        var dust = new SceneObject(CatchNames.DUST, distanceRoot.Transform);
        dust.Transform.LocalPosition = new Vector2(-40, -50);
        var dustSprite = dust.AddComponent<SpriteRenderer>();
        dustSprite.Sprite = CatchSceneArt.Dust;
        dustSprite.SortingLayer = CatchFigures.SORTING_LAYER;
        dustSprite.SortingOrder = 20;
        // Starts fully transparent rather than inactive, so showing it takes only a change of
        // alpha.
        dustSprite.Color = Color.White.WithAlpha(0f);

        var net = new SceneObject(CatchNames.NET, world.Transform);
        net.Transform.LocalPosition = NET_REST;
        // Separates two movements: the cursor sets the position of the net, and the catch swoop
        // sets the position of this child, so neither overwrites the other. With the net at rest
        // and the bug at full scale, a complete swoop offsets it by 650 - 110 - 800 = -260 pixels
        // in y. The sprite's own 0.85 scale sits one level lower and leaves these offsets alone.
        var swing = new SceneObject(CatchNames.SWING, net.Transform);
        var netSprite = new SceneObject("Net Sprite", swing.Transform);
        netSprite.Transform.LocalScale = new Vector2(0.85f, 0.85f);
        var netRenderer = netSprite.AddComponent<SpriteRenderer>();
        netRenderer.Sprite = CatchSceneArt.Net;
        netRenderer.SortingLayer = "FX";
        return (distanceRoot.Transform, bugHolder.Transform, net.Transform, swing.Transform);
    }

    /// <summary>
    /// Builds the path card: a mark for each distance place, dots between them, the goal and the
    /// kid. The marks' transforms go to CatchDistanceDisplay, which the manager asks to put the kid
    /// at a place or part of the way between two.
    /// </summary>
    private static CatchDistanceDisplay BuildDistancePanel(RectTransform play)
    {
        var card = GameUI.Card(play, CatchNames.DISTANCE_PANEL);
        card.RaycastTarget = false;
        card.RectTransform.Place(new Vector2(0.5f, 0f), CatchAnimations.DISTANCE_PANEL_REST, new Vector2(1040, 150), _centre);

        var pathObj = SceneObject.CreateUI(CatchNames.PATH, card.RectTransform);
        pathObj.RectTransform.Stretch();
        var display = pathObj.AddComponent<CatchDistanceDisplay>();

        // Places run from 0 to the maximum inclusive, hence one more mark than the highest place;
        // the array index is the place number.
        var stones = new Transform[Capture.CatchData.MAX_DISTANCE_POSITION + 1];
        for (var i = 0; i < stones.Length; i++)
        {
            // Place 0 lands at -400, place 1 at -228 and place 2 at -56.
            var x = FIRST_STONE_X + (i * STONE_SPACING);
            // The first mark has no neighbour before it, so it gets no dots.
            if (i > 0)
            {
                for (var d = 1; d <= 3; d++)
                {
                    var dot = Picture(pathObj.RectTransform, CatchSceneArt.Dot, $"Step {i}.{d}");
                    // Puts the three dots at a quarter, half and three quarters of the gap before
                    // this mark. For mark 1 that is x = -357, -314 and -271, and the odd dots lie
                    // 6 pixels lower, at 42 against 36, so the trail wavers.
                    dot.RectTransform.Place(new Vector2(0.5f, 0.5f), new Vector2(x - STONE_SPACING + (d * STONE_SPACING / 4f), 36 + ((d % 2) * 6)), new Vector2(16, 12));
                }
            }

            var stone = Picture(pathObj.RectTransform, CatchSceneArt.Stone, $"Mark {i}");
            stone.RectTransform.Place(new Vector2(0.5f, 0.5f), new Vector2(x, 38), new Vector2(64, 36));
            stones[i] = stone.RectTransform;
        }


        var goal = Picture(pathObj.RectTransform, CatchSceneArt.Stone, "Goal");
        // Counting the marks puts the goal one step past the last one, less 30 pixels, so it stays
        // 142 pixels beyond the last mark if the number of places changes.
        goal.RectTransform.Place(new Vector2(0.5f, 0.5f), new Vector2(FIRST_STONE_X + (stones.Length * STONE_SPACING) - 30, 8), new Vector2(150, 120));
        goal.Material = SpriteMaterial.Silhouette;
        goal.Color = GameColors.InkSoft.WithAlpha(0.75f);
        goal.PreserveAspect = true;

        var kid = SceneObject.CreateUI(CatchNames.KID, pathObj.RectTransform);
        // The size comes to 105 by 119 pixels. The pivot lies 66/150 across and 160/170 down, near
        // the bottom edge, so the kid's foot rather than its middle rests on a mark's position. It
        // starts on the first mark, at the same y of 38.
        kid.RectTransform.Place(new Vector2(0.5f, 0.5f), new Vector2(FIRST_STONE_X, 38), new Vector2(150, 170) * KID_SCALE, new Vector2(66f / 150f, 160f / 170f));
        // The picture is a child of its own, so the body can be animated around its own pivot
        // while the parent is moved along the path.
        var body = Picture(kid.RectTransform, CatchSceneArt.Kid(0), CatchNames.KID_BODY);
        body.RectTransform.Stretch();
        body.RectTransform.Pivot = new Vector2(0.5f, 0.94f);
        display.Wire(new CatchDistanceDisplayParts { KidPositions = stones, Kid = kid.RectTransform, Goal = goal });
        return display;
    }

    /// <summary>
    /// Builds the bar from back to front: later siblings are drawn over earlier ones, so the order
    /// of creation is the order of the layers, from the track up to the cursor and the candies.
    /// Moving a block changes what covers what.
    /// </summary>
    private static CatchBar BuildBar(RectTransform play)
    {
        var plank = Sliced(play, CatchBarArt.Plank, CatchNames.BAR_PANEL);
        plank.RectTransform.Place(new Vector2(0.5f, 1f), CatchAnimations.BAR_PANEL_REST, new Vector2(1320, 168), _centre);

        var barObj = SceneObject.CreateUI("Bar", plank.RectTransform);
        // At 1160 pixels wide, one bar unit is 580 pixels, so a value of 0.5 lies 290 pixels right
        // of the middle.
        barObj.RectTransform.Place(new Vector2(0.5f, 0.5f), new Vector2(0, -6), new Vector2(BAR_WIDTH, 64));
        var bar = barObj.AddComponent<CatchBar>();

        Sliced(barObj.RectTransform, CatchBarArt.Track, "Track").RectTransform.Stretch(-22, -8, -22, -8);
        // Nine ticks divide the bar into eight parts of 145 pixels. Those at 0, 4 and 8 are taller
        // and mark the two ends and the middle, which are -1, 1 and 0 in bar units.
        for (var i = 0; i <= 8; i++)
        {
            var tick = Picture(barObj.RectTransform, CatchBarArt.Tick, $"Tick {i}");
            tick.RectTransform.Place(new Vector2((float)i / 8f, 1f), new Vector2(0, -4), new Vector2(6, i % 4 == 0 ? 20 : 12), new Vector2(0.5f, 1f));
        }

        // Honey lies on the track under the zones, so they still read through it.
        var honey = Sliced(barObj.RectTransform, CatchBarArt.Honey, "Honey");
        honey.RectTransform.Stretch(-22, -12, -22, -40);
        // Matches the overlay's own starting alpha of 0. From then on CatchHoneyOverlay writes the
        // alpha on every update, reaching full honey in a quarter of a second, so a value set
        // elsewhere does not last.
        honey.Color = Color.White.WithAlpha(0f);
        barObj.AddComponent<CatchHoneyOverlay>().Setup(honey);

        // Moving zones may run past the ends; the track's edge cuts them off.
        var zones = SceneObject.CreateUI("Zones", barObj.RectTransform);
        // The negative insets make the masked area 12 pixels wider than the bar on both sides, so
        // a zone at the very end is not cut exactly at the bar's edge.
        zones.RectTransform.Stretch(-12, 0, -12, 0);
        zones.AddComponent<RectMask>();

        var flash = Sliced(barObj.RectTransform, CatchBarArt.Flash, CatchNames.BAR_FLASH);
        flash.RectTransform.Stretch(-22, -8, -22, -8);
        flash.Color = Color.White.WithAlpha(0f);

        var cursor = Picture(barObj.RectTransform, CatchBarArt.Cursor, CatchNames.BAR_CURSOR);
        cursor.RectTransform.Place(new Vector2(0.5f, 0.5f), new Vector2(0, -8), new Vector2(56, 150));

        var candies = SceneObject.CreateUI(CatchNames.BAR_CANDIES, barObj.RectTransform);
        candies.RectTransform.Place(new Vector2(0.5f, 0f), new Vector2(0, -40), new Vector2(300, 110), _centre);
        candies.AddComponent<CanvasGroup>().BlocksRaycasts = false;
        Picture(candies.RectTransform, CatchSceneArt.Candy, "Candy A").RectTransform.Place(new Vector2(0.5f, 0.5f), new Vector2(-70, 0), new Vector2(96, 56));
        Picture(candies.RectTransform, CatchSceneArt.Candy, CatchNames.BAR_CANDY_SECOND).RectTransform.Place(new Vector2(0.5f, 0.5f), new Vector2(10, 8), new Vector2(96, 56));
        // Both numbers share one position and would overlap if shown together, so whatever plays
        // the reward has to show one and hide the other.
        Lettering(candies.RectTransform, "+1", CatchNames.BAR_PLUS_ONE, new Vector2(95, 0));
        Lettering(candies.RectTransform, "+2", CatchNames.BAR_PLUS_TWO, new Vector2(95, 0));
        candies.SetActive(false);

        var barAnimator = barObj.AddComponent<Animator>();
        barAnimator.Controller = CatchAnimations.Bar;
        // Wired after the bar's children exist, since the parts refer to them. The zone template
        // is the method itself, not an object, so each call gives the bar a fresh zone.
        bar.Wire(new CatchBarParts { Cursor = cursor.RectTransform, Animator = barAnimator, ZonesHolder = zones.Transform, ZoneTemplate = MakeZone });
        return bar;
    }

    /// <summary>
    /// Returns just the honey button and its count, which the manager refreshes. The catch button
    /// is looked up by Build under the name "Catch Button", so renaming it here alone leaves the
    /// manager without a default selection for pads.
    /// </summary>
    private static (SceneObject HoneyButton, Label HoneyCount) BuildButtons(RectTransform play, CatchManager manager)
    {
        var honey = GameUI.WoodButton(play, "", manager.OnHoneyButtonClicked, "Honey Button");
        // The height is taken from the bar panel's rest position, as for the catch button, so both
        // buttons follow if the bar is moved.
        honey.RectTransform.Place(new Vector2(0f, 1f), new Vector2(170, CatchAnimations.BAR_PANEL_REST.Y - 4), new Vector2(220, 156), _centre);
        var jar = Picture(honey.RectTransform, CatchSceneArt.HoneyJar, "Jar");
        jar.RectTransform.Place(new Vector2(0.5f, 0.5f), new Vector2(-30, -12), new Vector2(84, 90));
        // The text is only a placeholder: BeginCatch refreshes the count, and hides the button
        // when there is no honey.
        var count = Lettering(honey.RectTransform, "(0)", "Count", Vector2.Zero, 38f);
        count.RectTransform.Place(new Vector2(0.5f, 0.5f), new Vector2(46, -12), new Vector2(100, 60), _centre);

        // A click here reaches Attempt through the button, while the manager's own pointer check
        // skips presses over the interface, so one click makes one attempt.
        var catchButton = GameUI.WoodButton(play, TranslatorUtils.Translate("Catch!"), manager.OnCatchButtonClicked, "Catch Button");
        catchButton.RectTransform.Place(new Vector2(1f, 1f), new Vector2(-170, CatchAnimations.BAR_PANEL_REST.Y - 4), new Vector2(240, 156), _centre);
        var text = catchButton.SceneObject.Transform.Find("Text") as RectTransform;
        // Narrows the caption's box to leave room for the net icon on the left; if there is no
        // child named "Text", the button keeps its default layout.
        text?.Stretch(96, 20, 14, 40);
        var icon = Picture(catchButton.RectTransform, CatchSceneArt.NetIcon, "Net Icon");
        icon.RectTransform.Place(new Vector2(0f, 0.5f), new Vector2(16, -12), new Vector2(84, 84));
        InputHint.Add(catchButton.RectTransform, "Space", GamepadButton.South, new Vector2(120, -6), 40f);
        return (honey.SceneObject, count);
    }

    /// <summary>
    /// Builds the card shown after a catch. Its texts and tags are placeholders that PrepareShow
    /// fills or switches for the caught bug, so the tuple hands back what changes from one catch to
    /// the next.
    /// </summary>
    private static (Transform BugHolder, Label Name, SceneObject NewTag, SceneObject[] ShinyTags, RectTransform Gauge, RectTransform Marker, Label SizeText)
        BuildShow(RectTransform show, CatchManager manager)
    {
        // Made without the Picture helper, so its raycast setting stays at the default. A press
        // anywhere still skips a filling gauge, because the manager does not check for the
        // interface in that case.
        var shade = SceneObject.CreateUI(CatchNames.SHADE, show).AddComponent<Image>();
        shade.RectTransform.Stretch();
        shade.Color = new Color(0.09f, 0.05f, 0.03f, 0.55f);

        var card = GameUI.Panel(show, CatchNames.CARD);
        card.RectTransform.Place(new Vector2(0.5f, 0.5f), new Vector2(0, 20), new Vector2(800, 760));
        var c = card.RectTransform;

        var sun = Picture(c, CatchShowArt.Sunburst, "Sunburst");
        sun.RectTransform.Place(new Vector2(0.5f, 0.5f), new Vector2(0, -70), new Vector2(620, 620));
        sun.Color = Color.White.WithAlpha(0.9f);
        sun.SceneObject.AddComponent<SteadySpin>().Speed = 10f;

        // An empty holder: PrepareShow clears its children and adds the picture of the caught bug.
        var picture = SceneObject.CreateUI("Picture", c);
        picture.RectTransform.Place(new Vector2(0.5f, 0.5f), new Vector2(0, -60), new Vector2(420, 320));

        GameUI.Banner(c, "", GameColors.Leaf, out var title, 700f, "Name Ribbon").RectTransform.Place(new Vector2(0.5f, 0f), new Vector2(0, 20), new Vector2(700, GameUI.RIBBON_HEIGHT), _centre);

        var newTag = Sliced(c, CatchShowArt.NewTag, "New Tag");
        newTag.RectTransform.Place(new Vector2(0f, 0f), new Vector2(130, 150), new Vector2(200, 76), _centre);
        newTag.Transform.LocalRotation = -10f;
        Lettering(newTag.RectTransform, TranslatorUtils.Translate("New!"), "Text", new Vector2(-12, -4), 40f);

        var starLeft = Picture(c, CatchShowArt.Star, "Shiny Left");
        starLeft.RectTransform.Place(new Vector2(0.5f, 0.5f), new Vector2(-250, -120), new Vector2(96, 96));
        starLeft.SceneObject.AddComponent<IdleBob>().Amount = 0.12f;
        var starRight = Picture(c, CatchShowArt.Star, "Shiny Right");
        starRight.RectTransform.Place(new Vector2(0.5f, 0.5f), new Vector2(255, -30), new Vector2(80, 80));
        starRight.SceneObject.AddComponent<IdleBob>().Amount = 0.12f;
        // The lettering is a child, so the tilt and the switching on and off apply to this holder.
        // It is switched together with the two stars.
        var shinyText = SceneObject.CreateUI("Shiny Text", c);
        shinyText.RectTransform.Place(new Vector2(1f, 0f), new Vector2(-130, 150), new Vector2(200, 70), _centre);
        shinyText.Transform.LocalRotation = 8f;
        Lettering(shinyText.RectTransform, TranslatorUtils.Translate("Shiny!"), "Text", Vector2.Zero, 42f).Color = GameColors.Honey;

        var row = SceneObject.CreateUI(CatchNames.SIZE_ROW, c);
        row.RectTransform.Place(new Vector2(0.5f, 0.5f), new Vector2(0, 160), new Vector2(720, 80));
        var sizeLabel = GameUI.Label(row.RectTransform, TranslatorUtils.Translate("Size"), 34f, TextAlignment.Right, "Size Label");
        sizeLabel.RectTransform.Place(new Vector2(0f, 0.5f), new Vector2(0, 4), new Vector2(110, 50), new Vector2(0f, 0.5f));
        sizeLabel.VerticalAlignment = VerticalAlignment.Middle;

        var gauge = Sliced(row.RectTransform, CatchShowArt.Gauge, "Gauge");
        // With 24 pixels of margin on both sides of the 392, the marker travels 344 pixels: a
        // value of 0 puts it at x = 24, 0.5 at 196 and 1 at 368.
        gauge.RectTransform.Place(new Vector2(0f, 0.5f), new Vector2(126, 8), new Vector2(392, 56), new Vector2(0f, 0.5f));
        var marker = Picture(gauge.RectTransform, CatchShowArt.GaugeMarker, "Marker");
        // PlaceSizeCursor counts x from the gauge's left edge, so the anchor must stay on the
        // left, and the pivot must stay at half the width for the marker's middle to show the
        // value. It rewrites only x, so the y given here lasts.
        marker.RectTransform.Place(new Vector2(0f, 0.5f), new Vector2(SIZE_CURSOR_MARGINS, -14), new Vector2(44, 52), new Vector2(0.5f, 1f));

        var sizeText = GameUI.Label(row.RectTransform, "0.0", 46f, TextAlignment.Left, CatchNames.SIZE_TEXT);
        sizeText.RectTransform.Place(new Vector2(0f, 0.5f), new Vector2(534, 4), new Vector2(96, 64), new Vector2(0f, 0.5f));
        sizeText.VerticalAlignment = VerticalAlignment.Middle;
        sizeText.Text = "0.0";
        sizeText.Color = GameColors.Ink;
        var unit = GameUI.Label(row.RectTransform, UIParams.SizeUnit, 30f, TextAlignment.Left, "Unit");
        unit.RectTransform.Place(new Vector2(0f, 0.5f), new Vector2(592, 10), new Vector2(56, 50), new Vector2(0f, 0.5f));
        unit.VerticalAlignment = VerticalAlignment.Middle;

        var end = GameUI.WoodButton(c, TranslatorUtils.Translate("Great!"), manager.OnShowEndButtonClicked, CatchNames.END_BUTTON);
        end.RectTransform.Place(new Vector2(0.5f, 1f), new Vector2(0, -96), new Vector2(320, 110), _centre);
        // Starts inactive so that it cannot be pressed as the show opens; the click handler also
        // ignores presses while no bug is on show.
        end.SceneObject.SetActive(false);
        return (picture.Transform, title, newTag.SceneObject, [starLeft.SceneObject, starRight.SceneObject, shinyText], gauge.RectTransform, marker.RectTransform, sizeText);
    }

    /// <summary>
    /// Makes a full-size layer whose canvas group lets its contents fade as one. It is inactive
    /// from the start, so the sections are built into it while hidden.
    /// </summary>
    private static RectTransform Group(RectTransform parent, string name)
    {
        var obj = SceneObject.CreateUI(name, parent);
        obj.RectTransform.Stretch();
        obj.AddComponent<CanvasGroup>();
        obj.SetActive(false);
        return obj.RectTransform;
    }

    private static Image Picture(Transform parent, Sprite sprite, string name)
    {
        var image = SceneObject.CreateUI(name, parent).AddComponent<Image>();
        image.Sprite = sprite;
        // Keeps decoration from counting as interface under the pointer, which would swallow
        // presses meant as catch attempts. Sliced images inherit this, as they are made here.
        image.RaycastTarget = false;
        return image;
    }

    private static Image Sliced(Transform parent, Sprite sprite, string name)
    {
        var image = Picture(parent, sprite, name);
        image.Type = ImageType.Sliced;
        return image;
    }

    /// <summary>
    /// Makes outlined, bold, centred text. It fills its parent and is then shifted by the position,
    /// so the offset is from the parent's middle; a caller that needs a fixed box places the label
    /// again afterwards, as the honey count does.
    /// </summary>
    private static Label Lettering(RectTransform parent, string text, string name, Vector2 position, float fontSize = 48f)
    {
        var obj = SceneObject.CreateUI(name, parent);
        obj.RectTransform.Stretch();
        obj.RectTransform.AnchoredPosition = position;
        var outline = obj.AddComponent<TextOutline>();
        outline.Width = 3f;
        outline.ShadowOffset = new Vector2(0f, 4f);
        var label = obj.AddComponent<Label>();
        label.Text = GameUI.Bold(text);
        label.FontSize = fontSize;
        label.Color = GameColors.Cream;
        label.Alignment = TextAlignment.Center;
        label.VerticalAlignment = VerticalAlignment.Middle;
        // Keeps the text on one line, so a long translation runs past its box instead of breaking.
        label.WordWrap = false;
        return label;
    }
}
