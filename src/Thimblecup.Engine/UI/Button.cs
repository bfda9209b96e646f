/*
 * Routes pointer clicks and submit events to one listener list, ignoring both while the control is
 * inactive or not interactable.
 */
namespace Thimblecup.Engine.UI;

/// <summary>A control that runs its <see cref="OnClick"/> listeners when clicked or submitted.</summary>
public class Button : Selectable, IPointerClickHandler, ISubmitHandler
{
    public UIEvent OnClick { get; } = new();

    public virtual void OnPointerClick(PointerEventData eventData)
    {
        if (IsActiveAndEnabled && IsInteractable())
        {
            OnClick.Invoke();
        }
    }

    public virtual void OnSubmit(BaseEventData eventData)
    {
        if (!IsActiveAndEnabled || !IsInteractable())
        {
            return;
        }

        FlashPressed();
        OnClick.Invoke();
        // Marked only after the listeners have run; a submit ignored above is not marked used
        // here.
        eventData.Use();
    }
}
