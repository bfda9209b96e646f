/*
 * Sets one tutorial flag at a time, sends it through LoadSave and PrepareSaveData, and checks that
 * no other flag changed on the way.
 */
using Thimblecup.Persistence;
using Thimblecup.World.Tutorial;

namespace Thimblecup.Tests.World.Tutorial;

public sealed class TutorialManagerTests : GameTestBase
{
    /// <summary>
    /// Taken by reflection, so a new property on the save data gets its own case. The casts in the
    /// test need each property to be a bool.
    /// </summary>
    public static TheoryData<string> FlagNames => [.. typeof(TutorialManagerSaveData).GetProperties().Select(p => p.Name)];

    [Theory]
    [MemberData(nameof(FlagNames))]
    public void EachSavedFlag_ComesBackAsItselfAndNoOther(string flag)
    {
        var saved = new TutorialManagerSaveData();
        typeof(TutorialManagerSaveData).GetProperty(flag)!.SetValue(saved, true);

        TutorialManager.LoadSave(saved);
        var prepared = TutorialManager.PrepareSaveData();

        Assert.All(typeof(TutorialManagerSaveData).GetProperties(), p => Assert.Equal(p.Name == flag, (bool)p.GetValue(prepared)!));
        Assert.Equal(flag == nameof(saved.IsPostGameDone), TutorialManager.IsPostGameDone);
        Assert.Equal(flag == nameof(saved.IsTutoFightDone), TutorialManager.IsTutoFightDone);
    }
}
