using Thimblecup.Engine.UI;

namespace Thimblecup.Bugs.UI.Bugpedia;

/// <summary>What a <see cref="DiscoveredCountDisplay"/> writes its count into.</summary>
public sealed class DiscoveredCountDisplayParts
{
    public required Label Text { get; init; }
}
