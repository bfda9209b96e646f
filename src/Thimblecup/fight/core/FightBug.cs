using Thimblecup.Bugs;

namespace Thimblecup.Fight.Core;

/// <summary>
/// One bug standing in a fight: its data, its side and its slot (0 to 2). The scene finds the bug's view by side
/// and slot. What the card effects count (small bugs, beetles, bees) is read once when the team is built.
/// </summary>
public sealed class FightBug
{
    /// <summary>Bugs below this size in centimetres count as small.</summary>
    public const float SMALL_BUG_SIZE = 3f;

    public FightBug(BugData data, bool isLeftTeam, int slot)
    {
        ArgumentNullException.ThrowIfNull(data);
        Data = data;
        IsLeftTeam = isLeftTeam;
        Slot = slot;
        IsSmall = data.Size < SMALL_BUG_SIZE;
        IsBeetle = data.DataObject.IsBeetle;
        IsBee = data.DataObject.IsBee;
    }

    public BugData Data { get; }

    public bool IsLeftTeam { get; }

    /// <summary>Slot in the team, from 0; the sorting layer of the view is slot + 1.</summary>
    public int Slot { get; }

    public bool IsSmall { get; }

    public bool IsBeetle { get; }

    public bool IsBee { get; }

    public override string ToString() => $"{(IsLeftTeam ? "left" : "right")} {Slot}: {Data.DataObject.BugSpeciesID}";
}
