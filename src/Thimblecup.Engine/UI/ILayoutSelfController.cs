namespace Thimblecup.Engine.UI;

/// <summary>A controller that sizes its own object (not its children); runs before the object's other controllers.</summary>
public interface ILayoutSelfController : ILayoutController
{
}
