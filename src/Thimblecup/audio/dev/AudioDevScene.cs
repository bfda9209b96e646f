/*
 * Builds the developer listening screen in code and registers it under its scene name. Register
 * only hands over the builder; when it runs, Build adds AudioDevSetup to the managers object, lays
 * the buttons out on a sheet, then adds AudioDevStatus for the live text. One running index, cell,
 * decides where the next button goes, so the order of the Cell calls is the layout. Sound buttons
 * call SoundsManager directly, while tracks, fades and volume steps go through AudioDevSetup.
 */
using System.Numerics;
using Thimblecup.Art.UI;
using Thimblecup.Engine.Core;
using Thimblecup.Engine.Text;
using Thimblecup.Engine.UI;
using Thimblecup.Frame.Inputs;
using Thimblecup.Scenes;

namespace Thimblecup.Audio.Dev;

/// <summary>
/// "Dev - Audio": a button for every sound and every track, the two volume steps, and both music layers with their
/// fades on screen, to listen to everything the game makes in the window.
/// </summary>
public static class AudioDevScene
{
    public const string SCENE = "Dev - Audio";

    /// <summary>
    /// Seven cells of 236 with gaps of 8, starting at 56, end at 1756 of the sheet's 1820. Rows are
    /// 70 apart from 150, so nine end at 772, before the status label's 810; a tenth would reach
    /// 842.
    /// </summary>
    private const int COLUMNS = 7;
    private const float CELL_WIDTH = 236f;
    private const float CELL_HEIGHT = 62f;
    private const float FONT = 22f;

    public static void Register() => SceneManager.Register(SCENE, _ => Build());

    private static void Build()
    {
        var managers = SceneKit.Begin(SceneLooks.MainMenu, isGameScene: false);
        managers.AddComponent<AudioDevSetup>();
        var canvas = SceneKit.Canvas();
        var root = canvas.SceneObject.RectTransform;
        var backdrop = SceneObject.CreateUI("Backdrop", root).AddComponent<Image>();
        backdrop.Sprite = Backdrops.Get(SceneLooks.MainMenu.Backdrop);
        backdrop.RaycastTarget = false;
        backdrop.RectTransform.Stretch();

        var sheet = GameUI.Panel(root, "Sheet");
        sheet.RectTransform.Place(new Vector2(0.5f, 0.5f), new Vector2(0f, 30f), new Vector2(1820f, 1000f));
        var banner = GameUI.Banner(sheet.RectTransform, "Sounds and music", SceneLooks.MainMenu.Banner, out _, 760f);
        banner.RectTransform.Place(new Vector2(0.5f, 0f), new Vector2(0f, 4f), banner.RectTransform.SizeDelta, new Vector2(0.5f, 74f / GameUI.RIBBON_HEIGHT));

        var buttons = new List<Button>();
        var cell = 0;
        foreach (var sound in Enum.GetValues<ESoundName>().Where(n => n != ESoundName.None))
        {
            var name = sound;
            buttons.Add(Cell(sheet.RectTransform, cell++, name.ToString(), () => SoundsManager.PlaySound(name, 1f, 1f,
                name is ESoundName.FightWin or ESoundName.FightLose ? EAudioMixer.Music : EAudioMixer.Sounds)));
        }

        // Rounds up to the start of a row so the tracks begin on a new one: 9 becomes 14, while 14
        // stays 14.
        cell = (cell + COLUMNS - 1) / COLUMNS * COLUMNS;
        foreach (var track in Enum.GetValues<EMusicName>().Where(n => n != EMusicName.None))
        {
            var name = track;
            // The four names marked as places match the ambiance case in AudioDevSetup.Play; a new
            // ambiance has to be added to both.
            buttons.Add(Cell(sheet.RectTransform, cell++, name + (name is EMusicName.Farm or EMusicName.Lake or EMusicName.Forest or EMusicName.Swamp ? " place" : " music"), () => AudioDevSetup.Play(name)));
        }

        buttons.Add(Cell(sheet.RectTransform, cell++, "Fade out", AudioDevSetup.FadeOutBoth));
        // Skips to column 1 of a new row; with the gap left below, the four volume buttons take
        // columns 1, 2, 4 and 5, centred in seven.
        cell = ((cell + COLUMNS - 1) / COLUMNS * COLUMNS) + 1;
        buttons.Add(Cell(sheet.RectTransform, cell++, "Music -", () => AudioDevSetup.Step(music: true, -1)));
        buttons.Add(Cell(sheet.RectTransform, cell++, "Music +", () => AudioDevSetup.Step(music: true, 1)));
        cell++;
        buttons.Add(Cell(sheet.RectTransform, cell++, "Sounds -", () => AudioDevSetup.Step(music: false, -1)));
        buttons.Add(Cell(sheet.RectTransform, cell++, "Sounds +", () => AudioDevSetup.Step(music: false, 1)));

        var status = GameUI.Label(sheet.RectTransform, "", 26f, TextAlignment.Left, "Status");
        status.RectTransform.Place(new Vector2(0f, 1f), new Vector2(70f, -40f), new Vector2(1680f, 150f), new Vector2(0f, 1f));
        managers.AddComponent<AudioDevStatus>().Wire(status);
        canvas.SceneObject.AddComponent<PlaceholderMenu>().Configure(buttons[0]);
    }

    private static Button Cell(RectTransform parent, int index, string text, Action onClick)
    {
        var button = GameUI.WoodButton(parent, text, onClick, text);

        // The screen is for listening: its buttons play only what they name.
        button.SceneObject.GetComponent<ClickedAudio>()!.Enabled = false;
        // The click sound and the label must both exist on a wood button, or this method throws.
        var label = button.SceneObject.GetComponentInChildren<Label>()!;
        label.FontSize = FONT;
        // The remainder gives the column and the quotient the row, and half a cell is added
        // because the pivot is the centre: index 9 is column 2, row 1, at x 662, y 251.
        var x = 56f + (index % COLUMNS * (CELL_WIDTH + 8f)) + (CELL_WIDTH / 2f);
        var y = 150f + (index / COLUMNS * (CELL_HEIGHT + 8f)) + (CELL_HEIGHT / 2f);
        button.RectTransform.Place(Vector2.Zero, new Vector2(x, y), new Vector2(CELL_WIDTH, CELL_HEIGHT), new Vector2(0.5f, 0.5f));
        return button;
    }
}
