/*
 * Registers two developer scenes that show the achievements at work. Each builder sets up its
 * screen and adds an AchievementsDevSetup, which does the rest from its Update: on frame 2 it
 * writes the Unlocked table, and on frame 75 it unlocks the names passed to Configure.
 */
using Thimblecup.Art.Bugs;
using Thimblecup.Bugs.Content;
using Thimblecup.Engine.Core;
using Thimblecup.Engine.UI;
using Thimblecup.Scenes;
using Thimblecup.World.Map;

namespace Thimblecup.World.Achievements;

/// <summary>
/// "Dev - Achievements": the shelf over the valley backdrop with seven achievements unlocked and an eighth arriving
/// with its toast. "Dev - Achievement Toast": the map table with two unlocks taking turns on the toast.
/// </summary>
public static class AchievementsDevScene
{
    public const string SCENE = "Dev - Achievements";
    public const string SCENE_TOAST = "Dev - Achievement Toast";

    /// <summary>
    /// Written straight to the store, past UnlockAchievement, so these raise no event and no toast.
    /// </summary>
    public static readonly EAchievementName[] Unlocked =
    [
        EAchievementName.ACHIEVEMENT_BADGE_1,
        EAchievementName.ACHIEVEMENT_BADGE_2,
        EAchievementName.ACHIEVEMENT_CATCH_FARM,
        EAchievementName.ACHIEVEMENT_FIRST_RARE,
        EAchievementName.ACHIEVEMENT_QUILLO,
        EAchievementName.ACHIEVEMENT_WIN_FAST,
        EAchievementName.ACHIEVEMENT_PET_BUGS,
    ];

    public static void Register()
    {
        SceneManager.Register(SCENE, _ => BuildShelf());
        SceneManager.Register(SCENE_TOAST, _ => BuildToast());
    }

    private static void BuildShelf()
    {
        var managers = SceneKit.Begin(SceneLooks.MainMenu, isGameScene: false);
        var canvas = SceneKit.Canvas();
        var backdrop = SceneObject.CreateUI("Backdrop", canvas.Transform).AddComponent<Image>();
        backdrop.Sprite = Art.UI.Backdrops.Get(SceneLooks.MainMenu.Backdrop);
        backdrop.RectTransform.Stretch();
        // The fresh name must not be in Unlocked, or the unlock would count as a repeat and show
        // no toast.
        managers.AddComponent<AchievementsDevSetup>().Configure(openShelf: true, [EAchievementName.ACHIEVEMENT_FIRST_SHINY]);
    }

    private static void BuildToast()
    {
        var managers = SceneKit.Begin(SceneLooks.Map, isGameScene: true);
        BugArt.Attach(BugsContent.Default.Species);
        _ = MapArtCache.PaintInBackground();
        MapScreenBuilder.Build(SceneKit.Canvas().Transform, new SceneObject("World").Transform);
        // Both unlock in the same frame and queue in this order, so the lake card plays out before
        // the knockback one.
        managers.AddComponent<AchievementsDevSetup>().Configure(openShelf: false, [EAchievementName.ACHIEVEMENT_CATCH_LAKE, EAchievementName.ACHIEVEMENT_BIG_KNOCKBACK]);
    }
}
