using Thimblecup.Art.Bugs;
using Thimblecup.Bugs;
using Thimblecup.Bugs.Content;
using Thimblecup.Engine.Core;
using Thimblecup.Persistence;
using Thimblecup.Scenes;
using Thimblecup.World.Tournament;
using Thimblecup.World.Tournament.Content;

namespace Thimblecup.Fight.Scene;

/// <summary>
/// Developer scenes of the fight: one in full swing with modifiers on both sides, the same against a boss,
/// one where the player's knockbacks keep landing, and the win (with a badge) and lose screens. They fight with a team of their own, so the save's
/// collection is never touched.
/// </summary>
public static class FightDevScene
{
    public const string SCENE = "Dev - Fight";
    public const string SCENE_BOSS = "Dev - Fight Boss";
    public const string SCENE_WIN = "Dev - Fight Win";
    public const string SCENE_LOSE = "Dev - Fight Lose";
    public const string SCENE_KICKS = "Dev - Fight Kicks";

    /// <summary>The developer team: a knight, a bee and a beetle, one of them shiny.</summary>
    internal static readonly string[] TEAM = ["pumpkin-knight", "honeydrop", "oakhorn"];

    public static void Register()
    {
        SceneManager.Register(SCENE, _ => Build(EFightDevShow.InProgress, Opponent(o => !o.IsBoss, 9)));
        SceneManager.Register(SCENE_BOSS, _ => Build(EFightDevShow.InProgress, Opponent(o => o.IsBoss, 7)));
        SceneManager.Register(SCENE_WIN, _ => Build(EFightDevShow.Win, Opponent(o => o.RewardBadge > 0, 7)));
        SceneManager.Register(SCENE_LOSE, _ => Build(EFightDevShow.Lose, Opponent(o => !o.IsBoss, 5)));
        SceneManager.Register(SCENE_KICKS, _ => Build(EFightDevShow.Kicks, Opponent(o => !o.IsBoss, 9)));
    }

    /// <summary>A team of the developer species at <paramref name="level"/>, the middle one shiny.</summary>
    internal static IReadOnlyList<BugData> MakeTeam(int level = 10)
    {
        var team = new List<BugData>();
        for (var i = 0; i < TEAM.Length; i++)
        {
            var bug = new BugData();
            if (bug.LoadSave(new BugSaveData { BugSpeciesID = TEAM[i], Level = level, IsShiny = i == 1, IVs = new FightStatsSaveData { Strength = 5, Defense = 5, Energy = 5 } }))
            {
                team.Add(bug);
            }
        }

        return team;
    }

    private static OpponentDataObject Opponent(Func<OpponentDataObject, bool> wanted, int fallbackIndex)
    {
        var ladder = OpponentsContent.Default.Opponents;
        var start = Math.Clamp(fallbackIndex, 0, ladder.Count - 1);
        for (var i = 0; i < ladder.Count; i++)
        {
            var o = ladder[(start + i) % ladder.Count];
            if (wanted(o))
            {
                return o;
            }
        }

        return ladder[start];
    }

    private static void Build(EFightDevShow show, OpponentDataObject opponent)
    {
        var managers = SceneKit.Begin(SceneLooks.Fight, isGameScene: true);
        BugArt.Attach(BugsContent.Default.Species);
        FightScreenBuilder.Build(managers, MakeTeam(), opponent);
        managers.AddComponent<FightDevSetup>().Configure(show);
    }
}
