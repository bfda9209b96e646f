using System.Numerics;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Thimblecup.Engine.Inputs;
using Thimblecup.Engine.Logging;
using RL = Raylib_cs.Raylib;

namespace Thimblecup.Engine.Raylib;

/// <summary>
/// Every mouse button press and release as the window system delivered it, in order, with the pointer where
/// it was at that moment. Raylib keeps only the buttons' state at the end of its event poll, so a click that
/// starts and ends between two frames leaves no trace there. The window library inside Raylib's native
/// build still calls a button callback for each event; this puts a callback in front of Raylib's own (which
/// it then calls, so Raylib sees exactly what it saw before) and queues the events for the next frame.
/// The window library's functions are not exported by the native build: they are found through the
/// library file's symbol table, checked against an exported Raylib function. Where that cannot be done
/// (another build, another system) <see cref="IsActive"/> stays false and the caller falls back on
/// Raylib's per-frame pressed and released flags.
/// </summary>
internal static unsafe class MouseButtonEvents
{
    private const int MAX_QUEUED = 256;

    private static readonly List<InputEvent> _queue = new();
    private static delegate* unmanaged[Cdecl]<nint, int, int, int, void> _previous;

    public static bool IsActive { get; private set; }

    /// <summary>Installs the callback on the open window; logs and stays inactive when it cannot.</summary>
    public static void Install()
    {
        if (IsActive)
        {
            return;
        }

        try
        {
            var setCallback = FindGlfwFunction("glfwSetMouseButtonCallback");
            if (setCallback == 0)
            {
                Log.Info("Mouse events: Raylib's per-frame button flags (the button callback cannot be reached in this build)");
                return;
            }

            var window = (nint)RL.GetWindowHandle();
            var set = (delegate* unmanaged[Cdecl]<nint, nint, nint>)setCallback;
            var ours = (nint)(delegate* unmanaged[Cdecl]<nint, int, int, int, void>)&OnButton;
            var previous = set(window, ours);
            _previous = (delegate* unmanaged[Cdecl]<nint, int, int, int, void>)previous;
            IsActive = true;
            Log.Info("Mouse events: every button press and release, from the window's button callback");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or DllNotFoundException or EntryPointNotFoundException or InvalidDataException)
        {
            Log.Warning($"Mouse events: falling back on per-frame button flags ({e.Message})");
        }
    }

    /// <summary>Moves the events gathered since the last call into <paramref name="events"/>.</summary>
    public static void Drain(List<InputEvent> events)
    {
        events.AddRange(_queue);
        _queue.Clear();
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void OnButton(nint window, int button, int action, int mods)
    {
        try
        {
            // Raylib has already taken in the motion that came before this event, so its pointer is where the press happened.
            var engineButton = button switch
            {
                0 => MouseButton.Left,
                1 => MouseButton.Right,
                2 => MouseButton.Middle,
                _ => MouseButton.Count,
            };
            if (engineButton != MouseButton.Count && _queue.Count < MAX_QUEUED)
            {
                Vector2 at = RL.GetMousePosition();
                _queue.Add(action != 0 ? InputEvent.MouseDown(engineButton, at) : InputEvent.MouseUp(engineButton, at));
            }
        }
        catch (Exception)
        {
            // Nothing may escape into native code; the state flags still carry the press.
        }

        if (_previous != null)
        {
            _previous(window, button, action, mods);
        }
    }

    /// <summary>The address of a window-library function inside the loaded Raylib library, or 0.</summary>
    private static nint FindGlfwFunction(string name)
    {
        if (!OperatingSystem.IsLinux())
        {
            return 0;
        }

        const string anchor = "GetWindowHandle";
        var (path, baseAddress) = LoadedRaylib();
        if (path == null || !NativeLibrary.TryLoad(path, out var handle) || !NativeLibrary.TryGetExport(handle, anchor, out var anchorAddress))
        {
            return 0;
        }

        var symbols = ElfSymbols.Read(path, [anchor, name]);
        if (!symbols.TryGetValue(anchor, out var anchorValue) || !symbols.TryGetValue(name, out var value))
        {
            return 0;
        }

        // The symbol table must agree with the loader about where the library sits.
        var loadBias = anchorAddress - (nint)anchorValue;
        return loadBias == baseAddress || baseAddress == 0 ? loadBias + (nint)value : 0;
    }

    /// <summary>The file and load address of the Raylib library mapped into this process.</summary>
    private static (string? Path, nint Base) LoadedRaylib()
    {
        foreach (var line in File.ReadLines("/proc/self/maps"))
        {
            var slash = line.IndexOf('/', StringComparison.Ordinal);
            if (slash < 0 || !line.Contains("libraylib", StringComparison.Ordinal))
            {
                continue;
            }

            var parts = line.Split(' ', StringSplitOptions.RemoveEmptyEntries);
            if (parts.Length < 6 || parts[2] != "00000000")
            {
                continue;
            }

            var start = Convert.ToInt64(parts[0][..parts[0].IndexOf('-', StringComparison.Ordinal)], 16);
            return (line[slash..].Trim(), (nint)start);
        }

        return (null, 0);
    }
}
