using Thimblecup.Engine.Core;
using Thimblecup.Engine.UI;

namespace Thimblecup.World.Table;

/// <summary>One of the table's tabs on the left rail: a wooden tongue with an icon that sticks out further while its screen shows.</summary>
public sealed class TableTab : Component
{
    private Button? _button;
    private RectTransform? _tongue;
    private bool _isCurrent;

    public Button Button => _button ?? throw new InvalidOperationException($"{nameof(TableTab)} has not been configured");

    public bool IsCurrent => _isCurrent;

    internal void Configure(Button button, RectTransform tongue)
    {
        _button = button;
        _tongue = tongue;
    }

    public void SetCurrent(bool isCurrent) => _isCurrent = isCurrent;
}
