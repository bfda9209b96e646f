namespace Thimblecup.Engine.UI;

/// <summary>Told when a drag that started on this object ends.</summary>
public interface IEndDragHandler : IEventSystemHandler
{
    void OnEndDrag(PointerEventData eventData);
}
