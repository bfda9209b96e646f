namespace Thimblecup.Persistence;

/// <summary>
/// All progress, stored as one compact JSON text. Keys are the member names in this order. A missing
/// key (or a null) leaves the member at its default, so an older text still loads.
/// </summary>
public sealed class MainSaveData
{
    public string Version { get; set => field = value ?? ""; } = "";

    public SettingsSaveData SettingsSaveData { get; set => field = value ?? new(); } = new();

    public PlayerSaveData PlayerSaveData { get; set => field = value ?? new(); } = new();

    public BugsManagerSaveData BugsManagerSaveData { get; set => field = value ?? new(); } = new();

    public CollectionManagerSaveData CollectionManagerSaveData { get; set => field = value ?? new(); } = new();

    public TournamentManagerSaveData TournamentManagerSaveData { get; set => field = value ?? new(); } = new();

    public TutorialManagerSaveData TutorialManagerSaveData { get; set => field = value ?? new(); } = new();
}
