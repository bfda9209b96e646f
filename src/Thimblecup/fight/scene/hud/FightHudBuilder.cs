/*
 * Creates the fight HUD's object tree in code and hands its components to a FightUIManager, which
 * drives them from then on. Build is the way in: it makes the canvas and manager, runs Side once
 * for each team, adds the pusher gauge, pause button and speed toggles, and finishes by wiring all
 * of them to the manager. Small helpers such as Picture, Caption and Lettering make the single
 * images and labels. Positions count y downwards from the anchor, so elements at the bottom use
 * negative offsets. Nothing is kept between calls, and texts are translated once, while building.
 */
using System.Numerics;
using Thimblecup.World.Menus.Pause;
using Thimblecup.Art.UI;
using Thimblecup.Engine.Animation;
using Thimblecup.Engine.Core;
using Thimblecup.Engine.Inputs;
using Thimblecup.Engine.Drawing;
using Thimblecup.Engine.Mathematics;
using Thimblecup.Engine.Text;
using Thimblecup.Engine.UI;
using Thimblecup.Frame;
using Thimblecup.Frame.Seams;
using Thimblecup.Translation;
using N = Thimblecup.Fight.Scene.Hud.FightHudNames;

namespace Thimblecup.Fight.Scene.Hud;

/// <summary>
/// Builds the fight HUD on its canvas: the kid's portrait, energy and deck at the top left, the opponent's at
/// the top right, each with its row of modifier icons; the pusher gauge at the top centre; the pause button at
/// the bottom left and the speed toggles at the bottom right.
/// </summary>
public static class FightHudBuilder
{
    public const int CANVAS_SORT_ORDER = 10;

    /// <summary>
    /// Anchor for elements placed by their offset from the middle of their parent.
    /// </summary>
    private static readonly Vector2 _centre = new(0.5f, 0.5f);

    /// <summary>What the HUD builder hands the rest of the screen besides its manager: where added cards fly to.</summary>
    public sealed record Result(FightUIManager Manager, RectTransform Canvas, Transform PlayerDeck, Transform OpponentDeck);

    /// <summary>
    /// Works in a fixed order: the manager component comes first because the pause button binds to
    /// one of its methods, and Wire comes last because it needs every finished part.
    /// FightUIManager.Initialize must run after this, since the manager's Parts property throws
    /// until Wire has been called.
    /// </summary>
    public static Result Build(Transform parent)
    {
        var canvasObj = SceneObject.CreateUI(N.CANVAS, parent);
        canvasObj.RectTransform.Stretch();
        canvasObj.AddComponent<Canvas>().SortOrder = CANVAS_SORT_ORDER;
        var canvas = canvasObj.RectTransform;
        var manager = canvasObj.AddComponent<FightUIManager>();

        // Both sides must exist before the modifiers are configured, because the icon rows they
        // return are the holders for the icons.
        var player = Side(canvas, true);
        var opponent = Side(canvas, false);
        var modifiers = canvasObj.AddComponent<FightUIModifiers>();
        // BuildModifierIcon is passed as a factory, so no icon is made here; FightUIModifiers gets
        // the means to create one under a holder.
        modifiers.Configure(player.Modifiers, opponent.Modifiers, BuildModifierIcon);
        var pusher = BuildPusher(canvas);

        var pause = GameUI.WoodButton(canvas, TranslatorUtils.Translate("Menu"), manager.OnButtonPauseMenuClicked, N.PAUSE_BUTTON);
        pause.RectTransform.Place(new Vector2(0f, 1f), new Vector2(36, -36), new Vector2(220, 110), new Vector2(0f, 1f));

        // A pause button that opens nothing is hidden until the game has its pause menu.
        pause.SceneObject.SetActive(PauseMenuManager.HasPauseMenu);
        var speed = BuildSpeedButtons(canvas);

        // From here on FightUIManager's event methods have an effect; before it, those that test
        // the parts for null do nothing.
        manager.Wire(new FightUIParts
        {
            SpeedButtonsController = speed,
            PusherIcons = pusher,
            Modifiers = modifiers,
            PlayerFace = player.Face,
            OpponentFace = opponent.Face,
            PlayerEnergy = player.Energy,
            OpponentEnergy = opponent.Energy,
            PlayerDeckCount = player.Deck,
            OpponentDeckCount = opponent.Deck,
            PlayerName = player.Name,
            OpponentName = opponent.Name,
            PauseButton = pause,
        });
        // The deck transforms are handed out on their own so that effects can aim at a deck
        // without knowing its counter component.
        return new Result(manager, canvas, player.DeckTransform, opponent.DeckTransform);
    }

