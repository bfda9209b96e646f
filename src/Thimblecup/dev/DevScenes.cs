/*
 * Lays out two developer scenes in code, object by object at fixed or random positions, and tells
 * developer scenes from others by the start of their name. Both builders first set up a camera
 * through a shared helper, then place their sprites through another that hands back the new
 * object, so the caller can go on to change its scale, rotation, material or size. The showcase
 * also bakes a render texture and builds a canvas with labels, an animated image and controls. The
 * pictures come from procedural textures, so no painted art is loaded here.
 */
using System.Numerics;
using Thimblecup.Engine.Animation;
using Thimblecup.Engine.Core;
using Thimblecup.Engine.Drawing;
using Thimblecup.Engine.Hosting;
using Thimblecup.Engine.Mathematics;
using Thimblecup.Engine.UI;

namespace Thimblecup.Dev;

/// <summary>
/// Developer scenes that exercise the window backend: a showcase of sprites, materials, render
/// textures, clipping and text at several sizes, and a stress scene of moving sprites for timing.
/// </summary>
public static class DevScenes
{
    /// <summary>Every developer scene's name starts with this.</summary>
    public const string PREFIX = "Dev - ";

    /// <summary>
    /// Scene names are whole literals, not built from PREFIX, so a change of prefix must be made
    /// here too or IsDeveloperScene, which compares case by case, stops matching them.
    /// </summary>
    public const string SHOWCASE = "Dev - Showcase";
    public const string SPRITE_STRESS = "Dev - Sprite Stress";
    /// <summary>
    /// With four textures taken in turn, 2000 sprites means 500 of each.
    /// </summary>
    public const int STRESS_SPRITES = 2000;

    /// <summary>Whether <paramref name="sceneName"/> is a developer scene (for looking at one screen, not for play).</summary>
    public static bool IsDeveloperScene(string sceneName) => sceneName.StartsWith(PREFIX, StringComparison.Ordinal);

    public static void BuildShowcase(Scene scene)
    {
        AddCamera(Color.Hex("#F2E6CF"));

        // Painted white so the renderer's colour alone decides the look: one texture serves the
        // four tints here and the blue quad on the baked card.
        var disc = DevTextures.Disc(96, Color.White);
        Color[] tints = [Color.Hex("#D9534F"), Color.Hex("#5CB85C"), Color.Hex("#428BCA"), Color.Hex("#F0AD4E")];
        // Discs stand at x 110, 230, 350 and 470 with scales 1, 0.85, 0.7 and 0.55. A fifth tint
        // would land at 590, crowding the gradient at 640.
        for (var i = 0; i < tints.Length; i++)
        {
            var s = AddSprite($"Disc {i}", disc, new Vector2(110 + i * 120, 110), tints[i]);
            s.Transform.LocalScale = new Vector2(1f - i * 0.15f);
        }

        var gradient = DevTextures.Gradient(128, Color.Hex("#7E57C2"), Color.Hex("#26A69A"));
        AddSprite("Gradient", gradient, new Vector2(640, 110), Color.White).Transform.LocalRotation = 20f;

        // Mirrored by a negative scale: its quad winds the other way and must still draw.
        AddSprite("Gradient mirrored", gradient, new Vector2(800, 110), Color.White).Transform.LocalScale = new Vector2(-0.8f, 0.8f);

        // One soft-edged shape three ways: as painted, cut out at half alpha, and as a flat silhouette.
        var bug = DevTextures.Bug(160);
        AddSprite("Bug normal", bug, new Vector2(120, 320), Color.White);
        AddSprite("Bug cutout", bug, new Vector2(300, 320), Color.White).GetComponent<SpriteRenderer>()!.Material = SpriteMaterial.Cutout;
        AddSprite("Bug silhouette", bug, new Vector2(480, 320), Color.Hex("#3B2A20")).GetComponent<SpriteRenderer>()!.Material = SpriteMaterial.Silhouette;
        // The same cutout material under a tint of alpha 0.5, to show how the tint's alpha and the
        // cut-out act together.
        var faded = AddSprite("Bug cutout faded", bug, new Vector2(660, 320), new Color(1, 1, 1, 0.5f));
        faded.GetComponent<SpriteRenderer>()!.Material = SpriteMaterial.Cutout;

        // Additive light can barely brighten the cream background, so the glow gets a dark panel
        // behind it. Both share one position, and the glow's higher sorting order keeps it in
        // front.
        var dark = AddSprite("Glow panel", DevTextures.Solid(8, Color.White), new Vector2(860, 320), Color.Hex("#1E2230"));
        dark.GetComponent<SpriteRenderer>()!.Size = new Vector2(180, 180);
        var glow = AddSprite("Glow", DevTextures.Glow(160), new Vector2(860, 320), Color.Hex("#FFD54F"));
        glow.GetComponent<SpriteRenderer>()!.Material = SpriteMaterial.Additive;
        glow.GetComponent<SpriteRenderer>()!.SortingOrder = 1;

        // 8 cells of 2 pixels make a 16-pixel texture, shown at 128, so it is enlarged eight times
        // and the filter is plain to see. The filter belongs to the texture, which is why the
        // bilinear twin below needs a texture of its own.
        var checker = DevTextures.Checker(8, 2, Color.Hex("#FFFFFF"), Color.Hex("#333333"));
        checker.Filter = TextureFilter.Point;
        AddSprite("Checker point", checker, new Vector2(120, 520), Color.White).GetComponent<SpriteRenderer>()!.Size = new Vector2(128, 128);
        AddSprite("Checker bilinear", DevTextures.Checker(8, 2, Color.Hex("#FFFFFF"), Color.Hex("#333333")), new Vector2(280, 520), Color.White)
            .GetComponent<SpriteRenderer>()!.Size = new Vector2(128, 128);

        // Drawing is only recorded in Commands until RenderToTexture runs, so the whole card must
        // be queued before that call. Later commands cover earlier ones: the cream rectangle,
        // inset by 8, leaves the brown one showing as a border.
        var baked = new RenderTexture(256, 128, "Baked card");
        baked.ClearColor = new Color(0, 0, 0, 0);
        baked.Commands.AddRect(new Rect(0, 0, 256, 128), Color.Hex("#8D6E63"));
        baked.Commands.AddRect(new Rect(8, 8, 240, 112), Color.Hex("#FFF8E1"));
        baked.Commands.AddRect(new Rect(16, 16, 64, 24), Color.Hex("#E53935"));
        baked.Commands.AddQuad(disc, new Rect(0, 0, 96, 96), new Rect(180, 56, 56, 56), Matrix3x2.Identity, new Color(0.2f, 0.5f, 1f, 0.6f));
        baked.Commands.AddText("Baked top", new Vector2(90, 14), 24, Color.Hex("#3B2A20"), bold: true);
        Application.RenderToTexture(baked);
        AddSprite("Baked card", baked, new Vector2(520, 520), Color.White);

        UIFactory.EventSystem();
        var canvas = UIFactory.Canvas("Showcase canvas");
        var big = UIFactory.Label(canvas.SceneObject.RectTransform, "Thimblecup", fontSize: 96);
        big.RectTransform.Place(Vector2.Zero, new Vector2(40, 640), new Vector2(900, 120), Vector2.Zero);
        var small = UIFactory.Label(canvas.SceneObject.RectTransform, "20 px: sprites, tints, cut-out, silhouette, additive glow, point and bilinear filtering, a baked render texture.", fontSize: 20);
        small.RectTransform.Place(Vector2.Zero, new Vector2(40, 580), new Vector2(900, 56), Vector2.Zero);
        small.WordWrap = true;

        // Made before the hopper, which takes this label as an argument.
        var counter = UIFactory.Label(canvas.SceneObject.RectTransform, "", fontSize: 28);
        counter.RectTransform.Place(Vector2.Zero, new Vector2(40, 1020), new Vector2(920, 48), Vector2.Zero);
        var hopper = ShowcaseHopper.Create(new Vector2(280, 905), DevTextures.Bug(140), counter);
        hopper.SetName("");

        var timer = UIFactory.Image(canvas.SceneObject.RectTransform, new Sprite(DevTextures.Disc(128, Color.White)), Color.Hex("#FB8C00"), "Radial fill");
        timer.RectTransform.Place(Vector2.Zero, new Vector2(640, 800), new Vector2(160, 160), Vector2.Zero);
        timer.Type = ImageType.Filled;
        timer.FillMethod = FillMethod.Radial360;
        // Fills over 2.5 seconds, stays full for the last half second, then loops back to empty.
        var fillClip = AnimationClip.Create("Fill", 3f, loop: true).Fill("", (0f, 0f), (2.5f, 1f), (3f, 1f));
        timer.SceneObject.AddComponent<Animator>().Controller = AnimatorController.Single(fillClip);

        ShowcaseControls.Build(canvas.SceneObject.RectTransform, hopper);
    }

