using System.Numerics;
using Thimblecup.Art.UI;
using Thimblecup.Engine.Animation;
using Thimblecup.Engine.Core;
using Thimblecup.Engine.Drawing;
using Thimblecup.Engine.Mathematics;
using Thimblecup.Engine.Text;
using Thimblecup.Engine.UI;
using Thimblecup.Frame;
using Thimblecup.Scenes;

namespace Thimblecup.Frame.Transition;

/// <summary>
/// Builds the scene-change cover on the persistent managers' object, so it survives the change it covers:
/// a canvas over everything with the curtain, its two faces (the honey curtain with a bug medallion, the
/// dawn with the calendar) and the animator that plays them on real time.
/// </summary>
internal static class TransitionScreen
{
    public const string NAME = "Transition Screen";
    public const string CURTAIN = "Curtain";
    public const string ORDINARY = "Ordinary";
    public const string DAY = "Day";
    public const string MEDALLION = "Medallion";
    public const string SUN = "Sun";
    public const string CALENDAR = "Calendar";
    public const string NUMBER = "Number";

    /// <summary>Above every scene's own canvases and the tooltip; below the drawn pointer.</summary>
    public const int SORT_ORDER = 1000;

    /// <summary>The screen plus the torn edge that hangs below it.</summary>
    public const float CURTAIN_HEIGHT = TransitionArt.CURTAIN_HEIGHT;

    private const float SCREEN_WIDTH = TransitionArt.CURTAIN_WIDTH;
    private const float SCREEN_HEIGHT = 1082f;

    public static Vector2 SunLow => new(1420f, 900f);

    public static Vector2 SunHigh => new(1420f, 330f);

    /// <summary>Builds the cover under <paramref name="parent"/> and returns what the manager drives, with the cover's <paramref name="timing"/>.</summary>
    public static SceneTransitionParts Build(Transform parent, TransitionTiming timing)
    {
        var root = SceneObject.CreateUI(NAME, parent);
        root.RectTransform.Stretch();
        root.AddComponent<Canvas>().SortOrder = SORT_ORDER;
        var animator = root.AddComponent<Animator>();
        animator.UpdateMode = AnimatorUpdateMode.Unscaled;

        var curtain = SceneObject.CreateUI(CURTAIN, root.RectTransform);
        curtain.RectTransform.Place(Vector2.Zero, new Vector2(0f, -CURTAIN_HEIGHT), new Vector2(SCREEN_WIDTH, CURTAIN_HEIGHT), Vector2.Zero);

        var bugHolder = BuildOrdinary(curtain.RectTransform);
        var dayText = BuildDay(curtain.RectTransform);
        curtain.SetActive(false);

        animator.Controller = TransitionClips.Controller();
        return new SceneTransitionParts
        {
            TransitionAnimator = animator,
            DayText = dayText,
            UIBugHolder = bugHolder,
            BugFigureBuilder = TransitionBugFigure.Build,
            TransitionAnimTime = timing.AnimTime,
            TransitionAnimTimeNewDay = timing.AnimTimeNewDay,
            TransitionBufferTime = timing.BufferTime,
        };
    }

