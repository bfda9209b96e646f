/*
 * Sets up what lies behind a developer scene: a camera and a painted sheet, both centred on the
 * reference size so that the sheet fills the view. The scene passes in the same cell function that
 * it uses to place its pictures, which keeps mats and pictures aligned. ReadNumber is a separate
 * helper for settings taken from the environment.
 */
using System.Numerics;
using Thimblecup.Art.UI;
using Thimblecup.Engine.Core;
using Thimblecup.Engine.Drawing;
using Thimblecup.Engine.Drawing.Painting;
using Thimblecup.Engine.Mathematics;
using Thimblecup.Engine.UI;

namespace Thimblecup.Art.Dev;

/// <summary>The camera and warm paper table under the art developer scenes, with a soft mat under each cell.</summary>
internal static class DevBackdrop
{
    public static void Build(string name, int cells, Func<int, Rect> cell)
    {
        var camera = new SceneObject("Main Camera");
        camera.Transform.LocalPosition = RectTransform.REFERENCE_SIZE / 2f;
        camera.AddComponent<Camera>().BackgroundColor = GameColors.Paper;

        var background = new SceneObject("Paper");
        background.Transform.LocalPosition = RectTransform.REFERENCE_SIZE / 2f;
        var paper = background.AddComponent<SpriteRenderer>();
        paper.Sprite = new Sprite(Paint(name, cells, cell));
        paper.SortingLayer = "Background";
    }

    /// <summary>
    /// An unset variable or text that is not a whole number gives the fallback; the number's range
    /// is left to the caller.
    /// </summary>
    public static int ReadNumber(string variable, int fallback) =>
        int.TryParse(Environment.GetEnvironmentVariable(variable), out var n) ? n : fallback;

    private static Texture Paint(string name, int cells, Func<int, Rect> cell)
    {
        var size = RectTransform.REFERENCE_SIZE;
        return Painter.MakeTexture((int)size.X, (int)size.Y, p =>
        {
            p.FillRect(new Rect(0, 0, size.X, size.Y), new LinearGradient(Vector2.Zero, new Vector2(0f, size.Y), Color.Hex("#f3e4c2"), Color.Hex("#e6d0a4")));
            p.ApplyPaperTexture(0.09f, 1.4f, 5);
            for (var i = 0; i < cells; i++)
            {
                var r = cell(i);
                // The mat reaches 8 units beyond the cell at the left, top and right, and 40 - 8 =
                // 32 below it, leaving room for a caption.
                var mat = PathBuilder.RoundedRect(new Rect(r.X - 8, r.Y - 8, r.Width + 16, r.Height + 40), 14f);
                p.DropShadow(mat, new Vector2(2f, 4f), 5f, Color.Hex("#3a2418").WithAlpha(0.22f));
                p.Fill(mat, Color.Hex("#fbf4e2"));
                p.Stroke(mat, Color.Hex("#4a3426").WithAlpha(0.4f), 2f);
            }
        }, name);
    }
}
