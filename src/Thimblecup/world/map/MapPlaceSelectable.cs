using Thimblecup.Art.UI;
using Thimblecup.Engine.UI;

namespace Thimblecup.World.Map;

/// <summary>
/// Lets the keyboard and a pad choose a place on the map: the arrows move between places, Enter or the pad's
/// South opens its card as a click does, and the chosen place leans up as under the pointer. Clicks still come
/// through the place's <see cref="Frame.Inputs.Clickable"/>.
/// </summary>
public sealed class MapPlaceSelectable : Selectable, ISubmitHandler
{
    private PlaceMotion? _motion;
    private bool _wasFocused;

    /// <summary>Raised by Enter or the pad's South while the place is selected.</summary>
    public event Action? Submitted;

    internal void Configure(PlaceMotion motion) => _motion = motion;

    public void OnSubmit(BaseEventData eventData) => Submitted?.Invoke();

    protected override void Update()
    {
        base.Update();
        var focused = FocusRing.IsShown(this);
        if (focused != _wasFocused && _motion != null)
        {
            _wasFocused = focused;
            _motion.IsHovered = focused || IsHovered;
        }
    }
}
