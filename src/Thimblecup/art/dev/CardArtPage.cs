/*
 * Fills a holder with one page of card pictures and their names, and refills it when a page key is
 * pressed. Setup must run before page keys are handled, because it stores the cards and creates
 * the holder and title that ShowPage writes to. The title and icons sit directly on the canvas,
 * outside the holder, so they outlive the clearing done at each page turn. When the zoom variable
 * names a card's image, ShowPage puts that single picture in the holder instead.
 */
using System.Diagnostics;
using System.Globalization;
using System.Numerics;
using Thimblecup.Art.Cards;
using Thimblecup.Art.UI;
using Thimblecup.Engine.Core;
using Thimblecup.Engine.Inputs;
using Thimblecup.Engine.Logging;
using Thimblecup.Engine.Text;
using Thimblecup.Engine.UI;
using Thimblecup.Fight;

namespace Thimblecup.Art.Dev;

/// <summary>Shows one page of card pictures and the row of icons, and turns pages.</summary>
internal sealed class CardArtPage : Component
{
    private IReadOnlyList<CardDataObject> _cards = [];
    private RectTransform _holder = null!;
    private Label _title = null!;
    private int _page;

    private static int PerPage => CardArtDevScene.COLUMNS * CardArtDevScene.ROWS;

    /// <summary>
    /// Rounds up, so 33 cards at 32 a page give (33 + 31) / 32 = 2 pages. The minimum of 1 keeps
    /// the page arithmetic from dividing by zero when there are no cards.
    /// </summary>
    private int PageCount => Math.Max(1, (_cards.Count + PerPage - 1) / PerPage);

    public void Setup(IReadOnlyList<CardDataObject> cards, RectTransform canvas, int page)
    {
        _cards = cards;
        _holder = SceneObject.CreateUI("Cards", canvas).RectTransform;
        _holder.Stretch();
        _title = GameUI.Label(canvas, "", 34f, TextAlignment.Center, "Page title");
        _title.RectTransform.Place(new Vector2(0.5f, 0f), new Vector2(0f, 46f), new Vector2(1200f, 50f));
        BuildIcons(canvas);
        // In C# the remainder keeps the sign of the left side, hence the second step: with 3
        // pages, -1 becomes -1, then 2, the last page. Numbers past the end wrap too.
        ShowPage(((page % PageCount) + PageCount) % PageCount);
    }

    protected override void Update()
    {
        if (Input.GetKeyDown(Key.Right) || Input.GetKeyDown(Key.PageDown))
        {
            ShowPage((_page + 1) % PageCount);
        }
        else if (Input.GetKeyDown(Key.Left) || Input.GetKeyDown(Key.PageUp))
        {
            // Adding PageCount - 1 steps back without going negative: from page 0 of 3 it gives 2.
            ShowPage((_page + PageCount - 1) % PageCount);
        }
    }

    private void ShowPage(int page)
    {
        var zoom = Environment.GetEnvironmentVariable(CardArtDevScene.ZOOM_VARIABLE);
        // A name that matches no card falls through to the normal page. A match returns before
        // _page and the title are set, so page keys only redraw the same picture.
        if (!string.IsNullOrEmpty(zoom) && _cards.FirstOrDefault(c => c.ImageName == zoom) is { } zoomed)
        {
            // One picture as large as the screen allows, for looking at the line work.
            _holder.DestroyChildren();
            var big = UIFactory.Image(_holder, CardArt.GetPicture(zoomed), name: zoomed.CardID);
            big.PreserveAspect = true;
            big.RectTransform.Place(Vector2.Zero, new Vector2(360f, 90f), new Vector2(1200f, 850f), Vector2.Zero);
            return;
        }

        _page = page;
        _holder.DestroyChildren();
        var watch = Stopwatch.StartNew();
        var first = page * PerPage;
        var shown = 0;
        // The second condition ends a short last page: with 40 cards, page index 1 starts at 32
        // and fills 8 slots.
        for (var slot = 0; slot < PerPage && first + slot < _cards.Count; slot++)
        {
            var card = _cards[first + slot];
            var cell = CardArtDevScene.Cell(slot);
            var picture = UIFactory.Image(_holder, CardArt.GetPicture(card), name: card.CardID);
            picture.PreserveAspect = true;
            picture.RaycastTarget = false;
            picture.RectTransform.Place(Vector2.Zero, new Vector2(cell.X, cell.Y), new Vector2(cell.Width, cell.Height), Vector2.Zero);
            var name = GameUI.Label(_holder, card.Title, 20f, TextAlignment.Center, "Name");
            name.RectTransform.Place(Vector2.Zero, new Vector2(cell.X, cell.YMax + 2f), new Vector2(cell.Width, 28f), Vector2.Zero);
            shown++;
        }

        var ms = watch.Elapsed.TotalMilliseconds;
        Log.Info(string.Create(CultureInfo.InvariantCulture, $"Card art page {page + 1}: {shown} pictures ready in {ms:F0} ms"));
        _title.Text = string.Create(CultureInfo.InvariantCulture, $"<b>Card pictures</b>  page {page + 1} of {PageCount}  (Left/Right)");
    }

    private static void BuildIcons(RectTransform canvas)
    {
        const float SIZE = 72f;
        var names = Icons.ModifierIcons.Names;
        var all = names.Select(n => (n, Icons.ModifierIcons.Get(n))).Concat(Icons.StatIcons.All.Select(s => (s.Name, s.Sprite))).ToList();
        // Up to 19 icons keep the full 96-unit step; more are squeezed into 1848 units, so 22 get
        // 84 each. An empty list divides to infinity, which the minimum turns into 96.
        var step = MathF.Min(96f, 1848f / all.Count);
        for (var i = 0; i < all.Count; i++)
        {
            var (name, sprite) = all[i];
            var x = 36f + i * step;
            var icon = UIFactory.Image(canvas, sprite, name: "Icon " + name);
            icon.RaycastTarget = false;
            icon.RectTransform.Place(Vector2.Zero, new Vector2(x, 880f), new Vector2(SIZE, SIZE), Vector2.Zero);
            // Half size too, where the fight's modifier row shows them.
            var small = UIFactory.Image(canvas, sprite, name: "Small " + name);
            small.RaycastTarget = false;
            // The side is 72 / 2 + 12 = 48, and starting 12 further right centres it under the
            // 72-unit icon.
            small.RectTransform.Place(Vector2.Zero, new Vector2(x + 12f, 962f), new Vector2(SIZE / 2f + 12f, SIZE / 2f + 12f), Vector2.Zero);
            // Names on two staggered rows, so each has two icons' width at a readable size.
            var label = GameUI.Label(canvas, name, 18f, TextAlignment.Center, "Icon name");
            // Even icons are labelled at 1012 and odd ones at 1046, so neighbours in a row are two
            // steps apart and a width of two steps less 4 leaves a gap.
            label.RectTransform.Place(Vector2.Zero, new Vector2(x + SIZE / 2f - step, 1012f + i % 2 * 34f), new Vector2(step * 2f - 4f, 28f), Vector2.Zero);
            label.WordWrap = false;
        }
    }
}
