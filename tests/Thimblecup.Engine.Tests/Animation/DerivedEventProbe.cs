namespace Thimblecup.Engine.Tests.Animation;

/// <summary>Inherits its receivers, private ones included.</summary>
public sealed class DerivedEventProbe : EventProbe
{
    protected override string Tag => "derived:";
}
