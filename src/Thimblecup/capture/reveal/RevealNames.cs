/*
 * Keeps the object names and the animation paths of the reveal in one place, so that an object and
 * the clip tracks that drive it cannot drift apart. The paths are constants joined from the names,
 * so renaming a part here moves both.
 */
namespace Thimblecup.Capture.Reveal;

/// <summary>
/// Names of the reveal's objects, and the paths its animator drives; <see cref="RevealScreenBuilder"/> names
/// the objects and builds its clips with these.
/// </summary>
public static class RevealNames
{
    public const string ROOT = "Reveal";

    public const string STAGE = "Stage";
    public const string VEIL = "Veil";
    public const string ROW = "Row";
    public const string LOG = "Log";
    public const string CANVAS = "Canvas";
    public const string BLOCKER = "Blocker";
    public const string BANNER = "Banner";
    public const string EMPTY_BANNER = "Empty Banner";
    public const string EMPTY_HINT = "Empty Hint";
    public const string BUTTONS = "Buttons";
    public const string DONE_BUTTON = "Done Button";
    public const string COUNTERS = "Counters";

    /// <summary>
    /// Paths start below the root, which carries the animator, so ROOT appears in none of them.
    /// Each must match the parent chain made in Build: STAGE_ROW_LOG is "Stage/Row/Log" because the
    /// log is a child of the row.
    /// </summary>
    public const string STAGE_VEIL = STAGE + "/" + VEIL;
    public const string STAGE_ROW = STAGE + "/" + ROW;
    public const string STAGE_ROW_LOG = STAGE_ROW + "/" + LOG;
    public const string CANVAS_BLOCKER = CANVAS + "/" + BLOCKER;
    public const string CANVAS_BANNER = CANVAS + "/" + BANNER;
    public const string CANVAS_EMPTY_BANNER = CANVAS + "/" + EMPTY_BANNER;
    public const string CANVAS_EMPTY_HINT = CANVAS + "/" + EMPTY_HINT;
    public const string CANVAS_BUTTONS = CANVAS + "/" + BUTTONS;
    public const string CANVAS_DONE_BUTTON = CANVAS + "/" + DONE_BUTTON;
    public const string CANVAS_COUNTERS = CANVAS + "/" + COUNTERS;
}
