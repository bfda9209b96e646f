using Thimblecup.Art.UI;
using Thimblecup.Engine.Core;
using Thimblecup.Engine.Timing;
using Thimblecup.Frame;
using Thimblecup.Persistence;
using Thimblecup.Scenes;

namespace Thimblecup.Frame.Transition;

/// <summary>
/// A developer aid for looking at the scene-change cover: with THIMBLECUP_DEV_TRANSITION set, the run
/// changes to its own scene again after 30 frames ("day" asks for a new-day change, anything else an
/// ordinary one), so <c>--frames N --screenshot</c> can catch the cover at any point.
/// </summary>
internal sealed class DevTransitionTrigger : Component
{
    public const string VARIABLE = "THIMBLECUP_DEV_TRANSITION";
    public const string NEW_DAY = "day";

    private const int DELAY_FRAMES = 30;

    private static bool _hasFired;

    /// <summary>What the variable asks for, or null when it is unset, empty or "0".</summary>
    public static string? Request => Environment.GetEnvironmentVariable(VARIABLE) is { Length: > 0 } value && value != "0" ? value : null;

    protected override void Update()
    {
        if (_hasFired || Time.FrameCount < DELAY_FRAMES)
        {
            return;
        }

        _hasFired = true;
        var isNewDay = string.Equals(Request, NEW_DAY, StringComparison.OrdinalIgnoreCase);
        if (isNewDay)
        {
            PlayerData.NewDay();
        }

        SceneTransitionManager.LoadScene(SceneTransitionManager.CurrentScene, isNewDay);
    }

    [StaticStateReset]
    internal static void Reset() => _hasFired = false;
}
