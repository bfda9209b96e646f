using System.Reflection;
using Thimblecup.Translation;

namespace Thimblecup.Tests.Translation;

/// <summary>
/// The member path table holds the game's 58 rows for every type (and member) the game has; a type that arrives
/// later (the intro, the outro, the tutorial dialogues) makes this fail until its rows and accessors are added.
/// </summary>
public sealed class TranslationPathsTests
{
    private static readonly string[] _tutorials =
    [
        "_tutoMap", "_tutoCollectionEmpty", "_tutoCollectionFirst", "_tutoCollectionTerrarium", "_tutoFightSetupTerrarium", "_tutoFightSetup",
        "_tutoShop", "_tutoFirstRare", "_tutoCatchMiss", "_tutoCatchSuccess", "_tutoFight", "_tutoBadge", "_newBugs6", "_newBugs15", "_newBugs25", "_postGame",
    ];

    /// <summary>The 58 rows in order; the engine's one label type stands for both text components.</summary>
    public static IReadOnlyList<(string Type, string Path)> AllRows { get; } =
    [
        ("Label", "text"),
        ("Label", "text"),
        ("DestinationDataObject", "_name"),
        ("CardDataObject", "_title"), ("CardDataObject", "_description"),
        ("BugDataObject", "_defaultName"), ("BugDataObject", "_scientificName"), ("BugDataObject", "_description"),
        ("EquipmentDataObject", "_name"), ("EquipmentDataObject", "_description"), ("EquipmentDataObject", "_levelUpDescriptions.[]"), ("EquipmentDataObject", "_maxLevelDescription"),
        ("OpponentDataObject", "_profileName"), ("OpponentDataObject", "_dialogueStart.[].Name"), ("OpponentDataObject", "_dialogueStart.[].Dialogue"),
        ("OpponentDataObject", "_dialogueWin.[].Name"), ("OpponentDataObject", "_dialogueWin.[].Dialogue"), ("OpponentDataObject", "_fightTeam.[]._displayName"),
        ("TooltipOnHover", "_defaultText"),
        ("CollectionUIManager", "_sortOptionsNames.[]"),
        ("IntroMenuManager", "_dialogue.[].Name"), ("IntroMenuManager", "_dialogue.[].Dialogue"),
        ("OutroMenuManager", "_dialogue1.[].Name"), ("OutroMenuManager", "_dialogue1.[].Dialogue"), ("OutroMenuManager", "_dialogue2.[].Name"), ("OutroMenuManager", "_dialogue2.[].Dialogue"),
        .. _tutorials.SelectMany(m => new[] { ("TutorialManager", m + ".[].Name"), ("TutorialManager", m + ".[].Dialogue") }),
    ];

    [Fact]
    public void TheTable_HoldsTheRowsOfEveryMemberTheGameHas_InOrder()
    {
        Assert.Equal(58, AllRows.Count);
        var configured = TranslationPaths.Rows.Select(r => (r.Type.Name, r.Path)).ToList();
        var expected = AllRows.Distinct().Where(r => Exists(r.Type, r.Path.Split('.')[0])).ToList();
        Assert.Equal(expected, configured);

        // Every configured row validates in both languages.
        _ = new TranslatorConfig(TranslationPaths.Rows, LanguageFileType.Chinese);
        _ = new TranslatorConfig(TranslationPaths.Rows, LanguageFileType.English);
    }

    /// <summary>The type is in the game or the engine and has the member (as a field, a property or a registered accessor).</summary>
    private static bool Exists(string typeName, string member)
    {
        var type = new[] { typeof(GameSetup).Assembly, typeof(Engine.UI.Label).Assembly }
            .SelectMany(a => a.GetTypes()).FirstOrDefault(t => t.Name == typeName);
        const BindingFlags all = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;
        return type != null && (type.GetField(member, all) != null || type.GetProperty(member, all) != null || GameTranslationMembers.Members.Find(type, member) != null);
    }
}
