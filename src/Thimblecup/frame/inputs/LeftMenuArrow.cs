using Thimblecup.Engine.Animation;
using Thimblecup.Engine.Core;

namespace Thimblecup.Frame.Inputs;

/// <summary>The arrow beside the table menu, pointing at the open screen; each position is an animator trigger of its name.</summary>
public sealed class LeftMenuArrow : Component
{
    internal Animator? _animator;
    internal EArrowPosition _current;

    public EArrowPosition Current => _current;

    public void Refresh(EArrowPosition position)
    {
        _current = position;
        MoveToDefault();
    }

    public void MoveToDefault() => _animator?.SetTrigger(_current.ToString());
}
