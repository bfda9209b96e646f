/*
 * Build creates the whole object tree once, hands it to TerrariumUIManager through Wire, and
 * returns the manager with the screen hidden. Objects under one parent draw in the order they are
 * created, so the sequence of steps is the depth order: far plants, bugs, near plants, glass,
 * buttons, info panel. No sprite is fetched here; each picture is recorded in one shared art list
 * with a function that gets its sprite later. Spot, Plant, Picture, FocusFrame and Row each make
 * one kind of object and append to that list, while the motion components attached along the way
 * animate it afterwards.
 */
using System.Numerics;
using Thimblecup.Art.UI;
using Thimblecup.Engine.Core;
using Thimblecup.Engine.Drawing;
using Thimblecup.Engine.Mathematics;
using Thimblecup.Engine.Text;
using Thimblecup.Engine.UI;
using Thimblecup.Frame.Inputs;
using Thimblecup.Translation;
using Thimblecup.World.Map;
using Thimblecup.World.Table;
using L = Thimblecup.Bugs.UI.Terrarium.TerrariumLayout;

namespace Thimblecup.Bugs.UI.Terrarium;

/// <summary>
/// Builds the terrarium over the table's screen area: the painted tank with its swaying grass and reeds, glints
/// and ripples on the pond, the places of the bugs (air, ground, the sparring pair, the lily pads), the glass
/// over them, the back and info buttons, and the info panel with the three habitat counts.
/// </summary>
public static class TerrariumScreenBuilder
{
    /// <summary>
    /// The explanatory text takes its width from X, so changing this also changes where that text
    /// wraps.
    /// </summary>
    private static readonly Vector2 _infoSize = new(900f, 700f);
    /// <summary>
    /// Only the width is chosen here; the height comes from the wooden button's own look, as it
    /// does for the panel's buttons.
    /// </summary>
    private static readonly Vector2 _tankButtonSize = new(230f, WoodButtonLook.DefaultSize.Y);

