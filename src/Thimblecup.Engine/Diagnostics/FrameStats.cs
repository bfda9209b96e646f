namespace Thimblecup.Engine.Diagnostics;

/// <summary>
/// The figures of the frame just run, filled by the host: where its time went (update, building the draw list,
/// handing it to the backend, the backend's present with its swap and wait), what the draw list asked for and
/// the resident memory. Cheap to keep: timings always, the draw list's figures only when <see cref="CountFigures"/>.
/// </summary>
public sealed class FrameStats
{
    public long Frame { get; internal set; }

    public double FrameMs { get; internal set; }

    /// <summary>Input, scene loads, components, routines, animation: the frame minus the draw.</summary>
    public double UpdateMs { get; internal set; }

    public double DrawListMs { get; internal set; }

    /// <summary>The backend turning the commands into GPU calls (0 headless).</summary>
    public double SubmitMs { get; internal set; }

    /// <summary>The backend's flush, swap and frame-rate wait (0 headless).</summary>
    public double PresentMs { get; internal set; }

    /// <summary>GPU draw calls in the window; headless, the draw list's texture and material changes.</summary>
    public int DrawCalls { get; internal set; }

    public DrawListFigures Figures { get; internal set; }

    public double ResidentMb { get; internal set; }

    /// <summary>Set while something reads <see cref="Figures"/> and <see cref="ResidentMb"/> (a stats file, the overlay).</summary>
    public bool CountFigures { get; set; }

    /// <summary>The engine's own work this frame, without the backend's present and wait.</summary>
    public double CpuMs => UpdateMs + DrawListMs + SubmitMs;
}
