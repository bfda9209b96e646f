/*
 * Checks which quads OcclusionCulling removes, shortens or keeps. One test renders a scene and
 * captures its quads; the others build a DrawList by hand, call Apply and inspect the commands
 * left in it. Covers varies what is drawn over a fixed quad, and Faint varies a lone quad that may
 * be too weak or too clipped to show. The last test covers the middle case, where a quad is only
 * partly hidden and loses that part.
 */
using System.Numerics;
using Thimblecup.Engine.Core;
using Thimblecup.Engine.Drawing;
using Thimblecup.Engine.Mathematics;
using Thimblecup.Engine.Tests.UI;

namespace Thimblecup.Engine.Tests.Drawing;

public sealed class OcclusionCullingTests : EngineTestBase
{
    /// <summary>
    /// Shared by the cases, and used by reference to recognise the covered quad among the remaining
    /// commands.
    /// </summary>
    private static readonly Texture Opaque = Filled(new Color32(40, 90, 30, 255), "opaque");

    /// <summary>
    /// Makes a 32x32 texture of one colour. With oneHole, a single pixel at column 5 of row 8 gets
    /// alpha 254, one step below opaque. Stretched over 1080 pixels, a row is 33.75 high, so the
    /// opaque band from row 9 starts near 304, too low to hide a quad whose top is at 100.
    /// </summary>
    private static Texture Filled(Color32 colour, string name, bool oneHole = false)
    {
        var t = new Texture(32, 32, name);
        Array.Fill(t.Pixels, colour);
        if (oneHole)
        {
            // Row 8 of 32: the longest opaque band, rows 9 to 31, starts on screen below the covered quad's top.
            t.Pixels[8 * 32 + 5] = new Color32(0, 0, 0, 254);
        }

        return t;
    }

    /// <summary>
    /// The zero pivot puts the sprite's top-left corner at the given position, which lets a test
    /// recognise a layer by its P0. The sorting order decides what is drawn over what.
    /// </summary>
    private static SpriteRenderer Layer(string name, Texture texture, int order, Vector2 at, Vector2 size)
    {
        var obj = new SceneObject(name);
        obj.Transform.LocalPosition = at;
        var sr = obj.AddComponent<SpriteRenderer>();
        sr.Sprite = new Sprite(texture, pivot: Vector2.Zero);
        sr.Size = size;
        sr.SortingOrder = order;
        return sr;
    }

    [Fact]
    public void AFrameLeavesOutTheLayerUnderAnOpaqueFullScreenCover()
    {
        var sky = Filled(new Color32(120, 170, 230, 255), "sky");
        LoadScene("covered", _ =>
        {
            Layer("Sky", sky, 0, Vector2.Zero, RectTransform.REFERENCE_SIZE);
            Layer("Cover", Opaque, 5, Vector2.Zero, RectTransform.REFERENCE_SIZE);
            Layer("Over the cover", sky, 9, new Vector2(100, 100), new Vector2(300, 300));
        });

        var quads = DrawCapture.Of(DrawCommandKind.Quad, Host);
        // Three layers went in and two quads come out, in drawing order.
        Assert.Equal(["opaque", "sky"], quads.Select(q => q.Texture!.Name));
        // Sky and the top layer share a texture, so the name alone can't tell which survived; the
        // position shows it is the top one.
        Assert.Equal(new Vector2(100, 100), quads[1].P0);
    }

    /// <summary>A 400x400 quad at (100,100), then what is drawn over it: whether the quad is still drawn.</summary>
    public static TheoryData<string, Action<DrawList>, bool> Covers => new()
    {
        { "an opaque tinted texture over all of it", l => l.AddQuad(Opaque, new Rect(0, 0, 32, 32), new Rect(0, 0, 1920, 1080), Matrix3x2.Identity, new Color(0.8f, 0.8f, 0.7f)), false },
        { "a solid colour over all of it", l => l.AddRect(new Rect(50, 50, 600, 600), Color.Black), false },
        { "a cover off the screen's edge, over its on-screen part", l => l.AddRect(new Rect(-300, -300, 1000, 1000), Color.Black), false },
        { "a cover over part of it", l => l.AddRect(new Rect(150, 50, 600, 600), Color.Black), true },
        { "a cover at alpha 0.99", l => l.AddRect(new Rect(0, 0, 1920, 1080), Color.Black.WithAlpha(0.99f)), true },
        { "a texture with one pixel not quite opaque", l => l.AddQuad(Filled(new Color32(9, 9, 9, 255), "holed", oneHole: true), new Rect(0, 0, 32, 32), new Rect(0, 0, 1920, 1080), Matrix3x2.Identity, Color.White), true },
        { "an additive cover", l => l.AddQuad(Opaque, new Rect(0, 0, 32, 32), new Rect(0, 0, 1920, 1080), Matrix3x2.Identity, Color.White, SpriteMaterial.Additive), true },
        { "a cut-out cover", l => l.AddQuad(Opaque, new Rect(0, 0, 32, 32), new Rect(0, 0, 1920, 1080), Matrix3x2.Identity, Color.White, SpriteMaterial.Cutout), true },
        { "a turned cover", l => l.AddQuad(null, default, new Rect(-900, -900, 1800, 1800), Matrix3x2.CreateRotation(0.2f) * Matrix3x2.CreateTranslation(300, 300), Color.Black), true },
        { "a cover clipped to less than the quad", l => { l.PushClip(new Rect(0, 0, 300, 1080)); l.AddRect(new Rect(0, 0, 1920, 1080), Color.Black); l.PopClip(); }, true },
        { "a render texture as the cover (its pixels live on the GPU)", l => l.AddQuad(new RenderTexture(32, 32, "target"), new Rect(0, 0, 32, 32), new Rect(0, 0, 1920, 1080), Matrix3x2.Identity, Color.White), true },
        { "a text run", l => l.AddText("Hello", new Vector2(100, 100), 400f, Color.Black), true },
        { "nothing", _ => { }, true },
    };

