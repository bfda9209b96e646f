using Thimblecup.Engine.Core;
using Thimblecup.Engine.UI;

namespace Thimblecup.Frame.Inputs;

/// <summary>On a dropdown: selecting it lets go of the selection at the end of the frame, so the pointer keeps control of the list.</summary>
public sealed class DropdownAutoscroller : Component, ISelectHandler
{
    public void OnSelect(BaseEventData eventData)
    {
        if (SceneObject.ActiveInHierarchy && Enabled)
        {
            StartRoutine(SelectionClearer.AtEndOfFrame());
        }
    }
}
