namespace Thimblecup.Engine.Animation;

/// <summary>One test a transition needs: a parameter of a type, a mode and a threshold (unused by triggers and bools).</summary>
public readonly record struct AnimatorCondition(string Parameter, AnimatorParameterType Type, AnimatorConditionMode Mode, float Threshold = 0f)
{
    public override string ToString() => Type switch
    {
        AnimatorParameterType.Trigger => $"trigger {Parameter}",
        AnimatorParameterType.Bool => $"{Parameter} is {Mode == AnimatorConditionMode.If}",
        _ => $"{Parameter} {Mode} {Threshold}",
    };
}
