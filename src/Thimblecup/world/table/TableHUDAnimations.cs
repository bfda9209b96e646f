using System.Numerics;
using Thimblecup.Engine.Animation;
using Thimblecup.Engine.UI;

namespace Thimblecup.World.Table;

/// <summary>
/// The frame's clips: the cover that darkens the screens' area and calls the switch at its darkest.
/// </summary>
public static class TableHUDAnimations
{
    /// <summary>Seconds from the request to the dark point, when the screens switch unseen.</summary>
    public const float DARK_TIME = 0.16f;

    /// <summary>Seconds from the request until the new screen shows in full.</summary>
    public const float TRANSITION_TIME = 0.42f;

    public static AnimatorController Cover()
    {
        var c = new AnimatorController("Table cover");
        c.AddTrigger(TableHUDManager.ANIMATOR_TRIGGER_TRANSITION);
        c.AddState("Idle", AnimationClip.Create("Idle", 0.01f)
            .Float<CanvasGroup>(TableHUDNames.COVER, SetCover, (0f, 0f))
            .Active(TableHUDNames.COVER, (0f, false)));
        c.AddState("Transition", AnimationClip.Create("Transition", TRANSITION_TIME)
            .Active(TableHUDNames.COVER, (0f, true))
            .Float<CanvasGroup>(TableHUDNames.COVER, SetCover, (0f, 0f), (DARK_TIME - 0.01f, 1f), (DARK_TIME + 0.04f, 1f), (TRANSITION_TIME, 0f))
            .Event(DARK_TIME, nameof(TableHUDManager.OnAnimatorTransitionDark)));
        c.SetDefaultState("Idle");
        c.AddAnyStateTransition("Transition").WhenTrigger(TableHUDManager.ANIMATOR_TRIGGER_TRANSITION);
        c.AddTransition("Transition", "Idle").WithExitTime(1f);
        return c;
    }

    /// <summary>The cover takes the pointer while it shows, so no half-switched screen is pressed.</summary>
    private static void SetCover(CanvasGroup group, float alpha)
    {
        group.Alpha = alpha;
        group.BlocksRaycasts = alpha > 0.02f;
    }
}