    /// <summary>
    /// Everything is parented under the given canvas. Each call builds a complete new terrarium,
    /// and the returned manager is already wired.
    /// </summary>
    public static TerrariumUIManager Build(Transform canvas)
    {
        ArgumentNullException.ThrowIfNull(canvas);
        if (!TerrariumArt.PlainArt)
        {
            // Painting is only started; its result is dropped and Build goes on without waiting.
            // That is why sprites are reached through functions instead of being read here.
            _ = TerrariumArt.PaintInBackground();
        }

        var root = SceneObject.CreateUI(TerrariumNames.ROOT, canvas);
        root.RectTransform.Stretch();
        var manager = root.AddComponent<TerrariumUIManager>();
        // Each entry pairs an image with the function that yields its sprite. The helpers add to
        // this same list, which goes to the manager at the end; an image left out of it gets no
        // sprite by this route.
        var art = new List<(Image, Func<Sprite>)>();

        // The screen's painted back takes every press over its area, so nothing on the table under it is reached.
        var screen = SceneObject.CreateUI(TerrariumNames.SCREEN, root.RectTransform);
        var area = TableLayout.ScreenArea;
        // Only the position comes from the table's screen area; the size is the layout's, because
        // the spots and the painted tank are all measured in that space.
        screen.RectTransform.Place(Vector2.Zero, new Vector2(area.X, area.Y), L.Size);
        var back = screen.AddComponent<Image>();
        art.Add((back, () => TerrariumArt.Back));

        var tank = SceneObject.CreateUI(TerrariumNames.TANK, screen.RectTransform);
        tank.RectTransform.Stretch();
        // The group sits on the tank and not on the screen, because the info panel is the tank's
        // sibling: shutting off the tank's input must leave the panel's buttons working.
        var tankGroup = tank.AddComponent<CanvasGroup>();
        var tankRect = tank.RectTransform;

        for (var i = 0; i < L.Reeds.Length; i++)
        {
            // Copied to a local because the function runs after the loop has ended. A for loop has
            // a single i for all its rounds, so capturing that would ask every reed for the same,
            // final number.
            var kind = i % TerrariumArt.REED_KINDS;
            // The phase is a share of the period: reed 1 starts 0.37 * 4.2 = 1.55 seconds into its
            // sway, so neighbours don't move in step.
            Plant(tankRect, $"Reed {i}", () => TerrariumArt.Reed(kind), L.Reeds[i], new Vector2(56f, 264f), 2.5f, 4.2f, i * 0.37f, art);
        }

        for (var i = 0; i < L.Tufts.Length; i++)
        {
            var kind = i % TerrariumArt.TUFT_KINDS;
            // Y grows downward, so a smaller Y is farther back. Tufts above this limit are made
            // before the bugs and stand behind them; the later loop takes the rest with the exact
            // opposite test, so each tuft is made once. Change both limits together.
            if (L.Tufts[i].Y < L.BANK_BACK + 40f)
            {
                Plant(tankRect, $"Tuft {i}", () => TerrariumArt.Tuft(kind), L.Tufts[i], new Vector2(110f, 100f), 5f, 3.1f, i * 0.29f, art);
            }
        }

        for (var i = 0; i < L.Glints.Length; i++)
        {
            var glint = Picture(tankRect, $"Glint {i}", () => TerrariumArt.Glint, L.Glints[i], new Vector2(120f, 20f), art);
            glint.SceneObject.AddComponent<TerrariumGlint>().Configure(glint, i * 0.23f);
        }

        for (var i = 0; i < L.Motes.Length; i++)
        {
            var mote = Picture(tankRect, $"Mote {i}", () => TerrariumArt.Mote, L.Motes[i], new Vector2(22f, 22f), art);
            mote.SceneObject.AddComponent<FireflyMotion>().Setup(mote, L.Motes[i], 46f, 70 + i);
        }

        // One heart template serves all the spots; each spot passes it on to its bug's clickable.
        var heart = new Template(TerrariumHeartFX.Create);
        var air = new TerrariumSpot[L.AirSpots.Length];
        for (var i = 0; i < air.Length; i++)
        {
            // Odd places face left. The phase is multiplied by ten in TerrariumSpotDrift, so place
            // 1 starts 3.1 seconds into its hovering and place 2 at 6.2.
            air[i] = Spot(tankRect, $"{TerrariumNames.SPOT_AIR} {i}", L.AirSpots[i], L.AirSpotSize, 2, ETerrariumDrift.Hover, i % 2 == 1, i * 0.31f, heart, art);
        }

        // Back row, the sparring pair, then the front row: the nearer bugs draw over the farther.
        var ground = new TerrariumSpot[L.GroundSpots.Length];
        // Both arrays keep the layout's index order even though their spots are created in order
        // of depth.
        var fight = new TerrariumSpot[L.FightSpots.Length];
        // Each entry holds a Y and an action that builds the spot later and stores it under its
        // own index. With ground spots at Y 700 and 600 and a fighter at 650, the calls fill
        // ground[1], fight[0], then ground[0]. The second fighter is mirrored so that the pair
        // face each other.
        var order = L.GroundSpots.Select((at, i) => (at.Y, Build: (Action)(() => ground[i] = Spot(tankRect, $"{TerrariumNames.SPOT_GROUND} {i}", at, L.GroundSpotSize, 1, ETerrariumDrift.None, false, 0f, heart, art))))
            .Concat(L.FightSpots.Select((at, i) => (at.Y, Build: (Action)(() => fight[i] = Spot(tankRect, $"{TerrariumNames.SPOT_FIGHT} {i}", at, L.FightSpotSize, 3, ETerrariumDrift.None, i == 1, 0f, heart, art)))));
        // OrderBy is stable, so at equal Y the ground spots come before the fighters and keep
        // their layout order.
        foreach (var (_, build) in order.OrderBy(x => x.Y))
        {
            build();
        }

        var water = new TerrariumSpot[L.WaterSpots.Length];
        for (var i = 0; i < water.Length; i++)
        {
            // Here the even places face left, the reverse of the air row. Float also makes Spot
            // add the ripple and the lily pad.
            water[i] = Spot(tankRect, $"{TerrariumNames.SPOT_WATER} {i}", L.WaterSpots[i], L.WaterSpotSize, 2, ETerrariumDrift.Float, i % 2 == 0, i * 0.27f, heart, art);
        }

        for (var i = 0; i < L.Tufts.Length; i++)
        {
            var kind = i % TerrariumArt.TUFT_KINDS;
            // These tufts are made after all the bugs, so they draw in front of them. Numbering
            // still follows the layout index, so names and phases are unique across both loops.
            if (L.Tufts[i].Y >= L.BANK_BACK + 40f)
            {
                Plant(tankRect, $"Tuft {i}", () => TerrariumArt.Tuft(kind), L.Tufts[i], new Vector2(110f, 100f), 5f, 3.1f, i * 0.29f, art);
            }
        }

        var glass = SceneObject.CreateUI(TerrariumNames.GLASS, tankRect).AddComponent<Image>();
        glass.RectTransform.Stretch();
        // The glass covers the whole tank, so it must let the pointer through or no bug beneath it
        // could be patted.
        glass.RaycastTarget = false;
        art.Add((glass, () => TerrariumArt.Glass));

        // The name lettered on the brass plate of the base.
        var plate = GameUI.Label(screen.RectTransform, GameUI.Bold(TranslatorUtils.Translate("Terrarium")), 30f, TextAlignment.Center, "Name Plate");
        // The centre matches the plate painted by TerrariumTankArt, which starts 14 below the
        // floor line and is 46 high: 14 + 23 = 37. Moving one means moving the other.
        plate.RectTransform.Place(Vector2.Zero, new Vector2(L.Size.X / 2f, L.Floor + 37f), new Vector2(280f, 44f), new Vector2(0.5f, 0.5f));
        plate.VerticalAlignment = VerticalAlignment.Middle;
        plate.Color = GameColors.InkSoft;
        plate.RaycastTarget = false;

        // The buttons come after the glass, so its shine does not lie over them. The manager's
        // handlers can be attached before Wire because they are only called on a click.
        var backButton = GameUI.WoodButton(tankRect, TranslatorUtils.Translate("Back"), manager.OnBackButtonClicked, TerrariumNames.BACK_BUTTON);
        backButton.RectTransform.Place(Vector2.Zero, new Vector2(56f, 30f), _tankButtonSize);
        var infoButton = GameUI.WoodButton(tankRect, TranslatorUtils.Translate("Info"), manager.OnInfoButtonClicked, TerrariumNames.INFO_BUTTON);
        // Anchored to the right edge with a negative offset, which mirrors the back button's 56
        // from the left.
        infoButton.RectTransform.Place(new Vector2(1f, 0f), new Vector2(-56f, 30f), _tankButtonSize);

        // Made after the tank and parented to the screen, so the dim and the panel cover the bugs
        // and the tank buttons.
        var info = BuildInfo(screen.RectTransform, manager, art);
        foreach (var button in new[] { backButton, infoButton, info.Refresh, info.Close })
        {
            FocusFrame(button, art);
        }

        // Wiring has to wait until here, since the parts object needs the finished arrays, labels
        // and buttons.
        manager.Wire(new TerrariumParts
        {
            Canvas = screen,
            Tank = tankGroup,
            InfoPanel = info.Panel,
            InfoDim = info.Dim,
            TextGround = info.Ground,
            TextAir = info.Air,
            TextWater = info.Water,
            SpotsFight = fight,
            SpotsGround = ground,
            SpotsWater = water,
            SpotsAir = air,
            BackButton = backButton,
            InfoButton = infoButton,
            InfoCloseButton = info.Close,
            InfoRefreshButton = info.Refresh,
            Art = art,
        });
        // Both functions are evaluated when called, so they follow the current state. With the
        // info panel open the target is its refresh button, because the tank behind it takes no
        // input then.
        root.AddComponent<TerrariumKeyboardNavigation>().Configure(
            () => TerrariumUIManager.IsOpen,
            () => manager.IsInfoOpen ? info.Refresh.SceneObject : backButton.SceneObject);
        // Only the screen is hidden; the root, which carries the manager and the keyboard
        // navigation, stays active.
        screen.SetActive(false);
        return manager;
    }

