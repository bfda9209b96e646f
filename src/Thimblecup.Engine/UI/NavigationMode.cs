namespace Thimblecup.Engine.UI;

public enum NavigationMode
{
    /// <summary>Never selected by navigation or by clicking.</summary>
    None,

    /// <summary>Left and right by position only.</summary>
    Horizontal,

    /// <summary>Up and down by position only.</summary>
    Vertical,

    /// <summary>Every direction by position.</summary>
    Automatic,

    /// <summary>Only to the neighbours given.</summary>
    Explicit,
}
