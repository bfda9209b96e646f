namespace Thimblecup.Frame.Transition;

/// <summary>How long the scene-change cover takes, in real seconds: coming down, coming down on a new day, and the pause around the save.</summary>
public readonly record struct TransitionTiming(float AnimTime, float AnimTimeNewDay, float BufferTime);
