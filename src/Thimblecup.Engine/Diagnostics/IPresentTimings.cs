namespace Thimblecup.Engine.Diagnostics;

/// <summary>What a drawing backend can tell about the last frame it presented.</summary>
public interface IPresentTimings
{
    /// <summary>Milliseconds spent turning the frame's commands into GPU calls.</summary>
    double SubmitMs { get; }

    /// <summary>Milliseconds of the flush, the swap and any frame-rate wait.</summary>
    double PresentMs { get; }

    int DrawCalls { get; }
}
