namespace Thimblecup.Engine.Audio;

/// <summary>Names one use of a mixer voice slot; stale once the slot is reused.</summary>
internal readonly record struct VoiceHandle(int Index, int Generation)
{
    public static readonly VoiceHandle None = new(-1, 0);
}
