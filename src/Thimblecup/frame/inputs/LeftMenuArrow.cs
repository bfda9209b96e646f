using Thimblecup.Engine.Animation;
using Thimblecup.Engine.Core;

namespace Thimblecup.Frame.Inputs;

/// <summary>The arrow beside the table menu, pointing at the open screen; each position is an animator trigger of its name.</summary>
public sealed class LeftMenuArrow : Component
{
    private Animator? _animator;
    private EArrowPosition _current;

    internal void Configure(Animator animator) => _animator = animator;

    public EArrowPosition Current => _current;

    public void Refresh(EArrowPosition position)
    {
        _current = position;
        MoveToDefault();
    }

    public void MoveToDefault() => _animator?.SetTrigger(_current.ToString());
}
