using Thimblecup.Engine.Core;
using Thimblecup.Engine.UI;

namespace Thimblecup.Frame.Inputs;

/// <summary>The sheet behind an open panel: a click on it is a click outside the panel.</summary>
public sealed class ModalPanelBlocker : Component, IPointerClickHandler
{
    public ModalPanel? Panel { get; set; }

    public void OnPointerClick(PointerEventData eventData) => Panel?.OnOutsideClick();
}
