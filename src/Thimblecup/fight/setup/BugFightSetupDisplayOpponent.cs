/*
 * Hands the parts received in Wire to the inherited Refresh, which fills them; Wire must come
 * first, because reading the parts before it throws.
 */
namespace Thimblecup.Fight.Setup;

/// <summary>A place of the opponent's team; it only shows.</summary>
public sealed class BugFightSetupDisplayOpponent : BugFightSetupDisplay
{
    private BugFightSetupDisplayParts? _parts;

    internal BugFightSetupDisplayParts Parts => _parts ?? throw new InvalidOperationException("The opponent's team place is not wired.");

    internal override BugFightSetupDisplayParts DisplayParts => Parts;

    internal void Wire(BugFightSetupDisplayParts parts)
    {
        ArgumentNullException.ThrowIfNull(parts);
        _parts = parts;
    }
}
