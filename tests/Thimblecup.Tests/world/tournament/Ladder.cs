using Thimblecup.Engine.Core;
using Thimblecup.World.People;
using Thimblecup.World.Tournament;

namespace Thimblecup.Tests.World.Tournament;

/// <summary>A small ladder made inline: main opponents "m0", "m1" … and post-game ones "p0", "p1" …, on a tournament manager.</summary>
internal static class Ladder
{
    public static readonly FaceRecipe Face = new()
    {
        Skin = "#EAC096",
        Hair = "short",
        HairColor = "#3B2A1E",
        Eyes = "round",
        Brows = "flat",
        Mouth = "smile",
        Nose = "dot",
        Shirt = "#7FB3D5",
    };

    public static OpponentDataObject Opponent(string id, int rank = 500, int money = 10, int candies = 2, int badge = 0, bool isBoss = false) =>
        new(id, id + " name", 3, rank, isBoss, Face, [], money, candies, badge);

    /// <summary>Puts a tournament manager with these lists in the scene; it outlives scene loads.</summary>
    public static TournamentManager Create(OpponentDataObject[] main, OpponentDataObject[] postGame)
    {
        var manager = new SceneObject("Tournament").AddComponent<TournamentManager>();
        manager.SetLadder(main, postGame);
        return manager;
    }

    public static TournamentManager Create(int mainCount, int postGameCount) => Create(
        [.. Enumerable.Range(0, mainCount).Select(i => Opponent($"m{i}", rank: 500 - i))],
        [.. Enumerable.Range(0, postGameCount).Select(i => Opponent($"p{i}", rank: 1))]);
}
