/*
 * Keys of TimeManager's speed table, whose rows, not these numbers, give the time scale.
 */
namespace Thimblecup.Frame;

public enum EGameSpeedName
{
    Paused = 0,
    Normal = 1,
    Fast = 2,
    VeryFast = 3,
}
