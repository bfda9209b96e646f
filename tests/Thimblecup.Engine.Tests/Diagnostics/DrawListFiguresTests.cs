/*
 * Fills one draw list with visible, invisible, turned and off-screen shapes plus text, and checks
 * the totals DrawListFigures.Of derives from it.
 */
using System.Numerics;
using Thimblecup.Engine.Diagnostics;
using Thimblecup.Engine.Drawing;
using Thimblecup.Engine.Mathematics;

namespace Thimblecup.Engine.Tests.Diagnostics;

public class DrawListFiguresTests
{
    [Fact]
    public void Figures_count_what_is_visible_clip_covered_pixels_to_the_screen_and_start_a_call_at_each_texture_or_glyph_page_change()
    {
        var a = new Texture(8, 8, "a");
        var b = new Texture(8, 8, "b");
        var list = new DrawList();
        list.AddRect(new Rect(1820, 0, 200, 100), Color.White);                                  // half off screen: 100 x 100
        list.AddQuad(a, new Rect(0, 0, 8, 8), new Rect(0, 0, 10, 20), Matrix3x2.CreateRotation(0.5f), Color.White); // turned: 200
        list.AddQuad(a, new Rect(0, 0, 8, 8), new Rect(0, 0, 10, 10), Matrix3x2.Identity, Color.White); // same texture: no new call
        list.AddTriangle(b, Vector2.Zero, new Vector2(10, 0), new Vector2(0, 10), default, default, default, Color.White); // 50
        list.AddRect(new Rect(0, 0, 500, 500), Color.Clear);                                     // invisible: not counted
        list.AddText("ab c", Vector2.Zero, 20f, Color.White);
        list.AddText("d", Vector2.Zero, 20f, Color.White);                                       // same page
        list.AddText("e", Vector2.Zero, 30f, Color.White, bold: true);
        list.PushClip(new Rect(0, 0, 10, 10));
        list.PopClip();

        var f = DrawListFigures.Of(list);

        // The clear rectangle is left out, so three quads remain. Glyphs are 3 + 1 + 1 = 5, as the
        // space in "ab c" is not counted.
        Assert.Equal((3, 1, 3, 5, 1), (f.Quads, f.Triangles, f.TextRuns, f.Glyphs, f.Clips));
        // The five are the untextured rectangle, texture a, texture b, the glyph page of "ab c"
        // and the page of the bold "e". The second quad with a, and "d", add none.
        Assert.Equal(5, f.TextureChanges);
        // The triangle adds 10 x 10 / 2 = 50, and the sum has no share for text.
        Assert.Equal(10_000 + 200 + 100 + 50, f.CoveredPixels, 1);
    }
}
