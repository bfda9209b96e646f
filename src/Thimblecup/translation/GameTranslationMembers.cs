/*
 * Supplies the registry that turns a type and a member name into a getter and setter, which is how
 * the rows of TranslationPaths reach the texts they name. A row is resolved one segment at a time:
 * "_dialogueStart.[].Name" needs the OpponentDataObject entry for the array and then the
 * DialogueInfo entry for the text of each element. Private slots are reached through the extern
 * accessors at the end of the class, each returning a reference to the field, so one accessor
 * serves both reading and writing. A new translatable private text therefore needs an accessor, an
 * entry in the registry and a row in TranslationPaths.
 */
using System.Runtime.CompilerServices;
using Thimblecup.Bugs;
using Thimblecup.Engine.UI;
using Thimblecup.Fight;
using Thimblecup.Frame.Inputs;
using Thimblecup.World.Dialogue;
using Thimblecup.World.Map;
using Thimblecup.World.Shop;
using Thimblecup.World.Tournament;

namespace Thimblecup.Translation;

/// <summary>
/// The accessors behind the game's member paths. Private fields are reached through compile-time accessors
/// (one per member, named here), so no path string can open any other field.
/// </summary>
public static class GameTranslationMembers
{
    /// <summary>
    /// Built on first read and then kept. It holds only delegates that receive their object as an
    /// argument, no records or texts, so it does not depend on the language.
    /// </summary>
    private static TranslationMembers? _members;

    public static TranslationMembers Members => _members ??= Build();

    /// <summary>
    /// The string in each entry is the path segment, which need not be the real field name: "_name"
    /// of EquipmentDataObject leads to the field behind its Name property. Find compares these
    /// strings exactly, so renaming one means changing its row too. The type arguments become casts
    /// in TranslationMembers, so writing a value of another type throws.
    /// </summary>
    private static TranslationMembers Build() => new TranslationMembers()
        .Property<Label, string>("text", l => l.Text, (l, v) => l.Text = v)
        .Field<TooltipOnHover, string>("_defaultText", t => DefaultText(t), (t, v) => DefaultText(t) = v)
        .Field<DestinationDataObject, string>("_name", d => DestinationName(d), (d, v) => DestinationName(d) = v)
        .Field<CardDataObject, string>("_title", c => CardTitle(c), (c, v) => CardTitle(c) = v)
        .Field<CardDataObject, string>("_description", c => CardDescription(c), (c, v) => CardDescription(c) = v)
        .Field<BugDataObject, string>("_defaultName", b => BugDefaultName(b), (b, v) => BugDefaultName(b) = v)
        .Field<BugDataObject, string>("_scientificName", b => BugScientificName(b), (b, v) => BugScientificName(b) = v)
        .Field<BugDataObject, string>("_description", b => BugDescription(b), (b, v) => BugDescription(b) = v)
        .Field<EquipmentDataObject, string>("_name", e => EquipmentName(e), (e, v) => EquipmentName(e) = v)
        .Field<EquipmentDataObject, string>("_description", e => EquipmentDescription(e), (e, v) => EquipmentDescription(e) = v)
        .Field<EquipmentDataObject, string[]>("_levelUpDescriptions", e => EquipmentLevelUps(e), (e, v) => EquipmentLevelUps(e) = v)
        .Field<EquipmentDataObject, string>("_maxLevelDescription", e => EquipmentMaxLevel(e), (e, v) => EquipmentMaxLevel(e) = v)
        .Field<OpponentDataObject, string>("_profileName", o => ProfileName(o), (o, v) => ProfileName(o) = v)
        .Field<OpponentDataObject, DialogueInfo[]>("_dialogueStart", o => DialogueStart(o), (o, v) => DialogueStart(o) = v)
        .Field<OpponentDataObject, DialogueInfo[]>("_dialogueWin", o => DialogueWin(o), (o, v) => DialogueWin(o) = v)
        .Field<OpponentDataObject, BugData[]?>("_fightTeam", o => TeamOf(o), (o, v) => FightTeam(o) = v)
        .Field<BugData, string>("_displayName", b => DisplayName(b), (b, v) => DisplayName(b) = v)
        .Field<DialogueInfo, string>("Name", d => SpeakerName(d), (d, v) => SpeakerName(d) = v)
        .Field<DialogueInfo, string>("Dialogue", d => DialogueText(d), (d, v) => DialogueText(d) = v);