    /// <summary>
    /// Carries one side's components from Side to Build. Modifiers is just the empty row that will
    /// hold the icons, not a component.
    /// </summary>
    private sealed record SideParts(FightUIFace Face, Label Name, FightUIEnergy Energy, FightUIDeckCount Deck, Transform DeckTransform, Transform Modifiers);

    /// <summary>
    /// Builds one team's corner, using the same numbers for both sides. The anchor picks the left
    /// or right top corner and dir flips the x offsets: the energy counter's 226 means 226 in from
    /// the left edge for the player and -226, so 226 in from the right edge, for the opponent.
    /// Counted from the outer edge, the portrait covers 0 to 210, energy 226 to 358, the deck 374
    /// to 474, and modifiers start at 500. Widening one element means moving those after it.
    /// </summary>
    private static SideParts Side(RectTransform canvas, bool isPlayer)
    {
        var anchor = new Vector2(isPlayer ? 0f : 1f, 0f);
        var dir = isPlayer ? 1f : -1f;
        var root = SceneObject.CreateUI(isPlayer ? N.PLAYER_SIDE : N.OPPONENT_SIDE, canvas);
        root.RectTransform.Place(anchor, new Vector2(dir * 28f, 22f), new Vector2(660, 300), anchor);
        var r = root.RectTransform;

        // The portrait: its frame, the three moods inside, the name on a ribbon below.
        var faceObj = SceneObject.CreateUI(N.FACE, r);
        faceObj.RectTransform.Place(anchor, Vector2.Zero, new Vector2(210, 210), anchor);
        Picture(faceObj.RectTransform, FightArtCache.PortraitFrame(isPlayer, false), "Frame").RectTransform.Stretch();
        var neutral = FaceImage(faceObj.RectTransform, N.FACE_NEUTRAL);
        var attack = FaceImage(faceObj.RectTransform, N.FACE_ATTACK);
        var ouch = FaceImage(faceObj.RectTransform, N.FACE_OUCH);
        var faceAnimator = faceObj.AddComponent<Animator>();
        faceAnimator.Controller = FightHudAnimations.Face;
        var face = faceObj.AddComponent<FightUIFace>();
        // The three images have the same type, so a swapped order would compile and show the wrong
        // mood; keep neutral, attack, ouch.
        face.Configure(neutral, attack, ouch, faceAnimator);

        var ribbon = Picture(r, GameSkin.Ribbon, "Name Ribbon");
        ribbon.Type = ImageType.Sliced;
        ribbon.Color = isPlayer ? FightHudArt.PlayerColor : FightHudArt.OpponentColor;
        // At 250 wide and starting 20 outside the portrait's edge, the ribbon overhangs the 210
        // wide portrait by 20 on both sides. Its top at 186 overlaps the portrait's last 24.
        ribbon.RectTransform.Place(anchor, new Vector2(dir * -20f, 186), new Vector2(250, 92), anchor);
        var name = Lettering(ribbon.RectTransform, "Name", 30f);
        name.RectTransform.Stretch(40, 8, 40, 30);
        // Names vary in length, so the lettering may shrink from 30 down to 20 to fit the ribbon.
        name.AutoSize = true;
        name.MinFontSize = 20f;
        name.MaxFontSize = 30f;

        // Energy: a drop with the number, a ring filling towards the next point.
        var energyObj = SceneObject.CreateUI(N.ENERGY, r);
        energyObj.RectTransform.Place(anchor, new Vector2(dir * 226f, 20), new Vector2(132, 150), anchor);
        // Same sprite and rectangle as the ring made next, but never partly filled, so the share
        // of the point not yet earned shows as a pale track.
        var ringBack = Picture(energyObj.RectTransform, FightArtCache.EnergyRing, "Ring Back");
        ringBack.RectTransform.Place(_centre, new Vector2(0, 8), new Vector2(140, 140));
        ringBack.Color = GameColors.PaperShade;
        var ring = Picture(energyObj.RectTransform, FightArtCache.EnergyRing, "Ring");
        ring.RectTransform.Place(_centre, new Vector2(0, 8), new Vector2(140, 140));
        ring.Color = GameColors.Honey;
        // A filled image draws only its FillAmount share, clockwise or not, starting at the top;
        // FightUIEnergy.RefreshFill sets that share, clamped to 0 to 1.
        ring.Type = ImageType.Filled;
        ring.FillMethod = FillMethod.Radial360;
        ring.FillOrigin = FillOrigin.Top;
        var drop = Picture(energyObj.RectTransform, FightArtCache.EnergyDrop, N.ENERGY_DROP);
        drop.RectTransform.Place(_centre, Vector2.Zero, new Vector2(104, 122));
        var value = Lettering(energyObj.RectTransform, N.ENERGY_VALUE, 50f);
        value.RectTransform.Stretch(0, 36, 0, 0);
        var energyAnimator = energyObj.AddComponent<Animator>();
        energyAnimator.Controller = FightHudAnimations.Energy;
        var energy = energyObj.AddComponent<FightUIEnergy>();
        energy.Configure(isPlayer, value, ring, energyAnimator);
        var energyCaption = Caption(r, TranslatorUtils.Translate("Energy"), anchor, new Vector2(dir * 226f, 170), 132);

        // Deck: the pile and its count.
        var deckObj = SceneObject.CreateUI("Deck", r);
        deckObj.RectTransform.Place(anchor, new Vector2(dir * 374f, 36), new Vector2(100, 126), anchor);
        Picture(deckObj.RectTransform, FightArtCache.DeckIcon, "Pile").RectTransform.Stretch();
        var deckText = Lettering(deckObj.RectTransform, "Value", 38f);
        deckText.RectTransform.Stretch(0, 20, 10, 0);
        var deck = deckObj.AddComponent<FightUIDeckCount>();
        deck.Configure(isPlayer, deckText);
        // Starts at 360 rather than the deck's 374 because it is wider: 360 + 128 / 2 and 374 +
        // 100 / 2 both give 424, so caption and pile share a centre line.
        Caption(r, TranslatorUtils.Translate("Deck"), anchor, new Vector2(dir * 360f, 170), 128);
        _ = energyCaption;

        var modifierRow = SceneObject.CreateUI("Modifiers", r);
        modifierRow.RectTransform.Place(anchor, new Vector2(dir * 500f, 30), new Vector2(80, 80), anchor);
        return new SideParts(face, name, energy, deck, deckObj.Transform, modifierRow.Transform);
    }

