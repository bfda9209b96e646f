/*
 * Shows unlocked achievements one at a time on a card that slides in from the right. Listen ties
 * Show to the manager's event; Show queues the name and builds the card if none is alive. Update
 * then takes one name at a time, plays its slide, hold and slide back, and returns to idle for the
 * next. The static reference to the live toast lets callers reach it from any scene.
 */
using System.Numerics;
using Thimblecup.Art.UI;
using Thimblecup.Audio;
using Thimblecup.Engine.Core;
using Thimblecup.Engine.Mathematics;
using Thimblecup.Engine.Text;
using Thimblecup.Engine.Timing;
using Thimblecup.Engine.UI;
using Thimblecup.Translation;

namespace Thimblecup.World.Achievements;

/// <summary>
/// A small paper card that slides in at the top right when an achievement unlocks, over any scene and across a
/// scene change, stays a moment and slides away; unlocks that come together take turns. Runs on real time, so
/// a stopped game clock does not hold it. It never takes the pointer.
/// </summary>
public sealed class AchievementToast : Component
{
    /// <summary>Over everything but the scene change's cover and the pointer blocker.</summary>
    public const int SORT_ORDER = 900;

    /// <summary>
    /// Used for both the way in and the way out, so one card takes 0.35 + 3.2 + 0.35 = 3.9 seconds.
    /// </summary>
    public const float SLIDE_TIME = 0.35f;
    public const float HOLD_TIME = 3.2f;

    private static readonly Vector2 _size = new(600f, 150f);
    private static readonly Vector2 _shownAt = new(-36f, 36f);
    private static AchievementToast? _live;

    private readonly Queue<EAchievementName> _waiting = new();
    private RectTransform? _card;
    private Image? _medallion;
    private Label? _title;
    /// <summary>
    /// Seconds since the current card started; a negative value means idle, and Update takes the
    /// next name only then.
    /// </summary>
    private float _time = -1f;

    /// <summary>The achievement on the card now, if any.</summary>
    public static EAchievementName? Showing => _live is { } live && live._time >= 0f ? live._current : null;

    /// <summary>
    /// Valid only while _time is zero or more, because a failed TryDequeue resets it to the enum's
    /// default.
    /// </summary>
    private EAchievementName _current;

    /// <summary>Lets every unlock from now on show its card.</summary>
    public static void Listen()
    {
        // Removing first keeps a single subscription however often this is called; removing an
        // absent handler does nothing. The manager's Reset clears the event, so Listen is needed
        // again after it.
        AchievementsManager.Unlocked -= Show;
        AchievementsManager.Unlocked += Show;
    }

    public static void Show(EAchievementName name)
    {
        // The pattern fails for null and for a destroyed toast alike, and either way a new one is
        // built.
        var toast = _live is { SceneObject.IsDestroyed: false } live ? live : Build();
        toast._waiting.Enqueue(name);
    }

    private static AchievementToast Build()
    {
        var canvas = GameUI.Canvas("Achievement Toast", SORT_ORDER);
        SceneObject.DontDestroyOnLoad(canvas.SceneObject);
        var toast = canvas.SceneObject.AddComponent<AchievementToast>();

        var card = GameUI.Card(canvas.Transform, "Card");
        card.RaycastTarget = false;
        card.RectTransform.Place(new Vector2(1f, 0f), Hidden, _size, new Vector2(1f, 0f));
        var ribbon = SceneObject.CreateUI("Stripe", card.RectTransform).AddComponent<Image>();
        ribbon.Color = GameColors.Honey;
        ribbon.RaycastTarget = false;
        ribbon.RectTransform.Place(Vector2.Zero, new Vector2(14f, 14f), new Vector2(10f, _size.Y - 28f));

        // This first sprite and the empty title below are replaced in Update before a card slides
        // in.
        var medallion = GameUI.Icon(card.RectTransform, "Medallion", AchievementIcons.Get(EAchievementName.ACHIEVEMENT_BADGE_1, true), new Vector2(34f, 15f), new Vector2(120f, 120f));
        var heading = GameUI.Label(card.RectTransform, GameUI.Bold(TranslatorUtils.Translate(AchievementTexts.TOAST_HEADING)), 24f, TextAlignment.Left, "Heading");
        heading.Color = GameColors.WoodDark;
        heading.RectTransform.Place(Vector2.Zero, new Vector2(172f, 28f), new Vector2(400f, 36f));
        var title = GameUI.Label(card.RectTransform, "", 36f, TextAlignment.Left, "Title");
        title.Color = GameColors.Ink;
        title.RectTransform.Place(Vector2.Zero, new Vector2(172f, 68f), new Vector2(410f, 56f));

        toast._card = card.RectTransform;
        toast._medallion = medallion;
        toast._title = title;
        _live = toast;
        return toast;
    }

    /// <summary>
    /// With its right edge as the reference, the 600 wide card lies 660 to the right, leaving its
    /// left edge 60 past the screen's.
    /// </summary>
    private static Vector2 Hidden => new(_size.X + 60f, _shownAt.Y);

    protected override void Update()
    {
        if (_card == null)
        {
            return;
        }

        if (_time < 0f)
        {
            if (!_waiting.TryDequeue(out _current))
            {
                return;
            }

            _time = 0f;
            _medallion!.Sprite = AchievementIcons.Get(_current, true);
            _title!.Text = GameUI.Bold(AchievementTexts.Title(_current));
            SoundsManager.PlaySound(ESoundName.ShinyGling);
        }

        _time += Time.UnscaledDeltaTime;
        var slideIn = Math.Clamp(_time / SLIDE_TIME, 0f, 1f);
        var slideOut = Math.Clamp((_time - SLIDE_TIME - HOLD_TIME) / SLIDE_TIME, 0f, 1f);
        // Slide in and slide out never overlap, so one factor is at rest while the other moves.
        // Halfway in, EaseOut(0.5) = 0.875 puts x at 660 - 696 * 0.875 = 51.
        var shown = EaseOut(slideIn) * (1f - EaseIn(slideOut));
        _card.AnchoredPosition = Vector2.Lerp(Hidden, _shownAt, shown);
        if (slideOut >= 1f)
        {
            _time = -1f;
            _card.AnchoredPosition = Hidden;
        }
    }

    private static float EaseOut(float t) => 1f - (1f - t) * (1f - t) * (1f - t);

    private static float EaseIn(float t) => t * t * t;

    [StaticStateReset]
    internal static void Reset() => _live = null;
}
