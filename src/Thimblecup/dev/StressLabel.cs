/*
 * Update smooths the frame time and now and then rebuilds the caption, which Emit draws over a
 * dark strip.
 */
using System.Globalization;
using System.Numerics;
using Thimblecup.Engine.Drawing;
using Thimblecup.Engine.Mathematics;
using Thimblecup.Engine.Timing;

namespace Thimblecup.Dev;

/// <summary>A caption over the stress scene with the smoothed frame time, so a screenshot shows what it measured.</summary>
public sealed class StressLabel : Renderer
{
    private float _averageMs = 16.7f;
    private string _text = "";

    public override bool IsOverlay => true;

    protected override void Update()
    {
        // Moves 5% of the way to the newest frame: from 16.7, a 33.4 ms frame gives about 17.5.
        _averageMs += (Time.UnscaledDeltaTime * 1000f - _averageMs) * 0.05f;
        // Rebuilding every 15 frames keeps the figure readable; the empty check fills it on the
        // first update.
        if (Time.FrameCount % 15 == 0 || _text.Length == 0)
        {
            _text = string.Create(CultureInfo.InvariantCulture, $"{DevScenes.STRESS_SPRITES} sprites, {_averageMs:0.0} ms per frame");
        }
    }

    public override void Emit(DrawList list, in Matrix3x2 view)
    {
        list.AddRect(new Rect(16, 16, 620, 56), new Color(0, 0, 0, 0.6f));
        list.AddText(_text, new Vector2(32, 26), 32, Color.White, bold: true);
    }
}
