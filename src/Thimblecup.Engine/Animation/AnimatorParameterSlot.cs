namespace Thimblecup.Engine.Animation;

/// <summary>One parameter's value; triggers and bools use <see cref="Bool"/>.</summary>
internal struct AnimatorParameterSlot
{
    public AnimatorParameterType Type;
    public bool Bool;
    public float Float;
    public int Int;
}
