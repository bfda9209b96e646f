/*
 * Names the equipment kinds whose levels PlayerData reads and raises.
 */
namespace Thimblecup.Persistence;

public enum EPlayerEquipment
{
    Boots = 0,
    Book = 1,
    Glass = 2,
    Net = 3,
}
