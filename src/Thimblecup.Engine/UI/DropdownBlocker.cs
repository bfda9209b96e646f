using Thimblecup.Engine.Core;

namespace Thimblecup.Engine.UI;

/// <summary>The invisible full-screen sheet behind an open dropdown list: a click on it closes the list.</summary>
public sealed class DropdownBlocker : Component, IPointerClickHandler
{
    public Dropdown? Owner { get; internal set; }

    public void OnPointerClick(PointerEventData eventData) => Owner?.Hide();
}
