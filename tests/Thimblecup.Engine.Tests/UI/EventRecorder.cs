/*
 * Turns objects into pointer event handlers that log what reaches them. Attach points several
 * recorders at one list, so the order of entries is the order of delivery across objects. A
 * recorder handles the events itself, so adding one to an object also decides where a bubbling
 * event stops.
 */
using Thimblecup.Engine.Core;
using Thimblecup.Engine.UI;

namespace Thimblecup.Engine.Tests.UI;

/// <summary>Writes every pointer event it gets into a shared log as "event:object".</summary>
internal sealed class EventRecorder : Component, IPointerEnterHandler, IPointerExitHandler, IPointerDownHandler, IPointerUpHandler,
    IPointerClickHandler, IBeginDragHandler, IDragHandler, IEndDragHandler, IScrollHandler
{
    /// <summary>
    /// Starts as a private list; Attach swaps in the shared one.
    /// </summary>
    public List<string> Log { get; set; } = new();

    /// <summary>
    /// Returns the list it was given, so a test can create and attach it in one expression.
    /// </summary>
    public static List<string> Attach(List<string> log, params SceneObject[] objects)
    {
        foreach (var o in objects)
        {
            o.AddComponent<EventRecorder>().Log = log;
        }

        return log;
    }

    public void OnPointerEnter(PointerEventData eventData) => Log.Add($"enter:{Name}");

    public void OnPointerExit(PointerEventData eventData) => Log.Add($"exit:{Name}");

    public void OnPointerDown(PointerEventData eventData) => Log.Add($"down:{Name}");

    public void OnPointerUp(PointerEventData eventData) => Log.Add($"up:{Name}");

    public void OnPointerClick(PointerEventData eventData) => Log.Add($"click:{Name}");

    public void OnBeginDrag(PointerEventData eventData) => Log.Add($"begindrag:{Name}");

    public void OnDrag(PointerEventData eventData) => Log.Add($"drag:{Name}");

    public void OnEndDrag(PointerEventData eventData) => Log.Add($"enddrag:{Name}");

    public void OnScroll(PointerEventData eventData) => Log.Add($"scroll:{Name}");
}
