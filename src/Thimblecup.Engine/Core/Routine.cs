using System.Collections;

namespace Thimblecup.Engine.Core;

/// <summary>
/// A running routine: an iterator stepped once per frame by the world. It may yield null (next
/// frame), a wait from <see cref="Timing"/>, another iterator (run it to its end first) or another
/// <see cref="Routine"/> (wait until that one ends). It stops with its host component's object.
/// </summary>
public sealed class Routine
{
    internal Routine(Component? host, IEnumerator body)
    {
        Host = host;
        Stack.Push(body);
    }

    public Component? Host { get; }

    public bool IsRunning { get; internal set; } = true;

    internal Stack<IEnumerator> Stack { get; } = new(2);

    internal object? Waiting { get; set; }

    internal double ResumeAt { get; set; }

    internal int LastStepFrame { get; set; } = -1;

    public void Stop()
    {
        if (!IsRunning)
        {
            return;
        }

        IsRunning = false;
        Stack.Clear();
        Waiting = null;
        Host?.Routines?.Remove(this);
    }
}
