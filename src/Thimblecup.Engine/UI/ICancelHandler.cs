namespace Thimblecup.Engine.UI;

/// <summary>Told when the cancel input (Escape, the pad's east button) is pressed while this object is selected.</summary>
public interface ICancelHandler : IEventSystemHandler
{
    void OnCancel(BaseEventData eventData);
}
