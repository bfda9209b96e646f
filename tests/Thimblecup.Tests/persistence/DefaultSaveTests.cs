/*
 * Checks the default save record that a new game starts from. The first test loads the real
 * content and asserts its starting values; the second writes broken records into a temporary
 * content folder and expects DefaultSave.Load to throw, naming the file and the field.
 */
using Thimblecup.Engine.Content;
using Thimblecup.Persistence;

namespace Thimblecup.Tests.Persistence;

public sealed class DefaultSaveTests : GameTestBase
{
    [Fact]
    public void TheAuthoredRecord_StartsANewGameAsTheGameExpects()
    {
        var record = DefaultSave.Load(new ContentResources(ContentResources.FindContentRoot())).SaveData;
        var player = record.PlayerSaveData;

        Assert.Equal((1, 1, 1, 1), (player.BootsLevel, player.BookLevel, player.GlassLevel, player.NetLevel));
        Assert.Equal(1, player.Day);
        Assert.True(player.Money > 0);
        // A negative number is required here; the bad records below show that 0 is rejected.
        Assert.True(record.BugsManagerSaveData.DontTouchThis < 0);
        Assert.Empty(record.CollectionManagerSaveData.Bugs);
    }

    /// <summary>
    /// The first three rows break one field each by setting it to 0. In the last, Rank is text
    /// where the others have a number, so reading itself fails and no field check is reached.
    /// </summary>
    [Theory]
    [InlineData("""{"PlayerSaveData":{"BookLevel":0,"Day":1,"Rank":99},"BugsManagerSaveData":{"DontTouchThis":-1}}""", "PlayerSaveData.BookLevel")]
    [InlineData("""{"PlayerSaveData":{"BookLevel":1,"Day":0,"Rank":99},"BugsManagerSaveData":{"DontTouchThis":-1}}""", "PlayerSaveData.Day")]
    [InlineData("""{"PlayerSaveData":{"BookLevel":1,"Day":1,"Rank":99},"BugsManagerSaveData":{"DontTouchThis":0}}""", "BugsManagerSaveData.DontTouchThis")]
    [InlineData("""{"PlayerSaveData":{"BookLevel":1,"Day":1,"Rank":"#9"}}""", "cannot be read")]
    public void ABadAuthoredRecord_StopsStartUp_NamingTheFileAndTheField(string authored, string named)
    {
        var root = Path.Combine(DataDir, "content");
        // The folder has to exist first, since File.WriteAllText does not create directories.
        Directory.CreateDirectory(Path.Combine(root, "save"));
        File.WriteAllText(Path.Combine(root, DefaultSave.RESOURCE_NAME), authored);

        var error = Assert.Throws<InvalidDataException>(() => DefaultSave.Load(new ContentResources(root)));

        Assert.Contains(named, error.Message);
        Assert.Contains("default-save.json", error.Message);
    }
}