    /// <summary>
    /// The quad spans 100 to 500 on both axes. A cover starting at x = 150 leaves a strip of 50
    /// pixels, and one clipped at x = 300 leaves the right half, so both keep the quad. The cover
    /// from -300 to 700 hides it whole.
    /// </summary>
    [Theory]
    [MemberData(nameof(Covers))]
    public void AQuadIsLeftOutOnlyWhenAnOpaqueCoverHidesIt(string cover, Action<DrawList> drawOver, bool drawn)
    {
        var list = new DrawList();
        list.AddQuad(Opaque, new Rect(0, 0, 32, 32), new Rect(100, 100, 400, 400), Matrix3x2.Identity, Color.White);
        // Cases add different numbers of commands, and "nothing" adds none, so the number is
        // measured instead of assumed.
        var after = list.Count;
        drawOver(list);
        var over = list.Count - after;

        new OcclusionCulling().Apply(list);

        // One command more than the covers means the quad is still there.
        Assert.True(drawn == (list.Count == over + 1), cover);
        // The count alone would also fit a removed cover. This checks that all commands other than
        // the covered quad survived; covers using the same texture start at another corner, so
        // they are not mistaken for it.
        Assert.Equal(over, list.Commands.ToArray().Count(c => c.Texture != Opaque || c.P0 != new Vector2(100, 100)));
    }

    /// <summary>
    /// In 8-bit colour, alpha 0.001 is about a quarter of a step and can't show, while 0.01 is
    /// about 2.5 steps and can. The material matters too: an additive quad at alpha 0 goes, a
    /// silhouette at alpha 0 stays.
    /// </summary>
    public static TheoryData<string, Action<DrawList>, bool> Faint => new()
    {
        { "a normal quad at alpha 0.001", l => l.AddRect(new Rect(0, 0, 50, 50), Color.White.WithAlpha(0.001f)), false },
        { "an additive quad at alpha 0", l => l.AddQuad(Opaque, new Rect(0, 0, 32, 32), new Rect(0, 0, 50, 50), Matrix3x2.Identity, Color.White.WithAlpha(0f), SpriteMaterial.Additive), false },
        { "a quad clipped away", l => { l.PushClip(new Rect(500, 500, 10, 10)); l.AddRect(new Rect(0, 0, 50, 50), Color.White); l.PopClip(); }, false },
        { "a normal quad at alpha 0.01", l => l.AddRect(new Rect(0, 0, 50, 50), Color.White.WithAlpha(0.01f)), true },
        { "a silhouette at alpha 0", l => l.AddQuad(Opaque, new Rect(0, 0, 32, 32), new Rect(0, 0, 50, 50), Matrix3x2.Identity, Color.White.WithAlpha(0f), SpriteMaterial.Silhouette), true },
    };

    [Theory]
    [MemberData(nameof(Faint))]
    public void OnlyQuadsThatCannotChangeAPixelAreLeftOutForBeingFaint(string quad, Action<DrawList> draw, bool drawn)
    {
        var list = new DrawList();
        draw(list);

        new OcclusionCulling().Apply(list);

        // Looks for quads only, since the clip case also pushes and pops a clip.
        Assert.True(drawn == list.Commands.ToArray().Any(c => c.Kind == DrawCommandKind.Quad), quad);
    }

    [Fact]
    public void ALayerUnderAnOpaqueBandAcrossItsWidthLosesTheHiddenPartAndKeepsItsPicture()
    {
        // A ground picture whose top ten rows are see-through (grass tips) and the rest opaque, over the lower half.
        var ground = Filled(new Color32(90, 140, 60, 255), "ground");
        // Pixels are stored row by row, so the first 10 * 32 entries are the top ten rows.
        for (var i = 0; i < 10 * 32; i++)
        {
            ground.Pixels[i] = new Color32(90, 140, 60, 100);
        }

        var list = new DrawList();
        list.AddQuad(Opaque, new Rect(0, 0, 32, 32), new Rect(0, 0, 1920, 1080), Matrix3x2.Identity, Color.White);
        // The picture's 32 rows are stretched over 640 pixels, 20 for each row.
        list.AddQuad(ground, new Rect(0, 0, 32, 32), new Rect(0, 440, 1920, 640), Matrix3x2.Identity, Color.White);

        new OcclusionCulling().Apply(list);

        // Rows 11 to 30 are surely opaque after filtering: screen rows 440 + 11 * 20 = 660 and down.
        var sky = list[0];
        Assert.Equal(2, list.Count);
        // Row 10 is opaque itself but borders a see-through row, so filtering can mix the two. The
        // cut is therefore at 660, not 640.
        Assert.Equal(660f, sky.P3.Y, 0.01f);
        // The texture coordinate shrinks by the same ratio as the height, about 0.611, or the
        // whole picture would be squeezed into the shorter quad.
        Assert.Equal(660f / 1080f, sky.Uv3.Y, 1e-4f);
        Assert.Equal(0f, sky.P0.Y);
        Assert.Equal(new Vector2(1920, 660), sky.P2);
        // The covering quad keeps its full height.
        Assert.Equal(list[1].P3, new Vector2(0, 1080));
    }
}