    /// <summary>
    /// Makes one icon under the given holder, at the holder's origin. The dark back and the
    /// radially filled front use the same sprite, so the back shows wherever the front is not
    /// filled.
    /// </summary>
    private static FightUIModifierIcon BuildModifierIcon(Transform holder)
    {
        var root = SceneObject.CreateUI(N.MODIFIER_ICON, holder);
        root.RectTransform.Place(Vector2.Zero, Vector2.Zero, new Vector2(70, 70), Vector2.Zero);
        var back = Picture(root.RectTransform, FightArtCache.ModifierBack, "Background");
        back.RectTransform.Stretch();
        back.Color = new Color(0.45f, 0.4f, 0.38f, 0.9f);
        var front = Picture(root.RectTransform, FightArtCache.ModifierBack, "Foreground");
        front.RectTransform.Stretch();
        front.Type = ImageType.Filled;
        front.FillMethod = FillMethod.Radial360;
        front.FillOrigin = FillOrigin.Top;
        var flash = Picture(root.RectTransform, FightArtCache.ModifierBack, N.MODIFIER_FLASH);
        // Negative insets make the flash 8 larger on each side, 86 against the icon's 70, so it
        // shows as a rim around it. Its alpha starts at 0, which keeps it invisible at first.
        flash.RectTransform.Stretch(-8, -8, -8, -8);
        flash.Color = Color.Hex("#fff2b0").WithAlpha(0f);
        var animator = root.AddComponent<Animator>();
        animator.Controller = FightHudAnimations.ModifierIcon;
        var icon = root.AddComponent<FightUIModifierIcon>();
        icon.Configure(back, front, animator);
        return icon;
    }