    /// <summary>
    /// Builds a nest of objects: the outer one holds position and facing, the body inside it moves,
    /// and the figures and hearts hang from the body. The place is empty until
    /// TerrariumSpot.Initialize puts a bug in it.
    /// </summary>
    private static TerrariumSpot Spot(RectTransform tank, string name, Vector2 at, Vector2 size, int animation, ETerrariumDrift drift, bool faceLeft, float phase, Template heart, List<(Image, Func<Sprite>)> art)
    {
        var obj = SceneObject.CreateUI(name, tank);
        obj.RectTransform.Place(Vector2.Zero, at, size, new Vector2(0.5f, 0.5f));
        if (faceLeft)
        {
            // Mirrors on the outer object, leaving the body's position and rotation to the drift
            // component, which overwrites them every frame. Everything below is mirrored as well.
            obj.Transform.LocalScale = new Vector2(-1f, 1f);
        }

        if (drift == ETerrariumDrift.Float)
        {
            // The ripple hangs from the outer object, not the body, so it stays on the water while
            // the pad and the bug rock above it.
            var ripple = Picture(obj.RectTransform, "Ripple", () => TerrariumArt.Ripple, new Vector2(size.X / 2f, size.Y - 16f), new Vector2(200f, 64f), art);
            ripple.SceneObject.AddComponent<RippleMotion>().Setup(ripple, phase);
        }

        var body = SceneObject.CreateUI("Body", obj.RectTransform);
        body.RectTransform.Stretch();
        // The drift moves this object, so whatever should travel with the bug has to be its child.
        body.AddComponent<TerrariumSpotDrift>().Configure(drift, phase);
        if (drift == ETerrariumDrift.Float)
        {
            Picture(body.RectTransform, "Lily Pad", () => TerrariumArt.LilyPad, new Vector2(size.X / 2f, size.Y - 18f), new Vector2(170f, 72f), art);
        }

        // Created before the figures so that it lies under the bug's feet. Wire switches it off,
        // and the spot shows it again while its bug is selected, highlighted or pressed.
        var ring = Picture(body.RectTransform, "Focus Ring", () => TerrariumArt.FocusRing, new Vector2(size.X / 2f, size.Y - 20f), new Vector2(size.X * 0.95f, 60f), art);
        // DestroyBug deletes all children of this object and of the FX holder, so nothing
        // permanent may be placed in either.
        var figures = SceneObject.CreateUI("Figures", body.RectTransform);
        figures.RectTransform.Stretch();
        var fx = SceneObject.CreateUI("FX", body.RectTransform);
        // A point without size, centred and 10 below the top of the place.
        fx.RectTransform.Place(Vector2.Zero, new Vector2(size.X / 2f, 10f), Vector2.Zero, new Vector2(0.5f, 0.5f));

        var spot = obj.AddComponent<TerrariumSpot>();
        // Must happen before the spot is used: reading its parts, as Initialize and DestroyBug do,
        // throws until then.
        spot.Wire(new TerrariumSpotParts
        {
            AnimationNumber = animation,
            Figures = figures.Transform,
            FxHolder = fx.Transform,
            FocusRing = ring,
            HeartFXTemplate = heart,
        });
        return spot;
    }

