namespace Thimblecup.Engine.Inputs;

/// <summary>Where input comes from: the window's devices, or a script in headless runs.</summary>
public interface IInputSource
{
    /// <summary>Writes the devices' state now into <paramref name="snapshot"/> (lists are cleared first by the caller).</summary>
    void Poll(InputSnapshot snapshot);
}
