using Thimblecup.Audio;
using Thimblecup.Engine.Animation;
using Thimblecup.Engine.Core;
using Thimblecup.Engine.UI;

namespace Thimblecup.Frame.Inputs;

/// <summary>
/// Click and hover notifications of a scene object: a UI graphic, or a world object with a
/// <see cref="Engine.Picking.Collider2D"/> in a scene that has a <see cref="Engine.Picking.WorldRaycaster"/>.
/// The event system delivers the pointer events; hovering can play a sound and drives the animator's
/// "IsHovered". Subscribing is safe from any thread.
/// </summary>
public sealed class Clickable : Component, IPointerClickHandler, IPointerEnterHandler, IPointerExitHandler
{
    public const string ANIMATOR_HOVER_BOOL = "IsHovered";

    private ESoundName _hoverSound = ESoundName.None;
    private Animator? _animator;

    /// <summary>The animator whose "IsHovered" follows the pointer, and the sound of a hover, if any.</summary>
    internal void Configure(Animator? animator, ESoundName hoverSound = ESoundName.None) => (_animator, _hoverSound) = (animator, hoverSound);

    // Field-like events add and remove with a compare-and-swap loop, so concurrent subscribers never lose one another.
    public event Action? OnClickEvent;

    public event Action? OnHoverInEvent;

    public event Action? OnHoverOutEvent;

    public void OnPointerClick(PointerEventData eventData) => OnClickEvent?.Invoke();

    public void OnPointerEnter(PointerEventData eventData)
    {
        if (_hoverSound != ESoundName.None)
        {
            SoundsManager.PlaySound(_hoverSound);
        }

        OnHoverInEvent?.Invoke();
        _animator?.SetBool(ANIMATOR_HOVER_BOOL, true);
    }

    public void OnPointerExit(PointerEventData eventData)
    {
        OnHoverOutEvent?.Invoke();
        _animator?.SetBool(ANIMATOR_HOVER_BOOL, false);
    }
}
