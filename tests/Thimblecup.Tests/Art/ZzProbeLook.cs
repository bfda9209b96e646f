/*
 * Paints up to six chosen bugs on one page and saves it as a picture to look at; it asserts
 * nothing about the look. Ids come from LOOK_IDS, separated by commas, or from the built-in list.
 */
using System.Numerics;
using Thimblecup.Art.Bugs;
using Thimblecup.Bugs.Content;
using Thimblecup.Engine.Core;
using Thimblecup.Engine.Drawing.Painting;
using Thimblecup.Engine.Mathematics;

namespace Thimblecup.Tests.Art;

public class ZzProbeLook
{
    [Fact]
    [Trait("Category", "Visual")]
    public void Look()
    {
        StaticState.ResetAll();
        var ids = (Environment.GetEnvironmentVariable("LOOK_IDS") ?? "gloom-mantis,sovereign-scarab,bubble-hopper,thorncap,olive-diver,pebble-crab").Split(',');
        var page = new Painter(700 * 3, 520 * 2, "look");
        page.Clear(Color.Hex("#f3e6c8"));
        for (var i = 0; i < ids.Length && i < 6; i++)
        {
            var parts = BugFigureRenderer.GetParts(BugsContent.Default.GetSpecies(ids[i])!, false, EBugFigureSize.Large);
            var tex = BugPicturePainter.ComposeRest(parts, 4f, out _, out _, ids[i]);
            // Integer division picks the cell: i = 4 gives column 1, row 1, so the cell starts at
            // (700, 520), and half the spare room centres the bug.
            page.DrawTexture(tex, new Vector2(i % 3 * 700 + (700 - tex.Width) / 2f, i / 3 * 520 + (520 - tex.Height) / 2f));
        }

        PngWriter.Write(page.ToTexture(), "/tmp/look.png");
    }
}
