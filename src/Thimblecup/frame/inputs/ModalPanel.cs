using Thimblecup.Engine.Core;
using Thimblecup.Engine.Inputs;
using Thimblecup.Engine.Timing;
using Thimblecup.Engine.UI;

namespace Thimblecup.Frame.Inputs;

/// <summary>
/// Makes a panel behave as an open panel while it is open: a sheet behind it (its dim) takes every click
/// outside it, which closes the panel or does nothing, and Escape (or the pad's B) closes the innermost
/// open panel of the scene, one per press. Panels say when they open and close (<see cref="MarkOpen"/>,
/// <see cref="MarkClosed"/>); the latest opened is the innermost. What closing means is the panel's own
/// (<see cref="Configure"/>): a confirmation answers "no", a screen steps back.
/// </summary>
public sealed class ModalPanel : Component
{
    private static readonly List<ModalPanel> _open = new();
    private static int _backFrame = -1;

    private static readonly Func<bool> _always = static () => true;

    private Action _close = static () => { };
    private Func<bool> _canClose = _always;
    private bool _closeOnOutsideClick;

    /// <summary>The open panels, outermost first.</summary>
    public static IReadOnlyList<ModalPanel> OpenPanels => _open;

    /// <summary>True in a frame whose Escape (or B) has already closed a panel, so nothing else may take it.</summary>
    public static bool WasBackTakenThisFrame => _backFrame == Time.FrameCount;

    /// <summary>The panel Escape would close now, or null.</summary>
    public static ModalPanel? Innermost => _open.Count > 0 ? _open[^1] : null;

    public bool IsOpen => _open.Contains(this);

    public bool CloseOnOutsideClick => _closeOnOutsideClick;

    /// <summary>
    /// False for a whole screen of the table (the fight set-up), which takes Escape like a panel but leaves
    /// the table's frame usable; true for every panel over a screen, which holds the frame still while open.
    /// </summary>
    public bool HoldsFrame { get; set; } = true;

    /// <summary>True while an open panel holds the table's frame (its tabs and pause take no input).</summary>
    public static bool IsFrameHeld => _open.Any(static p => p.HoldsFrame);

    /// <summary>
    /// How the panel closes, and the sheet behind it that takes clicks outside it (made a hit target); with
    /// <paramref name="closeOnOutsideClick"/> false such a click does nothing. <paramref name="canClose"/>
    /// may hold Escape back (while a dialogue plays, say).
    /// </summary>
    public void Configure(Action close, SceneObject? blocker, bool closeOnOutsideClick = true, Func<bool>? canClose = null)
    {
        ArgumentNullException.ThrowIfNull(close);
        _close = close;
        _canClose = canClose ?? _always;
        _closeOnOutsideClick = closeOnOutsideClick;
        if (blocker != null)
        {
            if (blocker.GetComponent<Graphic>() is { } graphic)
            {
                graphic.RaycastTarget = true;
            }

            (blocker.GetComponent<ModalPanelBlocker>() ?? blocker.AddComponent<ModalPanelBlocker>()).Panel = this;
        }
    }

    /// <summary>The panel has opened: it becomes the innermost.</summary>
    public void MarkOpen()
    {
        _open.Remove(this);
        _open.Add(this);
    }

    public void MarkClosed() => _open.Remove(this);

    /// <summary>Closes the panel as Escape would.</summary>
    public void RequestClose()
    {
        if (_canClose())
        {
            _close();
        }
    }

    internal void OnOutsideClick()
    {
        if (_closeOnOutsideClick && Innermost == this)
        {
            RequestClose();
        }
    }

    protected override void Update()
    {
        if (Innermost != this || _backFrame == Time.FrameCount || !BackPressed())
        {
            return;
        }

        // One press closes one panel, whichever of them updates first this frame.
        _backFrame = Time.FrameCount;
        RequestClose();
    }

    protected override void OnDisable() => MarkClosed();

    protected override void OnDestroy() => MarkClosed();

    private static bool BackPressed()
    {
        var pad = InputSchemes.ActivePad;
        return (!InputActions.IsKeyboardCaptured && Input.GetKeyDown(Key.Escape)) || (pad >= 0 && Input.GetGamepadButtonDown(pad, GamepadButton.East));
    }

    [StaticStateReset]
    internal static void Reset()
    {
        _open.Clear();
        _backFrame = -1;
    }
}
