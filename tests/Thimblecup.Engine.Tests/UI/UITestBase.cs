/*
 * Gives UI tests a ready canvas and event system, and turns pointer and key actions into scripted
 * input followed by frames. A helper changes the script's input state and then steps the host,
 * because the UI reacts to input only when a frame runs. Tests therefore place their controls
 * first, and can check results as soon as a helper returns.
 */
using System.Numerics;
using Thimblecup.Engine.Core;
using Thimblecup.Engine.Inputs;
using Thimblecup.Engine.Mathematics;
using Thimblecup.Engine.UI;

namespace Thimblecup.Engine.Tests.UI;

/// <summary>A canvas, an event system and pointer and key helpers over the headless host.</summary>
public abstract class UITestBase : EngineTestBase
{
    protected UITestBase()
    {
        Canvas = UIFactory.Canvas();
        Events = UIFactory.EventSystem();
        Host.Step();
    }

    protected Canvas Canvas { get; }

    protected EventSystem Events { get; }

    /// <summary>
    /// Parent for the controls of a test, so their positions count from the canvas corner.
    /// </summary>
    protected RectTransform Root => Canvas.SceneObject.RectTransform;

    /// <summary>A plain image with its top-left corner at (x, y) of <paramref name="parent"/>.</summary>
    protected static Image Box(Transform parent, float x, float y, float w, float h, string name = "Box")
    {
        var obj = SceneObject.CreateUI(name, parent);
        obj.RectTransform.Place(Vector2.Zero, new Vector2(x, y), new Vector2(w, h), Vector2.Zero);
        var image = obj.AddComponent<Image>();
        image.Color = Color.White;
        return image;
    }

    /// <summary>
    /// Hands the same component back, so a factory call can be wrapped and assigned in one
    /// expression.
    /// </summary>
    protected static T Placed<T>(T component, float x, float y, float w, float h)
        where T : Component
    {
        component.SceneObject.RectTransform.Place(Vector2.Zero, new Vector2(x, y), new Vector2(w, h), Vector2.Zero);
        return component;
    }

    protected void MoveTo(float x, float y)
    {
        Script.MovePointer(new Vector2(x, y));
        Host.Step();
    }

    protected void Down()
    {
        Script.SetMouseButton(MouseButton.Left, true);
        Host.Step();
    }

    protected void Up()
    {
        Script.SetMouseButton(MouseButton.Left, false);
        Host.Step();
    }

    /// <summary>
    /// Takes three frames, one each for moving, pressing and releasing, so the event system sees
    /// the pointer over the control before the button goes down.
    /// </summary>
    protected void Click(float x, float y)
    {
        MoveTo(x, y);
        Down();
        Up();
    }

    /// <summary>Presses and releases a key over two frames.</summary>
    protected void Tap(Key key)
    {
        Script.SetKey(key, true);
        Host.Step();
        Script.SetKey(key, false);
        Host.Step();
    }

    /// <summary>
    /// The whole text is queued before the single frame runs.
    /// </summary>
    protected void Type(string text)
    {
        Script.Type(text);
        Host.Step();
    }
}
