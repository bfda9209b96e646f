namespace Thimblecup.Engine.Animation;

/// <summary>
/// A named operation called when a clip's time passes <see cref="Time"/>: a method of that name on
/// the animator's object, with no argument or with the one this event carries.
/// </summary>
public sealed class AnimationEvent
{
    public AnimationEvent(float time, string functionName)
    {
        if (string.IsNullOrEmpty(functionName))
        {
            throw new ArgumentException("An animation event needs a function name", nameof(functionName));
        }

        Time = time;
        FunctionName = functionName;
    }

    public float Time { get; }

    public string FunctionName { get; }

    public AnimationEventParameter Parameter { get; init; }

    public string StringParameter { get; init; } = "";

    public float FloatParameter { get; init; }

    public int IntParameter { get; init; }

    public override string ToString() => Parameter switch
    {
        AnimationEventParameter.String => $"{FunctionName}(\"{StringParameter}\") at {Time:0.###}s",
        AnimationEventParameter.Float => $"{FunctionName}({FloatParameter}) at {Time:0.###}s",
        AnimationEventParameter.Int => $"{FunctionName}({IntParameter}) at {Time:0.###}s",
        _ => $"{FunctionName}() at {Time:0.###}s",
    };
}
