namespace Thimblecup.Engine.Animation;

/// <summary>A value of a track at a time of its clip (seconds).</summary>
public readonly record struct TrackKey<T>(float Time, T Value);
