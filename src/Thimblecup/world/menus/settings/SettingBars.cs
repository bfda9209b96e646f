using Thimblecup.Engine.Core;
using Thimblecup.Engine.Drawing;
using Thimblecup.Engine.Logging;
using Thimblecup.Engine.UI;

namespace Thimblecup.World.Menus.Settings;

/// <summary>The row of bars that shows a setting's step: one picture per step.</summary>
public sealed class SettingBars : Component
{
    public const string NO_SPRITE_ERROR = "No bar sprite for this setting value";

    private Image? _barsImage;
    private Sprite[] _barsSprites = [];

    public int Shown { get; private set; } = -1;

    internal void Configure(Image barsImage, Sprite[] barsSprites)
    {
        _barsImage = barsImage;
        _barsSprites = barsSprites;
    }

    /// <summary>Shows step <paramref name="index"/>; a step without a picture is logged and the bars stay as they were.</summary>
    public void SetBars(int index)
    {
        if (index < 0 || index >= _barsSprites.Length || _barsImage == null)
        {
            Log.Error(NO_SPRITE_ERROR);
            return;
        }

        _barsImage.Sprite = _barsSprites[index];
        Shown = index;
    }
}
