using System.Numerics;
using Thimblecup.Engine.Inputs;

namespace Thimblecup.Frame.Inputs;

/// <summary>
/// A mouse the pointer can come from: the hardware mouse, or the software one a gamepad moves. Positions
/// are in reference space.
/// </summary>
public sealed class MouseDevice
{
    /// <summary>The hardware mouse.</summary>
    public static readonly MouseDevice Hardware = new("Mouse", isVirtual: false);

    internal MouseDevice(string name, bool isVirtual)
    {
        Name = name;
        IsVirtual = isVirtual;
    }

    public string Name { get; }

    public bool IsVirtual { get; }

    public Vector2 Position => IsVirtual ? VirtualMouse.Position : Input.MousePosition;

    public bool LeftButton => IsVirtual ? VirtualMouse.LeftButton : Input.GetMouseButton(MouseButton.Left);

    public override string ToString() => Name;
}
