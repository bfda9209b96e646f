using Thimblecup.Engine.Core;

namespace Thimblecup.Engine.Tests.Animation;

/// <summary>Receives an animation event without allocating, for allocation checks.</summary>
public sealed class CounterProbe : Component
{
    public int Total { get; private set; }

    private void OnCount(int count) => Total += count;
}
