using Thimblecup.Bugs;
using Thimblecup.Engine.Hosting;
using Thimblecup.Engine.Logging;
using Thimblecup.Engine.Storage;
using Thimblecup.Persistence;

namespace Thimblecup.World.Menus.Demo;

/// <summary>
/// Reads the demo edition's save, only ever reading it: a regular file of 1 byte to 1 MiB (a pipe or a device
/// reports no length and is never opened), parsed whole; a file that does not parse is logged once and offers
/// nothing. Records of species this game does not know are left out; the others are made safe to show: IVs
/// and the level brought into range, the name cut to the rename limit.
/// </summary>
public static class DemoSaveReader
{
    public const string DEMO_SAVE_FILE = "/DEMO12mainsavedata.json";
    public const long MAX_BYTES = 1024 * 1024;
    public const int NAME_LIMIT = 24;

    public static string DemoSavePath => Application.DataDir + DEMO_SAVE_FILE;

    /// <summary>The demo's bugs that can come along, or an empty list (no file, a bad file, nothing known).</summary>
    public static IReadOnlyList<BugSaveData> Read(string path)
    {
        FileInfo info;
        try
        {
            info = new FileInfo(path);
            if (!info.Exists)
            {
                return [];
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            Log.Warning($"The demo save {path} cannot be looked at: {e.Message}");
            return [];
        }

        if ((info.Attributes & (FileAttributes.Directory | FileAttributes.Device | FileAttributes.ReparsePoint)) != 0 || info.Length < 1 || info.Length > MAX_BYTES)
        {
            Log.Warning($"The demo save {path} is not a file of 1 byte to 1 MiB; it is left alone");
            return [];
        }

        string text;
        try
        {
            using var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.Read, 4096, FileOptions.None);
            if (stream.Length > MAX_BYTES)
            {
                return [];
            }

            using var reader = new StreamReader(stream);
            text = reader.ReadToEnd();
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"The demo save {path} could not be read: {e.Message}");
            return [];
        }

        if (!JsonRecord.TryDeserialize<DemoSaveData>(text, out var data, out var error))
        {
            Log.Warning($"The demo save {path} does not parse ({error}); no demo bug is offered");
            return [];
        }

        var kept = new List<BugSaveData>();
        foreach (var bug in data.CollectionManagerSaveData.Bugs)
        {
            if (bug == null || BugsManager.GetBugDataObjectByID(bug.BugSpeciesID) == null)
            {
                continue;
            }

            kept.Add(Sanitize(bug));
        }

        return kept;
    }

    /// <summary>A copy of <paramref name="bug"/> with everything in range.</summary>
    public static BugSaveData Sanitize(BugSaveData bug)
    {
        var ivMax = SaveLimits.IVMax;
        var name = bug.DisplayName ?? "";
        if (name.Length > NAME_LIMIT)
        {
            name = name[..NAME_LIMIT];
        }

        return new BugSaveData
        {
            BugSpeciesID = bug.BugSpeciesID,
            Level = Math.Clamp(bug.Level, 1, SaveLimits.BugLevelMax),
            IVs = new FightStatsSaveData
            {
                Strength = Math.Clamp(bug.IVs.Strength, 0, ivMax),
                Defense = Math.Clamp(bug.IVs.Defense, 0, ivMax),
                Energy = Math.Clamp(bug.IVs.Energy, 0, ivMax),
            },
            DisplayName = name,
            IsShiny = bug.IsShiny,
            CaughtLocation = bug.CaughtLocation,
            CaughtDay = Math.Clamp(bug.CaughtDay, SaveLimits.FIRST_DAY, SaveLimits.LAST_DAY),
            CaughtSession = 0,
            IsFavorite = bug.IsFavorite,
            IsNew = true,
            Personality = bug.Personality,
        };
    }
}
