namespace Thimblecup.Engine.Animation;

/// <summary>Which argument an animation event carries to its method.</summary>
public enum AnimationEventParameter
{
    None,
    String,
    Float,
    Int,
}
