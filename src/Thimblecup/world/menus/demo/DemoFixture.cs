using Thimblecup.Bugs;
using Thimblecup.Engine.Storage;
using Thimblecup.Persistence;

namespace Thimblecup.World.Menus.Demo;

/// <summary>A small demo save for the developer scene, the bot's demo run and tests: three bugs, the first a shiny favourite of level 12.</summary>
public static class DemoFixture
{
    public static DemoSaveData Make()
    {
        var species = BugsManager.BugsData;
        var data = new DemoSaveData();
        for (var i = 0; i < 3 && i < species.Count; i++)
        {
            data.CollectionManagerSaveData.Bugs.Add(new BugSaveData
            {
                BugSpeciesID = species[(i * 5) % species.Count].BugSpeciesID,
                Level = i == 0 ? 12 : 3 + i,
                IVs = new FightStatsSaveData { Strength = 4 + i, Defense = 6, Energy = 3 },
                DisplayName = i == 0 ? "Sir Buzzington" : "",
                IsShiny = i == 0,
                IsFavorite = i == 0,
                CaughtDay = 4 + i,
                CaughtLocation = "Farm",
            });
        }

        return data;
    }

    public static void Write(string path) => File.WriteAllText(path, JsonRecord.Serialize(Make()));
}
