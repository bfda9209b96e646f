/*
 * Checks the offer of a bug taken over from a demo save: when the main menu opens it, what
 * accepting it adds, and what the reader keeps of damaged or odd files. Tests of the offer put the
 * file at DemoPath before Begin loads the menu, then look at DemoBugManager and the collection.
 * Tests of the reader skip the scene and call DemoSaveReader.Read directly on the same path.
 */
using Thimblecup.Bugs;
using Thimblecup.Engine.Core;
using Thimblecup.Engine.Storage;
using Thimblecup.Persistence;
using Thimblecup.World.Menus.Demo;
using static Thimblecup.Frame.Transition.SceneTransitionManager;

namespace Thimblecup.Tests.World.Menus;

/// <summary>The demo bug's offer on the main menu, and how the demo save is read.</summary>
public sealed class DemoBugTests : MenusTestBase
{
    private string DemoPath => DemoSaveReader.DemoSavePath;

    [Fact]
    public void AShinyFavouriteOfLevel12_JoinsAtLevel1OnDay1_OnceForTwoOks_AndTheFileIsUntouched()
    {
        DemoFixture.Write(DemoPath);
        // Bytes and write time are both kept, as a rewrite with equal content would show only in
        // the time.
        var bytes = File.ReadAllBytes(DemoPath);
        var stamp = File.GetLastWriteTimeUtc(DemoPath);
        Begin(SCENE_MAIN_MENU, 40);
        Assert.True(DemoBugManager.IsOpen);
        Assert.Equal(0, DemoBugManager.BugIndex);

        // Left at the first bug stays there.
        Click("Button Demo Right");
        Assert.Equal(1, DemoBugManager.BugIndex);
        Click("Button Demo Left");

        // At the first bug its left arrow is hidden, and a left press (the A key) keeps the first bug.
        Assert.Null(SceneObject.Find("Button Demo Left"));
        TapKey(Engine.Inputs.Key.A);
        Assert.Equal(0, DemoBugManager.BugIndex);
        var before = CollectionManager.Bugs.Count;
        // The second call acts as a repeated press and must add no second bug.
        DemoBugManager.LiveOk();
        DemoBugManager.LiveOk();

        Assert.Equal(before + 1, CollectionManager.Bugs.Count);
        // The new bug is the last in the list. Its level and day start at 1, while the shiny and
        // favourite marks carry over.
        var bug = CollectionManager.Bugs[^1];
        Assert.Equal((1, 1, true, true), (bug.Level, bug.CaughtDay, bug.IsShiny, bug.IsFavorite));
        Assert.True(BugsManager.IsBugDiscovered(bug.DataObject.BugSpeciesID));
        Assert.True(PlayerData.HasBugFromDemo);
        // A new store reads from the folder, so the flag must have reached the disk.
        Assert.Contains("\"HasBugFromDemo\":true", new PreferenceStore(DataDir).GetString(SaveManager.MainSavePath, ""));
        Assert.Equal(bytes, File.ReadAllBytes(DemoPath));
        Assert.Equal(stamp, File.GetLastWriteTimeUtc(DemoPath));
    }

    [Fact]
    public void NoFile_AnEmptyList_OrABugTakenBefore_OpenNothing()
    {
        Begin(SCENE_MAIN_MENU, 40);
        Assert.False(DemoBugManager.IsOpen);

        File.WriteAllText(DemoPath, """{"CollectionManagerSaveData":{"Bugs":[]}}""");
        Begin(SCENE_MAIN_MENU, 40);
        Assert.False(DemoBugManager.IsOpen);

        DemoFixture.Write(DemoPath);
        // The flag is saved before the menu loads, so it is there even if the start reads the
        // player back from the save.
        PlayerData.HasSelectedBugFromDemo();
        SaveManager.SaveMain(false);
        Begin(SCENE_MAIN_MENU, 40);
        Assert.False(DemoBugManager.IsOpen);
    }

    /// <summary>
    /// Each row holds a label for the failure message, the file's text and the number of bugs kept.
    /// </summary>
    public static TheoryData<string, string, int> BadFiles => new()
    {
        { "not JSON", "hello there", 0 },
        { "truncated", """{"CollectionManagerSaveData":{"Bugs":[{"BugSpeciesID":""", 0 },
        { "unknown species only", """{"CollectionManagerSaveData":{"Bugs":[{"BugSpeciesID":"NoSuchBug","Level":3}]}}""", 0 },
        { "empty file", "", 0 },
    };

    [Theory]
    [MemberData(nameof(BadFiles))]
    public void ABadDemoFile_OffersNothing(string why, string text, int kept)
    {
        File.WriteAllText(DemoPath, text);
        Assert.True(kept == DemoSaveReader.Read(DemoPath).Count, why);
    }

    [Fact]
    public void ATooBigFile_ADirectory_AndAFifo_AreNotRead()
    {
        // One byte over the limit is the smallest size to be refused.
        File.WriteAllBytes(DemoPath, new byte[DemoSaveReader.MAX_BYTES + 1]);
        Assert.Empty(DemoSaveReader.Read(DemoPath));
        File.Delete(DemoPath);
        Directory.CreateDirectory(DemoPath);
        Assert.Empty(DemoSaveReader.Read(DemoPath));
        Directory.Delete(DemoPath);
        if (OperatingSystem.IsLinux())
        {
            using var mkfifo = System.Diagnostics.Process.Start("mkfifo", DemoPath);
            // The pipe must exist before the read. Opening a FIFO for reading normally blocks
            // until a writer comes, so a reader that tried would hang here.
            mkfifo.WaitForExit();
            Assert.Empty(DemoSaveReader.Read(DemoPath));
        }
    }

    [Fact]
    public void KnownAndUnknownMixed_KeepsTheKnown_WithIVsInRange_AndTheNameCut()
    {
        var id = BugsManager.BugsData[0].BugSpeciesID;
        var longName = "<b>Very</b> very very long name here";
        File.WriteAllText(DemoPath, """{"CollectionManagerSaveData":{"Bugs":[{"BugSpeciesID":"NoSuchBug"},{"BugSpeciesID":"@SPECIES@","Level":40,"IVs":{"Strength":99,"Defense":-5,"Energy":3},"DisplayName":"@NAME@"}]}}""".Replace("@SPECIES@", id).Replace("@NAME@", longName));
        var kept = Assert.Single(DemoSaveReader.Read(DemoPath));
        // 99 comes down to IVMax, -5 goes up to 0, and 3 is in range and stays.
        Assert.Equal((SaveLimits.IVMax, 0, 3), (kept.IVs.Strength, kept.IVs.Defense, kept.IVs.Energy));
        // The cut is a plain prefix, with the tags counted as ordinary characters.
        Assert.Equal(longName[..DemoSaveReader.NAME_LIMIT], kept.DisplayName);
        Assert.InRange(kept.Level, 1, SaveLimits.BugLevelMax);
    }
}
