using Thimblecup.Engine.Core;

namespace Thimblecup.Frame;

/// <summary>A random identifier made when the component is created, in the 36-character hyphenated form.</summary>
public sealed class UniqueID : Component
{
    public string GUID { get; } = Guid.NewGuid().ToString("D");
}
