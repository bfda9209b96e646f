using System.Numerics;

namespace Thimblecup.Engine.UI;

/// <summary>A navigation step: the direction and the raw vector (y down) that produced it.</summary>
public sealed class AxisEventData : BaseEventData
{
    public AxisEventData(EventSystem? eventSystem)
        : base(eventSystem)
    {
    }

    public MoveDirection MoveDirection { get; internal set; }

    public Vector2 MoveVector { get; internal set; }

    /// <summary>The unit vector of a direction on screen (y down).</summary>
    public static Vector2 ToVector(MoveDirection direction) => direction switch
    {
        MoveDirection.Left => new Vector2(-1, 0),
        MoveDirection.Right => new Vector2(1, 0),
        MoveDirection.Up => new Vector2(0, -1),
        MoveDirection.Down => new Vector2(0, 1),
        _ => Vector2.Zero,
    };

    internal void Set(MoveDirection direction, Vector2 vector)
    {
        Reset();
        MoveDirection = direction;
        MoveVector = vector;
    }
}
