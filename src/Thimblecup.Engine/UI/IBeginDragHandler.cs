namespace Thimblecup.Engine.UI;

/// <summary>Told when a press on this object moves past the drag threshold.</summary>
public interface IBeginDragHandler : IEventSystemHandler
{
    void OnBeginDrag(PointerEventData eventData);
}
