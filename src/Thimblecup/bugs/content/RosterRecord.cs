namespace Thimblecup.Bugs.Content;

/// <summary>Which species live where. The species registry follows this order.</summary>
public sealed class RosterRecord
{
    public List<RosterDestinationRecord> Destinations { get; set => field = value ?? []; } = [];
}
