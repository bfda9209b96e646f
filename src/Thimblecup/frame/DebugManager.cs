namespace Thimblecup.Frame;

/// <summary>
/// A persistent manager with nothing to do each frame. It overrides no per-frame step on purpose: the
/// engine then does not tick it at all, which is the same as a step that does nothing.
/// </summary>
public sealed class DebugManager : SingletonMultiScene<DebugManager>
{
}
