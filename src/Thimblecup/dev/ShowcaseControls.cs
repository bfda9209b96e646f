/*
 * Builds the panel on the right of the showcase canvas and connects its controls to the hopping
 * bug, a sound source and the audio mixer. Build keeps nothing in fields: its listeners share
 * local variables, chiefly the status label, the sound source and the chosen clip index, which
 * live on as long as the listeners do. Text across the panel's width is placed by hand, while the
 * controls go into two columns whose layout groups stack them. Starting values are set without
 * notifying, so building the panel triggers no action.
 */
using System.Numerics;
using Thimblecup.Engine.Audio.Synthesis;
using Thimblecup.Engine.Audio;
using Thimblecup.Engine.Core;
using Thimblecup.Engine.Mathematics;
using Thimblecup.Engine.Particles;
using Thimblecup.Engine.Text;
using Thimblecup.Engine.UI;

namespace Thimblecup.Dev;

/// <summary>
/// The showcase's control panel: every engine control wired to something visible or audible, and
/// text in both scripts at several sizes and in rich text.
/// </summary>
public static class ShowcaseControls
{
    /// <summary>
    /// With the width below, the panel spans x 1000 to 1880; positions inside it are measured from
    /// the panel, not from the canvas.
    /// </summary>
    private const float PANEL_X = 1000f;
    private const float PANEL_W = 880f;