    /// <summary>
    /// Places a medal at each end and the push and hold pictures in the middle. The medals' inner
    /// edges lie at 128 - 56 = 72 from the centre and the arrow reaches 60, which leaves 12 free on
    /// either side.
    /// </summary>
    private static FightUIPusherIcons BuildPusher(RectTransform canvas)
    {
        var root = SceneObject.CreateUI(N.PUSHER, canvas);
        root.RectTransform.Place(new Vector2(0.5f, 0f), new Vector2(0, 34), new Vector2(420, 150), new Vector2(0.5f, 0f));
        var r = root.RectTransform;
        var board = Picture(r, GameSkin.SmallPanel, "Board");
        board.Type = ImageType.Sliced;
        board.RectTransform.Stretch();
        var left = Medal(r, true, N.PUSHER_LEFT, new Vector2(-128, -6));
        var right = Medal(r, false, N.PUSHER_RIGHT, new Vector2(128, -6));
        var push = Picture(r, FightArtCache.PushArrow, N.PUSH_IMAGE);
        push.RectTransform.Place(_centre, new Vector2(0, -16), new Vector2(120, 70));
        var hold = Picture(r, FightArtCache.HoldShield, N.HOLD_IMAGE);
        hold.RectTransform.Place(_centre, new Vector2(0, -16), new Vector2(72, 80));
        // Push and hold share the same spot, so only one may be active at a time; the gauge starts
        // on push. FightUIPusherIcons receives both objects.
        hold.SceneObject.SetActive(false);
        // Caption uses its anchor as pivot too, which would put the label's bottom edge 50 above
        // the board's bottom, over the arrow. Moving the pivot to the top edge makes the 34 high
        // label hang down from there, below the arrow.
        Caption(r, TranslatorUtils.Translate("Push"), new Vector2(0.5f, 1f), new Vector2(0, -50), 160).RectTransform.Pivot = new Vector2(0.5f, 0f);
        var animator = root.AddComponent<Animator>();
        animator.Controller = FightHudAnimations.Pusher;
        var icons = root.AddComponent<FightUIPusherIcons>();
        icons.Configure(animator, left, right, push.SceneObject, hold.SceneObject);
        return icons;
    }

    /// <summary>
    /// Returns the fill image, not the medal's root, because the gauge only needs to change how
    /// much of it is drawn. It starts empty, with the glass visible beneath.
    /// </summary>
    private static Image Medal(RectTransform parent, bool isPlayer, string name, Vector2 position)
    {
        var obj = SceneObject.CreateUI(name, parent);
        obj.RectTransform.Place(_centre, position, new Vector2(112, 112));
        Picture(obj.RectTransform, FightArtCache.PusherIcon(isPlayer), "Glass").RectTransform.Stretch();
        var fill = Picture(obj.RectTransform, FightArtCache.PusherIconFill(isPlayer), "Fill");
        fill.RectTransform.Stretch();
        fill.Type = ImageType.Filled;
        fill.FillMethod = FillMethod.Radial360;
        fill.FillOrigin = FillOrigin.Top;
        fill.FillAmount = 0f;
        return fill;
    }

