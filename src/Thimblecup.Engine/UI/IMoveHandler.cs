namespace Thimblecup.Engine.UI;

/// <summary>Told when a navigation direction is pressed (or repeats) while this object is selected.</summary>
public interface IMoveHandler : IEventSystemHandler
{
    void OnMove(AxisEventData eventData);
}
