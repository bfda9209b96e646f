namespace Thimblecup.Capture.Session;

/// <summary>Names of the capture scene's objects that its animations address by path; the scene's builder names the objects with them.</summary>
public static class CaptureNames
{
    /// <summary>The softened copy of the painting, right under the scene's root, faded in by the scene's animator.</summary>
    public const string BLUR = "Blur";

    /// <summary>A spot's picture, right under the spot, rocked and shaken by the spot's animator.</summary>
    public const string SPOT_ART = "Art";

    /// <summary>The question the back button asks while searches are left, and its card, popped by its animator.</summary>
    public const string LEAVE_CONFIRMATION = "Leave Confirmation";
    public const string LEAVE_DIALOG = "Leave Dialog";
    public const string LEAVE_YES = "Leave Yes Button";
    public const string LEAVE_NO = "Leave No Button";
}
