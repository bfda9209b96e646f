/*
 * Supplies the node names that BugPartFactory gives to parts and BugMotionRig joins into paths, so
 * a changed value must still suit both. The helpers build names from a side, an index or a
 * segment.
 */
namespace Thimblecup.Art.Bugs;

/// <summary>Node names of a figure; animation tracks and the fight find parts by them.</summary>
public static class BugPartNames
{
    public const string FIGURE = "Figure";
    public const string MOVER = "Mover";
    public const string SHADOW = "Shadow";
    public const string BODY_NORMAL = "BodyNormal";
    public const string BODY_SHINY = "BodyShiny";
    public const string BODY = "Body";
    public const string ABDOMEN = "Abdomen";
    public const string THORAX = "Thorax";
    public const string HEAD = "Head";
    public const string EYE = "Eye";
    public const string EYE_FAR = "EyeFar";
    public const string ANTENNA_NEAR = "AntennaNear";
    public const string ANTENNA_FAR = "AntennaFar";
    public const string SHELL = "Shell";
    /// <summary>
    /// The value differs from the constant's name, so paths end in GlowLight.
    /// </summary>
    public const string GLOW = "GlowLight";
    public const string ARM_NEAR = "ArmNear";
    public const string ARM_FAR = "ArmFar";
    public const string CLAW_NEAR = "ClawNear";
    public const string CLAW_FAR = "ClawFar";
    public const string FIGHT_POINT = "FightPoint";
    public const string KICK_HOLDER = "KickHolder";
    public const string BUFF_HOLDER = "BuffHolder";
    public const string CLICK_AREA = "ClickArea";

    public static string Leg(bool far, int index) => (far ? "LegFar" : "LegNear") + index;

    /// <summary>
    /// The "Hind" ending is read back by BugMotionRig to tell hind wings from fore wings; a far
    /// hind wing is "WingFarHind".
    /// </summary>
    public static string Wing(bool far, bool hind) => (far ? "WingFar" : "WingNear") + (hind ? "Hind" : "Fore");

    /// <summary>
    /// The suffix keeps the art apart from its group: "Head" holds "HeadArt".
    /// </summary>
    public static string Art(string segment) => segment + "Art";

    public static string Pattern(string segment) => segment + "Pattern";
}
