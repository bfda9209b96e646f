using System.Numerics;
using Thimblecup.Engine.Hosting;
using Thimblecup.Engine.Inputs;

namespace Thimblecup.Dev.Autoplay;

/// <summary>
/// The bot's mouse: moves the scripted pointer, lets it hover a few frames so the control under it notices,
/// then presses for one frame and releases on the next, as a hand on a real mouse would.
/// </summary>
internal sealed class BotPointer
{
    private readonly ScriptedInput _script;
    private int _hoverFramesLeft;
    private bool _pressPending;
    private bool _isDown;

    public BotPointer(ScriptedInput script) => _script = script;

    /// <summary>Where the pointer is, in reference pixels.</summary>
    public Vector2 Position { get; private set; } = new(-100f, -100f);

    /// <summary>True while a click is under way; the bot waits for it before deciding anything else.</summary>
    public bool IsBusy => _pressPending || _isDown;

    public void MoveTo(Vector2 reference)
    {
        Position = reference;
        _script.MovePointer(Input.Letterbox.ToScreen(reference));
    }

    public void Click(Vector2 reference, int hoverFrames = 2)
    {
        MoveTo(reference);
        _hoverFramesLeft = hoverFrames;
        _pressPending = true;
    }

    /// <summary>Presses where the pointer already is: down this frame, up the next.</summary>
    public void Press()
    {
        _hoverFramesLeft = 0;
        _pressPending = true;
        Step();
    }

    /// <summary>Advances a click by one frame.</summary>
    public void Step()
    {
        if (_isDown)
        {
            _script.SetMouseButton(MouseButton.Left, false);
            _isDown = false;
        }
        else if (_pressPending && --_hoverFramesLeft < 0)
        {
            _script.SetMouseButton(MouseButton.Left, true);
            _pressPending = false;
            _isDown = true;
        }
    }
}
