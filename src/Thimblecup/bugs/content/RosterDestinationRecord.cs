namespace Thimblecup.Bugs.Content;

/// <summary>The species that live at one destination, in the order the destination lists them.</summary>
public sealed class RosterDestinationRecord
{
    public string Destination { get; set => field = value ?? ""; } = "";

    public List<string> Species { get; set => field = value ?? []; } = [];
}
