using Thimblecup.Bugs;

namespace Thimblecup.Fight.Setup;

/// <summary>A place of the player's team: a press opens its bug in the bug panel, or, when empty, leads to the collection to add one.</summary>
public sealed class BugFightSetupDisplayPlayer : BugFightSetupDisplay
{
    private BugFightSetupDisplayPlayerParts? _parts;

    internal BugFightSetupDisplayPlayerParts Parts => _parts ?? throw new InvalidOperationException("The player's team place is not wired.");

    internal override BugFightSetupDisplayParts DisplayParts => Parts.Display;

    internal void Wire(BugFightSetupDisplayPlayerParts parts)
    {
        ArgumentNullException.ThrowIfNull(parts);
        _parts = parts;
    }

    public override void Refresh(BugData? bug)
    {
        base.Refresh(bug);
        Parts.NoBug.SetActive(bug == null);
    }

    public void OnSlotClicked()
    {
        if (BugData is { } bug)
        {
            FightSetupUIManager.OpenBugPanel(bug);
        }
        else
        {
            FightSetupUIManager.ChangeTeam();
        }
    }
}
