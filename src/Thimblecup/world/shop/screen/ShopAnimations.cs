/*
 * Builds a new animator controller of four states that a single bool drives: true leads from
 * Closed or Closing into Opening, false leads from Opening or Open into Closing. Opening and
 * Closing pass on to Open and Closed by themselves when their clip has played out, so the caller
 * only sets the bool.
 */
using System.Numerics;
using Thimblecup.Engine.Animation;
using Thimblecup.Engine.UI;

namespace Thimblecup.World.Shop.Screen;

/// <summary>The shop's animator: an offer's information panel popping open from its offer and folding away.</summary>
public static class ShopAnimations
{
    /// <summary>
    /// Seconds that the opening and the closing clip each last; the keys inside them are fractions
    /// of it, so the shape of the motion holds when it changes.
    /// </summary>
    public const float INFO_TIME = 0.16f;

    /// <summary>Driven by the offer's "InfoOpen"; the panel is hidden while closed, so it neither draws nor takes the pointer.</summary>
    public static AnimatorController InfoPanel()
    {
        var c = new AnimatorController("Shop info panel");
        c.AddBool(ShopOffer.ANIMATOR_BOOL_OPEN);
        c.AddState("Closed", AnimationClip.Create("Closed", 0.01f).Active(ShopNames.INFO, (0f, false)));
        // The panel is switched on at time 0, grows from 0.8 past full size to 1.03 at 0.112 s and
        // settles at 1 by 0.16 s; it is fully opaque already at 0.096 s.
        c.AddState("Opening", AnimationClip.Create("Opening", INFO_TIME)
            .Active(ShopNames.INFO, (0f, true))
            .Scale(ShopNames.INFO, TrackInterpolation.Smooth, (0f, new Vector2(0.8f)), (INFO_TIME * 0.7f, new Vector2(1.03f)), (INFO_TIME, Vector2.One))
            .Float<CanvasGroup>(ShopNames.INFO, static (g, a) => g.Alpha = a, (0f, 0f), (INFO_TIME * 0.6f, 1f)));
        c.AddState("Open", AnimationClip.Create("Open", 1f, loop: true)
            .Active(ShopNames.INFO, (0f, true))
            .Scale(ShopNames.INFO, (0f, Vector2.One))
            .Float<CanvasGroup>(ShopNames.INFO, static (g, a) => g.Alpha = a, (0f, 1f)));
        // The panel is switched off only by the key at the very end, otherwise the shrinking and
        // fading would not be seen.
        c.AddState("Closing", AnimationClip.Create("Closing", INFO_TIME)
            .Scale(ShopNames.INFO, TrackInterpolation.Smooth, (0f, Vector2.One), (INFO_TIME, new Vector2(0.88f)))
            .Float<CanvasGroup>(ShopNames.INFO, static (g, a) => g.Alpha = a, (0f, 1f), (INFO_TIME, 0f))
            .Active(ShopNames.INFO, (0f, true), (INFO_TIME, false)));
        c.SetDefaultState("Closed");
        c.AddTransition("Closed", "Opening").WhenBool(ShopOffer.ANIMATOR_BOOL_OPEN, true);
        c.AddTransition("Closing", "Opening").WhenBool(ShopOffer.ANIMATOR_BOOL_OPEN, true);
        c.AddTransition("Opening", "Open").WithExitTime(1f);
        c.AddTransition("Opening", "Closing").WhenBool(ShopOffer.ANIMATOR_BOOL_OPEN, false);
        c.AddTransition("Open", "Closing").WhenBool(ShopOffer.ANIMATOR_BOOL_OPEN, false);
        c.AddTransition("Closing", "Closed").WithExitTime(1f);
        return c;
    }
}
