/*
 * Puts together the intro's stage, Skip button and curtain, and the animator that drives them.
 * Build adds IntroMenuManager to the managers object, and the animator and AnimationRelay to the
 * canvas. The Start clip's event goes through the relay to the manager, which begins the dialogue
 * while Talk loops. When the dialogue ends or Skip is clicked, the manager sets the End trigger,
 * and the End clip's event makes it load the map. The clips find objects by name, so names and
 * parents in Build must match the paths in Controller.
 */
using System.Numerics;
using Thimblecup.Art.Places;
using Thimblecup.Art.UI;
using Thimblecup.Engine.Animation;
using Thimblecup.Engine.Core;
using Thimblecup.Engine.Mathematics;
using Thimblecup.Engine.UI;
using Thimblecup.Persistence;
using Thimblecup.Translation;
using Thimblecup.World.Shop.Screen;

namespace Thimblecup.World.Menus.Intro;

/// <summary>
/// Builds the intro: the farm next to Nana's house, painted in its four bands, a title card that comes and goes
/// over it, Pip's new kit (boots, book, glass and net) laid out at the end, and the black curtain of both clips.
/// </summary>
public static class IntroScreenBuilder
{
    /// <summary>
    /// Build gives these names to the objects and Controller uses them in its track paths, so the
    /// two stay in step when a name changes.
    /// </summary>
    public const string CURTAIN = "Curtain Black";
    public const string TITLE_CARD = "Title Card";
    public const string KIT = "Kit";
    public const string STATE_START = "Start";
    public const string STATE_TALK = "Talk";
    public const string STATE_END = "End";

    /// <summary>
    /// In seconds. Each clip's event fires at its full length, after the last fade is done: the
    /// card is gone by 3.1 of 3.2, the curtain closed by 3.3 of 3.4.
    /// </summary>
    public const float START_LENGTH = 3.2f;
    public const float END_LENGTH = 3.4f;

    public static IntroMenuManager Build(Canvas canvas, SceneObject managers)
    {
        var root = canvas.SceneObject.RectTransform;
        var manager = managers.AddComponent<IntroMenuManager>();
        var stage = SceneObject.CreateUI("Stage", root);
        stage.RectTransform.Stretch();
        var painting = PlaceArtCache.Place(ECapturePlace.Farm);
        foreach (var layer in painting.Layers)
        {
            var image = SceneObject.CreateUI(layer.Name, stage.RectTransform).AddComponent<Image>();
            image.Sprite = new Engine.Drawing.Sprite(layer.Texture);
            image.RaycastTarget = false;
            image.RectTransform.Place(Vector2.Zero, layer.Position, layer.Size);
        }

        var card = GameUI.Banner(stage.RectTransform, TranslatorUtils.Translate("August in Thimble Valley"), GameColors.Leaf, out _, 980f, TITLE_CARD);
        card.RectTransform.Place(Vector2.Zero, new Vector2(960f, 260f), card.RectTransform.SizeDelta, new Vector2(0.5f, 0.5f));

        var kit = GameUI.Panel(stage.RectTransform, KIT);
        kit.RectTransform.Place(Vector2.Zero, new Vector2(960f, 380f), new Vector2(1100f, 380f), new Vector2(0.5f, 0.5f));
        var kitTitle = MenuWidgets.Words(kit.RectTransform, GameUI.Bold(TranslatorUtils.Translate("Pip's kit for the summer")), new Vector2(40f, 26f), new Vector2(1020f, 60f), 38f, Engine.Text.TextAlignment.Center, "Kit Title");
        kitTitle.Color = GameColors.Ink;
        var things = new[] { (EPlayerEquipment.Boots, "Boots"), (EPlayerEquipment.Book, "Field book"), (EPlayerEquipment.Glass, "Magnifying glass"), (EPlayerEquipment.Net, "Net") };
        for (var i = 0; i < things.Length; i++)
        {
            // Four columns 250 apart, with x at 70, 320, 570 and 820. In the first, the icon spans
            // 90 to 260 and the label 50 to 300, so both centre on 175.
            var x = 70f + i * 250f;
            GameUI.Icon(kit.RectTransform, things[i].Item2, new Engine.Drawing.Sprite(ShopArt.Equipment(things[i].Item1)), new Vector2(x + 20f, 100f), new Vector2(170f, 170f));
            MenuWidgets.Words(kit.RectTransform, TranslatorUtils.Translate(things[i].Item2), new Vector2(x - 20f, 280f), new Vector2(250f, 50f), 28f, Engine.Text.TextAlignment.Center, "Label " + i);
        }

        var skip = MenuWidgets.Wood(root, TranslatorUtils.Translate("Skip"), manager.OnButtonSkipClicked, new Vector2(1760f, 70f), new Vector2(240f, 90f), "Button Skip");
        skip.Navigation = Navigation.None;

        // Added after the stage and Skip so that it covers both; with RaycastTarget off, Skip can
        // still be clicked through it.
        var curtain = SceneObject.CreateUI(CURTAIN, root).AddComponent<Image>();
        curtain.RectTransform.Stretch();
        curtain.Color = Color.Hex("#1b120c");
        curtain.RaycastTarget = false;

        var animator = canvas.SceneObject.AddComponent<Animator>();
        animator.UpdateMode = AnimatorUpdateMode.Unscaled;
        animator.Controller = Controller();
        manager.Wire(animator);
        canvas.SceneObject.AddComponent<AnimationRelay>().Configure(manager.OnAnimationStartEnd, manager.OnAnimationEndEnd);
        return manager;
    }

