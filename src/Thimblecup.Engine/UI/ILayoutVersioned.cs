namespace Thimblecup.Engine.UI;

/// <summary>A layout participant that counts changes to what it feeds the layout, so unchanged layouts are skipped.</summary>
internal interface ILayoutVersioned
{
    int LayoutVersion { get; }
}
