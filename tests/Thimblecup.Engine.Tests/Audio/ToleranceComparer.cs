namespace Thimblecup.Engine.Tests.Audio;

/// <summary>Counts frame positions within <c>tolerance</c> of each other as equal.</summary>
internal sealed class ToleranceComparer(int tolerance) : IEqualityComparer<int>
{
    public bool Equals(int a, int b) => Math.Abs(a - b) <= tolerance;

    public int GetHashCode(int value) => 0;
}