    private static void FocusFrame(Button button, List<(Image, Func<Sprite>)> art)
    {
        var frame = SceneObject.CreateUI("Focus Frame", button.RectTransform).AddComponent<Image>();
        // Slicing keeps the corners undistorted, so one picture fits both the 230 wide tank
        // buttons and the 300 wide panel buttons.
        frame.Type = ImageType.Sliced;
        frame.RaycastTarget = false;
        frame.RectTransform.Stretch(-16f, -14f, -16f, -6f);
        art.Add((frame, () => TerrariumArt.FocusFrame));
        button.SceneObject.AddComponent<TerrariumFocusFrame>().Configure(button, frame);
    }

    private static void Plant(RectTransform tank, string name, Func<Sprite> sprite, Vector2 foot, Vector2 size, float degrees, float period, float phase, List<(Image, Func<Sprite>)> art)
    {
        var image = SceneObject.CreateUI(name, tank).AddComponent<Image>();
        image.RaycastTarget = false;
        // The pivot is at the middle of the bottom edge, so foot is where the plant meets the
        // ground and the sway turns it about that point. A centred pivot would make the foot
        // slide.
        image.RectTransform.Place(Vector2.Zero, foot, size, new Vector2(0.5f, 1f));
        image.SceneObject.AddComponent<TerrariumSway>().Configure(degrees, period, phase);
        art.Add((image, sprite));
    }

    /// <summary>A picture centred on <paramref name="at"/> that takes no pointer.</summary>
    private static Image Picture(RectTransform parent, string name, Func<Sprite> sprite, Vector2 at, Vector2 size, List<(Image, Func<Sprite>)> art)
    {
        var image = SceneObject.CreateUI(name, parent).AddComponent<Image>();
        image.RaycastTarget = false;
        image.RectTransform.Place(Vector2.Zero, at, size, new Vector2(0.5f, 0.5f));
        art.Add((image, sprite));
        return image;
    }

