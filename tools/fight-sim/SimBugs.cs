/*
 * Builds a bug by filling a save record and handing it to BugData.LoadSave, so a simulated bug
 * takes the path of a loaded one. The short overload gives one value to all three IVs.
 */
using Thimblecup.Bugs;
using Thimblecup.Persistence;

namespace Thimblecup.Tools.FightSim;

/// <summary>Makes bugs as a save would hold them.</summary>
public static class SimBugs
{
    public static BugData Make(BugDataObject species, int level, int iv) => Make(species, level, iv, iv, iv);

    public static BugData Make(BugDataObject species, int level, int strength, int defense, int energy)
    {
        ArgumentNullException.ThrowIfNull(species);
        var bug = new BugData();
        var record = new BugSaveData
        {
            BugSpeciesID = species.BugSpeciesID,
            Level = Math.Max(1, level),
            IVs = new FightStatsSaveData { Strength = strength, Defense = defense, Energy = energy },
            DisplayName = species.DefaultName,
        };
        // A false result becomes an exception, so no half-filled bug reaches the caller.
        if (!bug.LoadSave(record))
        {
            throw new InvalidOperationException($"Unknown species {species.BugSpeciesID}");
        }

        return bug;
    }
}
