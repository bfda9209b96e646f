/*
 * Builds the outro's objects and the animator that leads through them. Objects are created from
 * back to front, ending with the curtain that covers everything. The opening clip's end event
 * starts the first dialogue, whose end triggers the dusk clip; that clip's event starts the second
 * dialogue, whose end triggers the credits. Clip events arrive on the canvas, so OutroRelay passes
 * them to the manager, which lives on another object. The clips only fade and scale; the manager's
 * Update moves the credits and spawns the light bugs.
 */
using System.Numerics;
using Thimblecup.Art.UI;
using Thimblecup.Engine.Animation;
using Thimblecup.Engine.Core;
using Thimblecup.Engine.Drawing;
using Thimblecup.Engine.Drawing.Painting;
using Thimblecup.Engine.Mathematics;
using Thimblecup.Engine.Text;
using Thimblecup.Engine.UI;
using Thimblecup.Frame;
using Thimblecup.Translation;
using Thimblecup.World.Menus.Credits;
using Thimblecup.World.Menus.MainMenu;

namespace Thimblecup.World.Menus.Outro;

/// <summary>
/// Builds the outro: the Thimblecup shining on its knoll under an evening sky, a dusk that falls between the two
/// dialogues, then the credits rolling up a night sky while light bugs rise past them.
/// </summary>
public static class OutroScreenBuilder
{
    /// <summary>
    /// The names of animated objects are used twice, when the object is created and in the clips'
    /// tracks, so both sides must keep using the same constant.
    /// </summary>
    public const string DUSK = "Dusk";
    public const string CUP = "Cup";
    public const string CREDITS = "Credits Roll";
    public const string LIGHTBUGS = "Lightbugs";
    public const string CURTAIN = "Curtain Black";
    public const string STATE_START = "Start";
    public const string STATE_CUP = "Cup";
    public const string STATE_BETWEEN = "BetweenDialogues";
    public const string STATE_SUMMER = "Summer";
    public const string STATE_CREDITS = "Credits";

    /// <summary>
    /// Clip lengths in seconds. The first two also place the events that start the dialogues, so
    /// changing one moves its dialogue too.
    /// </summary>
    public const float START_LENGTH = 1.6f;
    public const float BETWEEN_LENGTH = 2.4f;
    public const float CREDITS_LENGTH = 40f;

    /// <summary>
    /// Filled on the first read and kept, so the light bugs share one texture.
    /// </summary>
    private static Sprite? _lightbug;

    /// <summary>A firefly: a warm glowing dot with a soft halo.</summary>
    public static Sprite LightbugSprite => _lightbug ??= new Sprite(Painter.MakeTexture(64, 64, p =>
    {
        p.FillCircle(new Vector2(32f, 32f), 32f, new RadialGradient(new Vector2(32f, 32f), 32f,
            new GradientStop(0f, UIParams.ColorLightbug.WithAlpha(0.9f)), new GradientStop(1f, UIParams.ColorLightbug.WithAlpha(0f))));
        p.FillCircle(new Vector2(32f, 32f), 7f, Color.Hex("#fffde8"));
    }, "outro-lightbug"));

