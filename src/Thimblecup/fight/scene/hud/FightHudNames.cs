/*
 * Gives HUD objects one shared set of names, so whoever builds them and whoever looks them up use
 * the same text; as these are constants, an assembly that uses them keeps the old text until it is
 * recompiled.
 */
namespace Thimblecup.Fight.Scene.Hud;

/// <summary>Names of the HUD objects its clips and the autoplay bot address; the builder names them with these.</summary>
public static class FightHudNames
{
    public const string CANVAS = "HUD Canvas";
    public const string PLAYER_SIDE = "Player HUD";
    public const string OPPONENT_SIDE = "Opponent HUD";
    /// <summary>
    /// Carries no side, so by itself it can't tell the player's object from the opponent's.
    /// </summary>
    public const string FACE = "Face";
    public const string FACE_NEUTRAL = "Neutral";
    public const string FACE_ATTACK = "Attack";
    public const string FACE_OUCH = "Ouch";
    public const string ENERGY = "Energy";
    public const string ENERGY_DROP = "Drop";
    public const string ENERGY_VALUE = "Value";
    public const string PUSHER = "Pusher";
    public const string PUSHER_LEFT = "Left";
    public const string PUSHER_RIGHT = "Right";
    public const string PUSH_IMAGE = "Push";
    public const string HOLD_IMAGE = "Hold";
    public const string MODIFIER_ICON = "Modifier";
    public const string MODIFIER_FLASH = "Flash";
    public const string PAUSE_BUTTON = "Pause Menu Button";
    public const string SPEED_BUTTONS = "Speed Buttons";
}
