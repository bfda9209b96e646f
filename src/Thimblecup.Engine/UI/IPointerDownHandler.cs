namespace Thimblecup.Engine.UI;

/// <summary>Told when the pointer goes down over this object (the first handler up the parents gets it).</summary>
public interface IPointerDownHandler : IEventSystemHandler
{
    void OnPointerDown(PointerEventData eventData);
}
