using System.Numerics;
using Thimblecup.Engine.Animation;
using Thimblecup.Engine.UI;

namespace Thimblecup.Art.UI;

/// <summary>
/// The open and close of a sheet that pops over a screen (the deck panel, the collection's sale question): it fades in while
/// it swells a little past its size and settles, and fades out while it shrinks. The whole panel takes the pointer
/// only while it mostly shows, so a closing sheet never catches a click meant for what lies under it.
/// </summary>
public static class SheetPopAnimations
{
    /// <summary>Closed, opening, open, closing; <paramref name="sheetPath"/> names the sheet under the animated panel.</summary>
    public static AnimatorController Controller(string name, string openTrigger, string closeTrigger, string sheetPath, float openTime, float closeTime, float openFromScale, float closeToScale)
    {
        var c = new AnimatorController(name);
        c.AddTrigger(openTrigger).AddTrigger(closeTrigger);
        c.AddState("Closed", AnimationClip.Create("Closed", 0.01f).Float<CanvasGroup>("", SetGroup, (0f, 0f)).Active(sheetPath, (0f, false)));
        c.AddState("Opening", AnimationClip.Create("Opening", openTime)
            .Active(sheetPath, (0f, true))
            .Float<CanvasGroup>("", SetGroup, (0f, 0f), (openTime * 0.6f, 1f))
            .Scale(sheetPath, TrackInterpolation.Smooth, (0f, new Vector2(openFromScale)), (openTime * 0.7f, new Vector2(1.02f)), (openTime, Vector2.One)));
        c.AddState("Open", AnimationClip.Create("Open", 1f, loop: true).Float<CanvasGroup>("", SetGroup, (0f, 1f)).Active(sheetPath, (0f, true)));
        c.AddState("Closing", AnimationClip.Create("Closing", closeTime)
            .Float<CanvasGroup>("", SetGroup, (0f, 1f), (closeTime, 0f))
            .Scale(sheetPath, TrackInterpolation.Smooth, (0f, Vector2.One), (closeTime, new Vector2(closeToScale))));
        c.AddAnyStateTransition("Opening").WhenTrigger(openTrigger);
        c.AddTransition("Opening", "Open").WithExitTime(1f);
        c.AddTransition("Opening", "Closing").WhenTrigger(closeTrigger);
        c.AddTransition("Open", "Closing").WhenTrigger(closeTrigger);
        c.AddTransition("Closing", "Closed").WithExitTime(1f);
        return c;
    }

    /// <summary>The panel's fade; past half shown it takes the pointer and its controls work.</summary>
    public static void SetGroup(CanvasGroup group, float alpha)
    {
        group.Alpha = alpha;
        group.BlocksRaycasts = alpha > 0.5f;
        group.Interactable = alpha > 0.5f;
    }
}