    public static AnimatorController Controller()
    {
        // Paths start at the canvas, which holds the animator. The card and kit lie under Stage;
        // the curtain is a direct child of the canvas and takes no prefix.
        var path = "Stage/";
        var c = new AnimatorController("Intro");
        c.AddTrigger(IntroMenuManager.ANIMATOR_TRIGGER_END);
        c.AddState(STATE_START, AnimationClip.Create(STATE_START, START_LENGTH)
            .Alpha(CURTAIN, (0f, 1f), (1.0f, 0f))
            .Active(path + KIT, (0f, false))
            .Active(path + TITLE_CARD, (0f, true))
            .Scale(path + TITLE_CARD, TrackInterpolation.Smooth, (0f, new Vector2(0.8f)), (0.9f, new Vector2(1.05f)), (1.2f, Vector2.One))
            .Alpha(path + TITLE_CARD, (0f, 0f), (0.8f, 1f), (2.5f, 1f), (3.1f, 0f))
            .Event(START_LENGTH, nameof(AnimationRelay.OnAnimationStartEnd)));
        c.AddState(STATE_TALK, AnimationClip.Create(STATE_TALK, 1f, loop: true)
            .Alpha(CURTAIN, (0f, 0f)).Active(path + TITLE_CARD, (0f, false)).Active(path + KIT, (0f, false)));
        // Hides the card itself, because Skip can cut into the Start clip while the card is
        // showing. The kit has popped in by 0.6 s and stays in clear view until the curtain starts
        // to close at 2.4 s.
        c.AddState(STATE_END, AnimationClip.Create(STATE_END, END_LENGTH)
            .Active(path + TITLE_CARD, (0f, false))
            .Active(path + KIT, (0f, true))
            .Scale(path + KIT, TrackInterpolation.Smooth, (0f, new Vector2(0.6f)), (0.45f, new Vector2(1.04f)), (0.6f, Vector2.One))
            .Alpha(CURTAIN, (0f, 0f), (2.4f, 0f), (3.3f, 1f))
            .Event(END_LENGTH, nameof(AnimationRelay.OnAnimationEndEnd)));
        // Exit time counts in clip lengths, so 1 lets the whole Start clip play before Talk.
        c.AddTransition(STATE_START, STATE_TALK).WithExitTime(1f);
        // Leaves from any state, so Skip works during Start as well as Talk.
        c.AddAnyStateTransition(STATE_END).WhenTrigger(IntroMenuManager.ANIMATOR_TRIGGER_END);
        return c;
    }
}

/// <summary>Hands the story clips' events, fired on the canvas, to the scene's manager.</summary>
internal sealed class AnimationRelay : Component
{
    /// <summary>
    /// Empty actions stand here until Configure runs, so an early event does nothing instead of
    /// failing.
    /// </summary>
    private Action _startEnd = static () => { };
    private Action _endEnd = static () => { };

    public void Configure(Action startEnd, Action endEnd) => (_startEnd, _endEnd) = (startEnd, endEnd);

    public void OnAnimationStartEnd() => _startEnd();

    public void OnAnimationEndEnd() => _endEnd();
}