    public static void BuildSpriteStress(Scene scene)
    {
        AddCamera(Color.Hex("#2E3B2F"));
        Texture[] textures =
        [
            DevTextures.Disc(48, Color.White), DevTextures.Bug(48), DevTextures.Gradient(48, Color.Hex("#7E57C2"), Color.Hex("#26A69A")),
            DevTextures.Glow(48),
        ];
        // Taking textures by remainder means sprites made one after another never share a texture.
        for (var i = 0; i < STRESS_SPRITES; i++)
        {
            // The 24-unit inset is half of a 48-pixel texture, so sprites start clear of the
            // edges: 1896 + 24 = 1920 and 1056 + 24 = 1080.
            var o = AddSprite($"Mover {i}", textures[i % textures.Length],
                new Vector2(GameRandom.Range(24f, 1896f), GameRandom.Range(24f, 1056f)),
                Color.Lerp(Color.Hex("#FFCC80"), Color.Hex("#80DEEA"), GameRandom.Value));
            var w = o.AddComponent<Wanderer>();
            w.Velocity = new Vector2(GameRandom.Range(-200f, 200f), GameRandom.Range(-200f, 200f));
            w.Spin = GameRandom.Range(-90f, 90f);
        }

        var label = new SceneObject("Stress label");
        label.AddComponent<StressLabel>();
    }

    private static void AddCamera(Color background)
    {
        var cam = new SceneObject("Main Camera");
        // With the camera at half the reference size, positions counted from zero up to that size
        // fall in view, so sprites can be placed by screen-like coordinates.
        cam.Transform.LocalPosition = RectTransform.REFERENCE_SIZE / 2f;
        cam.AddComponent<Camera>().BackgroundColor = background;
    }

    private static SceneObject AddSprite(string name, Texture texture, Vector2 position, Color tint)
    {
        var o = new SceneObject(name);
        o.Transform.LocalPosition = position;
        var r = o.AddComponent<SpriteRenderer>();
        r.Sprite = new Sprite(texture);
        r.Color = tint;
        return o;
    }
}
