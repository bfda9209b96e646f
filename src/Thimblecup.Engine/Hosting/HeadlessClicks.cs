using System.Numerics;
using Thimblecup.Engine.Core;
using Thimblecup.Engine.Drawing;
using Thimblecup.Engine.Inputs;

namespace Thimblecup.Engine.Hosting;

/// <summary>
/// Scripted pointer work for headless runs, as a player would do it with a mouse: move over an
/// object found by name, press for one frame, release on the next.
/// </summary>
public static class HeadlessClicks
{
    /// <summary>Where an object sits in window pixels: a UI rectangle's centre, or a world object seen through the main camera.</summary>
    public static Vector2 ScreenPositionOf(SceneObject obj)
    {
        Vector2 reference;
        if (obj.Transform is RectTransform rect)
        {
            reference = rect.WorldRect.Center;
        }
        else
        {
            reference = Camera.Main?.WorldToReferencePoint(obj.Transform.Position) ?? obj.Transform.Position;
        }

        return Input.Letterbox.ToScreen(reference);
    }

    /// <summary>Clicks the active object called <paramref name="name"/>; false when there is none.</summary>
    public static bool Click(GameHost host, string name)
    {
        var obj = SceneObject.Find(name);
        if (obj == null)
        {
            return false;
        }

        ClickAt(host, ScreenPositionOf(obj));
        return true;
    }

    /// <summary>Moves the pointer to <paramref name="screen"/>, presses for a frame and releases the next.</summary>
    public static void ClickAt(GameHost host, Vector2 screen)
    {
        var script = Script(host);
        script.MovePointer(screen);
        host.Step();
        script.SetMouseButton(MouseButton.Left, true);
        host.Step();
        script.SetMouseButton(MouseButton.Left, false);
        host.Step();
    }

    /// <summary>Taps a key: down for one frame, up on the next.</summary>
    public static void PressKey(GameHost host, Key key)
    {
        var script = Script(host);
        script.SetKey(key, true);
        host.Step();
        script.SetKey(key, false);
        host.Step();
    }

    private static ScriptedInput Script(GameHost host) =>
        host.Platform is HeadlessPlatform headless ? headless.Script :
        throw new InvalidOperationException("Scripted clicks need the headless backend");
}
