using Thimblecup.Engine.Core;

namespace Thimblecup.Engine.UI;

/// <summary>Joins an item of an open dropdown list to its dropdown: cancel closes the list.</summary>
public sealed class DropdownItem : Component, ICancelHandler
{
    public Dropdown? Owner { get; internal set; }

    public int Index { get; internal set; }

    public void OnCancel(BaseEventData eventData)
    {
        Owner?.Hide();
        eventData.Use();
    }
}
