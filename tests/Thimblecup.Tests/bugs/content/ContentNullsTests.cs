/*
 * Damages one content file at a time in memory and checks that loading it fails with an error that
 * names both the file and the field. Each case gives a text to find and a replacement that puts a
 * null in its place; the test swaps the first match, then Load picks the loader from the first
 * folder of the path. Everything else the loader needs comes from undamaged content, so the
 * failure can be put down to the one changed file.
 */
using Thimblecup.Bugs.Content;
using Thimblecup.Engine.Content;
using Thimblecup.Fight.Content;
using Thimblecup.Persistence;
using Thimblecup.World.Map.Content;
using Thimblecup.World.Tournament.Content;

namespace Thimblecup.Tests.Bugs.Content;

/// <summary>An empty place in any content file stops start-up with the file and field named, never with a stray error.</summary>
public sealed class ContentNullsTests : GameTestBase
{
    private static readonly ContentResources _content = new(ContentResources.FindContentRoot());

    /// <summary>
    /// Renaming the old key to "Old" keeps its value in place, so the JSON stays well formed
    /// whatever that value is. The BugsDiscovered case adds no comma after its null, so it gives
    /// valid JSON only while that list is empty in the file.
    /// </summary>
    [Theory]
    [InlineData("cards/buff.json", "\"Sounds\": [", "\"Sounds\": [null, ", "Sounds[0]")]
    [InlineData("cards/buff.json", "\"Cards\": [", "\"Cards\": [null, ", "Cards[0]")]
    [InlineData("bugs/species/honeydrop.json", "\"Body\":", "\"Body\": null, \"Old\":", "FigureRecipe.Palette.Body")]
    [InlineData("bugs/species/honeydrop.json", "\"Cards\": [", "\"Cards\": [null, ", "Cards[0]")]
    [InlineData("bugs/tuning.json", "\"LevelMaxs\": [", "\"LevelMaxs\": [null, ", "LevelMaxs")]
    [InlineData("destinations/farm.json", "\"Name\":", "\"Name\": null, \"Old\":", "Name")]
    [InlineData("opponents/quillo.json", "\"Skin\":", "\"Skin\": null, \"Old\":", "Face.Skin")]
    [InlineData("opponents/quillo.json", "\"FightTeam\": [", "\"FightTeam\": [null, ", "FightTeam[0]")]
    [InlineData("fight/fight-params.json", "\"ContactSpeedCurve\": [", "\"ContactSpeedCurve\": [null, ", "ContactSpeedCurve[0]")]
    [InlineData("save/default-save.json", "\"BugsDiscovered\": [", "\"BugsDiscovered\": [null", "BugsDiscovered[0]")]
    public void AnEmptyPlace_StopsTheLoad_NamingFileAndField(string file, string find, string replace, string field)
    {
        var text = _content.ReadText(file);
        // If the file no longer holds the text, the test stops here with a clear message;
        // otherwise IndexOf would give -1 and the slicing below would throw.
        Assert.Contains(find, text);
        var at = text.IndexOf(find, StringComparison.Ordinal);
        var content = _content.WithText(file, string.Concat(text.AsSpan(0, at), replace, text.AsSpan(at + find.Length)));

        var error = Assert.Throws<InvalidDataException>(() => Load(content, file));

        Assert.Contains(file, error.Message);
        Assert.Contains(field, error.Message);
    }

    private static void Load(ContentResources content, string file)
    {
        switch (file.Split('/')[0])
        {
            case "bugs" or "cards":
                BugsContent.Load(content);
                break;
            case "destinations":
                DestinationsContent.Load(content, BugsContent.Default);
                break;
            case "opponents":
                // The default save is read from the undamaged _content.
                OpponentsContent.Load(content, BugsContent.Default, DestinationsContent.Default, DefaultSave.Load(_content).SaveData.PlayerSaveData);
                break;
            case "fight":
                FightContent.Load(content);
                break;
            // The "save" folder lands here, and so would a case from a new folder until it gets
            // its own branch.
            default:
                DefaultSave.Load(content);
                break;
        }
    }
}
