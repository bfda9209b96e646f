/*
 * Shows the species in pages of cells and drives the animation of the fight figures. Setup must
 * run before the first Update: it creates the title, the buttons and two lasting roots, one in the
 * world and one on the canvas, then shows the first page. Turning a page empties both roots and
 * rebuilds them along with the list of fighters. Update then starts the figures, reads the keys
 * and, when no move is held, lets Cycle advance them. The held move counts from 1 with 0 for
 * cycling, whereas Perform counts from 0 and takes -1 as plain idle.
 */
using System.Diagnostics;
using System.Globalization;
using System.Numerics;
using Thimblecup.Art.Bugs;
using Thimblecup.Art.UI;
using Thimblecup.Bugs;
using Thimblecup.Engine.Core;
using Thimblecup.Engine.Inputs;
using Thimblecup.Engine.Logging;
using Thimblecup.Engine.Text;
using Thimblecup.Engine.Timing;
using Thimblecup.Engine.UI;
using Thimblecup.Scenes;

namespace Thimblecup.Dev;

/// <summary>Builds one gallery page at a time and runs the fight figures through their moves.</summary>
internal sealed class GalleryPage : Component
{
    /// <summary>
    /// Seconds each move lasts while cycling, so a full round of six takes 13.2 seconds.
    /// </summary>
    private const float MOVE_TIME = 2.2f;
    /// <summary>
    /// The largest scale a fight figure gets; BuildCell goes lower for figures that would not fit.
    /// </summary>
    private const float FIGHT_SCALE = 0.62f;

    /// <summary>
    /// The order must match the cases in Perform; the key for a move is its index plus one.
    /// </summary>
    private static readonly string[] _moves = ["idle", "push", "pushed", "attack 1", "attack 2", "lose"];

    /// <summary>
    /// Each species adds two entries with the same slot, so its normal and shiny figures change
    /// moves together.
    /// </summary>
    private readonly List<(BugView View, int Slot)> _fighters = new();
    private IReadOnlyList<BugDataObject> _species = [];
    private RectTransform _canvas = null!;
    private Transform _world = null!;
    private RectTransform _screen = null!;
    private Label _title = null!;
    private int _page;
    private int _heldMove;
    private float _clock;
    /// <summary>
    /// Set by ShowPage and cleared by the next Update, which gives the new figures their first
    /// move.
    /// </summary>
    private bool _startMoves;

    /// <summary>
    /// Rounds up, so 17 species give (17 + 7) / 8 = 3 pages. At least 1 even with no species, which
    /// keeps the remainders taken by it from dividing by zero.
    /// </summary>
    private int PageCount => Math.Max(1, (_species.Count + GalleryScene.PER_PAGE - 1) / GalleryScene.PER_PAGE);

    public void Setup(IReadOnlyList<BugDataObject> species, RectTransform canvas, int page, int heldMove)
    {
        _species = species;
        _canvas = canvas;
        _heldMove = Math.Clamp(heldMove, 0, _moves.Length);
        _world = new SceneObject("Gallery figures").Transform;
        _screen = SceneObject.CreateUI("Gallery screen figures", canvas).RectTransform;
        _screen.Stretch();

        _title = GameUI.Label(canvas, "", 40f, TextAlignment.Center, "Page title");
        _title.RectTransform.Place(new Vector2(0.5f, 0f), new Vector2(0f, 58f), new Vector2(1100f, 60f));
        var back = GameUI.WoodButton(canvas, "<", () => Turn(-1), "Previous page");
        back.SceneObject.RectTransform.Place(new Vector2(0f, 0f), new Vector2(150f, 60f), new Vector2(150f, 84f));
        var next = GameUI.WoodButton(canvas, ">", () => Turn(1), "Next page");
        next.SceneObject.RectTransform.Place(new Vector2(1f, 0f), new Vector2(-150f, 60f), new Vector2(150f, 84f));
        // The remainder of a negative number is negative in C#, so it is shifted and taken again:
        // with 3 pages, -1 becomes 2 and 5 becomes 2.
        ShowPage(((page % PageCount) + PageCount) % PageCount);
    }

    protected override void Update()
    {
        if (_startMoves)
        {
            // Figures made this frame start their animators only once they are enabled.
            _startMoves = false;
            foreach (var (view, _) in _fighters)
            {
                Perform(view, _heldMove - 1);
            }
        }

        if (Input.GetKeyDown(Key.Right) || Input.GetKeyDown(Key.PageDown))
        {
            Turn(1);
        }
        else if (Input.GetKeyDown(Key.Left) || Input.GetKeyDown(Key.PageUp))
        {
            Turn(-1);
        }

        // Runs to 6 inclusive, because 0 means cycling and 1 to 6 are the moves; it relies on the
        // digit keys having consecutive values.
        for (var k = 0; k <= _moves.Length; k++)
        {
            if (Input.GetKeyDown(Key.Digit0 + k))
            {
                _heldMove = k;
                _clock = 0f;
                foreach (var (view, _) in _fighters)
                {
                    Perform(view, k - 1);
                }
            }
        }

        // A held move is performed once, on the key press or after a page is built, and not again
        // each frame.
        if (_heldMove == 0)
        {
            Cycle();
        }
    }

    /// <summary>
    /// Adding PageCount first keeps a step back from page 0 positive: with 3 pages, (0 - 1 + 3) % 3
    /// is 2.
    /// </summary>
    private void Turn(int by) => ShowPage((_page + by + PageCount) % PageCount);

