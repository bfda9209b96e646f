using Thimblecup.Engine.Core;

namespace Thimblecup.Frame;

/// <summary>Stand-in for the publisher's entry object, reduced to the one component the game calls.</summary>
public static class GameEntry
{
    private static AntiaddictionComponent _antiaddiction = new();

    public static AntiaddictionComponent Antiaddiction => _antiaddiction;

    [StaticStateReset]
    internal static void Reset() => _antiaddiction = new AntiaddictionComponent();
}