    public static OutroMenuManager Build(Canvas canvas, SceneObject managers, Sprite backdrop)
    {
        var root = canvas.SceneObject.RectTransform;
        // Added before the widgets because the Back button binds to one of its methods.
        var manager = managers.AddComponent<OutroMenuManager>();
        var sky = SceneObject.CreateUI("Backdrop", root).AddComponent<Image>();
        sky.Sprite = backdrop;
        sky.RaycastTarget = false;
        sky.RectTransform.Stretch();

        var cup = SceneObject.CreateUI(CUP, root);
        cup.RectTransform.Stretch();
        // The credits clip fades the whole cup group through this component, so it has to sit on
        // the object named CUP.
        cup.AddComponent<CanvasGroup>().BlocksRaycasts = false;
        GameUI.Icon(cup.RectTransform, "Glow", TitleArt.Glow, new Vector2(580f, 140f), new Vector2(760f, 760f));
        GameUI.Icon(cup.RectTransform, "Knoll", TitleArt.Knoll, new Vector2(410f, 800f), new Vector2(1100f, 300f));
        // At 0.76 the cup is about 395 wide; from x = 762 its middle lies near 960, like those of
        // the glow and the knoll.
        GameUI.Icon(cup.RectTransform, "Thimblecup", TitleArt.Cup, new Vector2(762f, 300f), new Vector2(TitleArt.CUP_WIDTH * 0.76f, TitleArt.CUP_HEIGHT * 0.76f));

        var dusk = SceneObject.CreateUI(DUSK, root).AddComponent<Image>();
        dusk.RectTransform.Stretch();
        dusk.Color = Color.Hex("#1d2450").WithAlpha(0f);
        dusk.RaycastTarget = false;

        var lightbugs = SceneObject.CreateUI(LIGHTBUGS, root);
        // The strip lies on the bottom edge. Its 1960 width matches the -980 to 980 range from
        // which the manager picks each bug's x.
        lightbugs.RectTransform.Place(new Vector2(0.5f, 1f), Vector2.Zero, new Vector2(1960f, 10f), new Vector2(0.5f, 0.5f));
        // A recipe rather than an object: the manager instantiates it for each new bug, then sets
        // its speed and phase.
        Template template = parent =>
        {
            var bug = SceneObject.CreateUI("Lightbug", parent).AddComponent<Image>();
            bug.Sprite = LightbugSprite;
            bug.RaycastTarget = false;
            // With its centre 40 below the strip's and a height of 56, the bug's top starts 12
            // below the edge, out of sight. The manager replaces x but keeps this y.
            bug.RectTransform.Place(new Vector2(0.5f, 0.5f), new Vector2(0f, 40f), new Vector2(56f, 56f), new Vector2(0.5f, 0.5f));
            bug.SceneObject.AddComponent<OutroLightbug>();
            return bug.SceneObject;
        };

        var credits = SceneObject.CreateUI(CREDITS, root);
        // The manager moves this up until y reaches minus its height, so 1800 also decides when
        // the credits count as done: 1100 + 1800 = 2900 pixels at 60 a second, about 48 seconds.
        // Longer text needs a taller box, or the roll ends early.
        credits.RectTransform.Place(new Vector2(0.5f, 0f), new Vector2(0f, 1100f), new Vector2(1300f, 1800f), new Vector2(0.5f, 0f));
        var title = GameUI.Title(credits.RectTransform, "Thimblecup", 140f, "Credits Title");
        title.RectTransform.Place(new Vector2(0.5f, 0f), new Vector2(0f, 0f), new Vector2(1200f, 200f), new Vector2(0.5f, 0f));
        var text = GameUI.Label(credits.RectTransform, CreditsText.About() + "\n\n\n<b>" + TranslatorUtils.Translate("Thank you for playing!") + "</b>", 34f, TextAlignment.Center, "Credits Text");
        text.Color = GameColors.Cream;
        text.RectTransform.Place(new Vector2(0.5f, 0f), new Vector2(0f, 230f), new Vector2(1200f, 1400f), new Vector2(0.5f, 0f));

        // Visible as built; the manager's Start hides it, and the end of the second dialogue shows
        // it again.
        var back = MenuWidgets.Wood(root, TranslatorUtils.Translate("Back"), manager.OnBackButtonClicked, new Vector2(1760f, 1000f), new Vector2(260f, 96f), MenuNames.BUTTON_BACK);

        var curtain = SceneObject.CreateUI(CURTAIN, root).AddComponent<Image>();
        curtain.RectTransform.Stretch();
        curtain.Color = Color.Hex("#1b120c");
        // The curtain stays on top after fading out, so it must let the pointer through to Back.
        curtain.RaycastTarget = false;

        var animator = canvas.SceneObject.AddComponent<Animator>();
        // Runs on real time, as the credits roll and the light bugs do, so a stopped game clock
        // does not hold the outro.
        animator.UpdateMode = AnimatorUpdateMode.Unscaled;
        animator.Controller = Controller();
        // Must happen before the manager's Start, which quietly skips hiding Back when no button
        // is wired.
        manager.Wire(animator, [template], lightbugs.Transform, back);
        manager.WireCredits(credits.RectTransform);
        canvas.SceneObject.AddComponent<OutroRelay>().Configure(manager);
        return manager;
    }