    private void ShowPage(int page)
    {
        _page = page;
        // Forgets the views along with their objects, so that Update no longer drives figures of
        // the old page.
        _fighters.Clear();
        _world.DestroyChildren();
        _screen.DestroyChildren();
        var watch = Stopwatch.StartNew();
        var first = page * GalleryScene.PER_PAGE;
        // The second condition ends a partly filled last page early: with 17 species, page index 2
        // starts at 16 and builds one cell.
        for (var slot = 0; slot < GalleryScene.PER_PAGE && first + slot < _species.Count; slot++)
        {
            BuildCell(_species[first + slot], slot);
        }

        var ms = watch.Elapsed.TotalMilliseconds;
        Log.Info(string.Create(CultureInfo.InvariantCulture, $"Gallery page {page + 1} built in {ms:F0} ms"));
        _title.Text = string.Create(CultureInfo.InvariantCulture,
            $"<b>Bug gallery</b>  page {page + 1} of {PageCount}   ({(_heldMove == 0 ? "moves cycle" : _moves[_heldMove - 1])}; keys 0-6)");
        _clock = 0f;
        _startMoves = true;
    }

    private void BuildCell(BugDataObject species, int slot)
    {
        var cell = GalleryScene.Cell(slot);
        for (var shiny = 0; shiny < 2; shiny++)
        {
            var root = BugView.Create(species, _world);
            var view = root.GetComponent<BugView>()!;
            view.ShowShiny(shiny == 1);
            // Big rare species are shrunk to stay in their half of the card.
            var wide = BugFigureRenderer.GetParts(species, false, EBugFigureSize.Medium).Bounds;
            // The smallest of three limits wins: the general scale, 42% of the cell width (191.52)
            // and a height of 150. A figure 400 wide and 200 high after WORLD_SCALE gets 191.52 /
            // 400, about 0.48, as 0.62 and 150 / 200 are larger.
            var fit = MathF.Min(FIGHT_SCALE, MathF.Min(cell.Width * 0.42f / (wide.Width * BugView.WORLD_SCALE), 150f / (wide.Height * BugView.WORLD_SCALE)));
            root.Transform.LocalScale = new Vector2(fit);
            root.Transform.LocalPosition = new Vector2(cell.X + (shiny == 0 ? 0.27f : 0.73f) * cell.Width, cell.Y + 168f);
            _fighters.Add((view, slot));

            var holder = SceneObject.CreateUI(shiny == 0 ? "Screen normal" : "Screen shiny", _screen).RectTransform;
            // The two boxes cover 18 to 224 and 232 to 438 of the 456-wide cell, and 202 to 296
            // down, between the card's dividing lines at 196 and 300.
            holder.Place(Vector2.Zero, new Vector2(cell.X + 18f + shiny * 214f, cell.Y + 202f), new Vector2(206f, 94f), Vector2.Zero);
            var ui = UIBug.Create(species, holder).GetComponent<UIBug>()!;
            ui.Initialize(shiny == 1, false, true);
        }

        var picture = BugArt.GetPicture(species);
        for (var i = 0; i < 2; i++)
        {
            var image = UIFactory.Image(_screen, i == 0 ? picture.Picture : picture.Silhouette, name: i == 0 ? "Picture" : "Silhouette");
            image.PreserveAspect = true;
            image.RaycastTarget = false;
            image.RectTransform.Place(Vector2.Zero, new Vector2(cell.X + 24f + i * 212f, cell.Y + 304f), new Vector2(196f, 112f), Vector2.Zero);
        }

        var name = GameUI.Label(_screen, $"<b>{species.DefaultName}</b>  <size=20>{species.BugType} · {species.Rarity}</size>", 26f, TextAlignment.Center, "Name");
        name.RectTransform.Place(Vector2.Zero, new Vector2(cell.X, cell.Y + 412f), new Vector2(cell.Width, 38f), Vector2.Zero);
    }

    /// <summary>Every figure goes idle, push, pushed, attack 1, attack 2, lose in turn, neighbours a little apart.</summary>
    private void Cycle()
    {
        var before = _clock;
        _clock += Time.DeltaTime;
        foreach (var (view, slot) in _fighters)
        {
            // Each slot runs a quarter second ahead of the one before: slot 7 leaves idle after
            // 0.45 seconds, slot 0 after 2.2.
            var shift = slot * 0.25f;
            var was = (int)MathF.Floor((before + shift) / MOVE_TIME);
            var now = (int)MathF.Floor((_clock + shift) / MOVE_TIME);
            // Acts only in the frame where the step number changes, since performing a move every
            // frame would keep restarting it. A frame longer than a move goes straight to the
            // latest step.
            if (now != was)
            {
                Perform(view, now % _moves.Length);
            }
        }
    }

    private static void Perform(BugView view, int move)
    {
        var animator = view.Animator;
        // Idle and lose start from a reset, and so does any move asked of a figure that has
        // already lost.
        if (move is < 0 or 0 or 5 || animator.IsInState(BugFigureStates.LOSE))
        {
            // Back on its feet before anything else.
            view.RefreshAnimation(false, false);
            animator.Play(BugFigureStates.IDLE);
        }

        // Moves -1 and 0 have no case, as the reset above is all they need.
        switch (move)
        {
            case 1:
                view.RefreshAnimation(true, false);
                break;
            case 2:
                view.RefreshAnimation(false, true);
                break;
            case 3:
                view.PlayAnimation(BugView.ANIMATOR_TRIGGER_ATTACK1);
                break;
            case 4:
                view.PlayAnimation(BugView.ANIMATOR_TRIGGER_ATTACK2);
                break;
            case 5:
                view.Lose();
                break;
        }
    }
}
