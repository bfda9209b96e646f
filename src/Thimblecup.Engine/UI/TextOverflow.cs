namespace Thimblecup.Engine.UI;

/// <summary>What a label does with text that does not fit its rectangle.</summary>
public enum TextOverflow
{
    /// <summary>Drawn past the rectangle.</summary>
    Overflow,

    /// <summary>Drawn, but clipped to the rectangle.</summary>
    Clip,

    /// <summary>Lines that do not fit in the height are left out.</summary>
    Truncate,

    /// <summary>As truncate, and the last line shown (or an unwrapped line too wide) ends in "…".</summary>
    Ellipsis,
}
