using System.Globalization;
using Thimblecup.Engine.Core;

namespace Thimblecup.Bugs.UI.Bugpedia;

/// <summary>Shows how many species of a group are discovered out of how many there are, as "3/5".</summary>
public sealed class DiscoveredCountDisplay : Component
{
    private DiscoveredCountDisplayParts? _parts;

    public string Text => Parts.Text.Text;

    internal DiscoveredCountDisplayParts Parts => _parts ?? throw new InvalidOperationException("The discovered count is not wired.");

    internal void Wire(DiscoveredCountDisplayParts parts)
    {
        ArgumentNullException.ThrowIfNull(parts);
        _parts = parts;
    }

    public void Refresh(int discovered, int total) =>
        Parts.Text.Text = string.Format(CultureInfo.InvariantCulture, "{0}/{1}", discovered, total);
}
