using Thimblecup.Art.UI;
using Thimblecup.Engine.Mathematics;

namespace Thimblecup.World.Table;

/// <summary>The frame's few colours of its own; the rest come from the shared kit.</summary>
internal static class TableHUDPalette
{
    public static readonly Color TabText = GameColors.Cream;

    public static readonly Color TabTextCurrent = GameColors.Ink;

    public static readonly Color CounterText = GameColors.Ink;

    /// <summary>The cover between screens: the table's own dark walnut.</summary>
    public static readonly Color Cover = Color.Hex("#2e1a0e");
}
