namespace Thimblecup.Engine.UI;

/// <summary>Told when the submit input (Enter, Space, the pad's south button) is pressed while this object is selected.</summary>
public interface ISubmitHandler : IEventSystemHandler
{
    void OnSubmit(BaseEventData eventData);
}