    public static void Build(Transform canvas, ShowcaseHopper hopper)
    {
        var panel = UIFactory.Panel(canvas, name: "Controls panel");
        panel.RectTransform.Place(Vector2.Zero, new Vector2(PANEL_X, 40), new Vector2(PANEL_W, 1000), Vector2.Zero);

        // Taking 64 from the width leaves a margin of 32 on both sides.
        var title = Text(panel.RectTransform, "Thimblecup engine showcase", 48, new Vector2(32, 20), new Vector2(PANEL_W - 64, 64));
        title.Alignment = TextAlignment.Center;
        Text(panel.RectTransform, "<b>Bold</b>, <i>italic</i>, <color=#c0392b>red</color>, <color=#2e7d32>green</color> and <size=40>big</size> text in one label.",
            26, new Vector2(32, 90), new Vector2(PANEL_W - 64, 80));
        Text(panel.RectTransform, "捉虫子、养虫子、斗虫子！<b>欢迎来到顶针杯。</b>", 32, new Vector2(32, 170), new Vector2(PANEL_W - 64, 48));
        Text(panel.RectTransform, "<size=18>18 px 小字</size>  <size=24>24 px 中字</size>  <size=48>48 px 大字</size>", 24, new Vector2(32, 220), new Vector2(PANEL_W - 64, 64));

        var sounds = new SceneObject("Showcase sounds", panel.RectTransform).AddComponent<AudioSource>();
        sounds.PlayOnAwake = false;
        var clips = SfxLibrary.All();
        // Matched to the clips by index alone, for the status text as well as the dropdown, so a
        // change in the library's order or count must be repeated here.
        var clipNames = new[] { "Click", "Pop", "Whoosh up", "Whoosh down", "Coin", "Sparkle", "Error buzz", "Bell chime" };

        var status = Text(panel.RectTransform, "Press a button.", 26, new Vector2(32, 860), new Vector2(PANEL_W - 64, 90));
        status.Color = Color.Hex("#6d4c41");

        // Left column: buttons, toggle, slider.
        var column = Column(panel.RectTransform, "Left column", new Vector2(32, 300), new Vector2(400, 600));
        // One variable shared by the play button and the dropdown, not a copy in each: the button
        // reads it when clicked and so plays the latest choice. It starts at 4, "Coin".
        var selected = 4;
        var play = UIFactory.Button(column, "Play a sound", name: "Play sound");
        play.OnClick.AddListener(() =>
        {
            sounds.PlayOneShot(clips[selected]);
            status.Text = $"Played <b>{clipNames[selected]}</b> ({clips[selected].Length:0.00} s, made by the synthesiser).";
        });
        var burst = UIFactory.Button(column, "Confetti!", name: "Confetti");
        burst.OnClick.AddListener(() =>
        {
            // The position is in the scene, not the panel: x 480 lies well to the left of the
            // panel's edge at 1000.
            ParticleBurstPresets.Spawn(ParticleBurstPresets.Confetti, new Vector2(480, 760));
            sounds.PlayOneShot(clips[1]);
            status.Text = "A burst of confetti over the hopping bug.";
        });
        var disabled = UIFactory.Button(column, "Not now", name: "Disabled button");
        disabled.Interactable = false;

        var sparkle = UIFactory.Toggle(column, "Sparkles", name: "Sparkle toggle");
        sparkle.OnValueChanged.AddListener(on =>
        {
            hopper.SetSparkling(on);
            status.Text = on ? "Shiny sparkles on." : "Sparkles off.";
        });
        var hop = UIFactory.Toggle(column, "Hop", name: "Hop toggle");
        // Only ticks the box. SetHopping is not called here, so the tick relies on the hopper
        // already being in motion.
        hop.SetIsOnWithoutNotify(true);
        hop.OnValueChanged.AddListener(on => hopper.SetHopping(on));

        // The column's layout group sets position and width, so of these numbers only the height
        // of 36 takes effect.
        Text(column, "Sound volume", 24, Vector2.Zero, new Vector2(400, 36));
        var volume = UIFactory.Slider(column, min: -40f, max: 0f, name: "Volume slider");
        volume.SetValueWithoutNotify(0f);
        volume.OnValueChanged.AddListener(db =>
        {
            // The lowest half decibel of the slider jumps to -80, because -40 dB is still a
            // hundredth of full amplitude and can be heard. So -39.7 sends -80 while -39 is sent
            // as it is; the status text shows the slider's own value either way.
            AudioMixer.SetFloat("SoundsVolume", db <= -39.5f ? -80f : db);
            status.Text = $"Sounds at {db:0} dB.";
        });

        // Right column: dropdown, text field, scrolling list.
        var right = Column(panel.RectTransform, "Right column", new Vector2(460, 300), new Vector2(388, 600));
        Text(right, "Sound to play", 24, Vector2.Zero, new Vector2(388, 36));
        var choice = UIFactory.Dropdown(right, clipNames, name: "Sound dropdown");
        // Shows the entry that matches the starting index without running the listener; the
        // refresh that follows brings the caption into line.
        choice.SetValueWithoutNotify(selected);
        choice.RefreshShownValue();
        choice.OnValueChanged.AddListener(i =>
        {
            selected = i;
            status.Text = $"Next sound: <b>{clipNames[i]}</b>.";
        });

        Text(right, "Name your bug", 24, Vector2.Zero, new Vector2(388, 36));
        var name = UIFactory.InputField(right, "Type a name…", name: "Name field");
        name.CharacterLimit = 16;
        // Runs when editing ends, not at each keystroke, so the bug is renamed once per entry.
        name.OnEndEdit.AddListener(text =>
        {
            hopper.SetName(text);
            status.Text = text.Length == 0 ? "The bug has no name yet." : $"Hello, <b>{text}</b>!";
        });

        var list = UIFactory.ScrollView(right, name: "Species list");
        // Fixes the visible window at 220 high; the content inside may grow taller and is then
        // scrolled.
        list.RectTransform.SizeDelta = new Vector2(388, 220);
        var content = list.Content!;
        var rows = content.SceneObject.AddComponent<VerticalLayoutGroup>();
        rows.Spacing = 4;
        rows.ChildControlWidth = true;
        rows.ChildForceExpandWidth = true;
        rows.ChildControlHeight = false;
        rows.ChildForceExpandHeight = false;
        rows.Padding = new Padding(12, 8, 12, 8);
        // Makes the content as tall as its rows, which gives the view something to scroll: nine
        // rows of 40 with eight gaps of 4 come to 392 before padding, well over 220.
        content.SceneObject.AddComponent<ContentSizeFitter>().VerticalFit = FitMode.PreferredSize;
        string[] species = ["Dewdrop Ladybird 露珠瓢虫", "Clover Hopper 三叶草蝉", "Pond Skimmer 池塘蜻蜓", "Mossback Beetle 苔背甲虫",
            "Velvet Moth 丝绒蛾", "Reed Crab 芦苇蟹", "Honey Drone 蜜蜂", "Thistle Mantis 蓟螳螂", "Bog Fly 沼泽蝇"];
        foreach (var s in species)
        {
            var row = Text(content, s, 24, Vector2.Zero, new Vector2(360, 40));
            row.VerticalAlignment = VerticalAlignment.Middle;
        }
    }

    /// <summary>
    /// Stacks children from top to bottom at the column's full width but leaves each its own
    /// height, so whatever is added must already have a sensible one. It returns the transform that
    /// controls take as their parent.
    /// </summary>
    private static Transform Column(Transform parent, string name, Vector2 position, Vector2 size)
    {
        var obj = SceneObject.CreateUI(name, parent);
        obj.RectTransform.Place(Vector2.Zero, position, size, Vector2.Zero);
        var layout = obj.AddComponent<VerticalLayoutGroup>();
        layout.Spacing = 14;
        layout.ChildControlWidth = true;
        layout.ChildForceExpandWidth = true;
        layout.ChildControlHeight = false;
        layout.ChildForceExpandHeight = false;
        return obj.RectTransform;
    }

    /// <summary>
    /// Position counts from the parent's corner, and long text wraps at the box width. Under a
    /// layout group the position and width given here are replaced.
    /// </summary>
    private static Label Text(Transform parent, string text, float size, Vector2 position, Vector2 box)
    {
        var label = UIFactory.Label(parent, text, fontSize: size);
        label.RectTransform.Place(Vector2.Zero, position, box, Vector2.Zero);
        label.WordWrap = true;
        return label;
    }
}
