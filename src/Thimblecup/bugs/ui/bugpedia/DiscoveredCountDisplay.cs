using System.Globalization;
using Thimblecup.Engine.Core;
using Thimblecup.Engine.UI;

namespace Thimblecup.Bugs.UI.Bugpedia;

/// <summary>Shows how many species of a group are discovered out of how many there are, as "3/5".</summary>
public sealed class DiscoveredCountDisplay : Component
{
    internal Label? _text;

    public string Text => _text?.Text ?? "";

    public void Refresh(int discovered, int total)
    {
        if (_text != null)
        {
            _text.Text = string.Format(CultureInfo.InvariantCulture, "{0}/{1}", discovered, total);
        }
    }
}
