namespace Thimblecup.Engine.UI;

/// <summary>Sets rectangles from layout sizes, top-down: horizontal pass first, then vertical.</summary>
public interface ILayoutController
{
    void SetLayoutHorizontal();

    void SetLayoutVertical();
}
