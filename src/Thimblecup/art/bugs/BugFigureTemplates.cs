using Thimblecup.Bugs;
using Thimblecup.Engine.Core;

namespace Thimblecup.Art.Bugs;

/// <summary>The templates a species hands out: its fight figure and its screen figure, both painted on first use.</summary>
public static class BugFigureTemplates
{
    /// <summary>Builds a <see cref="BugView"/> of the species; <c>BugsManager.InstantiateBug</c> then shows the bug on it.</summary>
    public static Template Fight(BugDataObject species)
    {
        ArgumentNullException.ThrowIfNull(species);
        return parent => BugView.Create(species, parent);
    }

    /// <summary>Builds a <see cref="UIBug"/> of the species filling the parent rect; call its Initialize next.</summary>
    public static Template Screen(BugDataObject species)
    {
        ArgumentNullException.ThrowIfNull(species);
        return parent => UIBug.Create(species, parent);
    }
}
