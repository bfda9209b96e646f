using Thimblecup.Bugs;
using Thimblecup.Engine.UI;
using Thimblecup.Fight;
using Thimblecup.Frame.Inputs;
using Thimblecup.World.Map;
using Thimblecup.World.Shop;
using Thimblecup.World.Tournament;

namespace Thimblecup.Translation;

/// <summary>
/// Which members of which types hold translatable texts, in table order. The engine has one label type, so the
/// UI text row and the rich text row are one row here (two would translate every label twice). Types that
/// the game does not have yet (the intro, the outro, the tutorial dialogues, the collection's sort names kept
/// on the manager) join with their rows and accessors when they arrive.
/// </summary>
public static class TranslationPaths
{
    public static IReadOnlyList<(Type Type, string Path)> Rows { get; } =
    [
        (typeof(Label), "text"),
        (typeof(DestinationDataObject), "_name"),
        (typeof(CardDataObject), "_title"),
        (typeof(CardDataObject), "_description"),
        (typeof(BugDataObject), "_defaultName"),
        (typeof(BugDataObject), "_scientificName"),
        (typeof(BugDataObject), "_description"),
        (typeof(EquipmentDataObject), "_name"),
        (typeof(EquipmentDataObject), "_description"),
        (typeof(EquipmentDataObject), "_levelUpDescriptions.[]"),
        (typeof(EquipmentDataObject), "_maxLevelDescription"),
        (typeof(OpponentDataObject), "_profileName"),
        (typeof(OpponentDataObject), "_dialogueStart.[].Name"),
        (typeof(OpponentDataObject), "_dialogueStart.[].Dialogue"),
        (typeof(OpponentDataObject), "_dialogueWin.[].Name"),
        (typeof(OpponentDataObject), "_dialogueWin.[].Dialogue"),
        (typeof(OpponentDataObject), "_fightTeam.[]._displayName"),
        (typeof(TooltipOnHover), "_defaultText"),
    ];
}