    /// <summary>The pause and play toggles on a small card at the bottom right; exactly one is on.</summary>
    private static SpeedButtonsController BuildSpeedButtons(RectTransform parent)
    {
        var card = GameUI.Card(parent, N.SPEED_BUTTONS);
        card.RectTransform.Place(new Vector2(1f, 1f), new Vector2(-36f, -36f), new Vector2(320f, 150f), new Vector2(1f, 1f));
        // The controller is added before the toggles because their callbacks point at its methods;
        // it learns of the toggles afterwards, through Configure.
        var controller = card.SceneObject.AddComponent<SpeedButtonsController>();
        var group = card.SceneObject.AddComponent<ToggleGroup>();
        var pause = GameUI.WoodToggle(card.RectTransform, EUIIcon.Pause, On(controller.OnSpeedButtonPauseClicked), group, "Pause");
        var play = GameUI.WoodToggle(card.RectTransform, EUIIcon.Play, On(controller.OnSpeedButtonNormalClicked), group, "Normal Speed");
        pause.RectTransform.Place(_centre, new Vector2(-72f, -4f), pause.RectTransform.SizeDelta);
        play.RectTransform.Place(_centre, new Vector2(72f, -4f), play.RectTransform.SizeDelta);
        controller.Configure(pause, play);
        InputHint.Add(card.RectTransform, "P", GamepadButton.Start, new Vector2(160f, -4f), 44f, "Hint Speed");
        return controller;
    }

    /// <summary>
    /// Adapts a plain action to a toggle's on/off callback and ignores the off signal. Otherwise
    /// switching from pause to play could also run the pause action as that toggle goes off.
    /// </summary>
    private static Action<bool> On(Action action) => isOn =>
    {
        if (isOn)
        {
            action();
        }
    };

    /// <summary>
    /// The sprite set here lasts only until FightUIFace.Initialize assigns the portrait's mood
    /// pictures. Those may have other proportions, hence PreserveAspect. At 172 inside the 210
    /// frame, a margin of 19 stays free all round.
    /// </summary>
    private static Image FaceImage(RectTransform parent, string name)
    {
        var image = Picture(parent, FightArtCache.ModifierBack, name);
        image.RectTransform.Place(_centre, new Vector2(0, -2), new Vector2(172, 172));
        image.PreserveAspect = true;
        return image;
    }

    /// <summary>
    /// Uses the anchor as pivot as well, so position is measured from that same corner or edge of
    /// the label. The object's name contains the translated text and so changes with the language;
    /// don't look a caption up by name.
    /// </summary>
    private static Label Caption(RectTransform parent, string text, Vector2 anchor, Vector2 position, float width)
    {
        var label = GameUI.Label(parent, GameUI.Bold(text), 24f, TextAlignment.Center, "Caption " + text);
        label.RectTransform.Place(anchor, position, new Vector2(width, 34), anchor);
        label.Color = GameColors.Ink;
        return label;
    }

    /// <summary>
    /// Leaves size and position to the caller, which must follow with Place or Stretch. Raycasts
    /// are off so that a decorative picture does not catch clicks.
    /// </summary>
    private static Image Picture(Transform parent, Sprite sprite, string name)
    {
        var image = SceneObject.CreateUI(name, parent).AddComponent<Image>();
        image.Sprite = sprite;
        image.RaycastTarget = false;
        return image;
    }

    /// <summary>
    /// Creates outlined text with no content; the component or manager that receives the label
    /// writes it later. It fills its parent until the caller sets other insets, and it never wraps,
    /// so long text needs AutoSize or enough width.
    /// </summary>
    internal static Label Lettering(RectTransform parent, string name, float size)
    {
        var obj = SceneObject.CreateUI(name, parent);
        obj.RectTransform.Stretch();
        var outline = obj.AddComponent<TextOutline>();
        outline.Width = 3f;
        outline.ShadowOffset = new Vector2(0f, 3f);
        var label = obj.AddComponent<Label>();
        label.FontSize = size;
        label.Color = GameColors.Cream;
        label.Alignment = TextAlignment.Center;
        label.VerticalAlignment = VerticalAlignment.Middle;
        label.WordWrap = false;
        return label;
    }
}
