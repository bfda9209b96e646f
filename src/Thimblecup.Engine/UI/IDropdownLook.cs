using Thimblecup.Engine.Core;

namespace Thimblecup.Engine.UI;

/// <summary>
/// How an open dropdown list looks; the dropdown builds the behaviour (positions, scrolling, picking) and
/// asks this for the visuals. <see cref="UISkin.DropdownLook"/> gives the default one.
/// </summary>
public interface IDropdownLook
{
    /// <summary>Puts the list's background on <paramref name="list"/> (already sized and placed); returns the inset of the items.</summary>
    Padding DecorateList(RectTransform list);

    /// <summary>Builds one item under <paramref name="content"/>; its toggle is on for the current value.</summary>
    Toggle BuildItem(RectTransform content, string text, float height);
}
