/*
 * Builds a static scene of sample faces in two passes over the same recipes. The first attaches
 * every recipe, which queues its portraits for the background workers; the second fetches the
 * finished portraits and lays them out with a line of recipe words below. Cell supplies the
 * positions for both the backdrop and the portraits, so the two stay aligned.
 */
using System.Diagnostics;
using System.Globalization;
using System.Numerics;
using Thimblecup.Art.Faces;
using Thimblecup.Art.UI;
using Thimblecup.Engine.Core;
using Thimblecup.Engine.Logging;
using Thimblecup.Engine.Mathematics;
using Thimblecup.Engine.Text;
using Thimblecup.Engine.UI;

namespace Thimblecup.Art.Dev;

/// <summary>Developer scene of a dozen sample people, each in the three moods (neutral, attack, ouch), with their recipe's words.</summary>
public static class FaceDevScene
{
    public const string SCENE = "Dev - Faces";
    private const int PER_ROW = 3;
    private const float PORTRAIT = 188f;

    public static void Register() => SceneManager.Register(SCENE, _ => Build());

    /// <summary>The mat of person <paramref name="slot"/>: three portraits side by side.</summary>
    internal static Rect Cell(int slot) => new(48f + slot % PER_ROW * 624f, 64f + slot / PER_ROW * 252f, PORTRAIT * 3f + 24f, PORTRAIT);

    private static void Build()
    {
        DevBackdrop.Build("faces paper", FaceSamples.COUNT, Cell);
        UIFactory.EventSystem();
        var canvas = GameUI.Canvas("Faces Canvas").SceneObject.RectTransform;
        var watch = Stopwatch.StartNew();
        var samples = FaceSamples.All;
        // Without this pass, Get would meet each recipe for the first time and paint it on this
        // thread, one after another, with no help from the workers.
        foreach (var recipe in samples)
        {
            FaceArt.Attach(recipe);
        }

        for (var i = 0; i < samples.Count; i++)
        {
            var recipe = samples[i];
            // Returns with pixels copied in: it paints here if no worker has taken the recipe, and
            // otherwise waits for that worker.
            var portraits = FaceArt.Get(recipe);
            var cell = Cell(i);
            foreach (var mood in Enum.GetValues<EFaceMood>())
            {
                var image = UIFactory.Image(canvas, portraits[mood], name: $"Face {i} {mood}");
                image.RaycastTarget = false;
                // The mood's number is its column, so Ouch (2) starts 2 * 200 = 400 units in and
                // ends at 588, exactly the cell's width.
                image.RectTransform.Place(Vector2.Zero, new Vector2(cell.X + (int)mood * (PORTRAIT + 12f), cell.Y), new Vector2(PORTRAIT, PORTRAIT), Vector2.Zero);
            }

            var words = $"{recipe.Hair} · {recipe.Eyes} eyes · {recipe.Brows} brows · {recipe.Mouth} · {recipe.Nose} nose · {recipe.Accessory} · {recipe.Mark}";
            var label = GameUI.Label(canvas, words, 20f, TextAlignment.Center, "Words");
            label.RectTransform.Place(Vector2.Zero, new Vector2(cell.X, cell.YMax + 2f), new Vector2(cell.Width, 28f), Vector2.Zero);
            label.WordWrap = false;
        }

        Log.Info(string.Create(CultureInfo.InvariantCulture, $"Faces: {samples.Count * 3} portraits ready in {watch.Elapsed.TotalMilliseconds:F0} ms"));
    }
}
