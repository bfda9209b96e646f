/*
 * Holds the fixed colours of six scenes as shared, read-only looks, built once when the class is
 * first used. Each look joins a backdrop recipe to a ribbon tint, a camera clear colour and a bug
 * variant number. The camera colour repeats one of the first two colours of the same look's
 * backdrop, so change both together or the cleared screen stops matching the painted one.
 */
using Thimblecup.Art.UI;
using Thimblecup.Engine.Mathematics;

namespace Thimblecup.Scenes;

/// <summary>Each scene's own accent, so a glance tells where the player is.</summary>
internal static class SceneLooks
{
    public static readonly SceneLook MainMenu = new(
        new BackdropRecipe(Color.Hex("#fbe3a0"), Color.Hex("#eeaa55"), Color.Hex("#8cc26a"), EBackdropMotif.Leaves, Rays: true, Hills: true, Seed: 21),
        Color.Hex("#e8833a"), Color.Hex("#eeaa55"), 0);

    public static readonly SceneLook Intro = new(
        new BackdropRecipe(Color.Hex("#cfe9f2"), Color.Hex("#a6d6b0"), Color.Hex("#6fae58"), EBackdropMotif.Leaves, Hills: true, Seed: 22),
        Color.Hex("#5fa05a"), Color.Hex("#a6d6b0"), 1);

    /// <summary>
    /// The camera takes the backdrop's first colour here, #2f3d78; the other looks repeat the
    /// second.
    /// </summary>
    public static readonly SceneLook Outro = new(
        new BackdropRecipe(Color.Hex("#2f3d78"), Color.Hex("#c77daa"), Color.Hex("#3f6a52"), EBackdropMotif.Stars, Rays: true, Hills: true, Seed: 23),
        Color.Hex("#f2b441"), Color.Hex("#2f3d78"), 3);

    public static readonly SceneLook Map = new(
        new BackdropRecipe(Color.Hex("#c48d58"), Color.Hex("#a8723f"), Color.Hex("#7a4d2c"), WoodTable: true, Seed: 24),
        Color.Hex("#4f8fc9"), Color.Hex("#a8723f"), 2);

    public static readonly SceneLook Capture = new(
        new BackdropRecipe(Color.Hex("#e3f2c4"), Color.Hex("#8fc273"), Color.Hex("#4f8a3c"), EBackdropMotif.Leaves, Hills: true, Seed: 25),
        Color.Hex("#4f8a3c"), Color.Hex("#8fc273"), 1);

    public static readonly SceneLook Fight = new(
        new BackdropRecipe(Color.Hex("#ffdcaa"), Color.Hex("#e0704f"), Color.Hex("#b34a3a"), EBackdropMotif.Dots, Rays: true, Seed: 26),
        Color.Hex("#c94b3c"), Color.Hex("#e0704f"), 3);
}
