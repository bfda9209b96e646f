/*
 * Names the subsystems as constants, since a SeamAttribute argument must be known at compile time.
 */
namespace Thimblecup.Frame.Seams;

/// <summary>The subsystems that seams wait for.</summary>
public static class SeamSubsystems
{
    public const string ADS = "ads";
    public const string AUDIO = "audio";
    public const string TUTORIALS = "tutorials";
    public const string ACHIEVEMENTS = "achievements";
    public const string MENUS = "menus";
    public const string PROGRESSION = "progression";
    public const string TRANSLATION = "translation";

    /// <summary>
    /// Filled by hand: a constant added above stays out of this list until it is added here too.
    /// </summary>
    public static readonly IReadOnlyList<string> All = [ADS, AUDIO, TUTORIALS, ACHIEVEMENTS, MENUS, PROGRESSION, TRANSLATION];
}
