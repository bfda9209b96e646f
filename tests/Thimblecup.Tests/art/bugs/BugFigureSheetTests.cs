/*
 * Lays out the species on pages in two passes. The first paints sheets of ten, composing each bug
 * at medium size in both palettes; the second puts the finished pictures on a single page, scaled
 * to fit their cells. Only the first pass checks its result, and just for dark paint on the page.
 */
using System.Numerics;
using Thimblecup.Art.Bugs;
using Thimblecup.Bugs.Content;
using Thimblecup.Engine.Core;
using Thimblecup.Engine.Drawing.Painting;
using Thimblecup.Engine.Mathematics;

namespace Thimblecup.Tests.Art.Bugs;

/// <summary>
/// Writes contact sheets of every species for a person to look at, into the folder THIMBLECUP_SHEETS_DIR
/// names: bug-sheet-N.png (normal left, shiny right) and bug-pictures.png.
/// </summary>
public class BugFigureSheetTests
{
    [SheetFact]
    [Trait("Category", "Visual")]
    public void SheetsOfEverySpeciesAreWritten()
    {
        // SheetFact skips the test when the variable is empty, so a folder name is present here.
        var folder = SheetFactAttribute.Folder!;
        Directory.CreateDirectory(folder);
        StaticState.ResetAll();
        var species = BugsContent.Default.Species;
        const int CELL = 300;
        const int PER_SHEET = 10;
        // With 23 species this makes three sheets, of 10, 10 and 3.
        for (var sheet = 0; sheet * PER_SHEET < species.Count; sheet++)
        {
            var batch = species.Skip(sheet * PER_SHEET).Take(PER_SHEET).ToList();
            // A row holds two bugs in two palettes, hence four cells; adding one rounds the rows
            // up, so 3 bugs get 2 rows.
            var page = new Painter(CELL * 4, CELL * ((batch.Count + 1) / 2), "sheet");
            page.Clear(Color.Hex("#f3e6c8"));
            for (var i = 0; i < batch.Count; i++)
            {
                for (var shiny = 0; shiny < 2; shiny++)
                {
                    var parts = BugFigureRenderer.GetParts(batch[i], shiny == 1, EBugFigureSize.Medium);
                    var tex = BugPicturePainter.ComposeRest(parts, 4f, out _, out _, batch[i].BugSpeciesID);
                    // For i = 3 and shiny = 1 the column is 1 * 2 + 1 = 3 and the row is 1, so the
                    // cell starts at (900, 300).
                    var cell = new Vector2((i % 2 * 2 + shiny) * CELL, i / 2 * CELL);
                    page.DrawTexture(tex, cell + new Vector2((CELL - tex.Width) / 2f, (CELL - tex.Height) / 2f));
                }
            }

            var result = page.ToTexture();
            PngWriter.Write(result, Path.Combine(folder, $"bug-sheet-{sheet}.png"));
            // The background's red is 243, so a value under 100 can only come from something
            // drawn.
            Assert.Contains(result.Pixels, p => p.R < 100);
        }

        var pictures = new Painter(200 * 8, 200 * 5, "pictures");
        pictures.Clear(Color.Hex("#f3e6c8"));
        pictures.ApplyPaperTexture(0.12f);
        for (var i = 0; i < species.Count; i++)
        {
            var pic = BugPicturePainter.GetPicture(species[i]);
            // One in five, starting with index 4, shows its silhouette instead.
            var sprite = i % 5 == 4 ? pic.Silhouette : pic.Picture;
            // The smaller ratio keeps the proportions: a 380 by 190 picture gets 0.5 and is drawn
            // 190 by 95.
            var scale = MathF.Min(190f / sprite.Texture.Width, 190f / sprite.Texture.Height);
            // Saved and restored around each picture, or the shifts and scales would add up. The
            // shift comes before the scale so that it stays in page pixels.
            pictures.Save();
            pictures.Translate(i % 8 * 200 + (200 - sprite.Texture.Width * scale) / 2f, i / 8 * 200 + (200 - sprite.Texture.Height * scale) / 2f);
            pictures.Scale(scale);
            pictures.DrawTexture(sprite.Texture, Vector2.Zero);
            pictures.Restore();
        }

        PngWriter.Write(pictures.ToTexture(), Path.Combine(folder, "bug-pictures.png"));
    }
}
