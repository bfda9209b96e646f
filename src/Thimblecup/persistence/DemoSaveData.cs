namespace Thimblecup.Persistence;

/// <summary>The part of the demo edition's save that the full game reads: its collection.</summary>
public sealed class DemoSaveData
{
    public CollectionManagerSaveData CollectionManagerSaveData { get; set => field = value ?? new(); } = new();
}