    /// <summary>
    /// Makes the dim first and the panel second, so the panel draws over it, and leaves both
    /// inactive. The dim gets a plain colour and therefore has no entry in the art list.
    /// </summary>
    private static (SceneObject Panel, SceneObject Dim, Label Ground, Label Water, Label Air, Button Refresh, Button Close) BuildInfo(RectTransform screen, TerrariumUIManager manager, List<(Image, Func<Sprite>)> art)
    {
        var dim = SceneObject.CreateUI(TerrariumNames.INFO_DIM, screen).AddComponent<Image>();
        dim.RectTransform.Stretch();
        dim.Color = GameColors.Shadow;

        var panel = GameUI.Panel(screen, TerrariumNames.INFO_PANEL);
        panel.RectTransform.Place(new Vector2(0.5f, 0.5f), new Vector2(0f, 40f), _infoSize);
        var rect = panel.RectTransform;
        var banner = GameUI.Banner(rect, TranslatorUtils.Translate("Terrarium"), GameColors.Leaf, out _, 620f, "Title");
        // Begins 70 above the panel's top edge, so the ribbon overlaps the edge instead of using
        // up room inside.
        banner.RectTransform.Place(new Vector2(0.5f, 0f), new Vector2(0f, -70f), new Vector2(620f, GameUI.RIBBON_HEIGHT), new Vector2(0.5f, 0f));

        var text = GameUI.Label(rect, TranslatorUtils.Translate("Your favourite bugs live here. Mark more favourites in the collection to fill the tank, and pat a bug to say hello!"), 30f, TextAlignment.Center, "Text");
        // Leaves 70 on each side: 900 - 140 = 760 wide. It ends at 86 + 120 = 206, just above the
        // first habitat row at 218.
        text.RectTransform.Place(Vector2.Zero, new Vector2(70f, 86f), new Vector2(_infoSize.X - 140f, 120f));
        text.VerticalAlignment = VerticalAlignment.Middle;

        var ground = Row(rect, 0, ETerrariumSpotType.Ground, TranslatorUtils.Translate("Ground"), art);
        var water = Row(rect, 1, ETerrariumSpotType.Water, TranslatorUtils.Translate("Water"), art);
        var air = Row(rect, 2, ETerrariumSpotType.Air, TranslatorUtils.Translate("Air"), art);

        var refresh = GameUI.WoodButton(rect, TranslatorUtils.Translate("Shuffle"), manager.OnInfoRefreshButtonClicked, TerrariumNames.INFO_REFRESH_BUTTON);
        refresh.RectTransform.Place(new Vector2(0.5f, 1f), new Vector2(-170f, -40f), new Vector2(300f, WoodButtonLook.DefaultSize.Y), new Vector2(0.5f, 1f));
        var close = GameUI.WoodButton(rect, TranslatorUtils.Translate("Close"), manager.OnInfoCloseButtonClicked, TerrariumNames.INFO_CLOSE_BUTTON);
        close.RectTransform.Place(new Vector2(0.5f, 1f), new Vector2(170f, -40f), new Vector2(300f, WoodButtonLook.DefaultSize.Y), new Vector2(0.5f, 1f));

        // Gets the same close handler as the close button, so both ways of closing run the same
        // code.
        panel.SceneObject.AddComponent<ModalPanel>().Configure(manager.OnInfoCloseButtonClicked, dim.SceneObject);
        dim.SceneObject.SetActive(false);
        panel.SceneObject.SetActive(false);
        return (panel.SceneObject, dim.SceneObject, ground, water, air, refresh, close);
    }

    /// <summary>A habitat's badge: its sign, its name and how many of its places are taken.</summary>
    private static Label Row(RectTransform panel, int index, ETerrariumSpotType type, string name, List<(Image, Func<Sprite>)> art)
    {
        var card = GameUI.Card(panel, $"{type} Count");
        card.RaycastTarget = false;
        // Rows are 98 apart and 84 high, which leaves a gap of 14: they start at 218, 316 and 414,
        // and the last ends at 498.
        card.RectTransform.Place(new Vector2(0.5f, 0f), new Vector2(0f, 218f + index * 98f), new Vector2(560f, 84f), new Vector2(0.5f, 0f));
        var icon = SceneObject.CreateUI("Icon", card.RectTransform).AddComponent<Image>();
        icon.RaycastTarget = false;
        icon.RectTransform.Place(new Vector2(0f, 0.5f), new Vector2(18f, 0f), new Vector2(64f, 64f));
        art.Add((icon, () => TerrariumArt.HabitatIcon(type)));

        var label = GameUI.Label(card.RectTransform, name, 34f, TextAlignment.Left, "Name");
        label.RectTransform.Place(new Vector2(0f, 0.5f), new Vector2(100f, 0f), new Vector2(260f, 60f));
        label.VerticalAlignment = VerticalAlignment.Middle;
        label.Color = GameColors.Ink;

        var count = GameUI.Label(card.RectTransform, "", 38f, TextAlignment.Right, "Count");
        count.RectTransform.Place(new Vector2(1f, 0.5f), new Vector2(-28f, 0f), new Vector2(200f, 60f));
        count.VerticalAlignment = VerticalAlignment.Middle;
        count.Color = GameColors.Ink;
        // Shown until the manager, which receives this label through its parts, writes real
        // numbers.
        count.Text = "0 / 0";
        return count;
    }
}