    public static AnimatorController Controller()
    {
        var c = new AnimatorController("Outro");
        c.AddTrigger(OutroMenuManager.ANIMATOR_TRIGGER_BETWEEN_DIALOGUES).AddTrigger(OutroMenuManager.ANIMATOR_TRIGGER_CREDITS);
        // The curtain is gone at 1.2 seconds while the cup grows until 1.6, when the event fires.
        // Taking its name from nameof keeps it in step with the relay's method.
        c.AddState(STATE_START, AnimationClip.Create(STATE_START, START_LENGTH)
            .Alpha(CURTAIN, (0f, 1f), (1.2f, 0f))
            .Alpha(DUSK, (0f, 0f))
            .Scale(CUP, TrackInterpolation.Smooth, (0f, new Vector2(0.92f)), (START_LENGTH, Vector2.One))
            .Event(START_LENGTH, nameof(OutroRelay.OnAnimatorStartEnd)));
        // Loops to hold the last values of the opening for as long as the player takes over the
        // first dialogue.
        c.AddState(STATE_CUP, AnimationClip.Create(STATE_CUP, 1f, loop: true).Alpha(CURTAIN, (0f, 0f)).Alpha(DUSK, (0f, 0f)));
        c.AddState(STATE_BETWEEN, AnimationClip.Create(STATE_BETWEEN, BETWEEN_LENGTH)
            .Alpha(CURTAIN, (0f, 0f))
            .Alpha(DUSK, (0f, 0f), (BETWEEN_LENGTH, 0.55f))
            .Event(BETWEEN_LENGTH, nameof(OutroRelay.OnAnimatorBetweenDialoguesEnd)));
        // Holds the dusk at the 0.55 where the previous clip left it; the credits clip starts from
        // the same value, so the three must change together.
        c.AddState(STATE_SUMMER, AnimationClip.Create(STATE_SUMMER, 1f, loop: true).Alpha(CURTAIN, (0f, 0f)).Alpha(DUSK, (0f, 0.55f)));
        c.AddState(STATE_CREDITS, AnimationClip.Create(STATE_CREDITS, CREDITS_LENGTH)
            .Alpha(CURTAIN, (0f, 0f))
            .Alpha(DUSK, (0f, 0.55f), (3f, 0.85f))
            .Float<CanvasGroup>(CUP, static (g, a) => g.Alpha = a, (0f, 1f), (3f, 0.35f)));
        c.AddTransition(STATE_START, STATE_CUP).WithExitTime(1f);
        c.AddTransition(STATE_BETWEEN, STATE_SUMMER).WithExitTime(1f);
        // These moves wait for triggers because the length of a dialogue depends on the player,
        // not on a clip.
        c.AddAnyStateTransition(STATE_BETWEEN).WhenTrigger(OutroMenuManager.ANIMATOR_TRIGGER_BETWEEN_DIALOGUES);
        c.AddAnyStateTransition(STATE_CREDITS).WhenTrigger(OutroMenuManager.ANIMATOR_TRIGGER_CREDITS);
        return c;
    }
}

/// <summary>Hands the outro clips' events, fired on the canvas, to the outro's manager.</summary>
internal sealed class OutroRelay : Component
{
    /// <summary>
    /// Until Configure has run this is null and events are dropped without an error.
    /// </summary>
    private OutroMenuManager? _manager;

    public void Configure(OutroMenuManager manager) => _manager = manager;

    public void OnAnimatorStartEnd() => _manager?.OnAnimatorStartEnd();

    public void OnAnimatorBetweenDialoguesEnd() => _manager?.OnAnimatorBetweenDialoguesEnd();
}