    /// <summary>The team is made on first use; it is made here so its authored names are translated with the rest.</summary>
    private static BugData[]? TeamOf(OpponentDataObject opponent)
    {
        // The property is read only for its side effect of creating the team. Without this read
        // the field could still be null, and the row "_fightTeam.[]._displayName" would have no
        // bugs to visit.
        _ = opponent.FightTeam;
        return FightTeam(opponent);
    }

    /// <summary>
    /// The runtime looks the field up by this exact name and type when the accessor is called, so
    /// renaming the field still compiles but then throws MissingFieldException. The ref return is
    /// what lets the registry assign to the call.
    /// </summary>
    [UnsafeAccessor(UnsafeAccessorKind.Field, Name = "_defaultText")]
    private static extern ref string DefaultText(TooltipOnHover tooltip);

    [UnsafeAccessor(UnsafeAccessorKind.Field, Name = "_name")]
    private static extern ref string DestinationName(DestinationDataObject destination);

    [UnsafeAccessor(UnsafeAccessorKind.Field, Name = "_title")]
    private static extern ref string CardTitle(CardDataObject card);

    /// <summary>
    /// Three types have an accessor for a "_description" field; the parameter type decides whose
    /// field is opened.
    /// </summary>
    [UnsafeAccessor(UnsafeAccessorKind.Field, Name = "_description")]
    private static extern ref string CardDescription(CardDataObject card);

    [UnsafeAccessor(UnsafeAccessorKind.Field, Name = "_defaultName")]
    private static extern ref string BugDefaultName(BugDataObject species);

    [UnsafeAccessor(UnsafeAccessorKind.Field, Name = "_scientificName")]
    private static extern ref string BugScientificName(BugDataObject species);

    [UnsafeAccessor(UnsafeAccessorKind.Field, Name = "_description")]
    private static extern ref string BugDescription(BugDataObject species);

    // The equipment's texts are get-only properties; their compiler-made fields are the slots.
    [UnsafeAccessor(UnsafeAccessorKind.Field, Name = "<Name>k__BackingField")]
    private static extern ref string EquipmentName(EquipmentDataObject equipment);

    /// <summary>
    /// This name exists only while Description is an auto-property; giving it a hand-written body
    /// removes the field and breaks the accessor at run time.
    /// </summary>
    [UnsafeAccessor(UnsafeAccessorKind.Field, Name = "<Description>k__BackingField")]
    private static extern ref string EquipmentDescription(EquipmentDataObject equipment);

    /// <summary>
    /// A declared field, unlike the other equipment slots, and it holds an array: its row ends in
    /// "[]" to reach the single strings.
    /// </summary>
    [UnsafeAccessor(UnsafeAccessorKind.Field, Name = "_levelUpDescriptions")]
    private static extern ref string[] EquipmentLevelUps(EquipmentDataObject equipment);

    [UnsafeAccessor(UnsafeAccessorKind.Field, Name = "<MaxLevelDescription>k__BackingField")]
    private static extern ref string EquipmentMaxLevel(EquipmentDataObject equipment);

    [UnsafeAccessor(UnsafeAccessorKind.Field, Name = "_profileName")]
    private static extern ref string ProfileName(OpponentDataObject opponent);

    [UnsafeAccessor(UnsafeAccessorKind.Field, Name = "_dialogueStart")]
    private static extern ref DialogueInfo[] DialogueStart(OpponentDataObject opponent);

    [UnsafeAccessor(UnsafeAccessorKind.Field, Name = "_dialogueWin")]
    private static extern ref DialogueInfo[] DialogueWin(OpponentDataObject opponent);

    /// <summary>
    /// Gives the raw field, which may be null before the team is made; reads from the registry go
    /// through TeamOf, writes come straight here.
    /// </summary>
    [UnsafeAccessor(UnsafeAccessorKind.Field, Name = "_fightTeam")]
    private static extern ref BugData[]? FightTeam(OpponentDataObject opponent);

    [UnsafeAccessor(UnsafeAccessorKind.Field, Name = "_displayName")]
    private static extern ref string DisplayName(BugData bug);

    /// <summary>
    /// Passing the line by value works because DialogueInfo is a class; a struct would need a ref
    /// parameter.
    /// </summary>
    [UnsafeAccessor(UnsafeAccessorKind.Field, Name = "<Name>k__BackingField")]
    private static extern ref string SpeakerName(DialogueInfo line);

    [UnsafeAccessor(UnsafeAccessorKind.Field, Name = "<Dialogue>k__BackingField")]
    private static extern ref string DialogueText(DialogueInfo line);
}
