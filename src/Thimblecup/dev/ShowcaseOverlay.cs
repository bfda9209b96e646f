/*
 * Draws a fixed test page straight into the draw list, from hard-coded positions. Emit runs down a
 * column of text samples, moving y on after each, then draws a clipping test, a turning fan of
 * triangles and a last caption, each at its own place. Only the fan's angle changes with time.
 */
using System.Numerics;
using Thimblecup.Engine.Drawing;
using Thimblecup.Engine.Mathematics;
using Thimblecup.Engine.Timing;

namespace Thimblecup.Dev;

/// <summary>The showcase's screen-space part: text at the UI's sizes and styles, CJK text, clipping and a radial fill.</summary>
public sealed class ShowcaseOverlay : Renderer
{
    private const string PANGRAM = "The quick brown fox jumps over the lazy dog - 0123456789";

    private static readonly Color _ink = Color.Hex("#3B2A20");
    private static readonly float[] _sizes = [16f, 24f, 48f, 96f];
    /// <summary>
    /// Static fields initialise in textual order, so this must stay below _sizes. Size 24 gives "24
    /// px:" and the pangram, while 48 and up get the short "Thimblecup 48 px".
    /// </summary>
    private static readonly string[] _samples = _sizes.Select(s => s >= 48 ? $"Thimblecup {s:0} px" : $"{s:0} px: {PANGRAM}").ToArray();

    public override bool IsOverlay => true;

    public override void Emit(DrawList list, in Matrix3x2 view)
    {
        var x = 980f;
        var y = 40f;
        for (var i = 0; i < _sizes.Length; i++)
        {
            list.AddText(_samples[i], new Vector2(x, y), _sizes[i], _ink);
            // Line spacing follows the text size: 16 moves y from 40 to 61.6, and all four sizes
            // bring it to 288.4.
            y += _sizes[i] * 1.35f;
        }

        list.AddText("Bold: Catch, raise and battle bugs!", new Vector2(x, y), 32, _ink, bold: true);
        y += 48;
        list.AddText("Italic: a ladybird lands on the thimble", new Vector2(x, y), 32, _ink, italic: true);
        y += 48;
        list.AddText("Bold italic, coloured", new Vector2(x, y), 32, Color.Hex("#C62828"), bold: true, italic: true);
        y += 56;
        list.AddText("抓虫子、养虫子、斗虫子！欢迎来到顶针杯。", new Vector2(x, y), 32, _ink, cjk: true);
        y += 48;
        list.AddText("蜜蜂 甲虫 蝴蝶 开始游戏 设置 退出", new Vector2(x, y), 24, _ink, bold: true, cjk: true);
        y += 44;
        list.AddText("Accents: café, naïve, Ångström, “quotes” … ¥·×÷", new Vector2(x, y), 24, _ink);

        // A clipped box: the text and the bar run past its right edge and must stop there.
        var box = new Rect(980, 820, 420, 90);
        list.AddRect(box, Color.Hex("#FFF8E1"));
        list.PushClip(box);
        list.AddRect(new Rect(960, 880, 600, 20), Color.Hex("#8D6E63"));
        list.AddText("Clipped: this sentence is far too long for its little box", new Vector2(996, 836), 28, _ink);
        // The green square starts at 1290, ten pixels left of this inner clip, so its left strip
        // must be cut.
        list.PushClip(new Rect(1300, 800, 200, 200));
        list.AddRect(new Rect(1290, 830, 40, 40), Color.Hex("#43A047"));
        // One pop for each push, or the fan and caption below would be clipped too.
        list.PopClip();
        list.PopClip();

        // A three-quarter radial fill made of triangles, turning slowly.
        var centre = new Vector2(1600, 880);
        const int SEGMENTS = 36;
        var start = (float)Time.TimeSinceStart * 0.5f;
        // Integer arithmetic gives 27 of 36 segments, 10 degrees each, so 270 degrees. Each
        // triangle ends at the angle where the next begins, leaving no gaps.
        for (var i = 0; i < SEGMENTS * 3 / 4; i++)
        {
            var a0 = start + i * MathF.Tau / SEGMENTS;
            var a1 = start + (i + 1) * MathF.Tau / SEGMENTS;
            list.AddTriangle(null, centre, centre + 80 * new Vector2(MathF.Cos(a0), MathF.Sin(a0)), centre + 80 * new Vector2(MathF.Cos(a1), MathF.Sin(a1)),
                default, default, default, Color.Hex("#FB8C00"));
        }

        list.AddText("Letterbox: the paper colour ends at the reference edge", new Vector2(40, 1030), 24, _ink);
    }
}
