namespace Thimblecup.Bugs;

/// <summary>A species' kind; it also picks the body plan of its figure.</summary>
public enum EBugType
{
    Bee = 0,
    Beetle = 1,
    Butterfly = 2,
    Crab = 3,
    Dragonfly = 4,
    Fly = 5,
    Treehopper = 6,
    Mantis = 7,
}
