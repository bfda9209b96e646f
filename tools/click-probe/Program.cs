/*
 * Measures how many short clicks and key taps reach the UI of a running game window. The main
 * thread builds a scene with a button and a text field and keeps stepping the host, while a driver
 * thread sends input through X and compares counts before and after each round. The lock on
 * results keeps text reads and result writes out of a running frame, and the done flag ends the
 * loop. The table is printed once the driver has finished.
 */
using System.Numerics;
using System.Runtime.InteropServices;
using Thimblecup.Engine.Content;
using Thimblecup.Engine.Core;
using Thimblecup.Engine.Drawing;
using Thimblecup.Engine.Hosting;
using Thimblecup.Engine.Raylib;
using Thimblecup.Engine.UI;
using RL = Raylib_cs.Raylib;

// Real clicks and key taps sent to a real window through the X server's test extension, counted where the
// game takes them: a button's clicks and the characters a text field removes. Run under a display:
//   xvfb-run -a -s "-screen 0 1920x1080x24" dotnet run -c Release --project tools/click-probe -- [taps] [busy-ms]
// busy-ms makes every frame take that long (a busy machine); each row is one kind of tap.
var taps = args.Length > 0 ? int.Parse(args[0], System.Globalization.CultureInfo.InvariantCulture) : 12;
var busyMs = args.Length > 1 ? int.Parse(args[1], System.Globalization.CultureInfo.InvariantCulture) : 0;

var platform = new RaylibPlatform(ContentResources.FindContentRoot()) { TargetFps = 60 };
using var host = new GameHost(platform);
host.Open(new WindowSettings("Click probe", 1280, 720, Resizable: false));

var clicks = 0;
// Filled in by the scene callback, which runs while the scene loads. The frames stepped after
// LoadSceneAsync must therefore come before the first use of it.
InputField? field = null;
SceneManager.Register("probe", _ =>
{
    new SceneObject("Camera").AddComponent<Camera>();
    var canvas = UIFactory.Canvas();
    UIFactory.EventSystem();
    var button = UIFactory.Button(canvas.SceneObject.Transform, "Click me", UISkin.Plain);
    button.SceneObject.RectTransform.Place(Vector2.Zero, new Vector2(200, 200), new Vector2(600, 300), Vector2.Zero);
    button.OnClick.AddListener(() => clicks++);
    field = UIFactory.InputField(canvas.SceneObject.Transform, "text");
    field.SceneObject.RectTransform.Place(Vector2.Zero, new Vector2(1000, 200), new Vector2(700, 100), Vector2.Zero);
});
SceneManager.LoadSceneAsync("probe");
host.StepFrames(10);

var window = RL.GetWindowPosition();
// Layout coordinates are 1920 wide, so a 1280 window gives a scale of 2/3. The button spans 200 to
// 800 by 200 to 500, and its middle (500, 350) lands near (333, 233) in the window, plus the
// window's position on the screen.
var scale = RL.GetScreenWidth() / 1920f;
Vector2 ToRoot(Vector2 reference) => new Vector2(window.X, window.Y) + reference * scale;
var buttonAt = ToRoot(new Vector2(500, 350));
var fieldAt = ToRoot(new Vector2(1350, 250));

var plan = new List<(string Name, Action Run)>();
var results = new List<string>();
var done = false;
var display = X.XOpenDisplay(0);
if (display == 0)
{
    Console.Error.WriteLine("No X display");
    return 1;
}