    /// <summary>The honey curtain; returns the holder of the bug on its medallion.</summary>
    private static Transform BuildOrdinary(RectTransform curtain)
    {
        var face = Group(ORDINARY, curtain);
        Picture("Paper", face, TransitionArt.Curtain, new Rect(0, 0, SCREEN_WIDTH, CURTAIN_HEIGHT));

        var medallion = Picture(MEDALLION, face, TransitionArt.Medallion, new Rect(SCREEN_WIDTH / 2f - 220f, 260f, 440f, 440f));
        var sway = SceneObject.CreateUI("Bug Sway", medallion.RectTransform);
        sway.RectTransform.Place(new Vector2(0.5f, 0.5f), new Vector2(0f, 0f), new Vector2(330f, 330f));
        var idle = sway.AddComponent<Animator>();
        idle.UpdateMode = AnimatorUpdateMode.Unscaled;
        idle.Controller = TransitionClips.BugIdle();
        var holder = SceneObject.CreateUI("Bug Holder", sway.RectTransform);
        holder.RectTransform.Stretch();

        var dots = SceneObject.CreateUI("Dots", face);
        dots.RectTransform.Place(Vector2.Zero, new Vector2(SCREEN_WIDTH / 2f - 75f, 760f), new Vector2(150f, 40f), Vector2.Zero);
        for (var i = 0; i < 3; i++)
        {
            // Centred, so each dot swells in place.
            var dot = Picture($"Dot {i + 1}", dots.RectTransform, TransitionArt.Dot, new Rect(0f, 0f, 40f, 40f));
            dot.RectTransform.Place(Vector2.Zero, new Vector2(20f + i * 55f, 20f), new Vector2(40f, 40f), new Vector2(0.5f, 0.5f));
        }

        var bounce = dots.AddComponent<Animator>();
        bounce.UpdateMode = AnimatorUpdateMode.Unscaled;
        bounce.Controller = TransitionClips.Dots();
        return holder.Transform;
    }

    /// <summary>The dawn: sky, rising sun, hills and the calendar; returns the calendar's number.</summary>
    private static Label BuildDay(RectTransform curtain)
    {
        var face = Group(DAY, curtain);
        Picture("Sky", face, TransitionArt.DawnSky, new Rect(0, 0, SCREEN_WIDTH, SCREEN_HEIGHT));
        var sun = Picture(SUN, face, TransitionArt.Sun, new Rect(0, 0, 360f, 360f));
        sun.RectTransform.Place(Vector2.Zero, SunLow, new Vector2(360f, 360f), new Vector2(0.5f, 0.5f));
        Picture("Hills", face, TransitionArt.DawnHills,
            new Rect(0, SCREEN_HEIGHT - TransitionArt.HILLS_ON_SCREEN, SCREEN_WIDTH, TransitionArt.HILLS_HEIGHT));

        var calendar = Picture(CALENDAR, face, TransitionArt.Calendar, new Rect(0, 0, 340f, 400f));
        calendar.RectTransform.Place(Vector2.Zero, new Vector2(SCREEN_WIDTH / 2f, 500f), new Vector2(340f, 400f), new Vector2(0.5f, 0.5f));

        var header = GameUI.Title(calendar.RectTransform, "Day", 54f, "Header");
        header.RectTransform.Place(new Vector2(0.5f, 0f), new Vector2(0f, 76f), new Vector2(300f, 80f), new Vector2(0.5f, 0.5f));

        var number = SceneObject.CreateUI(NUMBER, calendar.RectTransform);
        number.RectTransform.Place(new Vector2(0.5f, 0f), new Vector2(0f, 252f), new Vector2(300f, 220f), new Vector2(0.5f, 0.5f));
        var text = number.AddComponent<Label>();
        text.Text = "";
        text.FontSize = 170f;
        text.Color = GameColors.Ink;
        text.Alignment = TextAlignment.Center;
        text.VerticalAlignment = VerticalAlignment.Middle;
        text.WordWrap = false;
        return text;
    }

    private static RectTransform Group(string name, RectTransform parent)
    {
        var group = SceneObject.CreateUI(name, parent);
        group.RectTransform.Stretch();
        return group.RectTransform;
    }

    /// <summary>An image at <paramref name="rect"/> (top-left and size, in its parent).</summary>
    private static Image Picture(string name, RectTransform parent, Sprite sprite, Rect rect)
    {
        var image = SceneObject.CreateUI(name, parent).AddComponent<Image>();
        image.Sprite = sprite;
        image.RectTransform.Place(Vector2.Zero, rect.Min, rect.Size, Vector2.Zero);
        return image;
    }
}
