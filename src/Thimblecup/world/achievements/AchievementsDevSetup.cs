using Thimblecup.Engine.Core;

namespace Thimblecup.World.Achievements;

/// <summary>Puts the achievements dev scenes in their state once started: the table filled quietly, the shelf opened, then fresh unlocks with their toast.</summary>
internal sealed class AchievementsDevSetup : Component
{
    private const int UNLOCK_FRAME = 75;

    private bool _openShelf;
    private EAchievementName[] _fresh = [];
    private int _frames;

    public void Configure(bool openShelf, EAchievementName[] fresh)
    {
        _openShelf = openShelf;
        _fresh = fresh;
    }

    protected override void Update()
    {
        _frames++;
        if (_frames == 2)
        {
            AchievementsStore.WriteTable(AchievementsDevScene.Unlocked);
            AchievementToast.Listen();
            if (_openShelf)
            {
                AchievementsShelf.Open(nameof(AchievementsDevSetup), static () => { });
            }
        }
        else if (_frames == UNLOCK_FRAME)
        {
            foreach (var name in _fresh)
            {
                AchievementsManager.UnlockAchievement(name);
            }

            AchievementsShelf.Current?.Refresh();
        }
    }
}
