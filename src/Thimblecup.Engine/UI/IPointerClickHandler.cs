namespace Thimblecup.Engine.UI;

/// <summary>Told when the pointer went down and came up over this object.</summary>
public interface IPointerClickHandler : IEventSystemHandler
{
    void OnPointerClick(PointerEventData eventData);
}
