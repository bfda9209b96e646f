using Thimblecup.Engine.Core;

namespace Thimblecup.Engine.Tests.Animation;

/// <summary>Receives animation events by method name and writes down each call.</summary>
public class EventProbe : Component
{
    public List<string> Calls { get; } = new();

    public void OnAnimatorShowFX() => Calls.Add($"{Tag}ShowFX");

    public void OnValue(float value) => Calls.Add($"{Tag}Value {value}");

    public void OnName(string name) => Calls.Add($"{Tag}Name {name}");

    public void OnCount(int count) => Calls.Add($"{Tag}Count {count}");

    /// <summary>An int-only method: an event carrying a string must not reach it.</summary>
    public void OnOnlyInt(int count) => Calls.Add($"{Tag}OnlyInt {count}");

    protected virtual string Tag => "";

    private void OnAnimatorEndSearch() => Calls.Add($"{Tag}EndSearch");
}
