/*
 * Builds on the clean game run by loading a small scene, so art tests have a camera and canvas
 * from their first line. The constructor registers the scene's builder, asks for the load and
 * steps one frame; the static helpers then supply species and bugs by id.
 */
using System.Numerics;
using Thimblecup.Bugs.Content;
using Thimblecup.Bugs;
using Thimblecup.Engine.Core;
using Thimblecup.Engine.Drawing;
using Thimblecup.Engine.UI;

namespace Thimblecup.Tests.Art;

/// <summary>A clean run with a bare scene (camera, canvas) and the species of the content folder.</summary>
public abstract class ArtTestBase : GameTestBase
{
    private const string SCENE = "Art Test";

    protected ArtTestBase()
    {
        // The builder runs when the scene loads, not here, so Canvas stays null until the load
        // below has gone through.
        SceneManager.Register(SCENE, _ =>
        {
            var camera = new SceneObject("Main Camera");
            camera.Transform.LocalPosition = RectTransform.REFERENCE_SIZE / 2f;
            camera.AddComponent<Camera>();
            Canvas = UIFactory.Canvas();
        });
        SceneManager.LoadSceneAsync(SCENE);
        // The load is asynchronous and needs this frame before Canvas can be used.
        Host.Step();
    }

    protected Canvas Canvas { get; private set; } = null!;

    /// <summary>
    /// An unknown id throws here with its name, instead of failing later as a null.
    /// </summary>
    protected static BugDataObject Species(string id) => BugsContent.Default.GetSpecies(id) ?? throw new ArgumentException($"No species {id}");

    protected static BugData Bug(string id, bool isShiny)
    {
        var bug = new BugData();
        bug.Initialize(Species(id), isShiny);
        return bug;
    }

    /// <summary>A screen holder of the given size at the canvas centre.</summary>
    protected RectTransform Holder(Vector2 size)
    {
        var holder = SceneObject.CreateUI("Holder", Canvas.SceneObject.RectTransform).RectTransform;
        holder.Place(new Vector2(0.5f, 0.5f), Vector2.Zero, size);
        return holder;
    }
}
