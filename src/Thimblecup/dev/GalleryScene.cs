using System.Numerics;
using Thimblecup.Art.Bugs;
using Thimblecup.Art.UI;
using Thimblecup.Bugs.Content;
using Thimblecup.Engine.Core;
using Thimblecup.Engine.Drawing.Painting;
using Thimblecup.Engine.Drawing;
using Thimblecup.Engine.Mathematics;
using Thimblecup.Engine.UI;
using Thimblecup.Scenes;

namespace Thimblecup.Dev;

/// <summary>
/// Developer scene of every species' art, eight to a page: the fight figure (normal and shiny, going
/// through its moves), the screen figure (normal and shiny) and the bugpedia picture with its
/// silhouette, the name under each. Left/Right or the buttons turn pages; 1 to 6 hold every fight
/// figure in one move (idle, push, pushed, attack 1, attack 2, lose), 0 lets them cycle.
/// THIMBLECUP_GALLERY_PAGE picks the first page (counted from 1), THIMBLECUP_GALLERY_MOVE the held move.
/// </summary>
public static class GalleryScene
{
    public const string SCENE = "Dev - Gallery";
    public const string PAGE_VARIABLE = "THIMBLECUP_GALLERY_PAGE";
    public const string MOVE_VARIABLE = "THIMBLECUP_GALLERY_MOVE";
    public const int PER_PAGE = 8;

    public static void Register() => SceneManager.Register(SCENE, _ => Build());

    private static void Build()
    {
        var camera = new SceneObject("Main Camera");
        camera.Transform.LocalPosition = RectTransform.REFERENCE_SIZE / 2f;
        camera.AddComponent<Camera>().BackgroundColor = GameColors.Paper;
        UIFactory.EventSystem();

        var species = BugsContent.Default.Species;
        BugArt.Attach(species);

        var background = new SceneObject("Paper");
        background.Transform.LocalPosition = RectTransform.REFERENCE_SIZE / 2f;
        var paper = background.AddComponent<SpriteRenderer>();
        paper.Sprite = new Sprite(PaintPaper());
        paper.SortingLayer = "Background";

        var canvas = GameUI.Canvas("Gallery Canvas");
        var page = new SceneObject("Gallery").AddComponent<GalleryPage>();
        page.Setup(species, canvas.SceneObject.RectTransform, ReadNumber(PAGE_VARIABLE, 1) - 1, ReadNumber(MOVE_VARIABLE, 0));
    }

    /// <summary>The cell of species <paramref name="slot"/> on a page: four columns, two rows.</summary>
    internal static Rect Cell(int slot) => new(24f + slot % 4 * 474f, 128f + slot / 4 * 470f, 456f, 452f);

    private static int ReadNumber(string variable, int fallback) =>
        int.TryParse(Environment.GetEnvironmentVariable(variable), out var n) ? n : fallback;

    /// <summary>Warm paper with a card under each cell, painted once.</summary>
    private static Texture PaintPaper()
    {
        var size = RectTransform.REFERENCE_SIZE;
        return Painter.MakeTexture((int)size.X, (int)size.Y, p =>
        {
            p.FillRect(new Rect(0, 0, size.X, size.Y), new LinearGradient(Vector2.Zero, new Vector2(0f, size.Y), Color.Hex("#f3e4c2"), Color.Hex("#e6d0a4")));
            p.ApplyPaperTexture(0.09f, 1.4f, 5);
            for (var i = 0; i < PER_PAGE; i++)
            {
                var r = Cell(i);
                var card = PathBuilder.RoundedRect(r, 22f);
                p.DropShadow(card, new Vector2(3f, 5f), 6f, Color.Hex("#3a2418").WithAlpha(0.25f));
                p.Fill(card, new LinearGradient(new Vector2(0f, r.Y), new Vector2(0f, r.YMax), Color.Hex("#fbf4e2"), Color.Hex("#f1e3c4")));
                p.Stroke(card, Color.Hex("#4a3426").WithAlpha(0.55f), 2.5f);
                p.StrokeLine(new Vector2(r.X + 30f, r.Y + 196f), new Vector2(r.XMax - 30f, r.Y + 196f), Color.Hex("#4a3426").WithAlpha(0.15f), 2f);
                p.StrokeLine(new Vector2(r.X + 30f, r.Y + 300f), new Vector2(r.XMax - 30f, r.Y + 300f), Color.Hex("#4a3426").WithAlpha(0.15f), 2f);
            }
        }, "gallery paper");
    }
}
