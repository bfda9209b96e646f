using Thimblecup.Bugs;
using Thimblecup.Engine.Core;
using Thimblecup.Persistence;
using Thimblecup.World.Table;

namespace Thimblecup.World.Tutorial;

/// <summary>Brings a tutorial dev scene's explanation up once the scene has started; the map's comes by itself.</summary>
[ExecutionOrder(-1000)]
internal sealed class TutorialDevSetup : Component
{
    private const int CATCH_FRAME = 30;
    private static readonly string[] _team = ["buttonbug", "honeydrop", "reed-darner"];

    private ETutorialDevShow _show;
    private int _frames;

    public void Configure(ETutorialDevShow show) => _show = show;

    /// <summary>Before the scene's own start: the save is loaded here, so that start finds it and the flags set here stand.</summary>
    protected override void Start() => TutorialDevScene.Prepare(seen: _show != ETutorialDevShow.Map);

    protected override void Update()
    {
        ++_frames;
        if (_show == ETutorialDevShow.FightSetup && _frames == 2)
        {
            while (PlayerData.Day < TutorialManager.TERRARIUM_DAY)
            {
                PlayerData.NewDay();
            }

            CollectionManager.ClearTeam();
            foreach (var species in _team)
            {
                if (BugsManager.GetBugDataObjectByID(species) is { } data)
                {
                    var bug = BugsManager.GenerateBugData(data, 3);
                    CollectionManager.AddBug(bug);
                    CollectionManager.SelectBug(bug);
                }
            }

            TableHUDManager.MoveToFightSetup();
        }
        else if (_show == ETutorialDevShow.CatchMiss && _frames == CATCH_FRAME)
        {
            TutorialManager.TryCatchMissTutorial();
        }
    }
}