var driver = new Thread(() =>
{
    // Gives the main loop time to start stepping before the first input.
    Thread.Sleep(300);
    foreach (var hold in new[] { 0, 10, 30 })
    {
        // The count grows on the main thread and is read here, hence the volatile read. Each round
        // reports the difference, so earlier rounds don't add to it.
        var before = Volatile.Read(ref clicks);
        for (var i = 0; i < taps; i++)
        {
            X.Move(display, buttonAt);
            X.Button(display, hold);
            // Leaves time for several frames between taps, about seven at 60 a second, and grows
            // with the busy time so that slow frames still fit in.
            Thread.Sleep(120 + busyMs);
        }

        // Lets late clicks arrive before the round is counted.
        Thread.Sleep(300 + busyMs * 3);
        lock (results)
        {
            results.Add($"clicks of {hold,2} ms: {Volatile.Read(ref clicks) - before,3} of {taps}");
        }
    }

    // Focus the field with a slow click, then tap Backspace.
    X.Move(display, fieldAt);
    X.Button(display, 60);
    Thread.Sleep(300 + busyMs * 3);
    foreach (var hold in new[] { 0, 30 })
    {
        var before = 0;
        lock (results)
        {
            // Read under the lock that the main loop holds during a step, so the length isn't
            // taken halfway through a frame.
            before = field!.Text.Length;
        }

        for (var i = 0; i < taps; i++)
        {
            X.Key(display, 0xFF08, hold);
            Thread.Sleep(120 + busyMs);
        }

        Thread.Sleep(300 + busyMs * 3);
        lock (results)
        {
            results.Add($"Backspace taps of {hold,2} ms: {before - field!.Text.Length,3} of {taps} characters removed");
        }
    }

    // Set after the last result is added, so the main thread can print the list without the lock.
    Volatile.Write(ref done, true);
});

// Filled before the driver starts. Both rounds draw on the same 200 characters, 24 with the
// default 12 taps, and an empty field would have nothing left to remove.
field!.Text = new string('x', 200);
driver.Start();
while (!Volatile.Read(ref done))
{
    lock (results)
    {
        host.Step();
    }

    // The delay sits outside the lock, so the driver can get hold of it between frames.
    if (busyMs > 0)
    {
        Thread.Sleep(busyMs);
    }
}

Console.WriteLine($"frames busy for {busyMs} ms:");
foreach (var r in results)
{
    Console.WriteLine("  " + r);
}

return 0;

internal static partial class X
{
    /// <summary>
    /// A zero name makes Xlib take the display from the DISPLAY variable, and a zero result means
    /// that it couldn't be opened.
    /// </summary>
    [LibraryImport("libX11.so.6")]
    public static partial nint XOpenDisplay(nint name);

    [LibraryImport("libX11.so.6")]
    public static partial int XFlush(nint display);

    [LibraryImport("libX11.so.6")]
    public static partial byte XKeysymToKeycode(nint display, nuint keysym);

    [LibraryImport("libXtst.so.6")]
    public static partial int XTestFakeMotionEvent(nint display, int screen, int x, int y, nuint delay);

    [LibraryImport("libXtst.so.6")]
    public static partial int XTestFakeButtonEvent(nint display, uint button, int isPress, nuint delay);

    [LibraryImport("libXtst.so.6")]
    public static partial int XTestFakeKeyEvent(nint display, uint keycode, int isPress, nuint delay);

    public static void Move(nint display, Vector2 at)
    {
        XTestFakeMotionEvent(display, -1, (int)at.X, (int)at.Y, 0);
        XFlush(display);
        Thread.Sleep(5);
    }

    /// <summary>
    /// With a hold of 0 nothing is flushed between press and release, so both leave in one batch,
    /// the shortest click possible here.
    /// </summary>
    public static void Button(nint display, int holdMs)
    {
        XTestFakeButtonEvent(display, 1, 1, 0);
        Flush(display, holdMs);
        XTestFakeButtonEvent(display, 1, 0, 0);
        XFlush(display);
    }

    public static void Key(nint display, nuint keysym, int holdMs)
    {
        // The test extension takes key codes, which depend on the keyboard map, so the symbol is
        // translated first.
        var code = XKeysymToKeycode(display, keysym);
        XTestFakeKeyEvent(display, code, 1, 0);
        Flush(display, holdMs);
        XTestFakeKeyEvent(display, code, 0, 0);
        XFlush(display);
    }

    /// <summary>
    /// Xlib buffers requests, so the press must be sent before the wait. Otherwise it would leave
    /// together with the release and the hold would be lost.
    /// </summary>
    private static void Flush(nint display, int holdMs)
    {
        if (holdMs > 0)
        {
            XFlush(display);
            Thread.Sleep(holdMs);
        }
    }
}
